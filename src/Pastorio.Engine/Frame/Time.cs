namespace Pastorio.Engine.Frame;

/// <summary>Frame time of the running engine. Scaled values follow <see cref="TimeScale"/>.</summary>
public static class Time
{
    public const float FixedDeltaTime = 0.02f;

    private static FrameClock Clock => EngineHost.Require().FrameClock;

    /// <summary>The frame's delta in scaled time (the fixed delta inside a fixed step).</summary>
    public static float DeltaTime => Clock.InFixedStep ? FixedDeltaTime * Clock.TimeScale : Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float SmoothDeltaTime => Clock.SmoothDeltaTime;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value < 0 ? 0 : value;
    }

    /// <summary>Scaled seconds since the engine started.</summary>
    public static double TimeSinceStart => Clock.Time;

    /// <summary>Real seconds since the engine started (not scaled, not paused by the time scale).</summary>
    public static double RealtimeSinceStartup => Clock.RealTime;

    public static int FrameCount => Clock.FrameCount;
}

/// <summary>The host's own frame counters, read through <see cref="Time"/>.</summary>
public sealed class FrameClock
{
    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public float SmoothDeltaTime { get; internal set; }
    public float TimeScale { get; set; } = 1f;
    public double Time { get; internal set; }
    public double RealTime { get; internal set; }
    public int FrameCount { get; internal set; }
    public bool InFixedStep { get; internal set; }
    public long FixedStepCount { get; internal set; }

    internal void Advance(float dt)
    {
        FrameCount++;
        UnscaledDeltaTime = dt;
        DeltaTime = dt * TimeScale;
        Time += DeltaTime;
        RealTime += dt;
        SmoothDeltaTime = FrameCount == 1 ? DeltaTime : SmoothDeltaTime + (DeltaTime - SmoothDeltaTime) * 0.2f;
    }
}
