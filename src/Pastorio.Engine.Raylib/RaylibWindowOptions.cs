namespace Pastorio.Engine.Raylib;

public sealed class RaylibWindowOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public string Title { get; init; } = "Pastorio";

    /// <summary>Stop after this many frames (0: run until the window is closed).</summary>
    public int Frames { get; init; }

    /// <summary>A PNG written after the last frame (the frame budget spent or <see cref="StopWhen"/> true).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Asked after each frame's step: true makes it the last frame.</summary>
    public Func<bool>? StopWhen { get; init; }

    /// <summary>Measure this many seconds of frames, hand the figures to <see cref="Measured"/>, then stop (0: no measuring).</summary>
    public double MeasureSeconds { get; init; }

    /// <summary>Asked after each frame while measuring has not begun: true begins it (none: from the first frame).</summary>
    public Func<bool>? MeasureFrom { get; init; }

    public Action<FrameMeasurement>? Measured { get; init; }
}
