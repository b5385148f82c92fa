namespace Pastorio.Engine.Audio;

/// <summary>
/// Plays clips as voices. A voice number is never reused; calls on a finished or unknown voice do
/// nothing. <see cref="Update"/> runs once per frame with the real frame time.
/// </summary>
public interface IAudioBackend
{
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Plays the voice faster or slower (1 the clip's own speed), its pitch following.</summary>
    void SetPitch(int voice, float pitch);

    bool IsPlaying(int voice);

    void Update(float deltaSeconds);
}
