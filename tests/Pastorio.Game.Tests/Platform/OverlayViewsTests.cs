using Pastorio.Engine.UI;
using Pastorio.Modules;

namespace Pastorio.Game.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class OverlayViewsTests
{
    /// <summary>
    /// Finds the button by its object name in the current scene; a missing object or button throws
    /// and fails the test.
    /// </summary>
    private static void Click(string name) => GameObject.FindInScene(name)!.GetComponent<Button>()!.Click();

    [Theory]
    [InlineData("Agree", true)]
    [InlineData("Close", false)]
    public void The_terms_overlay_answers_its_button_and_goes_away(string button, bool agreed)
    {
        using var game = new ScreensGame();
        var views = new OverlayViews();
        bool? answer = null;
        views.ShowTerms(a => answer = a);
        game.Host.Run(2);

        Click(button);
        // Frames run again before the check for the window, so its removal has time to take
        // effect.
        game.Host.Run(2);
        Assert.Equal(agreed, answer);
        Assert.Null(GameObject.FindInScene(OverlayViews.Prefix + "Terms"));
    }

    [Fact]
    public void An_overlay_window_draws_over_screens_made_after_it_with_its_controls_over_its_background()
    {
        using var game = new ScreensGame();
        var views = new OverlayViews();
        views.ShowSignIn("farmer", _ => { });
        game.Host.Run(1);
        // A scene's screen root enabled after the overlay came up, as scene changes do.
        var screens = UIRoot.Create("UI Root");
        // The root is made, switched off and switched on again after the overlay is up, so it is
        // the latest to be enabled. The overlay must still be drawn above it.
        UIBuild.Sprite(screens, "Title", "ui_title", "title_background", new(1280, 720));
        screens.GameObject.SetActive(false);
        game.Host.Run(1);
        screens.GameObject.SetActive(true);
        game.Host.Run(1);
        GameObject.FindInScene("Account")!.GetComponent<InputField>()!.Focus();
        game.Host.Run(1);

        var display = Graphics.DisplayList!;
        // A place in the display list is a place in the drawing order: a lower index is drawn
        // earlier and so lies underneath.
        int At(string name) => display.IndexOf(name);
        Assert.True(At("title_background") < At("bg_popup"), "the overlay sank under the screens");
        foreach (var above in new[] { "Sign in", "Cancel", "farmer", "input_bg", "btn_yellow_1" })
            Assert.True(At("bg_popup") < At(above), $"{above} is drawn under the window's background");
        // Several items share the button art's name, so the last of them is compared with the
        // caption.
        Assert.True(display.Items.ToList().FindLastIndex(i => i.Name == "btn_yellow_1") < At("Cancel"), "a caption is drawn under its button");
        // The caret is the only line drawing in the list. It shows because the account field was
        // focused, and it must be level with the typed text and above the field's background.
        var caret = Assert.Single(display.Items, i => i.Kind == DrawKind.Lines);
        var text = display.Find("farmer")!.Value.Bounds;
        Assert.Equal(text.Center.Y, caret.Bounds.Center.Y, 1);
        Assert.True(At("input_bg") < display.Items.ToList().IndexOf(caret));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-14)]
    [InlineData(-17)]
    public void The_notice_pages_show_the_notice_and_nothing_of_the_show_type_asked_for(int showType)
    {
        using var game = new ScreensGame();
        new OverlayViews().ShowNotice(showType, () => { });
        game.Host.Run(1);

        var texts = string.Join(" ", Graphics.DisplayList!.Texts());
        // The whole text of the window is compared, so a show type written anywhere in it would
        // fail. Line breaks become spaces because the notice text may wrap.
        Assert.Equal("Notices " + OverlayViews.NoticeText + " Close", texts.Replace("\n", " ", StringComparison.Ordinal));
    }

    [Fact]
    public void Sign_in_hands_over_the_typed_account_and_secret_and_cancel_hands_over_none()
    {
        using var game = new ScreensGame();
        var views = new OverlayViews();
        var answers = new List<SignInEntry?>();
        views.ShowSignIn("farmer", answers.Add);
        game.Host.Run(1);
        GameObject.FindInScene("Secret")!.GetComponent<InputField>()!.Text = "hay bales";
        Click("Sign in");
        // The same answers list serves both windows, so the final comparison also checks that each
        // window answered exactly once and in order.
        views.ShowSignIn(string.Empty, answers.Add);
        game.Host.Run(1);
        Click("Cancel");
        Assert.Equal([new SignInEntry("farmer", "hay bales"), null], answers);
    }

    /// <summary>
    /// The advert lasts 2 s. Closing after 60 frames (1 s) comes too early for the reward; closing
    /// after 150 frames (2.5 s) comes after it was earned.
    /// </summary>
    [Theory]
    [InlineData(1.0f, new[] { "closed" })]
    [InlineData(2.5f, new[] { "earned", "closed" })]
    public void The_advert_overlay_earns_its_reward_once_when_the_countdown_has_run_out_and_closes_on_its_button(float closeAfter, string[] expected)
    {
        using var game = new ScreensGame();
        var views = new OverlayViews();
        var events = new List<string>();
        views.ShowAdvert(2, () => events.Add("earned"), () => events.Add("closed"));

        game.Host.Run((int)(closeAfter * 60));
        Click("Close");
        // One more second runs after closing. In the early case that reaches the 2 s mark, so a
        // countdown still running behind the closed window would add a late reward.
        game.Host.Run(60);

        Assert.Equal(expected, events);
        Assert.Null(GameObject.FindInScene(OverlayViews.Prefix + "Advert"));
    }

    /// <summary>
    /// The advert lasts 3 s, or 180 frames. After 90 frames 1.5 s are left and 2 is shown; after
    /// 168 frames 0.2 s are left and 1 is shown. 122 is used rather than 120 so that a small
    /// rounding error cannot leave just over 1 s and show 2.
    /// </summary>
    [Theory]
    [InlineData(90, 2)]  // 1.5 s left
    [InlineData(122, 1)] // 1.0 s left, give or take the frames
    [InlineData(168, 1)] // 0.2 s left
    public void The_advert_countdown_shows_the_seconds_left_rounded_up(int frames, int shown)
    {
        using var game = new ScreensGame();
        new OverlayViews().ShowAdvert(3, () => { }, () => { });
        game.Host.Run(frames);

        var texts = string.Join(" ", Graphics.DisplayList!.Texts());
        Assert.Contains("The advert ends in " + shown + " s.", texts, StringComparison.Ordinal);
    }

    [Fact]
    public void A_toast_goes_by_itself()
    {
        using var game = new ScreensGame();
        new OverlayViews().ShowToast("Crops", "Ready");
        game.Host.Run(1);
        Assert.NotNull(GameObject.FindInScene(OverlayViews.Prefix + "Toast"));
        // Nothing is pressed here: 5 s of frames alone must be enough for the toast to remove
        // itself.
        game.Host.Run(5 * 60);
        Assert.Null(GameObject.FindInScene(OverlayViews.Prefix + "Toast"));
    }
}
