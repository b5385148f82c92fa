using System.Runtime.CompilerServices;

namespace Pastorio.Benchmarks;

/// <summary>
/// Wires the game when the benchmarks' code loads: BenchmarkDotNet runs each benchmark in a process of
/// its own whose entry point is generated, so the wiring cannot wait for <see cref="Program.Main"/>.
/// </summary>
internal static class BenchmarkWiring
{
#pragma warning disable CA2255 // the benchmark program's own set-up
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() => GameSeams.Install();
}
