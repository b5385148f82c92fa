using System.Collections;

namespace Pastorio.Engine.Frame;

internal enum WaitKind : byte
{
    NextFrame,
    Seconds,
    RealSeconds,
    EndOfFrame,
    FixedStep,
    Until,
    For,
}

/// <summary>
/// What a routine waits for before its next step. A value type: keeping one in a field and yielding
/// it again allocates nothing.
/// </summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly double Seconds_;
    internal readonly Func<bool>? Predicate;
    internal readonly RoutineHandle Target;

    private Wait(WaitKind kind, double seconds = 0, Func<bool>? predicate = null, RoutineHandle target = default)
    {
        Kind = kind;
        Seconds_ = seconds;
        Predicate = predicate;
        Target = target;
    }

    /// <summary>Goes on in the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Goes on once this many seconds of scaled time have passed (at the earliest in the next frame).</summary>
    public static Wait Seconds(double seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Goes on once this many real seconds have passed, whatever the time scale.</summary>
    public static Wait RealSeconds(double seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Goes on at the end of this frame, after drawing.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>Goes on after the next fixed step.</summary>
    public static Wait FixedStep => new(WaitKind.FixedStep);

    /// <summary>Goes on in the first later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, predicate: condition ?? throw new ArgumentNullException(nameof(condition)));

    /// <summary>Goes on once another routine has ended.</summary>
    public static Wait For(RoutineHandle routine) => new(WaitKind.For, target: routine);

    internal static IEnumerator<Wait> Adapt(IEnumerator routine)
    {
        while (routine.MoveNext())
        {
            yield return routine.Current is Wait w ? w : NextFrame;
        }
    }
}
