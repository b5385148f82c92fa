/*
 * Checks the Raylib backend's DrawSliced against the default one of IRenderBackend, quad by quad.
 * The test opens a small window with a Slices renderer in the scene; its first Draw runs both
 * versions of several cases on the same backend and cuts each version's quads out of the backend's
 * recording. OneByOne passes the other calls on but leaves DrawSliced to the interface, so the
 * slices arrive as separate DrawSprite calls. The assertions run after the window has closed, on
 * the copies kept in Cases.
 */
using Pastorio.Engine.Raylib;

namespace Pastorio.Engine.Tests.Window;

/// <summary>The window's own nine-slice records exactly the quads that nine sprite draws of the slices would.</summary>
[Collection(EngineCollection.Name)]
public sealed class SlicedSpriteTests
{
    [SkippableFact]
    public void A_sliced_sprite_records_the_quads_of_its_nine_slices_drawn_one_by_one()
    {
        Skip.IfNot(WindowedSceneTests.HasDisplay, "No display is available: set DISPLAY or run the tests under xvfb-run -a.");
        using var host = EngineHost.CreateHeadless();
        var slices = new GameObject("Slices").AddComponent<Slices>();
        new GameObject("Main Camera").AddComponent<Camera>().OrthographicSize = 5f;
        var frames = 0;
        // MeasureFrom counts its own calls and first answers true on the second.
        var exit = RaylibWindow.Run(host, new RaylibWindowOptions { Width = 320, Height = 200, MeasureSeconds = 0.01, MeasureFrom = () => ++frames > 1 });

        Assert.Equal(0, exit);
        // Cases stays empty if Draw never ran on the Raylib backend, and the loop below would then
        // pass without comparing anything.
        Assert.NotEmpty(slices.Cases);
        foreach (var (name, own, oneByOne) in slices.Cases)
        {
            Assert.True(own.Length > 0, name);
            Assert.True(own.Length == oneByOne.Length, $"{name}: {own.Length} quads against {oneByOne.Length}");
            for (var i = 0; i < own.Length; i++) Assert.True(Same(own[i], oneByOne[i]), $"{name}: quad {i} differs");
        }
    }

    /// <summary>
    /// Compares floats exactly, with no tolerance, so both versions must arrive at the same corners
    /// and texture coordinates bit for bit, apart from the sign of a zero. The clip fields are
    /// included so that the clipped case is checked too.
    /// </summary>
    private static bool Same(in FrameQuad a, in FrameQuad b) =>
        a.Texture == b.Texture && a.TopLeft == b.TopLeft && a.BottomLeft == b.BottomLeft && a.BottomRight == b.BottomRight && a.TopRight == b.TopRight
        && a.U0 == b.U0 && a.VTop == b.VTop && a.U1 == b.U1 && a.VBottom == b.VBottom && a.Color.Equals(b.Color)
        && a.Opacity == b.Opacity
        && a.Clipped == b.Clipped && a.ClipX0 == b.ClipX0 && a.ClipY0 == b.ClipY0 && a.ClipX1 == b.ClipX1 && a.ClipY1 == b.ClipY1;

    private sealed class Slices : Renderer
    {
        /// <summary>
        /// The region is smaller than the 24×20 image and its four borders all differ, so a mix-up
        /// of sides or of region and full texture changes the texture coordinates.
        /// </summary>
        private static readonly Sprite Bubble = new("Bubble", Texture2D.FromEncoded("Bubble", new Pastorio.Content.Art.RgbaImage(24, 20).ToPng(), 24, 20),
            region: new Rect(2f, 1f, 20f, 18f), pixelsPerUnit: 8f, border: new Vector4(5f, 4f, 6f, 3f));

        private static readonly Sprite Placeholder = new PlaceholderCatalog().GetSprite("Square")!;

        public List<(string Name, FrameQuad[] Own, FrameQuad[] OneByOne)> Cases { get; } = new();

        public override Rect Bounds => new(-10f, -10f, 20f, 20f);

        protected override void Draw(IRenderBackend backend)
        {
            // One frame is enough: later frames return here, so each case is recorded once.
            if (Cases.Count > 0 || backend is not RaylibRenderBackend window) return;
            var wide = Quad.FromRect(new Rect(-3.3f, -1.1f, 5.7f, 2.35f));
            // The same four corners handed over in another order, so the area stays and only the
            // sprite's orientation changes.
            var mirrored = new Quad(wide.BottomRight, wide.BottomLeft, wide.TopLeft, wide.TopRight);
            // Matrix3x2 products apply the left factor first: the quad is turned by 0.4 radians
            // and then moved.
            var turned = Quad.FromMatrix(System.Numerics.Matrix3x2.CreateRotation(0.4f) * System.Numerics.Matrix3x2.CreateTranslation(0.3f, 0.2f), new Vector2(3.1f, 1.7f), new Vector2(0.5f, 0.5f));
            Compare(window, "stretched", Bubble, wide, new Vector4(0.1f, 0.15f, 0.12f, 0.2f), new Color(1f, 0.8f, 0.6f, 1f));
            Compare(window, "mirrored placeholder", Placeholder, mirrored, new Vector4(0.2f, 0.2f, 0.25f, 0.1f), Color.White);
            Compare(window, "turned", Bubble, turned, new Vector4(0.3f, 0.1f, 0.2f, 0.3f), Color.White);
            // Borders that meet leave no middle column or row.
            Compare(window, "no middle", Bubble, wide, new Vector4(0.5f, 0.5f, 0.5f, 0.5f), Color.White);
            // The quad covers x −3.3 to 2.4 and y −1.1 to 1.25, so this clip, x −1 to 1 and y −1
            // to 0.5, cuts it on all four sides.
            window.PushClip(new Rect(-1f, -1f, 2f, 1.5f));
            Compare(window, "clipped", Bubble, wide, new Vector4(0.1f, 0.15f, 0.12f, 0.2f), Color.White);
            window.PopClip();
        }

        private void Compare(RaylibRenderBackend window, string name, Sprite sprite, Quad quad, Vector4 inset, Color tint)
        {
            // The recording already holds whatever was drawn before, so the case's own quads begin
            // at this index.
            var start = window.Recorded.Length;
            window.DrawSliced(sprite, quad, inset, tint);
            var own = window.Recorded[start..].ToArray();
            ((IRenderBackend)new OneByOne(window)).DrawSliced(sprite, quad, inset, tint);
            // The second version's quads begin where the first version's end: with start = 10 and
            // 9 own quads, they are read from index 19. Nothing else may draw between the two
            // calls, or its quads would be counted here.
            Cases.Add((name, own, window.Recorded[(start + own.Length)..].ToArray()));
        }
    }

    /// <summary>The window's backend with the interface's own nine-slice: nine sprite draws.</summary>
    private sealed class OneByOne(RaylibRenderBackend inner) : IRenderBackend
    {
        public ITextMeasurer TextMeasurer => inner.TextMeasurer;

        public void BeginFrame(int screenWidth, int screenHeight) => inner.BeginFrame(screenWidth, screenHeight);

        public void EndFrame() => inner.EndFrame();

        public void BeginPass(in CameraView view, string name) => inner.BeginPass(view, name);

        public void EndPass() => inner.EndPass();

        public void PushClip(Rect rect) => inner.PushClip(rect);

        public void PopClip() => inner.PopClip();

        /// <summary>
        /// The default DrawSliced ends up here once per slice. This class must not declare a
        /// DrawSliced of its own, or the comparison would no longer exercise the interface's
        /// version, which is also why the caller casts to IRenderBackend.
        /// </summary>
        public void DrawSprite(Sprite sprite, Rect part, in Quad quad, Color tint) => inner.DrawSprite(sprite, part, quad, tint);

        public void FillQuad(in Quad quad, Color color) => inner.FillQuad(quad, color);

        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => inner.FillPolygon(points, color);

        public void FillEllipse(Vector2 center, Vector2 radii, Color color) => inner.FillEllipse(center, radii, color);

        public void DrawLines(ReadOnlySpan<Vector2> points, bool closed, float width, Color color) => inner.DrawLines(points, closed, width, color);

        public void DrawText(string text, Font? font, float size, Vector2 topLeft, Color color) => inner.DrawText(text, font, size, topLeft, color);
    }
}
