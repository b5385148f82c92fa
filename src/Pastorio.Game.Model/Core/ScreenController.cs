namespace Pastorio.Core;

/// <summary>
/// The display set-up made at start: target frame rate, window size and sleep time-out. On the desktop
/// the window keeps the full-screen choice the program started with rather than forcing full screen.
/// </summary>
public sealed class ScreenController : Behaviour
{
    /// <summary>The device's own sleep setting (as opposed to never sleeping).</summary>
    public const int SystemSleepTimeout = -2;

    /// <summary>Never let the device sleep.</summary>
    public const int NeverSleep = -1;

    public int _targetFrameRate = 60;
    public int _batteryTargetFrameRate = 30;
    public int _screenWidth = 1280;
    public int _screenheight = 720;
    public bool _neverSleepMode;

    public void Setup()
    {
        Application.TargetFrameRate = _targetFrameRate;
        Screen.SetResolution(_screenWidth, _screenheight, Screen.FullScreen);
        Screen.SleepTimeout = _neverSleepMode ? NeverSleep : SystemSleepTimeout;
    }
}
