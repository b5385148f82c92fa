using Pastorio.Engine.UI;

namespace Pastorio.Boot;

/// <summary>Registers the game's five scenes under their member names; each scene has its screen layer and one object carrying its component (the title and the field also the pause handler).</summary>
public static class BootScenes
{
    /// <summary>The name the splash shows on its background.</summary>
    public const string GameName = "Pastorio";

    private const string SplashAtlas = "ui_common";
    private const string SplashBackground = "Splash_BackGround";

    public static void Register()
    {
        SceneManager.Register(nameof(eSceneName.GoogleSplash), static () => new DelegateScene(static () => CreateSplash()));
        SceneManager.Register(nameof(eSceneName.Ci), static () => new DelegateScene(static () => CreateFirstStart()));
        SceneManager.Register(nameof(eSceneName.Title), static () => new DelegateScene(static () => Create<TitleScene>(nameof(eSceneName.Title)).GameObject.AddComponent<UIHomeKeyDown>()));
        SceneManager.Register(nameof(eSceneName.Loading), static () => new DelegateScene(static () => Create<LoadingScene>(nameof(eSceneName.Loading))));
        SceneManager.Register(nameof(eSceneName.Field), static () => new DelegateScene(static () => Create<FieldScene>(nameof(eSceneName.Field)).GameObject.AddComponent<UIHomeKeyDown>()));
    }

    /// <summary>Loads the first scene of the run, the splash.</summary>
    public static void Start() => SceneManager.Load(nameof(eSceneName.GoogleSplash));

    /// <summary>The splash shows the game's name on its background until it hands over.</summary>
    private static void CreateSplash()
    {
        var root = ScreenLayer.Create();
        var panel = UIBuild.Panel(root, "Splash", 0);
        UIBuild.Sprite(panel, "Background", SplashAtlas, SplashBackground).Stretch();
        UIBuild.Label(panel, "Name", GameName, 72f, new Vector2(700f, 120f));
        new GameObject(nameof(eSceneName.GoogleSplash)).AddComponent<GoogleSplashScene>();
    }

    /// <summary>The first-start scene's object carries the display set-up beside the scene's component.</summary>
    private static void CreateFirstStart()
    {
        var scene = Create<CIScene>(nameof(eSceneName.Ci));
        scene._screenController = scene.GameObject.AddComponent<ScreenController>();
    }

    /// <summary>A scene's objects: its screen layer, then the object carrying the scene's component.</summary>
    private static T Create<T>(string name) where T : Behaviour, new()
    {
        ScreenLayer.Create();
        return new GameObject(name).AddComponent<T>();
    }
}
