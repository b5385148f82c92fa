using System.Numerics;

namespace Pastorio.Engine.Rendering;

/// <summary>
/// A region of a texture drawn as one image: the region in pixels (from the texture's top left),
/// the pivot (0–1 from the region's lower left), pixels per world unit and, for sliced drawing, the
/// border in pixels (left, bottom, right, top).
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string name, Texture2D texture, Rect? region = null, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Name = name ?? string.Empty;
        Texture = texture;
        Region = region ?? new Rect(0f, 0f, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : DefaultPixelsPerUnit;
        Border = border;
    }

    public string Name { get; }

    public Texture2D Texture { get; }

    /// <summary>The region in pixels; <see cref="Rect.Y"/> counts from the texture's top row.</summary>
    public Rect Region { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Left, bottom, right, top border in pixels for nine-slice drawing.</summary>
    public Vector4 Border { get; }

    public bool IsPlaceholder => Texture.IsPlaceholder;

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    /// <summary>The bounds in the sprite's own space (the pivot at the origin).</summary>
    public Rect LocalBounds => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>A placeholder sprite: one generated texture with the name on it.</summary>
    public static Sprite CreatePlaceholder(string name, int width, int height, Color fill, string label, float pixelsPerUnit = DefaultPixelsPerUnit) =>
        new(name, Texture2D.Placeholder(name, width, height, fill, label), pixelsPerUnit: pixelsPerUnit);

    public override string ToString() => $"Sprite '{Name}'";
}
