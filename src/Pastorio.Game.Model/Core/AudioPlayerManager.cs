namespace Pastorio.Core;

/// <summary>
/// Plays the music, the looping environment sound of a map and the sound effects, on three players of
/// its own object. Clips come by name from the package of their kind ("bgm", "environment", "sfx").
/// The music switch governs music; the effect switch governs effects and the environment sound. An
/// effect clip is not started again within <see cref="RepeatIntervalMilliseconds"/> of its last start,
/// so a burst of the same effect plays once. Missing clips and players answer false and play nothing.
/// One audio listener sits on the manager's object.
/// </summary>
public sealed partial class AudioPlayerManager : SingletonMono<AudioPlayerManager>
{
    /// <summary>The shortest time between two starts of the same effect clip.</summary>
    public const long RepeatIntervalMilliseconds = 500;

    private const float _defaultVolume = 1.0f;
    private const float _defaultVolumeBGM = 1.0f;
    private const float _defaultVolumeEnvironment = 1.0f;

    private readonly Dictionary<AudioClip, long> _audioClipHistory = new(ReferenceEqualityComparer.Instance);
    private string _backupBgm = string.Empty;
    private AudioClip? _backupTitle;
    private AudioSource? _audioSourceBgm;
    private AudioSource? _audioSourceEnvironment;
    private AudioSource? _audioSourceFx;

    /// <summary>The music last started by name; kept when the music switch turns it off.</summary>
    internal string BackupBgm => _backupBgm;

    /// <summary>Stops every sound, then makes the music, environment and effect players (replacing earlier ones).</summary>
    public void Init()
    {
        StopAllSounds();
        SetAudioPlayer();
    }

    /// <summary>Plays a clip held by the caller as the title music and remembers it.</summary>
    public bool PlayTitleSound(AudioClip? clip, eSoundType type, float volumeScale, bool force)
    {
        if (clip is null) return false;
        StopBgm(true);
        _backupTitle = clip;
        if (!IsOnSoundBgm()) return true;
        return Play(clip, eSoundType.BGM, true, _defaultVolumeBGM);
    }

    /// <summary>Plays the named clip of the kind: music and environment sound loop, effects play once.</summary>
    public bool PlaySound(string? name, eSoundType type, float volumeScale, bool force = false)
    {
        if (string.IsNullOrEmpty(name)) return false;
        return type switch
        {
            eSoundType.Environment => PlaySoundEnvironment(name, true),
            eSoundType.BGM => PlaySoundBgm(name, true),
            _ => PlayOneShot(GetClip(name, type), volumeScale, type),
        };
    }

    public bool PlaySound(eSFXSound sound) =>
        sound != eSFXSound.None && (uint)sound < (uint)SfxNames.Length && PlaySound(SfxNames[(int)sound], eSoundType.SFX, 1f);

    /// <summary>Stops the music; with <paramref name="clearBacup"/> also forgets the music last started by name.</summary>
    public void StopBgm(bool clearBacup)
    {
        Stop(eSoundType.BGM);
        if (clearBacup) _backupBgm = string.Empty;
    }

    public void StopAllSounds()
    {
        Stop(eSoundType.BGM);
        Stop(eSoundType.Environment);
        Stop(eSoundType.SFX);
    }

    public void PausePlayer()
    {
        _audioSourceBgm?.Pause();
        _audioSourceEnvironment?.Pause();
        _audioSourceFx?.Pause();
    }

    public void ResumePlayer()
    {
        _audioSourceBgm?.UnPause();
        _audioSourceEnvironment?.UnPause();
        _audioSourceFx?.UnPause();
    }

    public AudioSource? GetAudioSource(eSoundType type) => type switch
    {
        eSoundType.Environment => _audioSourceEnvironment,
        eSoundType.BGM => _audioSourceBgm,
        _ => _audioSourceFx,
    };

    /// <summary>Stores the music switch; off stops the music (its name is kept), on starts the known music again.</summary>
    public void SetSwitchBgm(bool isOn)
    {
        SetPlayerPrefsKey(ePrefsKey.Game_SoundBGM, isOn);
        if (!IsOnSoundBgm())
        {
            StopBgm(false);
            return;
        }
        if (_audioSourceBgm is { IsPlaying: true }) return;
        // The map music last started wins; before any, the title music plays again.
        var clip = _backupBgm.Length > 0 ? GetClip(_backupBgm, eSoundType.BGM) : _backupTitle;
        Play(clip, eSoundType.BGM, true, _defaultVolumeBGM);
    }

    /// <summary>Stores the effect switch; what plays already goes on.</summary>
    public void SetSwitchSFX(bool isOn) => SetPlayerPrefsKey(ePrefsKey.Game_SoundFX, isOn);

    /// <summary>Plays the named clip of the kind's package once on that kind's player, as an effect is played.</summary>
    public bool PlaySoundFx(string? name, float volumeScale, eSoundType type) => PlayOneShot(GetClip(name, type), volumeScale, type);

    public void SetVolumeFx(float volume) => SetVolume(_audioSourceFx, volume);

    public void SetVolumeBgm(float volume) => SetVolume(_audioSourceBgm, volume);

    public void SetVolumeEnvironment(float volume) => SetVolume(_audioSourceEnvironment, volume);

    /// <summary>Forgets when each effect was last started, so any effect may start again at once.</summary>
    public void ClearAudioClipHistory() => _audioClipHistory.Clear();

    public bool IsOnSoundBgm() => GetPlayerPrefsKey(ePrefsKey.Game_SoundBGM);

    public bool IsOnSoundFx() => GetPlayerPrefsKey(ePrefsKey.Game_SoundFX);

    public bool IsOnSoundEnvironment() => GetPlayerPrefsKey(ePrefsKey.Game_SoundFX);

    /// <summary>Plays a clip on the player of the kind: volume 0 plays nothing and answers true.</summary>
    internal bool Play(AudioClip? clip, eSoundType type, bool loop, float volume)
    {
        if (volume == 0f) return true;
        if (clip is null) return false;
        var source = GetAudioSource(type);
        if (source is null) return false;
        source.Clip = clip;
        source.Loop = loop;
        source.Play();
        source.Volume = volume;
        return true;
    }

    private bool PlaySoundBgm(string name, bool loop)
    {
        StopBgm(true);
        _backupBgm = name;
        if (!IsOnSoundBgm()) return true;
        return Play(GetClip(name, eSoundType.BGM), eSoundType.BGM, loop, _defaultVolumeBGM);
    }

    private bool PlaySoundEnvironment(string name, bool loop)
    {
        Stop(eSoundType.Environment);
        if (!IsOnSoundEnvironment()) return true;
        return Play(GetClip(name, eSoundType.Environment), eSoundType.Environment, loop, _defaultVolumeEnvironment);
    }

    private bool PlayOneShot(AudioClip? clip, float volumeScale, eSoundType type)
    {
        if (!IsOnSoundFx() || volumeScale <= 0f) return true;
        if (clip is null) return false;
        var now = TimeHelper.GetTimeStamp();
        if (!CheckEnablePlay(clip, now)) return false;
        var source = GetAudioSource(type);
        if (source is null) return false;
        InsertAudioClip(clip, now);
        source.PlayOneShot(clip, volumeScale * _defaultVolume);
        return true;
    }

    private bool CheckEnablePlay(AudioClip clip, long now) =>
        !_audioClipHistory.TryGetValue(clip, out var last) || now - last >= RepeatIntervalMilliseconds;

    private void InsertAudioClip(AudioClip clip, long now) => _audioClipHistory[clip] = now;

    private void Stop(eSoundType type)
    {
        var source = GetAudioSource(type);
        if (source is null) return;
        source.Stop();
        source.Clip = null;
    }

    private static void SetVolume(AudioSource? source, float volume)
    {
        if (source is not null) source.Volume = volume;
    }

    private static AudioClip? GetClip(string? name, eSoundType type)
    {
        var kind = (int)type + 1;
        if (string.IsNullOrEmpty(name) || (uint)kind >= (uint)BundleNames.Length) return null;
        return SingletonMono<ResourceManager>.Instance?.LoadFromFile<AudioClip>(BundleNames[kind], name);
    }

    private static bool GetPlayerPrefsKey(ePrefsKey key) => PlayerPrefsKey.GetPrefsKeyBool(key, true);

    private static void SetPlayerPrefsKey(ePrefsKey key, bool isOn) => PlayerPrefsKey.SetPrefsKeyBool(key, isOn, true);
}
