namespace Pastorio.World.Map;

/// <summary>
/// The beach's water depths (0 sand, 1 and 3 the shore bands, 7 open sea) on a 36 × 36 grid, row y,
/// column x, and the extension level of a tile position.
/// </summary>
public static class MapTileDepthInfo
{
    public const int BeachGridSize = 36;

    private static readonly string[] BeachRows =
    [
        "000000000001137777333777777777777777",
        "000000000011377773111337777777777777",
        "000000000113777773111113377777777777",
        "000000001137777777311001137777777777",
        "000000011377777777731100113777777777",
        "000000113777777777731110011377777777",
        "000001137777777777731110001137777777",
        "000001137777777777731110000117777777",
        "000001137777777777311110000117777777",
        "000000113777777773111100000117777777",
        "000000011377777773111000001137777777",
        "000000001137777773111000011137777777",
        "000000000113777777311111113377777777",
        "000000000011377777733333337777777777",
        "000000000011377777777777777777777777",
        "000000000011377777777777777777777777",
        "000000000113777777777777777777777777",
        "000000000113777777777777777777777777",
        "000000000113777777777777777777777777",
        "000000001113777777777777777777777777",
        "000000001113777777777777777777777777",
        "000000011137777777777777777777777777",
        "000000011137777777777777777777777777",
        "000000011137777777777777777777777777",
        "000000111377777777777777777777777777",
        "000001111377777777777777777777777777",
        "111111113777777777777777777777777777",
        "111111137777777777777777777777777777",
        "333333377777777777777777777777777777",
    ];

    /// <summary>-1 for a negative coordinate, 7 (sea) from 36 on, else the grid's value.</summary>
    public static int GetBeachMapDepthLevel(int x, int y)
    {
        if (x < 0 || y < 0) return -1;
        if (x >= BeachGridSize || y >= BeachGridSize) return 7;
        return y < BeachRows.Length ? BeachRows[y][x] - '0' : 7;
    }

    public static int GetTileDepthLevel(eMapType mapType, int x, int y) =>
        mapType == eMapType.Beach ? GetBeachMapDepthLevel(x, y) : 0;

    /// <summary>The ring a tile belongs to: trunc(max(x, y) / 2).</summary>
    public static int GetTileExtendLevel(int x, int y) => Math.Max(x, y) / 2;
}
