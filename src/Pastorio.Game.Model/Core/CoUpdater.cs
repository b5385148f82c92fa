namespace Pastorio.Core;

/// <summary>A component with a per-frame hook driven by a routine on its own object.</summary>
public abstract class CoUpdater : MonoObject
{
    private RoutineHandle _routine;

    protected virtual void OnCoUpdate(float delta) { }

    /// <summary>A routine that calls <see cref="OnCoUpdate"/> at once and then every frame, forever.</summary>
    protected IEnumerator<Wait> CoUpdate()
    {
        while (true)
        {
            OnCoUpdate(Time.DeltaTime);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Starts (or restarts) the per-frame routine on this object.</summary>
    protected void SetCoroutine()
    {
        StopRoutine(_routine);
        _routine = StartRoutine(CoUpdate());
    }
}
