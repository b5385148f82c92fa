namespace Pastorio.Protocol;

/// <summary>Request of UpgradeDreamTree.</summary>
public class Request_UpgradeDreamTree : RequestParam
{
    public int BuildingID;
}
