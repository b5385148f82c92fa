namespace Pastorio.Engine.Scenes;

/// <summary>
/// Scenes by name. Loading a scene destroys every root object not kept across scenes (with their
/// OnDisable and OnDestroy), creates the scene and runs its set-up, then raises <see cref="SceneLoaded"/>.
/// </summary>
public static class SceneManager
{
    /// <summary>Raised after a scene has been set up, with its name (subscriptions belong to the running host).</summary>
    public static event Action<string>? SceneLoaded
    {
        add => Director.SceneLoaded += value;
        remove
        {
            if (EngineHost.Current is { } host) host.Scenes.SceneLoaded -= value;
        }
    }

    private static SceneDirector Director => EngineHost.Require().Scenes;

    public static void Register(string name, Func<Scene> factory) => Director.Register(name, factory);

    public static bool IsRegistered(string name) => Director.IsRegistered(name);

    /// <summary>The scene being shown, or being loaded once a load has started.</summary>
    public static string ActiveSceneName => Director.ActiveSceneName;

    /// <summary>The last scene whose set-up has run.</summary>
    public static Scene? CurrentScene => Director.Current;

    /// <summary>Replaces the current scene now.</summary>
    public static void Load(string name) => Director.LoadNow(name);

    /// <summary>Loads a scene in the background; see <see cref="SceneLoadOperation"/>.</summary>
    public static SceneLoadOperation LoadAsync(string name) => Director.LoadAsync(name);
}
