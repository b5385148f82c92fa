namespace Pastorio.Protocol;

/// <summary>Request of ConfirmLoves.</summary>
public class Request_ConfirmLoves : RequestParam
{
    public int MapNo;
    public List<int>? AnimalID;
}
