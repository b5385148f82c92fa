/*
 * Checks how a sliced sprite is split into plain sprite draws when a backend has no slicing of its
 * own. Recorder leaves DrawSliced to the interface's default body, which calls back into
 * DrawSprite once per part, and the test reads the recorded pairs of sprite part and target quad.
 * Sprite parts are fractions of the sprite, while quads are in target units.
 */
namespace Pastorio.Engine.Tests.Placeholders;

/// <summary>How a backend without a nine-slice of its own (the raylib window) draws a sliced sprite: nine plain draws.</summary>
public sealed class NineSliceTests
{
    [Fact]
    public void A_sliced_draw_is_nine_parts_whose_corners_map_the_sprite_border_onto_the_quad_border()
    {
        // The border runs left, bottom, right, top in pixels. On a 100 by 50 sprite that makes
        // fractions of 0.1, 0.1, 0.2 and 0.3.
        var sprite = new Sprite("panel", Texture2D.FromPixels("panel", 100, 50, new byte[100 * 50 * 4]), border: new Vector4(10f, 5f, 20f, 15f));
        var backend = new Recorder();
        // A 200 × 100 quad at (40, 20) whose border is 20 left, 20 bottom, 10 right and 10 top.
        ((IRenderBackend)backend).DrawSliced(sprite, Quad.FromRect(new Rect(40f, 20f, 200f, 100f)), new Vector4(0.1f, 0.2f, 0.05f, 0.1f), Color.White);

        Assert.Equal(9, backend.Parts.Count);
        var bottomLeft = backend.Parts[0];
        AssertRect(new Rect(40f, 20f, 20f, 20f), bottomLeft.Quad.Bounds);
        AssertRect(new Rect(0f, 0f, 0.1f, 0.1f), bottomLeft.Part);
        // The middle takes what the borders leave: 200 - 20 - 10 = 170 wide and 100 - 20 - 10 = 70
        // high.
        var middle = backend.Parts[4];
        AssertRect(new Rect(60f, 40f, 170f, 70f), middle.Quad.Bounds);
        AssertRect(new Rect(0.1f, 0.1f, 0.7f, 0.6f), middle.Part);
        var topRight = backend.Parts[8];
        AssertRect(new Rect(230f, 110f, 10f, 10f), topRight.Quad.Bounds);
        AssertRect(new Rect(0.8f, 0.7f, 0.2f, 0.3f), topRight.Part);

        // A quad no wider than its border has no middle column.
        backend.Parts.Clear();
        ((IRenderBackend)backend).DrawSliced(sprite, Quad.FromRect(new Rect(0f, 0f, 20f, 100f)), new Vector4(0.5f, 0.2f, 0.5f, 0.1f), Color.White);
        Assert.Equal(6, backend.Parts.Count);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        // Compares to three decimals, because the fractions are not exact in floating point.
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }

    private sealed class Recorder : IRenderBackend
    {
        public List<(Rect Part, Quad Quad)> Parts { get; } = [];

        public ITextMeasurer TextMeasurer => FixedTextMeasurer.Instance;

        /// <summary>
        /// The one draw that is recorded; the empty members below only complete the interface.
        /// </summary>
        public void DrawSprite(Sprite sprite, Rect part, in Quad quad, Color tint) => Parts.Add((part, quad));

        public void BeginFrame(int screenWidth, int screenHeight) { }

        public void EndFrame() { }

        public void BeginPass(in CameraView view, string name) { }

        public void EndPass() { }

        public void PushClip(Rect rect) { }

        public void PopClip() { }

        public void FillQuad(in Quad quad, Color color) { }

        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }

        public void FillEllipse(Vector2 center, Vector2 radii, Color color) { }

        public void DrawLines(ReadOnlySpan<Vector2> points, bool closed, float width, Color color) { }

        public void DrawText(string text, Font? font, float size, Vector2 topLeft, Color color) { }
    }
}
