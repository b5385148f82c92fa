namespace Pastorio.Protocol;

/// <summary>Request of SellBuilding.</summary>
public class Request_SellBuilding : RequestParam
{
    public int MapNo;
    public int BuildingID;
}
