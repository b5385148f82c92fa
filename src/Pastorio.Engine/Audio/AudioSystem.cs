namespace Pastorio.Engine.Audio;

/// <summary>
/// A host's sound: the backend (the recording one until the window installs raylib's), the master
/// volume, and pausing every source together (the program going to the background). One per
/// host, made on first use; the backend's clock advances in the input phase.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _sources = new();
    private IAudioBackend _backend = new RecordingAudioBackend();
    private float _master = 1f;

    private AudioSystem(EngineHost host)
    {
        host.AddFrameHandler(FramePhase.Input, () => _backend.Update(host.FrameClock.UnscaledDeltaTime));
    }

    public static AudioSystem Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var audio = host.GetService<AudioSystem>();
        if (audio is null)
        {
            audio = new AudioSystem(host);
            host.SetService(audio);
        }
        return audio;
    }

    public static AudioSystem Current => Of(EngineHost.Require());

    public IAudioBackend Backend
    {
        get => _backend;
        set => _backend = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The recording backend when that is the backend, else none.</summary>
    public RecordingAudioBackend? Recorder => _backend as RecordingAudioBackend;

    public float MasterVolume
    {
        get => _master;
        set
        {
            _master = Math.Clamp(value, 0f, 1f);
            for (var i = 0; i < _sources.Count; i++) _sources[i].ApplyVolume();
        }
    }

    public bool IsPausedAll { get; private set; }

    /// <summary>The listener enabled last, or none.</summary>
    public AudioListener? Listener { get; internal set; }

    /// <summary>Pauses (or resumes) every source at once.</summary>
    public void PauseAll(bool paused)
    {
        if (paused == IsPausedAll) return;
        IsPausedAll = paused;
        for (var i = 0; i < _sources.Count; i++) _sources[i].ApplyGlobalPause(paused);
    }

    internal void Add(AudioSource s)
    {
        if (!_sources.Contains(s)) _sources.Add(s);
    }

    internal void Remove(AudioSource s) => _sources.Remove(s);
}
