namespace Pastorio.Protocol;

/// <summary>Request of SetBlockUser.</summary>
public class Request_SetBlockUser : RequestParam
{
    public int TargetUserNo;
    public int Action;
}
