namespace Pastorio.Boot;

/// <summary>
/// The one way from scene to scene. Remembers the scene being shown and the one before it (the loading
/// scene chooses its request list from the previous scene) and holds back the field scene's activation
/// until the screen manager allows it (the loading screen's gauge has reached its end).
/// One loader lives for the whole run of a host; its load routine runs on <see cref="SceneLoaderRunner"/>,
/// an object kept across scenes.
/// </summary>
public sealed class SceneLoader
{
    /// <summary>Load progress from which a held-back scene may be let through.</summary>
    public const float ActivationProgress = 0.9f;

    private static SceneLoader? _instance;

    // A new engine host starts from a fresh loader.
    static SceneLoader() => EngineHost.HostStarted += static _ => _instance = null;

    private eSceneName _beforeScene = eSceneName.GoogleSplash;
    private eSceneName _currentScene = eSceneName.GoogleSplash;
    private SceneLoadOperation? _sceneAsync;
    private bool _loadComplete;

    public static SceneLoader Instance => _instance ??= new SceneLoader();

    public static void Release() => _instance = null;

    /// <summary>Decides whether the held-back field scene may activate; the screen manager by default.</summary>
    public Func<eSceneName, bool> EnableShowScene { get; set; } = static scene => UIManager.Instance.IsEnableShowScene(scene);

    /// <summary>The running background load, or none.</summary>
    public SceneLoadOperation? Operation => _sceneAsync;

    /// <summary>Previous = current, current = the new scene; then the new scene replaces every loaded one.</summary>
    public void LoadScene(eSceneName sceneName, Action? onFinished = null)
    {
        Init(sceneName);
        Log.Info($"Scene: {_beforeScene} -> {sceneName}");
        StartLoadScene(sceneName, onFinished);
    }

    /// <summary>Starts the load routine without touching the previous and current scene.</summary>
    public void StartLoadScene(eSceneName sceneName, Action? onFinished = null)
    {
        var runner = SceneLoaderRunner.Instance;
        if (runner is null) return; // quitting
        runner.Run(LoadRoutine(sceneName, onFinished));
    }

    /// <summary>The bookkeeping of <see cref="LoadScene"/> without loading.</summary>
    public void Init(eSceneName sceneName)
    {
        SetCurrentScene(sceneName);
        _sceneAsync = null;
    }

    public void SetCurrentScene(eSceneName sceneName)
    {
        _beforeScene = _currentScene;
        _currentScene = sceneName;
    }

    public void Clear() => _sceneAsync = null;

    /// <summary>Only one scene is loaded at a time here, so unloading by name forgets the scene if it is the one loading.</summary>
    public void RemoveScene(eSceneName sceneName)
    {
        if (_sceneAsync is not null && _sceneAsync.SceneName == sceneName.ToString()) _sceneAsync = null;
    }

    public eSceneName GetCurrentScene() => _currentScene;

    public eSceneName GetBeforeScene() => _beforeScene;

    public bool IsLoadingComplete() => _loadComplete;

    public void SetLoadingComplete(bool complete) => _loadComplete = complete;

    public static bool IsAllowSceneActivation(eSceneName sceneName) => sceneName != eSceneName.Field;

    private IEnumerator<Wait> LoadRoutine(eSceneName sceneName, Action? onFinished)
    {
        yield return Wait.NextFrame;
        var operation = SceneManager.LoadAsync(sceneName.ToString());
        _sceneAsync = operation;
        operation.AllowSceneActivation = IsAllowSceneActivation(sceneName);
        if (sceneName != eSceneName.Field)
        {
            Finish(onFinished);
            yield break;
        }

        while (!operation.IsDone)
        {
            if (!ReferenceEquals(_sceneAsync, operation)) yield break; // replaced by a later load
            if (operation.Progress >= ActivationProgress) operation.AllowSceneActivation = EnableShowScene(sceneName);
            yield return Wait.NextFrame;
        }

        Finish(onFinished);
    }

    private void Finish(Action? onFinished)
    {
        try
        {
            onFinished?.Invoke();
        }
        finally
        {
            _loadComplete = true;
        }
    }
}
