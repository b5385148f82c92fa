namespace Pastorio.Protocol;

/// <summary>Request of DelegateTownHead.</summary>
public class Request_DelegateTownHead : RequestParam
{
    public int DelegateUserNo;
}
