using System.Numerics;

namespace Pastorio.Engine.Rendering;

/// <summary>
/// The maths of an orthographic view: a camera at <see cref="Position"/> (world units) seeing
/// <see cref="OrthographicSize"/> world units above and below its centre, shown in
/// <see cref="PixelRect"/> of the screen. Screen points are pixels with the origin at the lower left
/// of the window and y up; viewport points run 0–1 across the pixel rectangle.
/// </summary>
public readonly record struct CameraView(Vector2 Position, float OrthographicSize, Rect PixelRect)
{
    public float Aspect => PixelRect.Height > 0f ? PixelRect.Width / PixelRect.Height : 1f;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => OrthographicSize > 0f ? PixelRect.Height / (2f * OrthographicSize) : 1f;

    /// <summary>The world area seen: 2·size·aspect wide and 2·size high.</summary>
    public Vector2 WorldSize => new(2f * OrthographicSize * Aspect, 2f * OrthographicSize);

    public Rect WorldBounds => Rect.FromCenter(Position, WorldSize);

    public Vector2 ScreenToViewport(Vector2 screen) => new(
        PixelRect.Width != 0f ? (screen.X - PixelRect.X) / PixelRect.Width : 0f,
        PixelRect.Height != 0f ? (screen.Y - PixelRect.Y) / PixelRect.Height : 0f);

    public Vector2 ViewportToScreen(Vector2 viewport) => new(PixelRect.X + viewport.X * PixelRect.Width, PixelRect.Y + viewport.Y * PixelRect.Height);

    public Vector2 ViewportToWorld(Vector2 viewport)
    {
        var size = WorldSize;
        return new Vector2(Position.X + (viewport.X - 0.5f) * size.X, Position.Y + (viewport.Y - 0.5f) * size.Y);
    }

    public Vector2 WorldToViewport(Vector2 world)
    {
        var size = WorldSize;
        return new Vector2(
            size.X != 0f ? (world.X - Position.X) / size.X + 0.5f : 0.5f,
            size.Y != 0f ? (world.Y - Position.Y) / size.Y + 0.5f : 0.5f);
    }

    public Vector2 ScreenToWorld(Vector2 screen) => ViewportToWorld(ScreenToViewport(screen));

    public Vector2 WorldToScreen(Vector2 world) => ViewportToScreen(WorldToViewport(world));
}
