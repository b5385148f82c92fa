using System.Collections;

namespace Pastorio.Engine.Objects;

/// <summary>
/// A component with life-cycle hooks. Order: <see cref="Awake"/> inside AddComponent;
/// <see cref="OnEnable"/>/<see cref="OnDisable"/> at every change of "active and enabled";
/// <see cref="Start"/> before the first update; then <see cref="Update"/>/<see cref="LateUpdate"/>
/// every frame and <see cref="FixedUpdate"/> every fixed step; <see cref="OnDestroy"/> at the end of
/// the frame in which the object was destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnableSent;
    internal bool InUpdateList;

    // Places in the registry's hook lists (-1: not on that list): pending start, update, late update, fixed update.
    internal int StartSlot = -1;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal int FixedUpdateSlot = -1;

    /// <summary>Whether this behaviour takes part (updates, hooks) while its object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            var objects = EngineHost.Require().Objects;
            objects.Touch();
            objects.RefreshEnabled(this);
        }
    }

    /// <summary>Raised at teardown, before <see cref="OnDestroy"/>, whatever the subclass overrides.</summary>
    public event Action? Destroying;

    internal void RaiseDestroying() => Destroying?.Invoke();

    /// <summary>Active and enabled: updates run and routines may start.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallOnDisable() => OnDisable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallOnApplicationFocus(bool focused) => OnApplicationFocus(focused);
    internal void CallOnApplicationQuit() => OnApplicationQuit();

    // Timed calls, keyed by the delegate (target and method), so call sites stay compiler-checked.

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> seconds of scaled time; never in the frame that scheduled it.</summary>
    public void Invoke(Action method, float delay) => EngineHost.Require().TimedCalls.Schedule(this, method, delay, -1f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/>, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(Action method, float delay, float rate)
    {
        if (rate <= 0f) throw new ArgumentOutOfRangeException(nameof(rate), "The repeat rate must be positive.");
        EngineHost.Require().TimedCalls.Schedule(this, method, delay, rate);
    }

    public bool IsInvoking(Action method) => EngineHost.Current?.TimedCalls.IsPending(this, method) ?? false;

    public bool IsInvoking() => EngineHost.Current?.TimedCalls.IsPending(this, null) ?? false;

    public void CancelInvoke(Action method) => EngineHost.Current?.TimedCalls.Cancel(this, method);

    public void CancelInvoke() => EngineHost.Current?.TimedCalls.Cancel(this, null);

    // Routines.

    /// <summary>
    /// Starts a routine: its first step runs now, up to its first wait. Routines stop when the object
    /// is deactivated or destroyed. Starting on an inactive object logs an error and runs nothing.
    /// </summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!IsActiveAndEnabled)
        {
            Log.Error($"Routine not started: '{Name}' is inactive or destroyed.");
            return default;
        }
        return EngineHost.Require().Routines.Start(this, routine);
    }

    /// <summary>Starts a routine written as a plain iterator; any value it yields waits one frame.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => StartRoutine(Wait.Adapt(routine));

    public void StopRoutine(RoutineHandle handle) => EngineHost.Current?.Routines.Stop(handle);

    public void StopAllRoutines() => EngineHost.Current?.Routines.StopAll(this);

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        Awoken = false;
        Started = false;
        EnableSent = false;
        InUpdateList = false;
        StartSlot = UpdateSlot = LateUpdateSlot = FixedUpdateSlot = -1;
    }
}
