namespace Pastorio.Protocol;

/// <summary>Request of CancelFarms.</summary>
public class Request_CancelFarms : RequestParam
{
    public List<int>? BuildingID;
}
