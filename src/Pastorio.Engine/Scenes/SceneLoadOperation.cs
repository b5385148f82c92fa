namespace Pastorio.Engine.Scenes;

/// <summary>
/// A scene load in the background. Progress climbs to 0.9 while the scene "loads" and stays there
/// until activation is allowed; activation replaces the scene at a frame boundary, then progress is 1.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>When false the load stops at 0.9 and waits; set it true to let the scene replace the current one.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Runs once the new scene has been set up.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal int FramesLoading;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
