namespace Pastorio.Game.Tests.Core.Logging;

[Collection(EngineCollection.Name)]
public sealed class DebugOverlayTests : IDisposable
{
#if DEBUG
    private static readonly bool DebugBuild = true;
#else
    private static readonly bool DebugBuild = false;
#endif

    private readonly ScreensGame _game = new();
    private readonly GameObject _owner = new("unit");
    private readonly BoxCollider2D _box;

    public DebugOverlayTests()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        _owner.Transform.Position = new Vector3(2f, 1f, 0f);
        _box = _owner.AddComponent<BoxCollider2D>();
        _box.Size = new Vector2(2f, 1f);
        _box.Offset = new Vector2(0.5f, 0f);
    }

    public void Dispose() => _game.Dispose();

    private static List<DrawItem> Lines() => [.. Graphics.DisplayList!.Items.Where(i => i.Kind == DrawKind.Lines)];

    private void Frame() => _game.Host.Step(1f / 60f);

    [Fact]
    public void The_debugger_s_box_and_rectangle_outlines_show_in_the_overlay_for_the_frame_they_were_drawn_in()
    {
        var overlay = new GameObject("overlay").AddComponent<DebugOverlay>();
        var debugger = new EditorDebugger(overlay);

        debugger.DrawBox2DLine(_box, _owner.Transform, Color.Red, new Vector3(0f, 3f, 0f));
        debugger.DrawRectLine(new Rect(-1f, -1f, 1f, 2f), _owner.Transform, Color.Green, Vector3.Zero);
        debugger.DrawCircleLine(2f, Vector3.Zero, Color.Blue);
        Frame();

        var lines = Lines();
        Assert.Equal([Color.Red, Color.Green], lines.Select(l => l.Color));
        Assert.Equal(Rect.FromMinMax(new Vector2(1.5f, 3.5f), new Vector2(3.5f, 4.5f)), lines[0].Bounds);
        Assert.Equal(Rect.FromMinMax(new Vector2(1f, 0f), new Vector2(2f, 2f)), lines[1].Bounds);

        Frame();
        Assert.Empty(Lines());
        Assert.Equal(0, overlay.StripCount);
    }

    [Fact]
    public void The_phone_debugger_draws_nothing_and_only_a_debug_build_has_the_shared_overlay()
    {
        new PhoneDebugger().DrawBox2DLine(_box, _owner.Transform, Color.Red, Vector3.Zero);
        Frame();
        Assert.Empty(Lines());

        new EditorDebugger().DrawBox2DLine(_box, _owner.Transform, Color.Red);
        Frame();
        Assert.Equal(DebugBuild, DebugOverlay.Shared is not null);
        if (DebugBuild) Assert.Single(Lines());
        else Assert.Empty(Lines());
    }

    [Fact]
    public void The_memory_report_counts_the_type_s_components_hidden_ones_included_and_gives_the_process_memory()
    {
        new GameObject("hidden").AddComponent<BoxCollider2D>().GameObject.SetActive(false);
        var logged = new List<string>();
        void Capture(LogLevel level, string message)
        {
            if (message.StartsWith("<Pastorio.Engine.Physics.BoxCollider2D Inspect>", StringComparison.Ordinal)) lock (logged) logged.Add(message);
        }

        Log.MessageLogged += Capture;
        try
        {
            DebugWrapper.MemoryUsage(typeof(BoxCollider2D));
        }
        finally
        {
            Log.MessageLogged -= Capture;
        }

        var report = Assert.Single(logged);
        var match = System.Text.RegularExpressions.Regex.Match(report, @"\nPastorio\.Engine\.Physics\.BoxCollider2D Count : (\d+) / Managed : (\d+)KB / Total : (\d+)KB $");
        Assert.True(match.Success, report);
        Assert.Equal("2", match.Groups[1].Value);
        Assert.True(long.Parse(match.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture) > 0);
        Assert.True(long.Parse(match.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture) >= long.Parse(match.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
    }
}
