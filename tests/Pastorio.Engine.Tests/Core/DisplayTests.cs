/*
 * Checks that frame pacing set through the static Application reaches the host's current display
 * backend at once. A headless host starts with a recording backend; the test then swaps in a
 * Journal that lists its calls in order.
 */
namespace Pastorio.Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class DisplayTests
{
    private sealed class Journal : IDisplayBackend
    {
        public List<(int Fps, int VSync)> Applied { get; } = [];

        public void ApplyFrameRate(int targetFrameRate, int vSyncCount) => Applied.Add((targetFrameRate, vSyncCount));
    }

    [Fact]
    public void The_frame_pacing_goes_to_the_display_at_once_and_a_display_installed_later_gets_what_was_asked_so_far()
    {
        using var host = EngineHost.CreateHeadless();
        var recorder = Assert.IsType<RecordingDisplayBackend>(host.Display);
        Application.TargetFrameRate = 60;
        Application.VSyncCount = 0;
        Assert.Equal((60, 0), (recorder.TargetFrameRate, recorder.VSyncCount));

        var window = new Journal();
        host.Display = window;
        Application.TargetFrameRate = 30;
        // Installing the journal replays (60, 0); setting 30 then resends both values, while the
        // replaced recorder stays at 60.
        Assert.Equal([(60, 0), (30, 0)], window.Applied);
        Assert.Equal(60, recorder.TargetFrameRate);
    }
}
