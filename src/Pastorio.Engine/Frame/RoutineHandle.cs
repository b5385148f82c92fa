namespace Pastorio.Engine.Frame;

/// <summary>
/// Names one started routine. A handle whose routine has ended goes stale: it never stops or
/// reports on a later routine, even one that reuses the same slot.
/// </summary>
public readonly struct RoutineHandle : IEquatable<RoutineHandle>
{
    internal readonly Routine? Routine;
    internal readonly int Generation;

    internal RoutineHandle(Routine routine)
    {
        Routine = routine;
        Generation = routine.Generation;
    }

    /// <summary>True while the routine has not ended or been stopped.</summary>
    public bool IsRunning => Routine is not null && Routine.Generation == Generation && Routine.Active;

    public bool Equals(RoutineHandle other) => ReferenceEquals(Routine, other.Routine) && Generation == other.Generation;

    public override bool Equals(object? obj) => obj is RoutineHandle h && Equals(h);

    public override int GetHashCode() => HashCode.Combine(Routine, Generation);

    public static bool operator ==(RoutineHandle a, RoutineHandle b) => a.Equals(b);

    public static bool operator !=(RoutineHandle a, RoutineHandle b) => !a.Equals(b);
}

internal sealed class Routine
{
    public Behaviour Owner = null!;
    public IEnumerator<Wait> Steps = null!;
    public int Generation;
    public bool Active;
    public Wait Waiting;
    public double ResumeAt;
    public int ResumeFrame;
    public long ResumeFixedStep;
}
