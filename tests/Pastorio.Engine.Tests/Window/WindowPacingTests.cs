using Pastorio.Engine.Raylib;

namespace Pastorio.Engine.Tests.Window;

[Collection(EngineCollection.Name)]
public sealed class WindowPacingTests
{
    [SkippableFact]
    public void The_pacer_sleeps_between_frames_instead_of_spinning()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The thread's processor time is read from Linux.");
        var pacer = new FramePacer { TargetFrameRate = 50 };
        var cpuBefore = FramePacer.ThreadProcessorTime()!.Value;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        long waited = 0;
        for (var i = 0; i < 10; i++) waited += pacer.Wait();
        var wall = watch.Elapsed;
        var cpu = FramePacer.ThreadProcessorTime()!.Value - cpuBefore;

        // Ten frames at 50 a second take about 0.2 s, nearly all of it asleep: a spinning wait would
        // cost as much processor time as wall time.
        Assert.InRange(wall.TotalSeconds, 0.17, 2.0);
        Assert.True(waited > 0);
        Assert.True(cpu.TotalSeconds < wall.TotalSeconds * 0.25, $"{cpu.TotalMilliseconds:F1} ms of processor time in {wall.TotalMilliseconds:F1} ms of waiting");
    }

    [Fact]
    public void A_slow_frame_is_made_up_by_the_next_wait_and_no_cap_never_waits()
    {
        long now = 1_000_000_000;
        var pacer = new FramePacer(() => now, at => now = Math.Max(now, at)) { TargetFrameRate = 50 };
        var period = System.Diagnostics.Stopwatch.Frequency / 50;
        Assert.InRange(pacer.Wait(), period / 2, period);

        // A frame that took a period and a half: the next one starts at once, and the wait after it is the half left.
        now += period + period / 2;
        Assert.Equal(0, pacer.Wait());
        Assert.InRange(pacer.Wait(), period / 4, period * 3 / 4);

        // A loop more than a frame behind starts counting again from now.
        now += period * 5;
        Assert.Equal(0, pacer.Wait());
        Assert.InRange(pacer.Wait(), period / 2, period);

        pacer.TargetFrameRate = 0;
        Assert.Equal(0, pacer.Wait());
    }

    [SkippableFact]
    public void The_measuring_window_counts_frames_at_the_target_rate_with_their_draw_calls_and_processor_time()
    {
        Skip.IfNot(WindowedSceneTests.HasDisplay, "No display is available: set DISPLAY or run the tests under xvfb-run -a.");
        using var host = EngineHost.CreateHeadless();
        Application.VSyncCount = 0;
        Application.TargetFrameRate = 30;
        var square = new GameObject("Square").AddComponent<SpriteRenderer>();
        square.Sprite = new PlaceholderCatalog().GetSprite("Square");
        // A picture of a package, solid fills and text around it draw from the placeholder's page: one draw call,
        // in every frame, since a fill moves and what it uncovers and covers is drawn again.
        new GameObject("Picture and fills").AddComponent<PictureAndFills>().SortingOrder = 1;
        new GameObject("Main Camera").AddComponent<Camera>().OrthographicSize = 5f;
        var frames = 0;
        FrameMeasurement? measured = null;

        var exit = RaylibWindow.Run(host, new RaylibWindowOptions
        {
            Width = 320,
            Height = 200,
            MeasureSeconds = 1.0,
            MeasureFrom = () => ++frames > 5,
            Measured = m => measured = m,
        });

        Assert.Equal(0, exit);
        Assert.NotNull(measured);
        Assert.InRange(measured.Seconds, 1.0, 3.0);
        // Paced at 30 a second: never much above it, and a loaded machine still gets a good share.
        Assert.InRange(measured.FramesPerSecond, 10, 32);
        Assert.Equal((1.0, 0.0), (measured.DrawCalls, measured.TextureSwitches));
        Assert.InRange(measured.MainThreadFrameMs, 0.01, 1000.0 / measured.FramesPerSecond);
        Assert.True(measured.ProcessCpuPercent > 0);
        Assert.NotNull(measured.MainThreadCpuPercent);
        Assert.True(measured.MainThreadCpuPercent < 80, $"the main thread used {measured.MainThreadCpuPercent:F0} % of a core");
    }

    private sealed class PictureAndFills : Renderer
    {
        private int _frame;

        private static readonly Sprite Picture = new("Picture", Texture2D.FromEncoded("Picture", new Pastorio.Content.Art.RgbaImage(8, 12).ToPng(), 8, 12), pixelsPerUnit: 4f);

        public override Rect Bounds => new(-2f, -2f, 4f, 4f);

        protected override void Draw(IRenderBackend backend)
        {
            backend.FillQuad(Quad.FromRect(new Rect(-2f, -2f, 2f, 2f)), Color.White);
            backend.DrawSprite(Picture, Rect.Unit, Quad.FromRect(new Rect(0f, 0f, 2f, 3f)), Color.White);
            backend.FillEllipse(new Vector2(1f, -1f + (_frame++ % 8) * 0.05f), new Vector2(0.5f, 0.5f), Color.White);
            backend.DrawText("Ab", null, 1f, new Vector2(-2f, 2f), Color.White);
            backend.FillQuad(Quad.FromRect(new Rect(1f, 1f, 1f, 1f)), Color.White);
        }
    }
}
