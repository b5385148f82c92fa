using Pastorio.EndToEnd.Tests.Support;

namespace Pastorio.EndToEnd.Tests;

public sealed class WindowSmokeTests : IDisposable
{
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

        Assert.True(exit == 0, $"exit code {exit}: {output}");
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.DistinctColours() >= 1);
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
