/*
 * Pins the map's static position, sprite, depth and package-name functions to exact expected
 * values in tables. One tile step along x moves one unit right and half a unit down; one step
 * along y moves one unit left and half a unit down. The reverse conversions are checked against
 * the forward ones, so both directions must change together. No test holds state or needs a
 * running game, so the cases can run in any order.
 */
namespace Pastorio.Game.Tests.World;

/// <summary>Tile, local and server positions, ring sprites, depths and map package names, without an engine.</summary>
public sealed class MapGeometryTests
{
    [Theory]
    [InlineData(0, 0, 0f, 0f)]
    [InlineData(50, 0, 50f, -25f)]
    [InlineData(0, 50, -50f, -25f)]
    [InlineData(50, 50, 0f, -50f)]
    [InlineData(3, 1, 2f, -2f)]
    public void Grid_corners_land_where_the_isometric_diamond_puts_them(int x, int y, float lx, float ly)
    {
        // Local x is x - y and local y is -(x + y) / 2, so tile (3, 1) lands on (2, -2).
        Assert.Equal(new Vector3(lx, ly, 0f), Utils.TileToLocalPos(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 3)]
    [InlineData(49, 49)]
    [InlineData(0, 49)]
    [InlineData(-2, 5)]
    public void Every_point_inside_a_tile_maps_back_to_that_tile(int x, int y)
    {
        // A tile's local position is the top vertex of its diamond, which reaches one unit down
        // and one to either side at half height.
        var top = Utils.TileToLocalPos(new Vector2(x, y));
        // Centre and points near each vertex, inside the diamond.
        Vector3[] inside = [new(0f, -0.5f, 0f), new(0f, -0.05f, 0f), new(0.9f, -0.5f, 0f), new(0f, -0.95f, 0f), new(-0.9f, -0.5f, 0f)];
        // The offsets stop short of the edges, where neighbouring tiles meet. Tile (-2, 5) shows
        // that the result must round down: its centre is (-1.5, 5.5), and truncation would give -1
        // instead of -2.
        foreach (var offset in inside)
        {
            Assert.Equal(new Vector2(x, y), Utils.LocalToTilePos(top + offset));
        }
    }

    [Theory]
    [InlineData(24, -8, 1.5f, -0.5f)]
    [InlineData(16, 32, 1f, 2f)]
    [InlineData(-1, 1, -0.0625f, 0.0625f)]
    public void Server_sixteenths_divide_exactly(int sx, int sy, float tx, float ty)
    {
        // A server unit is 1/16 of a tile, which a float holds exactly, so both directions compare
        // without a tolerance.
        Assert.Equal(new Vector2(tx, ty), Utils.ServerToTilePos(new ServerPosition(sx, sy)));
        Assert.Equal(new ServerPosition(sx, sy), Utils.TileToServerPos(new Vector2(tx, ty)));
    }

    [Fact]
    public void Tile_to_server_truncates_toward_zero()
    {
        // 0.1 * 16 is 1.6, giving 1, and -1.6 gives -1; rounding down would give -2.
        Assert.Equal(new ServerPosition(1, -1), Utils.TileToServerPos(new Vector2(0.1f, -0.1f)));
        // The point is the centre of tile (3, 1), yet the answer is the tile's corner, 3 * 16 and
        // 1 * 16: local positions snap to a whole tile before they are scaled.
        Assert.Equal(new ServerPosition(48, 16), Utils.LocalToServerPos(Utils.TileToLocalPos(new Vector2(3, 1)) + new Vector3(0f, -0.5f, 0f)));
    }

    [Theory]
    [InlineData(30, 0, 5, true)]
    [InlineData(31, 0, 0, true)]
    [InlineData(31, 5, 1, true)]
    [InlineData(5, 30, 2, true)]
    [InlineData(30, 30, 4, true)]
    [InlineData(31, 31, 3, true)]
    [InlineData(0, 31, 0, false)]
    [InlineData(0, 30, 5, true)]
    [InlineData(30, 7, 2, false)]
    public void First_ring_sprites_of_a_size_15_map(int x, int y, int sprite, bool mirrored)
    {
        // A map of size 15 ends at tile 29, so columns and rows 30 and 31 form its ring. Mirroring
        // does not follow from the side alone: (31, 5) is mirrored and (30, 7) is not.
        Assert.Equal(sprite, MapTileInfo.GetCurrentExtendSpriteIndex(x, y, 15));
        Assert.Equal(mirrored, MapTileInfo.IsFlipCurrentExtend(x, y, MapTileDepthInfo.GetTileExtendLevel(x, y)));
    }

    [Theory]
    [InlineData(32, 0, 2, true)]
    [InlineData(0, 49, 0, false)]
    [InlineData(49, 0, 0, true)]
    [InlineData(49, 49, 3, true)]
    [InlineData(49, 33, 1, true)]
    [InlineData(33, 49, 1, false)]
    [InlineData(0, 40, 2, false)]
    [InlineData(40, 40, 4, false)]
    public void Outer_sprites_by_the_border(int x, int y, int sprite, bool mirrored)
    {
        // Opposite border tiles share a sprite and differ in the mirroring, as (49, 33) and (33,
        // 49) do with sprite 1.
        Assert.Equal(sprite, MapTileInfo.GetExtendSpriteIndex(x, y));
        Assert.Equal(mirrored, MapTileInfo.IsFlipExtend(x, y));
    }

    [Theory]
    [InlineData(-1, 0, -1)]
    [InlineData(0, -3, -1)]
    [InlineData(36, 0, 7)]
    [InlineData(0, 36, 7)]
    [InlineData(0, 0, 0)]
    [InlineData(11, 0, 1)]
    [InlineData(13, 0, 3)]
    [InlineData(14, 0, 7)]
    [InlineData(0, 28, 3)]
    [InlineData(0, 27, 1)]
    [InlineData(20, 3, 1)]
    [InlineData(21, 3, 0)]
    [InlineData(5, 33, 7)]
    public void Beach_depths_come_from_the_table(int x, int y, int depth)
    {
        // The axes are not interchangeable: (14, 0) is already 7 while (0, 28) is still 3.
        // Negative coordinates answer -1, and 36 on either axis answers 7.
        Assert.Equal(depth, MapTileDepthInfo.GetBeachMapDepthLevel(x, y));
        Assert.Equal(depth, MapTileDepthInfo.GetTileDepthLevel(eMapType.Beach, x, y));
        // The farm has no depths, so it answers 0 even where the beach answers -1 or 7.
        Assert.Equal(0, MapTileDepthInfo.GetTileDepthLevel(eMapType.Farm, x, y));
    }

    [Theory]
    [InlineData(eMapType.Farm, 1, "background_new_01_winter")]
    [InlineData(eMapType.Farm, 4, "background_new_01_spring")]
    [InlineData(eMapType.Farm, 6, "background_new_01_summer")]
    [InlineData(eMapType.Farm, 7, "background_new_01_rain")]
    [InlineData(eMapType.Farm, 8, "background_new_01_summer")]
    [InlineData(eMapType.Farm, 10, "background_new_01_autumn")]
    [InlineData(eMapType.Farm, 12, "background_new_01_winter")]
    [InlineData(eMapType.Farm, 13, "background_new_01_spring")]
    [InlineData(eMapType.Beach, 7, "background_new_02")]
    [InlineData(eMapType.Valley, 1, "background_new_05")]
    [InlineData(eMapType.Turtle, 12, "background_new_06_winter")]
    [InlineData(eMapType.Turtle, 3, "background_new_06")]
    [InlineData((eMapType)9, 3, "")]
    public void Map_packages_by_kind_and_month(eMapType type, int month, string bundle)
    {
        // Month 7 has a farm picture of its own between two summer months, and month 13 gets
        // spring instead of an error. An unknown map kind yields an empty name.
        Assert.Equal(bundle, MapManager.GetBundleName(type, month));
    }

    [Fact]
    public void Tile_keys_truncate_toward_zero()
    {
        // The key is y + x * 1000 after dropping the fractions, so x = 2.9 and y = 3.7 give 2003.
        Assert.Equal(3 + 2 * 1000, MapManager.GetTileIndex(new Vector2(2.9f, 3.7f)));
        // Because -0.5 truncates to 0, this position shares the key of tile (0, 0).
        Assert.Equal(0, MapManager.GetTileIndex(new Vector2(-0.5f, 0.5f)));
    }

    [Theory]
    [InlineData(2, 3, 3, 2, 3, 2)]
    [InlineData(2, 3, -2, 1, 2, 1)]
    [InlineData(2, 3, 1, -3, 1, 3)]
    [InlineData(5, 5, 0, 5, 0, 5)]
    public void Rectangles_cover_the_span_between_corner_and_corner_plus_size(int x, int y, int w, int h, int columns, int rows)
    {
        // A negative size extends the rectangle backwards from its corner: x = 2 with w = -2
        // covers columns 0 and 1, so X0 is 0 and X1, which is exclusive, is 2. A zero size covers
        // no tiles.
        var r = new TileRect(x, y, w, h);
        Assert.Equal(columns, r.X1 - r.X0);
        Assert.Equal(rows, r.Y1 - r.Y0);
        Assert.Equal(Math.Min(x, x + w), r.X0);
    }
}
