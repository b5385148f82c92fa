namespace Pastorio.World.Units;

/// <summary>The server-side facts a unit keeps: its id, product number, level and position.</summary>
public class UnitInfo
{
    public int _ProductID { get; set; }

    public int _ProductNo { get; set; }

    public int _Level { get; set; }

    /// <summary>Position as the server stores it, in sixteenths of a tile.</summary>
    public ServerPosition _ServerPosition { get; set; }

    /// <summary>Position in tiles: the corner tile of the footprint.</summary>
    public Vector2 _TilePosition { get; set; }

    public void SetBaseInfo(int id, int productNo, int level, ServerPosition position)
    {
        _ProductID = id;
        _ProductNo = productNo;
        _Level = level;
        _ServerPosition = position;
        _TilePosition = Utils.ServerToTilePos(position);
    }
}
