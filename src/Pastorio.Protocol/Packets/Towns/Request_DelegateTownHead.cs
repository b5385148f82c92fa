/*
 * Names the user to delegate to; no town number is sent.
 */
namespace Pastorio.Protocol;

/// <summary>Request of DelegateTownHead.</summary>
public class Request_DelegateTownHead() : RequestParam<Response_DelegateTownHead>(eProtocol.DelegateTownHead)
{
    public int DelegateUserNo;
}
