/*
 * Plays engine audio clips through raylib, keeping one decoded sound per clip and one alias of it
 * per voice. Install opens the device and swaps this backend into the host's audio system,
 * remembering the one it replaces. Play decodes through Load, starts an alias and files it under a
 * new id, which the other voice methods look up; an id without an entry is ignored. Update has to
 * run regularly, since it restarts looping voices and releases those that have ended. Dispose
 * frees the voices and sounds, puts the earlier backend back and closes the device.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Pastorio.Engine.Raylib;

/// <summary>
/// Sound through raylib's audio device: a clip is decoded once into a sound, and every voice is an
/// alias of it, so one-shots overlap; a looping voice starts again when it ends. Without an audio
/// device the host keeps its recording backend (one log line).
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<Sound> _sounds = new();
    /// <summary>
    /// Scratch list for Update, empty between calls and reused so that a frame needs no new list.
    /// </summary>
    private readonly List<int> _finished = new();
    private AudioSystem? _system;
    private IAudioBackend? _previous;
    private int _next;
    private bool _disposed;

    private RaylibAudio()
    {
    }

    /// <summary>Opens the audio device and makes it the host's audio backend; answers none when there is no device.</summary>
    public static RaylibAudio? Install(EngineHost host)
    {
        AlsaMessages.Silence();
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady())
        {
            Log.Warning("Sound is off: no audio device was found.");
            return null;
        }
        var audio = new RaylibAudio { _system = AudioSystem.Of(host) };
        audio._previous = audio._system.Backend;
        audio._system.Backend = audio;
        return audio;
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = ++_next;
        // A clip that cannot be decoded still gets an id, but no entry in the table, so IsPlaying
        // answers false for it and Stop does nothing.
        if (Load(clip) is not { } sound) return id;
        var alias = RL.LoadSoundAlias(sound);
        RL.SetSoundVolume(alias, volume);
        RL.PlaySound(alias);
        _voices[id] = new Voice(alias, loop);
        return id;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        RL.StopSound(v.Sound);
        RL.UnloadSoundAlias(v.Sound);
    }

    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Paused = true;
        RL.PauseSound(v.Sound);
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        v.Paused = false;
        RL.ResumeSound(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) RL.SetSoundVolume(v.Sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v)) RL.SetSoundPitch(v.Sound, pitch);
    }

    /// <summary>
    /// Answers from the table, not the device: a one-shot that has just run out still counts as
    /// playing until the next Update removes it.
    /// </summary>
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.Paused;

    public void Update(float deltaSeconds)
    {
        foreach (var (id, v) in _voices)
        {
            // raylib reports a paused sound as not playing, so without the first test a paused
            // loop would restart and a paused one-shot would be dropped.
            if (v.Paused || RL.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) RL.PlaySound(v.Sound);
            else _finished.Add(id);
        }
        // Stop removes entries from the table, so it runs only after the loop over the table is
        // done.
        foreach (var id in _finished) Stop(id);
        _finished.Clear();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // Aliases share the sample data of the sound they were made from, so they go before the
        // sounds.
        foreach (var v in _voices.Values)
        {
            RL.StopSound(v.Sound);
            RL.UnloadSoundAlias(v.Sound);
        }
        _voices.Clear();
        foreach (var s in _sounds) RL.UnloadSound(s);
        _sounds.Clear();
        // Restores the earlier backend only while this one is still in place; one set later by
        // someone else stays.
        if (_system is not null && _system.Backend == this) _system.Backend = _previous ?? new RecordingAudioBackend();
        RL.CloseAudioDevice();
    }

    private Sound? Load(AudioClip clip)
    {
        // The outcome is kept on the clip, failure included, so a bad clip is decoded and warned
        // about once. A slot left by another instance does not count, as its sound belongs to that
        // instance.
        if (clip.BackendData is SoundSlot slot && slot.Owner == this) return slot.Ok ? slot.Sound : null;
        Sound sound = default;
        var ok = false;
        if (clip.Data.Length > 0)
        {
            // raylib picks the decoder by file extension with its dot, so a format of "wav" is
            // passed as ".wav".
            var wave = RL.LoadWaveFromMemory("." + clip.Format, clip.Data);
            if (RL.IsWaveValid(wave))
            {
                sound = RL.LoadSoundFromWave(wave);
                RL.UnloadWave(wave);
                ok = RL.IsSoundValid(sound);
                if (ok) _sounds.Add(sound);
            }
        }
        if (!ok && clip.Data.Length > 0) Log.Warning($"Audio clip '{clip.Name}' could not be decoded; it plays silently.");
        clip.BackendData = new SoundSlot(this, sound, ok);
        return ok ? sound : null;
    }

    private sealed class Voice(Sound sound, bool loop)
    {
        public Sound Sound { get; } = sound;
        public bool Loop { get; } = loop;
        public bool Paused { get; set; }
    }

    private sealed record SoundSlot(RaylibAudio Owner, Sound Sound, bool Ok);
}
