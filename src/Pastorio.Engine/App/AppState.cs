/*
 * Keeps the state of one host that Application and Screen expose: quitting, pause, focus, frame
 * pacing, screen size, language and device id. Setting the frame rate, the sync count or the
 * display pushes the pacing to the display at once. Quit requests and screen sizes are only stored
 * here, and nothing in this class acts on them. Pause and focus update their state first and then
 * call listeners on the caller's thread.
 */
using System.Globalization;

namespace Pastorio.Engine.App;

/// <summary>The host's application state, read through <see cref="Application"/>.</summary>
internal sealed class AppState
{
    private readonly EngineHost _host;
    private readonly EngineOptions _options;
    /// <summary>
    /// Clock milliseconds at which the current pause began; -1 while no pause is being timed.
    /// </summary>
    private long _pausedAtMs = -1;
    private string? _deviceId;
    private int _targetFrameRate = -1;
    private int _vSyncCount = 1;
    /// <summary>
    /// A recorder takes the pacing until a window sets its own display, so the setters below need
    /// no null check.
    /// </summary>
    private IDisplayBackend _display = new RecordingDisplayBackend();

    public AppState(EngineHost host, EngineOptions options)
    {
        _host = host;
        _options = options;
        // A configured language wins over the system's UI culture.
        SystemLanguage = options.SystemLanguage ?? LanguageName(CultureInfo.CurrentUICulture);
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
    }

    public EngineOptions Options => _options;
    public bool IsQuitting { get; set; }
    public bool QuitRequested { get; set; }
    public bool IsPaused { get; private set; }
    public bool IsFocused { get; set; } = true;
    public double LastPauseSeconds { get; private set; }
    public string SystemLanguage { get; }
    public bool BackKeyDown { get; set; }

    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = value;
            _display.ApplyFrameRate(_targetFrameRate, _vSyncCount);
        }
    }

    public int VSyncCount
    {
        get => _vSyncCount;
        set
        {
            // A negative count becomes 0 (no sync), while the frame rate is passed on unchanged
            // because 0 or less already means no cap.
            _vSyncCount = Math.Max(0, value);
            _display.ApplyFrameRate(_targetFrameRate, _vSyncCount);
        }
    }

    /// <summary>The display the frame pacing goes to; a new one is given the pacing asked for so far at once.</summary>
    public IDisplayBackend Display
    {
        get => _display;
        set
        {
            _display = value ?? throw new ArgumentNullException(nameof(value));
            _display.ApplyFrameRate(_targetFrameRate, _vSyncCount);
        }
    }

    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public bool FullScreen { get; set; }
    public List<Uri> OpenedUrls { get; } = new();

    public event Action? Quitting;
    public event Action<bool>? PauseChanged;
    public event Action<bool>? FocusChanged;

    /// <summary>
    /// The id file is read or made on first use, then the id is kept in memory.
    /// </summary>
    public string DeviceId => _deviceId ??= DeviceIdentity.LoadOrCreate(Path.Combine(_options.PersistentDataPath, "device-id"));

    public void RaiseQuitting() => Quitting?.Invoke();

    public void RaiseFocus(bool focused)
    {
        IsFocused = focused;
        FocusChanged?.Invoke(focused);
    }

    /// <summary>Records the pause (or the span paused, on resume) and tells listeners.</summary>
    public void SetPaused(bool paused)
    {
        // A repeated pause must not restart the timing or notify listeners twice.
        if (paused == IsPaused) return;
        IsPaused = paused;
        var now = _host.Clock.UtcNowMilliseconds;
        if (paused)
        {
            _pausedAtMs = now;
        }
        else if (_pausedAtMs >= 0)
        {
            // The wall clock can be set back during a pause, so a negative span counts as 0.
            // Paused at 10000 and resumed at 12500 gives 2.5 seconds, ready before listeners run.
            LastPauseSeconds = Math.Max(0, now - _pausedAtMs) / 1000.0;
            _pausedAtMs = -1;
        }
        PauseChanged?.Invoke(paused);
    }

    public bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("Refused to open an address that is not http or https.");
            return false;
        }
        // Recorded before the opener runs, so the address stays listed even if opening fails; with
        // no opener the call still returns true.
        OpenedUrls.Add(uri);
        try
        {
            _options.UrlOpener?.Invoke(uri);
            return true;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Opening a web address failed");
            return false;
        }
    }

    /// <summary>
    /// Climbs from a regional culture to its neutral parent, so "ko-KR" becomes "ko" and gives
    /// "Korean". The invariant culture gives "English".
    /// </summary>
    private static string LanguageName(CultureInfo culture)
    {
        while (!culture.IsNeutralCulture && culture.Parent != CultureInfo.InvariantCulture) culture = culture.Parent;
        return culture == CultureInfo.InvariantCulture || string.IsNullOrEmpty(culture.Name) ? "English" : culture.EnglishName;
    }
}
