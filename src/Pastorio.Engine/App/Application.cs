namespace Pastorio.Engine.App;

/// <summary>The running program: folders, quitting, pause and focus, the back key, web addresses.</summary>
public static class Application
{
    private static AppState State => EngineHost.Require().App;

    public static string PersistentDataPath => State.Options.PersistentDataPath;

    /// <summary>The read-only data folder shipped with the program.</summary>
    public static string StreamingAssetsPath => State.Options.StreamingAssetsPath;

    public static string TemporaryCachePath => State.Options.TemporaryCachePath;

    /// <summary>True from the moment the program begins to quit.</summary>
    public static bool IsQuitting => EngineHost.Current?.App.IsQuitting ?? false;

    public static bool IsPaused => State.IsPaused;

    public static bool IsFocused => State.IsFocused;

    /// <summary>Seconds the program spent paused before its last resume.</summary>
    public static double LastPauseSeconds => State.LastPauseSeconds;

    /// <summary>The device language as a language name, e.g. "English".</summary>
    public static string SystemLanguage => State.SystemLanguage;

    /// <summary>A stable identifier of this device, kept in its own file.</summary>
    public static string DeviceId => State.DeviceId;

    /// <summary>The address the program was launched with (a deep link), or none.</summary>
    public static string? LaunchUrl => State.Options.LaunchUrl;

    /// <summary>True in the frame in which the back key (Escape) went down.</summary>
    public static bool IsBackKeyDown => State.BackKeyDown;

    /// <summary>Frames per second the window keeps to (0 or less: no cap; -1 at start); applied to the host's display at once.</summary>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    /// <summary>0: no vertical sync; 1 or more: frames wait for the display's refresh (1 at start); applied to the host's display at once.</summary>
    public static int VSyncCount
    {
        get => State.VSyncCount;
        set => State.VSyncCount = value;
    }

    public static event Action? Quitting
    {
        add => State.Quitting += value;
        remove { if (EngineHost.Current is { } h) h.App.Quitting -= value; }
    }

    public static event Action<bool>? PauseChanged
    {
        add => State.PauseChanged += value;
        remove { if (EngineHost.Current is { } h) h.App.PauseChanged -= value; }
    }

    public static event Action<bool>? FocusChanged
    {
        add => State.FocusChanged += value;
        remove { if (EngineHost.Current is { } h) h.App.FocusChanged -= value; }
    }

    /// <summary>Asks the program to quit at the end of this frame.</summary>
    public static void Quit() => State.QuitRequested = true;

    /// <summary>Opens an http or https address in the browser; anything else is refused.</summary>
    public static bool OpenUrl(string address) => State.OpenUrl(address);
}

/// <summary>The window's size and mode.</summary>
public static class Screen
{
    private static AppState State => EngineHost.Require().App;

    public static int Width => State.ScreenWidth;

    public static int Height => State.ScreenHeight;

    public static bool FullScreen => State.FullScreen;

    /// <summary>Sleep time-out of the device; kept for callers, it has no effect on the desktop.</summary>
    public static int SleepTimeout { get; set; }

    /// <summary>Asks for a window size; the window layer applies it.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        var s = State;
        s.ScreenWidth = Math.Max(1, width);
        s.ScreenHeight = Math.Max(1, height);
        s.FullScreen = fullScreen;
        EngineHost.Require().RaiseResolutionRequested();
    }
}
