namespace Pastorio.Engine.App;

/// <summary>The headless display: keeps the frame pacing last applied, so tests can read what a window would be given.</summary>
public sealed class RecordingDisplayBackend : IDisplayBackend
{
    /// <summary>The target frame rate last applied; -1 (no cap) until then.</summary>
    public int TargetFrameRate { get; private set; } = -1;

    /// <summary>The vertical-sync count last applied; 0 until then.</summary>
    public int VSyncCount { get; private set; }

    public void ApplyFrameRate(int targetFrameRate, int vSyncCount)
    {
        VSyncCount = vSyncCount;
        TargetFrameRate = targetFrameRate;
    }
}
