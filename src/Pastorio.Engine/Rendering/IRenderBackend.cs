using System.Numerics;

namespace Pastorio.Engine;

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
