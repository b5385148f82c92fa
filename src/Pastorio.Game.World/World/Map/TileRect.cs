namespace Pastorio.World.Map;

/// <summary>
/// An integer rectangle of tiles: the columns from min(x, x + width) up to but excluding
/// max(x, x + width), the rows likewise; negative sizes are allowed and an empty one covers nothing.
/// </summary>
public readonly record struct TileRect(int XMin, int YMin, int Width, int Height)
{
    public int X0 => Math.Min(XMin, XMin + Width);

    public int X1 => Math.Max(XMin, XMin + Width);

    public int Y0 => Math.Min(YMin, YMin + Height);

    public int Y1 => Math.Max(YMin, YMin + Height);

    /// <summary>The footprint of a unit whose corner tile is <paramref name="tile"/> (truncated toward zero).</summary>
    public static TileRect Of(Vector2 tile, Vector2 size) => new((int)tile.X, (int)tile.Y, (int)size.X, (int)size.Y);
}
