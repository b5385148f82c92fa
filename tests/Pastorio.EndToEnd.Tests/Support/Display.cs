namespace Pastorio.EndToEnd.Tests.Support;

/// <summary>Whether a window can be opened here (an X or Wayland display is set).</summary>
public static class Display
{
    public static bool IsAvailable =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public const string SkipReason = "No display is available (set DISPLAY or run the tests under xvfb-run -a).";
}
