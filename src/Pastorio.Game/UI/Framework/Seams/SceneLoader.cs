namespace Pastorio.Boot;

/// <summary>
/// Seam of the scene loader until the start-up subsystem replaces it: only the scene on show, which the
/// player record asks for its level-up check.
/// </summary>
public class SceneLoader
{
    private static SceneLoader? _instance;

    // A new engine host starts from an empty seam.
    static SceneLoader() => EngineHost.HostStarted += static _ => _instance = null;

    private eSceneName _currentScene = eSceneName.GoogleSplash;

    public static SceneLoader Instance => _instance ??= new SceneLoader();

    public static void Release() => _instance = null;

    public eSceneName GetCurrentScene() => _currentScene;

    /// <summary>Sets the scene on show (the loader does this when a load starts).</summary>
    public void SetCurrentScene(eSceneName scene) => _currentScene = scene;
}
