/*
 * Steps a scene holding a label and the frame-rate component at a fixed 1/50 s and checks when the
 * text first changes.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Game.Tests.Core.Logging;

[Collection(EngineCollection.Name)]
public sealed class FPSDisplayTests
{
    [Fact]
    public void The_label_shows_the_frame_time_and_rate_once_a_second()
    {
        using var game = ScreensGame.WithEmptyScene();
        var go = new GameObject("FPS");
        var label = go.AddComponent<Label>();
        label.Text = "-";
        go.AddComponent<FPSDisplay>()._fpsText = label;

        // 30 steps make 0.6 s, and 25 more pass one second at 1.1 s.
        game.Host.Run(30, 1 / 50f);
        Assert.Equal("-", label.Text);
        game.Host.Run(25, 1 / 50f);
        Assert.Equal("20.0 ms (50 fps)", label.Text);
    }
}
