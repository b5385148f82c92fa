namespace Pastorio.Engine.Audio;

/// <summary>
/// Plays sound on its object: one main clip (<see cref="Play"/>, looping when <see cref="Loop"/>)
/// and any number of overlapping one-shots. Volume is this source's volume × the master volume
/// (× the one-shot's scale); <see cref="Pitch"/> sets the speed of every voice. Disabling or destroying
/// the source stops its sound. The engine's sound is not positional and never runs out of voices, so
/// <see cref="Priority"/>, <see cref="DopplerLevel"/>, <see cref="Spread"/> and the two distances are
/// kept as set but change nothing that is heard.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public const int DefaultPriority = 128;

    private List<(int Voice, float Scale)> _oneShots = new();
    private float _volume = 1f;
    private float _pitch = 1f;
    private int _priority = DefaultPriority;
    private float _dopplerLevel = 1f;
    private float _spread;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;
    private bool _mute;
    private int _voice;
    private bool _paused;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>The speed (and so the pitch) of every voice of this source: 1 plays clips as they are; 0.01 to 3.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, 0.01f, 3f);
            ApplyPitch();
        }
    }

    /// <summary>Which sources would give way when voices run short: 0 first to stay, 256 first to go.</summary>
    public int Priority
    {
        get => _priority;
        set => _priority = Math.Clamp(value, 0, 256);
    }

    /// <summary>How much movement would bend the pitch: 0 to 5.</summary>
    public float DopplerLevel
    {
        get => _dopplerLevel;
        set => _dopplerLevel = Math.Clamp(value, 0f, 5f);
    }

    /// <summary>The angle, in degrees, a positional sound would spread over: 0 to 360.</summary>
    public float Spread
    {
        get => _spread;
        set => _spread = Math.Clamp(value, 0f, 360f);
    }

    /// <summary>Within this distance a positional sound would play at full volume.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set
        {
            _minDistance = Math.Max(0f, value);
            if (_maxDistance < _minDistance) _maxDistance = _minDistance;
        }
    }

    /// <summary>Beyond this distance a positional sound would fade no further; never below <see cref="MinDistance"/>.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = Math.Max(_minDistance, value);
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Whether the main clip is playing (not paused, not finished).</summary>
    public bool IsPlaying => _voice != 0 && Backend.IsPlaying(_voice);

    public bool IsPaused => _paused;

    private AudioSystem System => AudioSystem.Of(GameObject.Host);

    private IAudioBackend Backend => System.Backend;

    /// <summary>Starts the main clip from the beginning (replacing what it played).</summary>
    public void Play()
    {
        StopMain();
        if (Clip is null) return;
        _paused = false;
        _voice = Backend.Play(Clip, EffectiveVolume(1f), Loop);
        if (_pitch != 1f) Backend.SetPitch(_voice, _pitch);
        if (System.IsPausedAll) Backend.Pause(_voice);
    }

    /// <summary>Plays a clip over whatever else plays, at <paramref name="volumeScale"/> of this source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        Prune();
        var voice = Backend.Play(clip, EffectiveVolume(volumeScale), loop: false);
        if (_pitch != 1f) Backend.SetPitch(voice, _pitch);
        _oneShots.Add((voice, volumeScale));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var (voice, _) in _oneShots) Backend.Stop(voice);
        _oneShots.Clear();
        _paused = false;
    }

    public void Pause()
    {
        if (_paused) return;
        _paused = true;
        ForEachVoice(static (b, v) => b.Pause(v));
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        if (!System.IsPausedAll) ForEachVoice(static (b, v) => b.Resume(v));
    }

    protected override void OnEnable() => System.Add(this);

    protected override void OnDisable()
    {
        Stop();
        System.Remove(this);
    }

    internal void ApplyVolume()
    {
        if (EngineHost.Current is null) return;
        if (_voice != 0) Backend.SetVolume(_voice, EffectiveVolume(1f));
        foreach (var (voice, scale) in _oneShots) Backend.SetVolume(voice, EffectiveVolume(scale));
    }

    private void ApplyPitch()
    {
        if (EngineHost.Current is null) return;
        var pitch = _pitch;
        if (_voice != 0) Backend.SetPitch(_voice, pitch);
        foreach (var (voice, _) in _oneShots) Backend.SetPitch(voice, pitch);
    }

    internal void ApplyGlobalPause(bool paused)
    {
        if (_paused) return;
        if (paused) ForEachVoice(static (b, v) => b.Pause(v));
        else ForEachVoice(static (b, v) => b.Resume(v));
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        _voice = 0;
        _paused = false;
        _oneShots = new List<(int, float)>();
    }

    private float EffectiveVolume(float scale) => _mute ? 0f : Math.Clamp(_volume * scale * System.MasterVolume, 0f, 1f);

    private void StopMain()
    {
        if (_voice != 0) Backend.Stop(_voice);
        _voice = 0;
    }

    private void Prune() => _oneShots.RemoveAll(o => !Backend.IsPlaying(o.Voice) && !_paused && !System.IsPausedAll);

    private void ForEachVoice(Action<IAudioBackend, int> action)
    {
        var backend = Backend;
        if (_voice != 0) action(backend, _voice);
        foreach (var (voice, _) in _oneShots) action(backend, voice);
    }
}
