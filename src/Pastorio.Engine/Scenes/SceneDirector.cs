/*
 * Maps scene names to factories and switches the host from one scene to the next, either at once
 * through LoadNow or over several frames through LoadAsync. A background load only sets the single
 * pending operation; each Advance call moves it on until Activate may run. Both ways end in
 * Activate, which clears the old roots, builds the scene and then raises SceneLoaded.
 */
namespace Pastorio.Engine.Scenes;

/// <summary>The host's scene registry and the load in progress.</summary>
internal sealed class SceneDirector
{
    /// <summary>Frames a background load takes before it can activate.</summary>
    private const int LoadingFrames = 2;

    private readonly EngineHost _host;
    private readonly Dictionary<string, Func<Scene>> _factories = new(StringComparer.Ordinal);
    private SceneLoadOperation? _pending;

    public SceneDirector(EngineHost host) => _host = host;

    public string ActiveSceneName { get; private set; } = string.Empty;

    public Scene? Current { get; private set; }

    public event Action<string>? SceneLoaded;

    public void Register(string name, Func<Scene> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _factories[name] = factory ?? throw new ArgumentNullException(nameof(factory));
    }

    public bool IsRegistered(string name) => _factories.ContainsKey(name);

    public void LoadNow(string name)
    {
        var factory = Factory(name);
        _pending = null;
        ActiveSceneName = name;
        Activate(name, factory);
    }

    public SceneLoadOperation LoadAsync(string name)
    {
        // Looked up only for its exception: an unregistered name fails here, before the pending
        // load or the active name changes.
        Factory(name);
        var op = new SceneLoadOperation(name);
        if (_pending is not null) Log.Warning($"Scene load of '{_pending.SceneName}' replaced by '{name}'.");
        _pending = op;
        // The name changes at the request, while Current stays the old scene until activation.
        ActiveSceneName = name;
        return op;
    }

    /// <summary>Moves the background load on by one frame; activates it when loaded and allowed.</summary>
    public void Advance()
    {
        var op = _pending;
        if (op is null) return;
        op.FramesLoading++;
        // With two loading frames this gives 0.45, then 0.9, where it stays while activation is
        // not allowed.
        op.Progress = Math.Min(0.9f, 0.9f * op.FramesLoading / LoadingFrames);
        if (op.FramesLoading < LoadingFrames || !op.AllowSceneActivation) return;
        // Cleared before activating, so a load requested from Setup or a SceneLoaded handler stays
        // pending.
        _pending = null;
        Activate(op.SceneName, Factory(op.SceneName));
        op.Progress = 1f;
        op.IsDone = true;
        op.RaiseCompleted();
    }

    private Func<Scene> Factory(string name) =>
        _factories.TryGetValue(name, out var f) ? f : throw new InvalidOperationException($"Scene '{name}' is not registered.");

    private void Activate(string name, Func<Scene> factory)
    {
        var roots = _host.Objects.Roots;
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            // Destroying a root may shrink the list by more than one, so the index is checked
            // again.
            if (i >= roots.Count) continue;
            var root = roots[i];
            if (!root.KeepAcrossScenes) _host.Objects.DestroyImmediate(root);
        }
        var scene = factory();
        scene.Name = name;
        Current = scene;
        try
        {
            scene.Setup();
        }
        catch (Exception ex)
        {
            // A failed Setup is only logged: the scene stays Current and SceneLoaded is still
            // raised.
            Log.Exception(ex, $"Set-up of scene '{name}' failed");
        }
        try
        {
            SceneLoaded?.Invoke(name);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Scene-loaded handler for '{name}' failed");
        }
    }
}
