namespace Pastorio.Protocol;

/// <summary>Request of RegisterResident.</summary>
public class Request_RegisterResident : RequestParam
{
    public int ApplyUserNo;
}
