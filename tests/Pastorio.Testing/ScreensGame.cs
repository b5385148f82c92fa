namespace Pastorio.Testing;

/// <summary>
/// The headless game without a server, for the screens, the state and the world on their own: the engine
/// on its manual clock, the default configuration, the class-wide state put back around it and the
/// stand-ins a test installs with <see cref="HeadlessGame.Use{TSeam}(TSeam)"/>. Nothing reaches the network.
/// </summary>
public class ScreensGame : HeadlessGame
{
    /// <param name="rootFolder">The folder the host's data folders go under (a new temporary one, removed on dispose, by default): two games in turn on one folder find each other's files.</param>
    /// <param name="systemLanguage">The language the device reports.</param>
    /// <param name="clock">The wall clock (one at its default start by default).</param>
    /// <param name="launchUrl">The address the program was launched through (none by default).</param>
    public ScreensGame(string? rootFolder = null, string systemLanguage = "English", ManualClock? clock = null, string? launchUrl = null)
        : base(startServer: false, rootFolder: rootFolder, systemLanguage: systemLanguage, clock: clock, launchUrl: launchUrl)
    {
    }

    /// <summary>A game on a loaded empty scene.</summary>
    public static ScreensGame WithEmptyScene(ManualClock? clock = null)
    {
        var game = new ScreensGame(clock: clock);
        game.EnterEmptyScene();
        return game;
    }
}
