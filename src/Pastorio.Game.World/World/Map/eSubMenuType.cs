namespace Pastorio.World.Map;

/// <summary>The kinds of the map's landmarks.</summary>
public enum eSubMenuType
{
    WorldMap = 0,
    Flamingo = 1,
    TradeShip = 2,
    TurtleHead = 3,
    CoralOffice = 4,
}
