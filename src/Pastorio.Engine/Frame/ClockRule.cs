namespace Pastorio.Engine.Frame;

/// <summary>
/// The host's wall clock and how it moves with frames, fixed when the host is made: real time (the system
/// clock, which frames leave alone), or a manual clock that every frame advances by the frame's step, so
/// that stepping frames is what moves wall-clock time (besides moving the clock by hand).
/// </summary>
public sealed class ClockRule
{
    private readonly ManualClock? _steppedByFrames;

    private ClockRule(IClock clock, ManualClock? steppedByFrames)
    {
        Clock = clock;
        _steppedByFrames = steppedByFrames;
    }

    /// <summary>The system clock; frames do not move it.</summary>
    public static ClockRule RealTime { get; } = new(SystemClock.Instance, null);

    public IClock Clock { get; }

    /// <summary>A manual clock that each frame advances by the frame's step.</summary>
    public static ClockRule Manual(ManualClock clock) => new(clock ?? throw new ArgumentNullException(nameof(clock)), clock);

    /// <summary>Moves the clock for a frame of <paramref name="seconds"/>, as the rule says.</summary>
    internal void AdvanceFrame(double seconds) => _steppedByFrames?.AdvanceSeconds(seconds);
}
