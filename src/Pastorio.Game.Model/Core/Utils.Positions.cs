namespace Pastorio.Core;

/// <summary>
/// Conversions between tile positions (x, y on the map grid), local positions (inside the map) and
/// server positions (tiles in sixteenths, as integers).
/// </summary>
public static partial class Utils
{
    public const int ServerPositionScale = 16;

    /// <summary>local = (x − y, −0.5·x − 0.5·y, 0).</summary>
    public static Vector3 TileToLocalPos(Vector2 tile) => Isometric(tile, 1f, 0.5f);

    public static Vector3 Isometric(Vector2 tile, float xRate, float yRate) =>
        new(tile.X * xRate - tile.Y * xRate, -tile.X * yRate - tile.Y * yRate, 0f);

    public static Vector2 LocalToTilePos(Vector3 local) => Coordinate(local, 1f, 0.5f);

    /// <summary>The tile under a local position, each axis floored (never rounded to a neighbour).</summary>
    public static Vector2 Coordinate(Vector3 local, float xRate, float yRate) =>
        new(MathF.Floor(-local.Y * xRate + local.X * yRate), MathF.Floor(-local.Y * xRate - local.X * yRate));

    public static Vector2 ServerToTilePos(ServerPosition server) =>
        new(server.X / (float)ServerPositionScale, server.Y / (float)ServerPositionScale);

    public static Vector3 ServerToLocalPos(ServerPosition server) => TileToLocalPos(ServerToTilePos(server));

    /// <summary>(x·16, y·16), each truncated toward zero.</summary>
    public static ServerPosition TileToServerPos(Vector2 tile) =>
        new((int)(tile.X * ServerPositionScale), (int)(tile.Y * ServerPositionScale));

    public static ServerPosition LocalToServerPos(Vector3 local) => TileToServerPos(LocalToTilePos(local));
}
