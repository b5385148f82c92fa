/*
 * Renders one screen twice and compares the two lists of backend calls. BuildScreen fills a root
 * with the gallery and some extra widgets; one CallLog records it as the render system's backend
 * during stepped frames, and a second one receives the same tree straight from DrawAll. CallLog
 * turns each drawing call into a string while its _inUI flag is set, so order and arguments
 * compare as plain text. The static UIArt.SpriteResolver is swapped for the run and put back at
 * the end.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Engine.Tests.UI;

/// <summary>
/// The UI pass of a frame lets the widgets draw while the layout walk holds them and plays what they drew in
/// draw order; the backend must get exactly what drawing each widget in draw order gives.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class DrawRecordTests
{
    /// <summary>The gallery screen, with every kind of drawing beside it: gauges, tiles, a texture, styled and outlined text, a hidden and a clipped-away widget.</summary>
    private static void BuildScreen(UIRoot root)
    {
        WidgetGallery.Build(root);
        var side = UIBuild.Panel(root, "Side", depth: 40);
        Filled(UIBuild.Sprite(side, "Bar", "gallery", "bar", new(200, 20)).At(-500f, 300f), FillDirection.Horizontal, 0.4f);
        Filled(UIBuild.Sprite(side, "Gauge", "gallery", "gauge", new(20, 200)).At(-600f, 100f), FillDirection.Vertical, 0.7f).InvertFill = true;
        Filled(UIBuild.Sprite(side, "Clock", "gallery", "clock", new(80, 80)).At(-500f, 100f), FillDirection.Radial360, 0.65f);
        var tiles = UIBuild.Sprite(side, "Tiles", "gallery", "tile", new(60, 44)).At(-500f, -100f);
        tiles.Type = SpriteType.Tiled;
        var sliced = UIBuild.Sprite(side, "Sliced", "hud", "balloon", new(120, 60)).At(-500f, -200f);
        sliced.Type = SpriteType.Sliced;
        UIBuild.Texture(side, "Picture", "avatar_default", new(64, 64)).At(500f, 300f);
        var styled = UIBuild.Label(side, "Styled", "[b]Bold[/b] [u]under[/u] [s]struck[/s] [ff0000]red[-]", 20f, new(300, 30)).At(450f, 200f);
        styled.Font = Font.Default;
        styled.Effect = LabelEffect.Outline;
        styled.EffectColor = Color.Black;
        UIBuild.Label(side, "Shadowed", "Shadow", 20f, new(200, 30)).At(450f, 150f).Effect = LabelEffect.Shadow;
        // Alpha 0 must leave no call at all, which the test checks by looking for the name ghost
        // in the log.
        UIBuild.Sprite(side, "Invisible", "gallery", "ghost", new(50, 50)).At(450f, 100f).Alpha = 0f;
        var clip = UIBuild.Panel(side, "Clip", depth: 41);
        // The clip area is given as centre and size, so it covers x 400 to 500 and y -150 to -50.
        clip.SetClip(new(450f, -100f), new(100f, 100f));
        UIBuild.Sprite(clip, "Inside", "gallery", "inside", new(50, 50)).At(450f, -100f);
        // Spans x 440 to 520 and y -170 to -90, so the clip cuts it on the right and at the bottom
        // and leaves 60 × 60 of its 80 × 80.
        UIBuild.Sprite(clip, "Cut", "gallery", "cut", new(80, 80)).At(480f, -130f);
        // Its lower edge is at y 175, far above the clip area's top at -50, so no part of it may
        // reach the backend.
        UIBuild.Sprite(clip, "Outside", "gallery", "outside", new(50, 50)).At(450f, 200f);
    }

    /// <summary>
    /// Returns the sprite it was given, so a caller can go on setting it, as the gauge does with
    /// InvertFill.
    /// </summary>
    private static UISprite Filled(UISprite sprite, FillDirection direction, float amount)
    {
        sprite.Type = SpriteType.Filled;
        sprite.FillDirection = direction;
        sprite.FillAmount = amount;
        return sprite;
    }

    /// <summary>A backend that writes down every call of the UI pass with all it was given.</summary>
    private sealed class CallLog : IRenderBackend
    {
        /// <summary>
        /// True from a BeginPass named Camera until EndPass; Log drops whatever is drawn outside
        /// that span, so other passes don't disturb the comparison.
        /// </summary>
        private bool _inUI;

        public List<string> Calls { get; } = new();

        public ITextMeasurer TextMeasurer => FixedTextMeasurer.Instance;

        /// <summary>
        /// Clearing here means that after several steps the list holds the last frame alone.
        /// </summary>
        public void BeginFrame(int screenWidth, int screenHeight) => Calls.Clear();

        public void EndFrame()
        {
        }

        public void BeginPass(in CameraView view, string name) => _inUI = name == "Camera";

        public void EndPass() => _inUI = false;

        public void PushClip(Rect rect) => Log($"clip {rect}");

        public void PopClip() => Log("unclip");

        public void DrawSprite(Sprite sprite, Rect part, in Quad quad, Color tint) => Log($"sprite {sprite.Name} {part} {quad} {tint}");

        public void DrawSliced(Sprite sprite, in Quad quad, Vector4 inset, Color tint) => Log($"sliced {sprite.Name} {quad} {inset} {tint}");

        public void FillQuad(in Quad quad, Color color) => Log($"quad {quad} {color}");

        /// <summary>
        /// The span is copied to an array because string.Join can't take a span, and the text then
        /// no longer depends on the caller's buffer.
        /// </summary>
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Log($"polygon {string.Join(" ", points.ToArray())} {color}");

        public void FillEllipse(Vector2 center, Vector2 radii, Color color) => Log($"ellipse {center} {radii} {color}");

        public void DrawLines(ReadOnlySpan<Vector2> points, bool closed, float width, Color color) =>
            Log($"lines {string.Join(" ", points.ToArray())} {closed} {width} {color}");

        public void DrawText(string text, Font? font, float size, Vector2 topLeft, Color color) => Log($"text {text} {font?.Name} {size} {topLeft} {color}");

        private void Log(string call)
        {
            if (_inUI) Calls.Add(call);
        }
    }

    [Fact]
    public void A_frame_draws_the_widgets_exactly_as_drawing_each_of_them_in_draw_order()
    {
        // The resolver is static, so the previous one is kept and restored in the finally block
        // even when an assertion throws.
        var keep = UIArt.SpriteResolver;
        UIArt.SpriteResolver = WidgetGallery.PlainArt;
        try
        {
            using var ui = new UITestScene();
            var framed = new CallLog();
            RenderSystem.Of(ui.Host).Backend = framed;
            BuildScreen(ui.Root);
            // The second frame runs over whatever the first one left behind, and it is the one
            // whose calls are compared.
            ui.Step(2);

            var direct = new CallLog();
            // No render system opens a pass for this log, so it is done by hand; without it _inUI
            // stays false and nothing is recorded.
            direct.BeginPass(default, "Camera");
            ui.Root.Refresh();
            ui.Root.DrawAll(direct);

            // Two logs that both lacked a kind of drawing would still be equal, so these checks
            // first prove that the screen produced text, lines, polygons, a clipped sprite and a
            // sliced one.
            Assert.Contains(framed.Calls, c => c.StartsWith("text Bold ", StringComparison.Ordinal));
            Assert.Contains(framed.Calls, c => c.StartsWith("lines ", StringComparison.Ordinal));
            Assert.Contains(framed.Calls, c => c.StartsWith("polygon ", StringComparison.Ordinal));
            Assert.Contains(framed.Calls, c => c.StartsWith("sprite inside ", StringComparison.Ordinal));
            Assert.Contains(framed.Calls, c => c.StartsWith("sliced balloon ", StringComparison.Ordinal));
            Assert.DoesNotContain(framed.Calls, c => c.Contains("outside", StringComparison.Ordinal) || c.Contains("ghost", StringComparison.Ordinal));
            // Compares item by item, so an extra, missing, reordered or differently placed call
            // fails.
            Assert.Equal(direct.Calls, framed.Calls);
        }
        finally
        {
            UIArt.SpriteResolver = keep;
        }
    }
}
