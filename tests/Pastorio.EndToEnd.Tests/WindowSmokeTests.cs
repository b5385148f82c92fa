/*
 * Runs the desktop program with real command lines and judges it by its exit code, its output and
 * the screenshot it writes. The window test checks the picture by sampling pixels, so it depends
 * on the splash still being shown after ten frames. It needs a display and is skipped without one,
 * while the command-line cases run either way.
 */
using Pastorio.EndToEnd.Tests.Support;

namespace Pastorio.EndToEnd.Tests;

public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance. Nothing here creates the folder, and Dispose looks first
    /// because a skipped test or a refused command line leaves none.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pastorio-smoke-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [SkippableFact]
    public void The_program_opens_its_window_and_writes_a_screenshot_of_its_size()
    {
        Skip.IfNot(Display.IsAvailable, Display.SkipReason);
        var shot = Path.Combine(_folder, "window.png");

        var (exit, output) = DesktopProgram.Run(TimeSpan.FromMinutes(2),
            "--frames", "10", "--screenshot", shot, "--data", Path.Combine(_folder, "data"));

        // Checked before the image is read, so a failed start reports the program's output instead
        // of a missing file.
        Assert.True(exit == 0, $"exit code {exit}: {output}");
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.DistinctColours() >= 1);

        // The splash as the player first sees it: the purple background, lighter at the top, behind the
        // white game name in the middle of the window; a blank or garbled frame has neither.
        foreach (var y in new[] { 10, 360, 710 })
            foreach (var x in new[] { 10, 640, 1270 })
            {
                // (640, 360) lies inside the area searched for the name below, so it has to fall
                // between the letters: white has no channel 40 above green.
                var (r, g, b) = image.Pixel(x, y);
                Assert.True(r > g + 40 && b > g + 40, $"({x}, {y}) is ({r}, {g}, {b}), not the splash's purple");
            }
        Assert.True(Brightness(image.Pixel(640, 10)) > Brightness(image.Pixel(640, 710)) + 60, "the background is not lighter at the top");
        Assert.True(WhitePixels(image, 500, 320, 780, 400) > 1000, "no game name in the middle of the splash");
        Assert.Equal(0, WhitePixels(image, 0, 0, 1280, 300));
    }

    private static int Brightness((byte R, byte G, byte B) c) => c.R + c.G + c.B;

    /// <summary>
    /// The right and bottom edges are exclusive. A pixel counts when its weakest channel is above
    /// 230, which keeps the light purple out.
    /// </summary>
    private static int WhitePixels(PngImage image, int left, int top, int right, int bottom)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
                if (Math.Min(Math.Min(image.Pixel(x, y).R, image.Pixel(x, y).G), image.Pixel(x, y).B) > 230) count++;
        return count;
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "zero")]
    [InlineData("--screenshot", "x.png")]
    [InlineData("--bogus")]
    public void Bad_command_lines_are_refused_with_usage(params string[] args)
    {
        var (exit, output) = DesktopProgram.Run(TimeSpan.FromMinutes(1), args);
        Assert.Equal(64, exit);
        Assert.Contains("usage: Pastorio", output);
    }
}
