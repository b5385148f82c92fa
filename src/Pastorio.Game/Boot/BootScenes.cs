namespace Pastorio.Boot;

/// <summary>Registers the game's five scenes under their member names; each scene has its screen layer and one object carrying its component (the title and the field also the pause handler).</summary>
public static class BootScenes
{
    public static void Register()
    {
        SceneManager.Register(nameof(eSceneName.GoogleSplash), static () => new DelegateScene(static () => Create<GoogleSplashScene>(nameof(eSceneName.GoogleSplash))));
        SceneManager.Register(nameof(eSceneName.Ci), static () => new DelegateScene(static () => Create<CIScene>(nameof(eSceneName.Ci))));
        SceneManager.Register(nameof(eSceneName.Title), static () => new DelegateScene(static () => Create<TitleScene>(nameof(eSceneName.Title)).GameObject.AddComponent<UIHomeKeyDown>()));
        SceneManager.Register(nameof(eSceneName.Loading), static () => new DelegateScene(static () => Create<LoadingScene>(nameof(eSceneName.Loading))));
        SceneManager.Register(nameof(eSceneName.Field), static () => new DelegateScene(static () => Create<FieldScene>(nameof(eSceneName.Field)).GameObject.AddComponent<UIHomeKeyDown>()));
    }

    /// <summary>Loads the first scene of the run, the splash.</summary>
    public static void Start() => SceneManager.Load(nameof(eSceneName.GoogleSplash));

    /// <summary>A scene's objects: its screen layer, then the object carrying the scene's component.</summary>
    private static T Create<T>(string name) where T : Behaviour, new()
    {
        ScreenLayer.Create();
        return new GameObject(name).AddComponent<T>();
    }
}
