namespace Pastorio.World.Units;

/// <summary>The record facts every unit answers.</summary>
public interface IUnitBaseInfo
{
    int _ProductID { get; set; }

    int _ProductNo { get; set; }

    int _Level { get; set; }

    ServerPosition _ServerPosition { get; set; }

    Vector2 _TilePosition { get; set; }
}
