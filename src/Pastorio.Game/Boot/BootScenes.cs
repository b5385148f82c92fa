namespace Pastorio.Boot;

/// <summary>Registers the game's five scenes under their member names; each scene is one object carrying its component.</summary>
public static class BootScenes
{
    public static void Register()
    {
        SceneManager.Register(nameof(eSceneName.GoogleSplash), static () => new DelegateScene(static () => Create<GoogleSplashScene>(nameof(eSceneName.GoogleSplash))));
        SceneManager.Register(nameof(eSceneName.Ci), static () => new DelegateScene(static () => Create<CIScene>(nameof(eSceneName.Ci))));
        SceneManager.Register(nameof(eSceneName.Title), static () => new DelegateScene(static () => Create<TitleScene>(nameof(eSceneName.Title))));
        SceneManager.Register(nameof(eSceneName.Loading), static () => new DelegateScene(static () => Create<LoadingScene>(nameof(eSceneName.Loading))));
        SceneManager.Register(nameof(eSceneName.Field), static () => new DelegateScene(static () => Create<FieldScene>(nameof(eSceneName.Field))));
    }

    /// <summary>Loads the first scene of the run, the splash.</summary>
    public static void Start() => SceneManager.Load(nameof(eSceneName.GoogleSplash));

    private static T Create<T>(string name) where T : Behaviour, new() => new GameObject(name).AddComponent<T>();
}
