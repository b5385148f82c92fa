namespace Pastorio.Protocol;

/// <summary>Request of GetInventory.</summary>
public class Request_GetInventory : RequestParam
{
    public int MapNo;
}
