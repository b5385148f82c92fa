/*
 * Checks the reward scene by its display-list texts and object states when headless, and by exit
 * code, size and colour count of a screenshot when a display is available.
 */
using Pastorio.EndToEnd.Tests.Road;
using Pastorio.EndToEnd.Tests.Support;
using Pastorio.Engine.Raylib;
using Xunit.Abstractions;

namespace Pastorio.EndToEnd.Tests.Gallery;

[Collection(RoadCollection.Name)]
public sealed class RewardGalleryTests(ITestOutputHelper output)
{
    [Fact]
    public void The_reward_screens_cards_and_status_line_show_their_values_headless()
    {
        using var game = new ScreensGame();
        RewardGallery g = RewardGallery.Build(game.Host);
        game.Host.Step(1f / 60f);
        List<string> texts = Graphics.DisplayList!.Texts();
        // The expected texts combine popup amounts, card amounts and the status bar's values,
        // among them 1:15 for 75 seconds.
        foreach (string text in new[] { "You received a reward.", "+500", "+3", "+2", "+1,000~2,000", "+5", "+300", "+4", "12", "1,234,567", "9/10", "1:15" })
            Assert.Contains(text, texts);
        Assert.Equal(3, g.CardsTurned); // the card without a reward hides itself and never turns
        Assert.False(g.Cards[3].GameObject.ActiveSelf);
        Assert.True(g.Cards[0]._fore!.ActiveSelf);
        // The label must already be left of the edge, which shows that the marquee has moved
        // during the frames run by Build.
        Assert.True(g.Marquee._label!.Transform.LocalPosition.X < UIMarquee.Edge);
    }

    [SkippableFact]
    public void The_reward_gallery_draws_in_a_window_and_its_screenshot_is_saved()
    {
        Skip.IfNot(Display.IsAvailable, Display.SkipReason);
        string shot = Path.Combine(AppContext.BaseDirectory, "screenshots", "reward-gallery.png");
        // Removes an earlier picture, so reading the file below proves that this run wrote one.
        if (File.Exists(shot)) File.Delete(shot);
        using var game = new ScreensGame();
        RewardGallery.Build(game.Host);
        int exit = RaylibWindow.Run(game.Host, new RaylibWindowOptions { Width = 1280, Height = 720, Title = "Reward gallery", Frames = 20, ScreenshotPath = shot });
        output.WriteLine("Screenshot: " + shot);
        Assert.Equal(0, exit);
        PngImage image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 50, "the gallery drew too few colours");
    }
}
