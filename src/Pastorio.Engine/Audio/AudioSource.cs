namespace Pastorio.Engine;

/// <summary>
/// Plays sound on its object: one main clip (<see cref="Play"/>, looping when <see cref="Loop"/>)
/// and any number of overlapping one-shots. Volume is this source's volume × the master volume
/// (× the one-shot's scale). Disabling or destroying the source stops its sound.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private List<(int Voice, float Scale)> _oneShots = new();
    private float _volume = 1f;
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
        if (System.IsPausedAll) Backend.Pause(_voice);
    }

    /// <summary>Plays a clip over whatever else plays, at <paramref name="volumeScale"/> of this source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        Prune();
        var voice = Backend.Play(clip, EffectiveVolume(volumeScale), loop: false);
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
