/*
 * Drives the scene loader through a hosted boot, frame by frame. Tests build a BootSceneHost, call
 * BootScenes.Start to enter the splash, and then advance time with Step, Run or StepUntil. The
 * recorded scene names move when a load is requested, while the scene objects change only in later
 * frames, so the checks look at both. Field activation can be held back through EnableShowScene;
 * the splash tests instead wait for its timed handover to Ci.
 */
namespace Pastorio.Game.Tests.Boot;

[Collection(EngineCollection.Name)]
public sealed class SceneLoaderTests
{
    [Fact]
    public void Loading_a_scene_moves_current_to_before_and_activates_after_a_frame()
    {
        using var boot = new BootSceneHost();
        BootScenes.Start();
        var loader = boot.Loader;
        Assert.Equal(eSceneName.GoogleSplash, loader.GetCurrentScene());
        Assert.False(loader.IsLoadingComplete());

        loader.LoadScene(eSceneName.Title);
        // LoadScene itself shifts this pair. The active scene is still the splash because no frame
        // has run since the request.
        Assert.Equal((eSceneName.GoogleSplash, eSceneName.Title), (loader.GetBeforeScene(), loader.GetCurrentScene()));
        Assert.Equal("GoogleSplash", SceneManager.ActiveSceneName);

        boot.StepUntil(() => GameObject.FindInScene("Title") is not null);
        Assert.True(loader.IsLoadingComplete());
        Assert.Null(GameObject.FindInScene("GoogleSplash"));

        // A repeated request is not ignored: the second call pushes Loading into the before slot,
        // so the pair reads Loading and Loading, not Title and Loading.
        loader.LoadScene(eSceneName.Loading);
        loader.LoadScene(eSceneName.Loading);
        Assert.Equal((eSceneName.Loading, eSceneName.Loading), (loader.GetBeforeScene(), loader.GetCurrentScene()));
    }

    [Fact]
    public void The_field_is_held_back_at_its_last_tenth_until_the_screens_allow_it()
    {
        using var boot = new BootSceneHost();
        BootScenes.Start();
        var allow = false;
        boot.Loader.EnableShowScene = _ => allow;
        boot.Loader.LoadScene(eSceneName.Field);

        boot.Run(0.5f);
        var operation = boot.Loader.Operation;
        Assert.NotNull(operation);
        Assert.True(operation.Progress >= SceneLoader.ActivationProgress);
        Assert.False(operation.IsDone);
        Assert.Null(GameObject.FindInScene("Field"));

        allow = true;
        boot.StepUntil(() => operation.IsDone);
        Assert.NotNull(GameObject.FindInScene("Field"));
        // The loader may report completion slightly later than its operation does, so up to two
        // more frames are granted.
        boot.StepUntil(boot.Loader.IsLoadingComplete, maxFrames: 2);
    }

    [Fact]
    public void With_no_loading_screen_open_the_field_activates_as_soon_as_it_has_loaded()
    {
        using var boot = new BootSceneHost();
        BootScenes.Start();
        boot.Loader.LoadScene(eSceneName.Field);
        boot.StepUntil(() => GameObject.FindInScene("Field") is not null, maxFrames: 10);
    }

    [Theory]
    [InlineData(eSceneName.Field, false)]
    [InlineData(eSceneName.Title, true)]
    [InlineData(eSceneName.Loading, true)]
    [InlineData(eSceneName.Ci, true)]
    public void Only_the_field_holds_its_activation(eSceneName scene, bool allowed) =>
        Assert.Equal(allowed, SceneLoader.IsAllowSceneActivation(scene));

    [Fact]
    public void The_splash_hands_over_to_the_first_start_scene_once_after_five_seconds()
    {
        using var boot = new BootSceneHost();
        boot.Platform.TermsAnswer = "1"; // stay in the first-start scene
        BootScenes.Start();
        boot.Step();
        var splash = GameObject.FindInScene("GoogleSplash")!.GetComponent<GoogleSplashScene>()!;
        splash.Schedule();

        // With the single step before it this stays short of five seconds; the next 0.4 s brings
        // the total to about 5.2 s.
        boot.Run(4.8f);
        Assert.Equal(eSceneName.GoogleSplash, boot.Loader.GetCurrentScene());
        boot.Run(0.4f);
        Assert.Equal(eSceneName.Ci, boot.Loader.GetCurrentScene());
        boot.StepUntil(() => GameObject.FindInScene("Ci") is not null, maxFrames: 5);

        boot.Run(6f);
        // A second handover would have moved Ci into the before slot, so GoogleSplash still
        // standing there shows that LoadScene ran once.
        Assert.Equal((eSceneName.GoogleSplash, eSceneName.Ci), (boot.Loader.GetBeforeScene(), boot.Loader.GetCurrentScene()));
    }

    [Fact]
    public void The_splash_shows_the_games_name_on_its_background_for_its_five_seconds()
    {
        using var boot = new BootSceneHost();
        boot.Platform.TermsAnswer = "1";
        BootScenes.Start();
        foreach (var seconds in new[] { 0.1f, 4.7f })
        {
            // Run adds to the time already spent, so the samples fall at about 0.1 s and 4.8 s,
            // both inside the splash.
            boot.Run(seconds);
            var drawn = Graphics.DisplayList!;
            var name = drawn.IndexOf(BootScenes.GameName);
            Assert.True(name > 0, $"the name is not drawn after {seconds} s");
            // Items before the name in the list are drawn beneath it, so a full-screen item must
            // be among them; an absent name would give index -1.
            Assert.Contains(drawn.Items.Take(name), i => i.Bounds.Height >= 720f && i.Bounds.Width >= 1280f);
        }

        boot.StepUntil(() => GameObject.FindInScene("Ci") is not null);
        boot.Step();
        Assert.Equal(-1, Graphics.DisplayList!.IndexOf(BootScenes.GameName));
    }
}
