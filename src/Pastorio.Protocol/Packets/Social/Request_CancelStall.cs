namespace Pastorio.Protocol;

/// <summary>Request of CancelStall.</summary>
public class Request_CancelStall : RequestParam
{
    public int StallIDX;
}
