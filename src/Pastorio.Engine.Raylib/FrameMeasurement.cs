using System.Globalization;

namespace Pastorio.Engine.Raylib;

/// <summary>
/// What the window measured over a span: frames drawn and their rate, the main thread's time per frame
/// (its work from the start of a frame to the end of drawing, the pacing's sleep left out; mean and
/// slowest), the processor time of the whole process and of the main thread per second of wall time (100 %
/// is one core busy), and the draw calls, texture switches and share of the window drawn again (its cells
/// that changed, in per cent) of a frame on average.
/// </summary>
public sealed record FrameMeasurement(
    double Seconds,
    int Frames,
    double MainThreadFrameMs,
    double SlowestFrameMs,
    double ProcessCpuPercent,
    double? MainThreadCpuPercent,
    double DrawCalls,
    double TextureSwitches,
    double DrawnPercent)
{
    public double FramesPerSecond => Seconds > 0 ? Frames / Seconds : 0;

    /// <summary>One line of "name value" pairs, for a script to read.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"measured {Seconds:F1} s: frames {Frames} fps {FramesPerSecond:F1} frame-ms {MainThreadFrameMs:F2} slowest-ms {SlowestFrameMs:F1} "
        + $"cpu-% {ProcessCpuPercent:F0} main-cpu-% {(MainThreadCpuPercent is { } main ? main.ToString("F0", CultureInfo.InvariantCulture) : "n/a")} "
        + $"draw-calls {DrawCalls:F0} texture-switches {TextureSwitches:F0} drawn-% {DrawnPercent:F0}");
}
