namespace Pastorio.Game.Tests.Boot;

/// <summary>The headless game without a server, with the game's five scenes registered and the desktop platform's answers.</summary>
internal sealed class BootSceneHost : HeadlessGame
{
    public BootSceneHost()
        : base(startServer: false)
    {
        DefaultTimeout = TimeSpan.FromSeconds(600 * Frame);
        Platform = new DesktopBootPlatform();
        BootServices.Platform = Platform;
        BootScenes.Register();
    }

    public DesktopBootPlatform Platform { get; }

    public SceneLoader Loader => SceneLoader.Instance;

    public string DataFolder => Path.Combine(Application.PersistentDataPath, DefaultPackages.DataFolder);
}
