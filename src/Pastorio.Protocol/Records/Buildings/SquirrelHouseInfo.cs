namespace Pastorio.Protocol;

/// <summary>A squirrel house's server state: the forest product in production (0 = empty) and the seconds left.</summary>
public class SquirrelHouseInfo
{
    public int ProductNo;
    public int BuildingID;
    public int ProduceInterval;
    public int SquirrelType;
}
