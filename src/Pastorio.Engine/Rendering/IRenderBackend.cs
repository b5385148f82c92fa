using System.Numerics;

namespace Pastorio.Engine.Rendering;

/// <summary>
/// What renderers and widgets draw through. A frame is a series of camera passes; inside a pass
/// every position and size is in that camera's world units with y up (a UI camera's world is the
/// UI canvas). Draw calls are painted in call order, later on top. Clip rectangles nest: each
/// push intersects with the one before.
/// </summary>
public interface IRenderBackend
{
    /// <summary>Measures text as this backend draws it.</summary>
    ITextMeasurer TextMeasurer { get; }

    /// <summary>What the last frame sent to the GPU; a backend that does not batch reports nothing.</summary>
    DrawStats LastFrameStats => default;

    void BeginFrame(int screenWidth, int screenHeight);

    void EndFrame();

    /// <summary>Starts drawing through a camera; <paramref name="name"/> names the pass (the camera's object).</summary>
    void BeginPass(in CameraView view, string name);

    void EndPass();

    /// <summary>Limits drawing to <paramref name="rect"/> (pass units), within any clip already pushed.</summary>
    void PushClip(Rect rect);

    void PopClip();

    /// <summary>
    /// Draws <paramref name="part"/> of a sprite (0–1 of the sprite's region from its lower left;
    /// <see cref="Rect.Unit"/> for all of it) onto a quad, multiplied by <paramref name="tint"/>.
    /// </summary>
    void DrawSprite(Sprite sprite, Rect part, in Quad quad, Color tint);

    /// <summary>
    /// Draws a sprite nine-sliced onto a quad: <paramref name="inset"/> is the quad's border (left,
    /// bottom, right, top) as fractions of its width and height, <see cref="Sprite.Border"/> the matching
    /// border of the sprite; corners keep their shape while edges and middle stretch. By default nine
    /// <see cref="DrawSprite"/> calls, one per part.
    /// </summary>
    void DrawSliced(Sprite sprite, in Quad quad, Vector4 inset, Color tint)
    {
        var grid = new NineSlice(sprite, quad, inset);
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (grid.IsEmpty(i, j)) continue;
                DrawSprite(sprite, grid.Part(i, j), new Quad(grid.Corner(i, j), grid.Corner(i + 1, j), grid.Corner(i + 1, j + 1), grid.Corner(i, j + 1)), tint);
            }
        }
    }

    void FillQuad(in Quad quad, Color color);

    /// <summary>Fills a convex polygon given by its corners in order.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    void FillEllipse(Vector2 center, Vector2 radii, Color color);

    /// <summary>A line through the points, closed back to the first when asked; <paramref name="width"/> in pass units.</summary>
    void DrawLines(ReadOnlySpan<Vector2> points, bool closed, float width, Color color);

    /// <summary>
    /// One line of text (a run of one font, size and colour) with its top left at
    /// <paramref name="topLeft"/>; <paramref name="size"/> is the line height in pass units.
    /// </summary>
    void DrawText(string text, Font? font, float size, Vector2 topLeft, Color color);
}
