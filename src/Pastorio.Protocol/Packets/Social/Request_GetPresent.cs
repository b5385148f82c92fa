namespace Pastorio.Protocol;

/// <summary>Request of GetPresent.</summary>
public class Request_GetPresent : RequestParam
{
    public int UserNo;
    public int PresentIDX;
}
