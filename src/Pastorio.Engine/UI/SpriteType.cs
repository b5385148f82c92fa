namespace Pastorio.Engine.UI;

public enum SpriteType
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine parts: the corners keep their size, the edges and the centre stretch.</summary>
    Sliced,

    /// <summary>A part of the picture shown by <see cref="UISprite.FillAmount"/> (gauges, the long-press ring).</summary>
    Filled,

    /// <summary>The picture repeated at its own size.</summary>
    Tiled,
}
