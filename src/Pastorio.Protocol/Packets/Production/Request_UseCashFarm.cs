namespace Pastorio.Protocol;

/// <summary>Request of UseCashFarm.</summary>
public class Request_UseCashFarm : RequestParam
{
    public int BuildingID;
    public int MapNo;
}
