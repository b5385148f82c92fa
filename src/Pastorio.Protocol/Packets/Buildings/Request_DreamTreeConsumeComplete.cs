namespace Pastorio.Protocol;

/// <summary>Request of DreamTreeConsumeComplete.</summary>
public class Request_DreamTreeConsumeComplete : RequestParam
{
    public int BuildingID;
    public int UseCash;
}
