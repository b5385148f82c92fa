namespace Pastorio.Game.Tests.Boot;

/// <summary>The headless game without a server, with the game's five scenes registered and the desktop platform's answers.</summary>
internal sealed class BootSceneHost : ScreensGame
{
    public BootSceneHost()
    {
        DefaultTimeout = TimeSpan.FromSeconds(600 * Frame);
        Platform = new DesktopBootPlatform();
        Use(() => BootServices.Platform, Platform);
        BootScenes.Register();
    }

    public DesktopBootPlatform Platform { get; }

    public SceneLoader Loader => SceneLoader.Instance;

    public string DataFolder => Path.Combine(Application.PersistentDataPath, DefaultPackages.DataFolder);
}
