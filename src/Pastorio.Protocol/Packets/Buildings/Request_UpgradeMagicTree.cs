namespace Pastorio.Protocol;

/// <summary>Request of UpgradeMagicTree.</summary>
public class Request_UpgradeMagicTree : RequestParam
{
    public int BuildingID;
}
