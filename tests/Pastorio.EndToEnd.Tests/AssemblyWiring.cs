using System.Runtime.CompilerServices;

namespace Pastorio.EndToEnd.Tests;

/// <summary>Wires the game before the first test of this assembly runs, whether or not it starts a headless game.</summary>
internal static class AssemblyWiring
{
#pragma warning disable CA2255 // the test assembly's own set-up
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() => GameWiring.Install();
}
