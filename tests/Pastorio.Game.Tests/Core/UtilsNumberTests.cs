/*
 * Pins the number, position and colour helpers of Utils with fixed inputs and results. The helpers
 * are called directly and no engine object is set up, so the tests need no order. Several cases
 * sit on a boundary, such as a half, a negative value or a zero divisor, where a plausible rewrite
 * of a helper would give another answer.
 */
namespace Pastorio.Game.Tests.Core;

public class UtilsNumberTests
{
    [Fact]
    public void Tile_local_and_server_positions_convert_as_a_set()
    {
        // Both directions fit x = tileX - tileY and y = -(tileX + tileY) / 2: tile (3, 1) gives 3
        // - 1 = 2 and -(3 + 1) / 2 = -2. Server positions are tiles times 16, so 3.5 becomes 56.
        Assert.Equal(new Vector3(2, -2, 0), Utils.TileToLocalPos(new Vector2(3, 1)));
        Assert.Equal(new Vector2(3, 1), Utils.LocalToTilePos(new Vector3(2, -2, 0)));
        Assert.Equal(new ServerPosition(56, 16), Utils.TileToServerPos(new Vector2(3.5f, 1)));
        Assert.Equal(new Vector2(3.5f, 1), Utils.ServerToTilePos(new ServerPosition(56, 16)));
        Assert.Equal(new ServerPosition(48, 16), Utils.LocalToServerPos(new Vector3(2, -2, 0)));
        // -0.35 * 16 is -5.6 and must become -5, so the cast truncates toward zero; flooring would
        // give -6.
        Assert.Equal(new ServerPosition(-5, 0), Utils.TileToServerPos(new Vector2(-0.35f, 0.01f)));
    }

    [Theory]
    [InlineData(0.01f, 0f)]
    [InlineData(0.99f, 0f)]
    [InlineData(-0.01f, -1f)]
    public void Local_positions_floor_to_their_tile(float offset, float expected)
    {
        // A point just inside tile (3, 1) from its top corner, moved along the tile's first axis.
        var corner = Utils.TileToLocalPos(new Vector2(3, 1));
        var tile = Utils.LocalToTilePos(corner + new Vector3(offset, -offset * 0.5f, 0));
        // An offset of 0.99 gives 3.99 and stays in tile 3, while -0.01 gives 2.99 and floors to
        // 2.
        Assert.Equal(3 + expected, tile.X);
    }

    [Theory]
    [InlineData(2.5, 0, 2)]
    [InlineData(3.5, 0, 4)]
    [InlineData(-2.5, 0, -2)]
    [InlineData(1.25, 1, 1.2)]
    [InlineData(1.26, 1, 1.3)]
    public void Round_takes_halves_to_the_even_neighbour(double value, int digits, double expected) =>
        Assert.Equal(expected, Utils.Round(value, digits), 10);

    /// <summary>
    /// Halves go toward positive infinity, not away from zero, so -1.5 becomes -1 where 1.5 becomes
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 3)]
    [InlineData(1.5f, 2)]
    [InlineData(1.4f, 1)]
    [InlineData(-1.5f, -1)]
    public void Round_up_takes_halves_up(float value, int expected) => Assert.Equal(expected, Utils.RoundToIntUp(value));

    [Theory]
    [InlineData(50f, 0f, 0f)]
    [InlineData(0f, 100f, 0f)]
    [InlineData(150f, 100f, 100f)]
    [InlineData(25f, 200f, 12.5f)]
    public void Percent_is_clamped_and_zero_for_empty_parts(float son, float parent, float expected) =>
        Assert.Equal(expected, Utils.GetPercent(son, parent));

    /// <summary>
    /// In C# -3 % 2 is -1, not 1, so -3 is expected to be neither even nor odd.
    /// </summary>
    [Theory]
    [InlineData(-3, false, false)]
    [InlineData(-4, true, false)]
    [InlineData(3, false, true)]
    [InlineData(0, true, false)]
    public void Negative_numbers_are_never_odd(int value, bool even, bool odd) =>
        Assert.Equal((even, odd), (Utils.IsEven(value), Utils.IsOdd(value)));

    /// <summary>
    /// A plain cast of 0.1f to double gives about 0.100000001490116, which would fail this exact
    /// comparison.
    /// </summary>
    [Fact]
    public void Floats_keep_their_short_decimal_form() => Assert.Equal(0.1d, Utils.FloatToDouble(0.1f));

    [Fact]
    public void Colours_convert_to_label_codes_and_back()
    {
        Assert.Equal("[FF8000]", Utils.ColorToHex(255, 128, 0));
        Assert.Equal("#ff8000", Utils.ColorToHexSharp(255, 128, 0));
        Assert.Equal(new Color(1f, 128 / 255f, 0f, 1f), Utils.HexToColor("0xFF8000"));
        Assert.Equal(new Color(1f, 128 / 255f, 0f, 0f), Utils.HexToColorRGBA("FF800000", true));
        Assert.Equal("[FF8000]", Utils.ColorToHex(Utils.HexToColor("FF8000")));
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), Utils.ToColor(255, 0, 0, 0.5f));
        Assert.Throws<FormatException>(() => Utils.HexToColor("FF80"));
    }

    [Fact]
    public void Aspect_ratios_reduce_by_the_greatest_common_divisor()
    {
        Assert.Equal(120, Utils.gcd_recursion(1920, 1080));
        Utils.CalcRate(1920, 1080, out var x, out var y);
        Assert.Equal((16, 9), (x, y));
        // The greatest common divisor of 0 and 0 is 0, so this case must give zeros instead of
        // dividing by it.
        Utils.CalcRate(0, 0, out x, out y);
        Assert.Equal((0, 0), (x, y));
    }
}
