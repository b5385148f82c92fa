/*
 * Draws a fixed checkerboard of isometric tiles for the window tests. Draw walks the whole grid
 * and builds each diamond from TileTop, while the scene test uses TileCentre to place units and
 * pick a pixel on the same tiles.
 */
namespace Pastorio.Engine.Tests.Window;

/// <summary>A 50×50 isometric diamond grid: tile (x, y) has its top vertex at (x − y, −(x + y)/2), 2 units wide and 1 high.</summary>
public sealed class IsoGridRenderer : Renderer
{
    public const int Size = 50;

    private static readonly Color Light = Color.FromBytes(122, 170, 84);
    private static readonly Color Dark = Color.FromBytes(104, 150, 70);
    private static readonly Color Line = Color.FromBytes(80, 118, 56);

    /// <summary>
    /// Tile (0, 49) reaches left to x = −50, tile (49, 0) right to 50 and tile (49, 49) down to y =
    /// −50, while tile (0, 0) starts at y = 0.
    /// </summary>
    public override Rect Bounds => new(-Size, -Size, Size * 2, Size);

    public static Vector2 TileTop(int x, int y) => new(x - y, -(x + y) / 2f);

    public static Vector2 TileCentre(int x, int y) => TileTop(x, y) + new Vector2(0f, -0.5f);

    protected override void Draw(IRenderBackend backend)
    {
        // Allocated once outside the loops, because stackalloc memory is released only when the
        // method returns.
        Span<Vector2> d = stackalloc Vector2[4];
        for (var x = 0; x < Size; x++)
        {
            for (var y = 0; y < Size; y++)
            {
                var t = TileTop(x, y);
                d[0] = t;
                d[1] = t + new Vector2(1f, -0.5f);
                d[2] = t + new Vector2(0f, -1f);
                d[3] = t + new Vector2(-1f, -0.5f);
                backend.FillPolygon(d, ((x + y) & 1) == 0 ? Light : Dark);
                backend.DrawLines(d, closed: true, 0.03f, Line);
            }
        }
    }
}
