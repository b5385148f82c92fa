/*
 * Checks the widget gallery twice: headless, by reading the texts in the display list and sending
 * taps, and in a real window, by examining the saved screenshot. Each test starts its own game and
 * builds the gallery on that game's host.
 */
using Pastorio.EndToEnd.Tests.Road;
using Pastorio.EndToEnd.Tests.Support;
using Pastorio.Engine.Raylib;
using Pastorio.Engine.UI;
using Xunit.Abstractions;
using EngineInput = Pastorio.Engine.Inputs.Input;

namespace Pastorio.EndToEnd.Tests.Gallery;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters because the gallery changes
/// process-wide singletons such as CharInfo and UIManager.
/// </summary>
[Collection(RoadCollection.Name)]
public sealed class GameWidgetGalleryTests(ITestOutputHelper output)
{
    private static Vector2 ScreenOf(UIRoot root, Widget widget)
    {
        // Layout is brought up to date first; otherwise the centre could come from an older
        // position and the tap would miss.
        root.Refresh();
        return root.CanvasToScreen(widget.CanvasRect.Center);
    }

    [Fact]
    public void The_gallery_shows_every_widget_and_both_popups_and_answers_taps_headless()
    {
        using var game = new ScreensGame();
        // Declared after the game, so it is disposed first, while the game still exists.
        using var g = GameWidgetGallery.Build(game.Host);
        game.Host.Step(1f / 60f);
        List<string> texts = Graphics.DisplayList!.Texts();
        string[] expected =
        [
            "Game widgets", "9", "10", "99+", "N", "3", "25%", "4", "10", "1d", "2h", "3m", "23h", "59m", "59s",
            "Animals", "Buildings", "Goods", "+5", "1,000~2,000", "12,345", "15", "+250", "View the odds",
            "Buy the pond", "5", "3,000", "Chicken", "1", "30",
        ];
        foreach (string text in expected) Assert.Contains(text, texts);

        // The premium price is more than the player holds; gold is locked below level 10 (the player is 19: open).
        Assert.False(g.Choice._contents!._button1!._button!.IsEnabled);
        Assert.Equal("3,000", g.Choice._contents._button2!._label!.Text);
        Assert.True(g.Choice._contents._button2._button!.IsEnabled);

        // A tap on the picker's up button, another on the last tab.
        EngineInput.Inject.Tap(ScreenOf(g.Root, g.Picker._contents!._amountUp!._button!.Widget()));
        // An injected tap takes effect when a frame is processed, so a step has to separate it
        // from the assertions.
        game.Host.Step(1f / 60f);
        Assert.Equal(("2", "60"), (g.Picker._contents._inputAmount!.Text, g.Picker._contents._button1!._label!.Text));
        EngineInput.Inject.Tap(ScreenOf(g.Root, g.Tabs._nonSelect[2]._button!.Widget()));
        game.Host.Step(1f / 60f);
        // Exactly one entry also shows that building the tab bar reported no choice by itself.
        Assert.Equal([2], g.TabsChosen);
        Assert.True(g.Tabs._select[2]._go!.ActiveSelf);
    }

    [SkippableFact]
    public void The_gallery_draws_in_a_window_and_its_screenshot_is_saved()
    {
        Skip.IfNot(Display.IsAvailable, Display.SkipReason);
        string shot = Path.Combine(AppContext.BaseDirectory, "screenshots", "game-widget-gallery.png");
        // Without this, a picture left by an earlier run could satisfy the checks when the current
        // run saves none.
        if (File.Exists(shot)) File.Delete(shot);
        using var game = new ScreensGame();
        using var g = GameWidgetGallery.Build(game.Host);
        int exit = RaylibWindow.Run(game.Host, new RaylibWindowOptions { Width = 1280, Height = 720, Title = "Game widget gallery", Frames = 20, ScreenshotPath = shot });
        output.WriteLine("Screenshot: " + shot);
        Assert.Equal(0, exit);
        PngImage image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // Canvas (x, y) is at pixel (640 + x, 360 - y): the board on the left, the two popups on the right.
        var (r, gr, b) = image.Pixel(640 - 560, 360 - 330);
        // The sample is pixel (80, 30), well inside the board's area, so finding the window's
        // clear colour there means the board was not drawn.
        Assert.False((r, gr, b) == (RaylibWindow.ClearColor.R, RaylibWindow.ClearColor.G, RaylibWindow.ClearColor.B), "no board at the top left");
        var (cr, cg, cb) = image.Pixel(640 + 330, 360 - 300);
        Assert.False((cr, cg, cb) == (RaylibWindow.ClearColor.R, RaylibWindow.ClearColor.G, RaylibWindow.ClearColor.B), "no goods choice at the top right");
        Assert.True(image.DistinctColours() > 50, "the gallery drew too few colours");
    }
}
