namespace Pastorio.Engine.App;

/// <summary>
/// Where the frame pacing the program asks for goes: <see cref="Application.VSyncCount"/> (0: no
/// vertical sync, 1 or more: wait for the display's refresh) and <see cref="Application.TargetFrameRate"/>
/// (frames per second; 0 or less: no cap). The window installs its own; a host starts with a
/// <see cref="RecordingDisplayBackend"/>.
/// </summary>
public interface IDisplayBackend
{
    /// <summary>Sets the vertical sync, then the target frame rate.</summary>
    void ApplyFrameRate(int targetFrameRate, int vSyncCount);
}
