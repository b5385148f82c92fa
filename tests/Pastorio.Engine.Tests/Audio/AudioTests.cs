/*
 * Checks which calls an AudioSource and the AudioSystem make on the recording backend of a
 * headless engine. The tests set up one source, move time on with the host's Run, then compare the
 * recorded calls or ask whether a voice still plays. Voices are numbered from 1 in the order they
 * were started.
 */
namespace Pastorio.Engine.Tests.Audio;

[Collection(EngineCollection.Name)]
public sealed class AudioTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly AudioSource _source;

    /// <summary>
    /// Field initialisers run before this body, so the engine exists when the object is made.
    /// </summary>
    public AudioTests() => _source = new GameObject("bgm").AddComponent<AudioSource>();

    public void Dispose() => _host.Dispose();

    private static RecordingAudioBackend Recorder => AudioSystem.Current.Recorder!;

    /// <summary>
    /// One line per call, with the volume to two decimals at most, so order and values are compared
    /// together.
    /// </summary>
    private static List<string> Calls() => Recorder.Calls.Select(c => $"{c.Kind} {c.Clip} {c.Volume:0.##}{(c.Loop ? " loop" : "")}").ToList();

    [Fact]
    public void A_looping_clip_plays_until_stopped_and_one_shots_overlap_and_end()
    {
        _source.Clip = AudioClip.Silent("farm_bgm", 2f);
        _source.Loop = true;
        _source.Volume = 0.5f;
        _source.Play();
        _source.PlayOneShot(AudioClip.Silent("click", 0.1f), 0.5f);
        _source.PlayOneShot(AudioClip.Silent("coin", 0.3f));

        // 12 frames are 0.2 s: past the 0.1 s click, voice 2, but short of the 0.3 s coin, voice
        // 3.
        _host.Run(12, 1f / 60f);
        Assert.True(_source.IsPlaying);
        Assert.False(Recorder.IsPlaying(2));
        Assert.True(Recorder.IsPlaying(3));
        // About 3.5 s in all, longer than the 2 s clip, so only looping keeps it playing.
        _host.Run(200, 1f / 60f);
        Assert.True(_source.IsPlaying);

        _source.Stop();
        Assert.False(_source.IsPlaying);
        // A one-shot's volume is multiplied by the source's: 0.5 x 0.5 gives 0.25 for the click.
        // One-shots that run out record no Stop.
        Assert.Equal(["Play farm_bgm 0.5 loop", "Play click 0.25", "Play coin 0.5", "Stop farm_bgm 0.5 loop"], Calls());
    }

    [Fact]
    public void Pause_resume_volume_and_master_volume_reach_the_voices()
    {
        _source.Clip = AudioClip.Silent("shop", 1f);
        _source.Play();
        _source.Pause();
        Assert.False(_source.IsPlaying);
        // 2 s pass, twice the clip's length, so a paused voice must not use up its time.
        _host.Run(120, 1f / 60f);
        _source.UnPause();
        Assert.True(_source.IsPlaying);
        AudioSystem.Current.MasterVolume = 0.5f;
        AudioSystem.Current.PauseAll(true);
        AudioSystem.Current.PauseAll(false);
        _source.GameObject.SetActive(false);

        Assert.Equal(["Play shop 1", "Pause shop 1", "Resume shop 1", "Volume shop 0.5", "Pause shop 0.5", "Resume shop 0.5", "Stop shop 0.5"], Calls());
    }

    [Fact]
    public void The_pitch_reaches_every_voice_and_speeds_a_one_shot_up()
    {
        _source.Pitch = 2f;
        _source.PlayOneShot(AudioClip.Silent("click", 0.5f));
        _source.Clip = AudioClip.Silent("farm_bgm", 2f);
        _source.Loop = true;
        _source.Play();
        _source.Pitch = 1.5f;
        _source.Pitch = 9f;

        // A voice starts at pitch 1 and gets the source's pitch in a call of its own. Later
        // changes come in pairs because two voices are live, and 9 is limited to 3.
        Assert.Equal(
            [("Play", 1f), ("Pitch", 2f), ("Play", 1f), ("Pitch", 2f), ("Pitch", 1.5f), ("Pitch", 1.5f), ("Pitch", 3f), ("Pitch", 3f)],
            Recorder.Calls.Select(c => (c.Kind, c.Pitch)));
        _host.Run(12, 1f / 60f); // 0.2 s at three times the speed outlasts the 0.5 s click
        Assert.False(Recorder.IsPlaying(1));
        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void Positional_settings_are_kept_within_their_ranges_and_one_listener_is_known()
    {
        _source.Priority = 300;
        _source.DopplerLevel = -1f;
        _source.Spread = 400f;
        _source.MaxDistance = 0.5f;
        // Raising the minimum above the maximum takes the maximum along, so both read 2 below.
        _source.MinDistance = 2f;
        Assert.Equal((256, 0f, 360f, 2f, 2f), (_source.Priority, _source.DopplerLevel, _source.Spread, _source.MinDistance, _source.MaxDistance));
        Assert.Equal((AudioSource.DefaultPriority, 1f), (new GameObject("fx").AddComponent<AudioSource>().Priority, _source.Pitch));

        Assert.Null(AudioSystem.Current.Listener);
        var listener = _source.GameObject.AddComponent<AudioListener>();
        Assert.Same(listener, AudioSystem.Current.Listener);
        listener.Enabled = false;
        Assert.Null(AudioSystem.Current.Listener);
    }
}
