namespace Pastorio.Platform.Bridges;

/// <summary>
/// Runs queued work on the main thread: <see cref="Enqueue"/>, from any thread, queues the start of a
/// routine on this component, and every frame the queue is emptied in order, under the same re-entrant lock
/// (so work that queues more from the main thread runs it in the same frame). Lives on its own object,
/// kept across scene changes. Nothing in the game uses it.
/// </summary>
public sealed class OvxCommonUtil : Behaviour
{
    /// <summary>The name of the object <see cref="InitPlugin"/> makes.</summary>
    public const string ObjectName = "OvxCommonUtil";

    private static readonly Queue<Action> _executionQueue = new();

    static OvxCommonUtil()
    {
        EngineHost.HostStarted += static _ =>
        {
            lock (_executionQueue) _executionQueue.Clear();
        };
    }

    /// <summary>Makes the object with the component.</summary>
    public static void InitPlugin() => new GameObject(ObjectName).AddComponent<OvxCommonUtil>();

    protected override void Awake() => GameObject.KeepAcrossScenes = true;

    /// <summary>Queues the start of the routine on this component; callable from any thread.</summary>
    public void Enqueue(IEnumerator<Wait> routine)
    {
        lock (_executionQueue) _executionQueue.Enqueue(() => StartRoutine(routine));
    }

    protected override void Update()
    {
        lock (_executionQueue)
        {
            while (_executionQueue.Count > 0) _executionQueue.Dequeue().Invoke();
        }
    }

    /// <summary>Does nothing on this platform.</summary>
    public static void IMECompositionModeOn()
    {
    }

    /// <summary>Does nothing on this platform.</summary>
    public static void IMECompositionModeRestore()
    {
    }
}
