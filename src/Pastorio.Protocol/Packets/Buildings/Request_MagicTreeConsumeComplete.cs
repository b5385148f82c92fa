namespace Pastorio.Protocol;

/// <summary>Request of MagicTreeConsumeComplete.</summary>
public class Request_MagicTreeConsumeComplete : RequestParam
{
    public int BuildingID;
    public int UseCash;
}
