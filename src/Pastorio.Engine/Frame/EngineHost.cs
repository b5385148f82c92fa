namespace Pastorio.Engine.Frame;

/// <summary>
/// One running engine. <see cref="Step"/> runs a frame in this order: input; queued main-thread
/// work; fixed steps (0.02 s each, each followed by the trigger pass); pointer dispatch; Start and
/// Update; due timed calls; routines; LateUpdate; a background scene activation; end-of-frame
/// destruction; drawing; end-of-frame routines; and, when asked for, the quit.
/// One host runs at a time; it is reached through <see cref="Current"/>.
/// </summary>
public sealed class EngineHost : IDisposable
{
    private const int MaxFixedStepsPerFrame = 8;

    private readonly Dictionary<FramePhase, List<Action>> _handlers = new();
    private readonly Dictionary<Type, object> _services = new();
    private readonly ClockRule _clockRule;
    private double _fixedAccumulator;
    private bool _inFrame;
    private bool _disposed;
    private string? _ownedRoot;

    public EngineHost(EngineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (Current is not null) throw new InvalidOperationException("Another engine host is running; dispose it first.");
        Directory.CreateDirectory(options.PersistentDataPath);
        Directory.CreateDirectory(options.TemporaryCachePath);
        _clockRule = options.ClockRule;
        Clock = _clockRule.Clock;
        FrameClock = new FrameClock();
        Objects = new ObjectRegistry(this);
        TimedCalls = new TimedCalls(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneDirector(this);
        App = new AppState(this, options);
        Settings = new SettingsStore(Path.Combine(options.PersistentDataPath, "settings.json"));
        foreach (var phase in Enum.GetValues<FramePhase>()) _handlers[phase] = new List<Action>();
        Current = this;
        MainThread.Clear();
        MainThread.BindToCurrentThread();
        HostStarted?.Invoke(this);
    }

    /// <summary>The running host, or none.</summary>
    public static EngineHost? Current { get; private set; }

    /// <summary>Raised when a host starts: class-wide state tied to one run (singletons) resets here.</summary>
    public static event Action<EngineHost>? HostStarted;

    /// <summary>Raised when a host begins to quit, before any component hears of it.</summary>
    public static event Action<EngineHost>? HostQuitting;

    public IClock Clock { get; }

    public FrameClock FrameClock { get; }

    public SettingsStore Settings { get; }

    public bool HasQuit => App.IsQuitting;

    /// <summary>Addresses opened through <see cref="Application.OpenUrl"/>.</summary>
    public IReadOnlyList<Uri> OpenedUrls => App.OpenedUrls;

    /// <summary>The number of behaviours that update each frame.</summary>
    public int UpdatingBehaviourCount => Objects.UpdatingCount;

    public int PendingTimedCallCount => TimedCalls.PendingCount;

    public int RunningRoutineCount => Routines.Count;

    /// <summary>
    /// Where <see cref="Application.TargetFrameRate"/> and <see cref="Application.VSyncCount"/> are applied:
    /// the window's display while a window runs, else the recording one the host starts with. A display
    /// set here is given the values asked for so far at once.
    /// </summary>
    public IDisplayBackend Display
    {
        get => App.Display;
        set => App.Display = value;
    }

    /// <summary>Raised when a screen size is asked for through <see cref="Screen.SetResolution"/>.</summary>
    public event Action? ResolutionRequested;

    internal ObjectRegistry Objects { get; }
    internal TimedCalls TimedCalls { get; }
    internal RoutineScheduler Routines { get; }
    internal SceneDirector Scenes { get; }
    internal AppState App { get; }

    internal static EngineHost Require() => Current ?? throw new InvalidOperationException("No engine host is running.");

    /// <summary>
    /// A host for tests and tools: folders under <paramref name="rootFolder"/> (a new temporary folder by default),
    /// a manual clock (a new one by default) that each frame advances by its step, and the address the program
    /// was launched through, if any.
    /// </summary>
    public static EngineHost CreateHeadless(string? rootFolder = null, ManualClock? clock = null, string systemLanguage = "English", string? launchUrl = null)
    {
        var root = rootFolder ?? Path.Combine(Path.GetTempPath(), "pastorio-" + Guid.NewGuid().ToString("N"));
        var readOnly = Path.Combine(root, "readonly");
        Directory.CreateDirectory(readOnly);
        var host = new EngineHost(new EngineOptions
        {
            PersistentDataPath = Path.Combine(root, "persistent"),
            StreamingAssetsPath = readOnly,
            TemporaryCachePath = Path.Combine(root, "temp"),
            ClockRule = ClockRule.Manual(clock ?? new ManualClock()),
            SystemLanguage = systemLanguage,
            LaunchUrl = launchUrl,
        });
        // A folder made here is removed again when the host is disposed.
        if (rootFolder is null) host._ownedRoot = root;
        return host;
    }

    public void AddFrameHandler(FramePhase phase, Action handler) => _handlers[phase].Add(handler ?? throw new ArgumentNullException(nameof(handler)));

    public void RemoveFrameHandler(FramePhase phase, Action handler) => _handlers[phase].Remove(handler);

    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Runs one frame of <paramref name="dt"/> real seconds.</summary>
    public void Step(float dt)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (App.IsQuitting) return;
        if (_inFrame) throw new InvalidOperationException("A frame cannot be stepped from inside a frame.");
        _inFrame = true;
        try
        {
            dt = Math.Max(0f, dt);
            FrameClock.Advance(dt);
            _clockRule.AdvanceFrame(dt);
            RunHandlers(FramePhase.Input);
            MainThread.Drain();
            RunFixedSteps();
            RunHandlers(FramePhase.Pointer);
            Objects.RunStartAndUpdate();
            TimedCalls.RunDue();
            Routines.RunFrame();
            Objects.RunLateUpdate();
            Scenes.Advance();
            Objects.FlushDestroyed();
            RunHandlers(FramePhase.Draw);
            Routines.RunEndOfFrame();
        }
        finally
        {
            _inFrame = false;
            App.BackKeyDown = false;
        }
        if (App.QuitRequested) PerformQuit();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> seconds each.</summary>
    public void Run(int frames, float dt = 1f / 60f)
    {
        for (var i = 0; i < frames && !App.IsQuitting; i++) Step(dt);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; answers false when it did not within the frame budget.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000, float dt = 1f / 60f)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (App.IsQuitting) return false;
            Step(dt);
        }
        return condition();
    }

    /// <summary>The window layer reports the program going to the background or coming back.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == App.IsPaused) return;
        App.SetPaused(paused);
        Objects.ForEachBehaviour(paused ? static b => b.CallOnApplicationPause(true) : static b => b.CallOnApplicationPause(false), "OnApplicationPause");
    }

    public void SetFocused(bool focused)
    {
        if (focused == App.IsFocused) return;
        App.RaiseFocus(focused);
        Objects.ForEachBehaviour(focused ? static b => b.CallOnApplicationFocus(true) : static b => b.CallOnApplicationFocus(false), "OnApplicationFocus");
    }

    /// <summary>The input layer reports the back key (Escape) for this frame.</summary>
    public void SetBackKeyDown() => App.BackKeyDown = true;

    /// <summary>The window layer reports the window's size.</summary>
    public void SetScreenSize(int width, int height)
    {
        App.ScreenWidth = Math.Max(1, width);
        App.ScreenHeight = Math.Max(1, height);
    }

    internal void RaiseResolutionRequested() => ResolutionRequested?.Invoke();

    /// <summary>Quits now: every component hears OnApplicationQuit, the settings are saved.</summary>
    public void PerformQuit()
    {
        if (App.IsQuitting) return;
        App.IsQuitting = true;
        HostQuitting?.Invoke(this);
        App.RaiseQuitting();
        Objects.ForEachBehaviour(static b => b.CallOnApplicationQuit(), "OnApplicationQuit");
        Settings.Save();
    }

    public void Dispose()
    {
        if (_disposed) return;
        PerformQuit();
        var roots = Objects.Roots;
        while (roots.Count > 0) Objects.DestroyImmediate(roots[^1]);
        Objects.FlushDestroyed();
        Routines.Clear();
        TimedCalls.Clear();
        MainThread.Clear();
        _disposed = true;
        if (Current == this) Current = null;
        if (_ownedRoot is not null)
        {
            try
            {
                Directory.Delete(_ownedRoot, recursive: true);
            }
            catch (IOException)
            {
                // A temporary folder left behind does no harm.
            }
        }
    }

    private void RunFixedSteps()
    {
        _fixedAccumulator += FrameClock.DeltaTime;
        var steps = 0;
        while (_fixedAccumulator >= Time.FixedDeltaTime - 1e-7 && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            FrameClock.InFixedStep = true;
            FrameClock.FixedStepCount++;
            try
            {
                Objects.RunFixedUpdate();
                RunHandlers(FramePhase.AfterFixedStep);
                Routines.RunFixedStep();
            }
            finally
            {
                FrameClock.InFixedStep = false;
            }
        }
        if (steps == MaxFixedStepsPerFrame) _fixedAccumulator = 0;
    }

    private void RunHandlers(FramePhase phase)
    {
        var list = _handlers[phase];
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                list[i]();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{phase} handler failed");
            }
        }
    }
}
