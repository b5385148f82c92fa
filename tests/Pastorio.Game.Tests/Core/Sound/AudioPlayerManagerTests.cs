/*
 * Tests the audio manager against a recording backend and a hand-moved clock, so no real sound or
 * waiting is involved. The constructor writes three small packages with silent-data clips, then
 * takes the manager and calls Init, which sets up its music, environment and effect players. Tests
 * call the manager and check its answer, the players' state and the calls that reached the
 * backend. These can differ: a request may be answered true and still play nothing.
 */
using Pastorio.Content.Packages;

namespace Pastorio.Game.Tests.Core.Sound;

[Collection(EngineCollection.Name)]
public sealed class AudioPlayerManagerTests : IDisposable
{
    /// <summary>
    /// Handed to the game below, so the half-second rule for effects follows this clock and not
    /// real time.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTimeOffset(2026, 3, 1, 9, 0, 0, TimeSpan.Zero));
    private readonly ScreensGame _game;
    private readonly AudioPlayerManager _audio;

    public AudioPlayerManagerTests()
    {
        _game = ScreensGame.WithEmptyScene(_clock);
        var folder = ResourceManager.BundleFolder;
        // The clips have null sound data; the tests need their names only. A name that is not
        // listed here, such as SND_Cook, counts as missing.
        new AssetPackageWriter("sfx").AddAudio("SND_Click", null).AddAudio("SND_Build", null).Save(Path.Combine(folder, "sfx"));
        new AssetPackageWriter("bgm").AddAudio("BGM_Farm", null).Save(Path.Combine(folder, "bgm"));
        new AssetPackageWriter("environment").AddAudio("Morning", null).Save(Path.Combine(folder, "environment"));
        _audio = AudioPlayerManager.Instance!;
        _audio.Init();
    }

    public void Dispose() => _game.Dispose();

    private static RecordingAudioBackend Recorder => AudioSystem.Current.Recorder!;

    /// <summary>
    /// Counts the recorded starts of a clip. Resumes are recorded under another kind and are not
    /// counted, which lets a test tell continuing from restarting.
    /// </summary>
    private static int Plays(string clip)
    {
        var count = 0;
        foreach (var call in Recorder.Calls)
        {
            if (call.Kind == "Play" && call.Clip == clip) count++;
        }
        return count;
    }

    /// <summary>
    /// The limit is inclusive: a repeat after 499 ms is refused and one after 500 ms plays.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(300, false)]
    [InlineData(499, false)]
    [InlineData(500, true)]
    [InlineData(600, true)]
    public void The_same_effect_is_not_restarted_within_half_a_second(long gap, bool secondPlays)
    {
        Assert.True(_audio.PlaySound(eSFXSound.SND_Click));
        _clock.AdvanceMilliseconds(gap);
        Assert.Equal(secondPlays, _audio.PlaySound(eSFXSound.SND_Click));
        Assert.Equal(secondPlays ? 2 : 1, Plays("SND_Click"));
    }

    [Fact]
    public void Different_effects_play_together_and_a_refused_repeat_does_not_restart_the_wait()
    {
        Assert.True(_audio.PlaySound(eSFXSound.SND_Click));
        Assert.True(_audio.PlaySound("SND_Build", eSoundType.SFX, 1f));
        _clock.AdvanceMilliseconds(400);
        Assert.False(_audio.PlaySound(eSFXSound.SND_Click));
        // This is 500 ms after the first play but 100 ms after the refused one. It plays, so the
        // wait runs from the last effect that really started.
        _clock.AdvanceMilliseconds(100);
        Assert.True(_audio.PlaySound(eSFXSound.SND_Click));
        Assert.Equal(2, Plays("SND_Click"));
        Assert.Equal(1, Plays("SND_Build"));
    }

    [Fact]
    public void The_players_start_only_when_told_are_not_positional_and_the_manager_keeps_one_listener()
    {
        // A second Init on top of the constructor's must still leave three live players and one
        // listener.
        _audio.Init();

        // Destroyed players are filtered out so that only live ones are compared, in the order
        // music, environment, effects.
        var players = _audio.GameObject.Components.OfType<AudioSource>().Where(p => !p.IsDestroyed).ToList();
        Assert.Equal([_audio.GetAudioSource(eSoundType.BGM)!, _audio.GetAudioSource(eSoundType.Environment)!, _audio.GetAudioSource(eSoundType.SFX)!], players);
        // Music and environment loop; effects play once.
        Assert.Equal([true, true, false], players.Select(p => p.Loop));
        Assert.All(players, p => Assert.Equal((128, 1f, 0f, 0f, 1f, 1f, false), (p.Priority, p.Pitch, p.DopplerLevel, p.Spread, p.MinDistance, p.MaxDistance, p.IsPlaying)));
        var listener = Assert.Single(_audio.GameObject.Components.OfType<AudioListener>());
        Assert.Same(listener, AudioSystem.Current.Listener);
        Assert.Empty(Recorder.Calls);
    }

    [Theory]
    [InlineData(eSoundType.BGM)]
    [InlineData(eSoundType.Environment)]
    [InlineData(eSoundType.SFX)]
    public void Each_volume_setter_sets_its_own_player(eSoundType kind)
    {
        // Picks the setter for the kind under test; the loop below then checks that the other two
        // players stay at volume 1.
        Action<float> set = kind switch
        {
            eSoundType.BGM => _audio.SetVolumeBgm,
            eSoundType.Environment => _audio.SetVolumeEnvironment,
            _ => _audio.SetVolumeFx,
        };

        set(0.25f);

        foreach (var type in new[] { eSoundType.BGM, eSoundType.Environment, eSoundType.SFX })
            Assert.Equal(type == kind ? 0.25f : 1f, _audio.GetAudioSource(type)!.Volume);
    }

    [Fact]
    public void An_effect_played_by_name_keeps_the_half_second_rule_until_the_history_is_cleared()
    {
        Assert.True(_audio.PlaySoundFx("SND_Build", 0.5f, eSoundType.SFX));
        _clock.AdvanceMilliseconds(100);
        Assert.False(_audio.PlaySoundFx("SND_Build", 0.5f, eSoundType.SFX));

        // Only 100 ms have passed since the first play, so the next one succeeds because the
        // history is gone, not because the wait ended.
        _audio.ClearAudioClipHistory();

        Assert.True(_audio.PlaySoundFx("SND_Build", 0.5f, eSoundType.SFX));
        Assert.Equal([0.5f, 0.5f], Recorder.Calls.Where(c => c.Kind == "Play").Select(c => c.Volume));
        Assert.False(_audio.PlaySoundFx("Nothing", 1f, eSoundType.SFX));
    }

    [Fact]
    public void Missing_names_clips_and_None_answer_false()
    {
        Assert.False(_audio.PlaySound(eSFXSound.None));
        // The enum has this member, but the package written in the constructor has no such clip.
        Assert.False(_audio.PlaySound(eSFXSound.SND_Cook));
        Assert.False(_audio.PlaySound("", eSoundType.SFX, 1f));
        Assert.False(_audio.PlaySound("Nothing", eSoundType.BGM, 1f));
        Assert.False(_audio.PlayTitleSound(null, eSoundType.BGM, 1f, false));
        // Volume zero is accepted and answers true, yet nothing reaches the backend, as the empty
        // call list below shows.
        Assert.True(_audio.PlaySound("SND_Click", eSoundType.SFX, 0f));
        Assert.True(_audio.Play(AudioClip.Silent("x"), eSoundType.BGM, true, 0f));
        Assert.Empty(Recorder.Calls);
    }

    [Fact]
    public void With_the_effect_switch_off_effects_and_environment_are_silent_and_music_plays()
    {
        // The switch silences effects and environment, but their requests still answer true.
        // Callers cannot take true to mean that a sound was heard.
        _audio.SetSwitchSFX(false);
        Assert.True(_audio.PlaySound(eSFXSound.SND_Click));
        Assert.True(_audio.PlaySound("Morning", eSoundType.Environment, 1f));
        Assert.True(_audio.PlaySound("BGM_Farm", eSoundType.BGM, 1f));
        Assert.Equal(0, Plays("SND_Click"));
        Assert.Equal(0, Plays("Morning"));
        Assert.True(_audio.GetAudioSource(eSoundType.BGM)!.IsPlaying);
        // The choice is stored under a key that includes the device id. The default passed is 1,
        // so reading 0 proves that it was written.
        Assert.Equal(0, Settings.GetInt("Game_SoundFX" + Application.DeviceId, 1));
    }

    [Fact]
    public void The_music_switch_keeps_the_map_music_name_and_starts_it_again()
    {
        _audio.SetSwitchBgm(false);
        // With music off the request is accepted and its name kept, but no play is recorded.
        Assert.True(_audio.PlaySound("BGM_Farm", eSoundType.BGM, 1f));
        Assert.Equal("BGM_Farm", _audio.BackupBgm);
        Assert.Equal(0, Plays("BGM_Farm"));

        // Turning music on starts the kept name without a new request.
        _audio.SetSwitchBgm(true);
        var music = _audio.GetAudioSource(eSoundType.BGM)!;
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);

        // Switching off stops the player but keeps the name, so the music can return;
        // StopBgm(true) below is what clears it.
        _audio.SetSwitchBgm(false);
        Assert.False(music.IsPlaying);
        Assert.Equal("BGM_Farm", _audio.BackupBgm);

        _audio.StopBgm(true);
        Assert.Equal("", _audio.BackupBgm);
    }

    [Fact]
    public void Without_map_music_the_title_music_comes_back()
    {
        // The title clip is passed in directly and comes from no package. No map music was
        // requested, so switching music off and on falls back to it and makes a second play.
        var title = AudioClip.Silent("Title");
        Assert.True(_audio.PlayTitleSound(title, eSoundType.BGM, 1f, false));
        _audio.SetSwitchBgm(false);
        _audio.SetSwitchBgm(true);
        Assert.Equal(2, Plays("Title"));
    }

    [Fact]
    public void Pausing_and_resuming_continues_the_music_and_environment_sound()
    {
        _audio.PlaySound("BGM_Farm", eSoundType.BGM, 1f);
        _audio.PlaySound("Morning", eSoundType.Environment, 1f);
        _audio.PausePlayer();
        Assert.False(_audio.GetAudioSource(eSoundType.BGM)!.IsPlaying);
        Assert.False(_audio.GetAudioSource(eSoundType.Environment)!.IsPlaying);

        _audio.ResumePlayer();
        Assert.True(_audio.GetAudioSource(eSoundType.BGM)!.IsPlaying);
        Assert.True(_audio.GetAudioSource(eSoundType.Environment)!.IsPlaying);
        // Still one start after the pause, so the music went on from where it was and did not
        // begin again.
        Assert.Equal(1, Plays("BGM_Farm"));
        Assert.Contains(Recorder.Calls, c => c.Kind == "Resume" && c.Clip == "Morning");
    }
}
