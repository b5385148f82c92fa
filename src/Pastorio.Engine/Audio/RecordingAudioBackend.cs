/*
 * Simulates playback by keeping a state record for each voice number. Play creates the record and
 * logs the call, while the control methods go through Change, which finds the voice, alters it and
 * logs the result. Update ages voices until their clip length is reached. Finished voices stay
 * stored as Done, so later calls on them change and log nothing.
 */
namespace Pastorio.Engine.Audio;

/// <summary>
/// The headless audio backend: plays nothing, records every call in order and keeps each voice's
/// state, so a one-shot with a known length stops playing once that much real time has passed.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioCall> _calls = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private int _next;

    public IReadOnlyList<AudioCall> Calls => _calls;

    /// <summary>
    /// Empties only the log; voices and numbering carry on.
    /// </summary>
    public void Clear() => _calls.Clear();

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var id = ++_next;
        _voices[id] = new Voice { Clip = clip, Loop = loop, Volume = volume };
        _calls.Add(new AudioCall("Play", id, clip.Name, volume, loop));
        return id;
    }

    public void Stop(int voice) => Change(voice, "Stop", v => v.Done = true);

    public void Pause(int voice) => Change(voice, "Pause", v => v.Paused = true);

    public void Resume(int voice) => Change(voice, "Resume", v => v.Paused = false);

    public void SetVolume(int voice, float volume) => Change(voice, "Volume", v => v.Volume = volume);

    public void SetPitch(int voice, float pitch) => Change(voice, "Pitch", v => v.Pitch = pitch);

    /// <summary>
    /// A paused voice answers false, though Resume can still revive it.
    /// </summary>
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.Done && !v.Paused;

    public void Update(float deltaSeconds)
    {
        foreach (var v in _voices.Values)
        {
            // Looping clips and clips without a positive length end only through Stop.
            if (v.Done || v.Paused || v.Loop || v.Clip.Length <= 0f) continue;
            // Pitch scales the ageing: a 2 s clip at pitch 2 finishes after 1 s.
            v.Elapsed += deltaSeconds * v.Pitch;
            if (v.Elapsed >= v.Clip.Length) v.Done = true;
        }
    }

    private void Change(int voice, string kind, Action<Voice> change)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Done) return;
        change(v);
        // Logged after the change, so the entry holds the new volume or pitch.
        _calls.Add(new AudioCall(kind, voice, v.Clip.Name, v.Volume, v.Loop, v.Pitch));
    }

    private sealed class Voice
    {
        public required AudioClip Clip;
        public bool Loop;
        public bool Paused;
        public bool Done;
        public float Volume;
        public float Pitch = 1f;
        public float Elapsed;
    }
}
