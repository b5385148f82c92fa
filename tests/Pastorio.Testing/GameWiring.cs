using Pastorio.Boot;

namespace Pastorio.Testing;

/// <summary>
/// The wiring every test runs with: the game's composition, installed once per test process. The
/// headless games call it when they start; a test assembly that reaches game code without one calls it
/// from its module initializer, so no test meets an uninstalled seam.
/// </summary>
public static class GameWiring
{
    /// <summary>Installs the wiring; a later call does nothing.</summary>
    public static void Install() => GameSeams.Install();
}
