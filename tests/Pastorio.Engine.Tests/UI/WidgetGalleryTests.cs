/*
 * Builds the widget gallery in two settings: a UITestScene, where taps and typed text must come
 * out in the status label, and a raylib window, whose saved screenshot is sampled at three spots.
 * The first test runs without a display, while the second skips itself where HasDisplay is false.
 * The second also replaces the static UIArt.SpriteResolver while it runs, so its outer finally has
 * to put the old one back for whatever runs next.
 */
using Pastorio.Engine.Raylib;
using Pastorio.Engine.UI;
using Xunit.Abstractions;
using RL = Raylib_cs.Raylib;

namespace Pastorio.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class WidgetGalleryTests(ITestOutputHelper output)
{
    /// <summary>
    /// Outside Linux the first operand already gives true and no variable is read; on Linux either
    /// variable is enough if it is not empty.
    /// </summary>
    private static bool HasDisplay =>
        !OperatingSystem.IsLinux() ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    [Fact]
    public void The_gallery_can_be_opened_clicked_and_read_headless()
    {
        using var ui = new UITestScene();
        var g = WidgetGallery.Build(ui.Root);
        ui.Step();
        Assert.Contains("Widget gallery", ui.Display.Texts());
        Assert.Contains("Type a nickname", ui.Display.Texts());
        ui.Tap(g.Animals[2]);
        ui.Tap(g.Nickname);
        ui.Type("Daisy");
        ui.Tap(g.Ok);
        Assert.Equal("OK: Daisy, 2", g.Status.Text);
        // The dimmed background takes taps outside the window: the field below never sees them.
        Assert.True(ui.TapAt(new Vector2(-600, 300)));
        Assert.Same(g.Dim, ui.Root.HitTest(new Vector2(-600, 300)));
        // The list: scroll 200 rows down, then tap the first row in view.
        g.List.GameObject.GetComponentInParent<ScrollView>()!.MoveBy(new Vector2(0, 200 * 50));
        // The list is centred at y = 10 and is 400 high, so its top edge is at 210. The tap at 185
        // lands 25 below that, in the middle of a row of 50.
        ui.Step();
        ui.TapAt(new Vector2(240, 10 + 175));
        Assert.Equal("Row 201 picked.", g.Status.Text);
        // By node name, as a screen test without the holder would.
        ui.Tap(ui.Root.FindChild<Button>("Cancel")!);
        Assert.False(g.Popup.GameObject.ActiveSelf);
    }

    [SkippableFact]
    public void The_gallery_draws_through_raylib_and_its_screenshot_is_saved()
    {
        Skip.IfNot(HasDisplay, "No display is available: set DISPLAY or run the tests under xvfb-run -a.");
        var shot = Path.Combine(AppContext.BaseDirectory, "screenshots", "widget-gallery.png");
        // An image left by an earlier run could otherwise satisfy the checks below when this run
        // saved nothing.
        if (File.Exists(shot)) File.Delete(shot);
        using var host = EngineHost.CreateHeadless();
        var keep = UIArt.SpriteResolver;
        UIArt.SpriteResolver = WidgetGallery.PlainArt;
        try
        {
            var root = UIRoot.Create();
            var g = WidgetGallery.Build(root);
            g.Nickname.Text = "Daisy";
            g.Nickname.Focus();
            // 170 units is no whole number of rows: the clip ends at 570, inside the row from 550
            // to 600. Without clipping, that row would cover the spot sampled 5 units below the
            // list.
            g.List.GameObject.GetComponentInParent<ScrollView>()!.MoveBy(new Vector2(0, 3 * 50 + 20));
            var exit = RaylibWindow.Run(host, new RaylibWindowOptions { Width = 1280, Height = 720, Title = "Widget gallery", Frames = 20, ScreenshotPath = shot });
            output.WriteLine("Screenshot: " + shot);
            Assert.Equal(0, exit);
            var image = RL.LoadImage(shot);
            try
            {
                Assert.Equal((1280, 720), (image.Width, image.Height));
                // Pixels from the top-left of the image; canvas (x, y) is at (640 + x, 360 - y).
                var window = RL.GetImageColor(image, 640 - 440, 360 - 200);
                Assert.True(Near(window, WidgetGallery.Cream), $"window #{window.R:X2}{window.G:X2}{window.B:X2}");
                // Just below the list's clip area the window shows, not a row.
                var belowList = RL.GetImageColor(image, 640 + 240, 360 - (10 - 200 - 5));
                Assert.True(Near(belowList, WidgetGallery.Cream), $"below the list #{belowList.R:X2}{belowList.G:X2}{belowList.B:X2}");
                // The dimmed field is darker than the window.
                var dim = RL.GetImageColor(image, 20, 20);
                Assert.True(dim.R + dim.G + dim.B < 300, $"dimmed field #{dim.R:X2}{dim.G:X2}{dim.B:X2}");
            }
            finally
            {
                // The pixels are in native memory the garbage collector does not free, so they are
                // released even when an assertion throws.
                RL.UnloadImage(image);
            }
        }
        finally
        {
            UIArt.SpriteResolver = keep;
        }
    }

    /// <summary>
    /// Allows 6 steps of difference per colour channel and ignores alpha.
    /// </summary>
    private static bool Near(Raylib_cs.Color seen, Color want) =>
        Math.Abs(seen.R - want.R8) <= 6 && Math.Abs(seen.G - want.G8) <= 6 && Math.Abs(seen.B - want.B8) <= 6;
}
