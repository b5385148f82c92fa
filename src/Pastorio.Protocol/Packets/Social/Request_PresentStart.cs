/*
 * Sends a product as a present, naming both UserNo and the receiving RecvUserNo.
 */
namespace Pastorio.Protocol;

/// <summary>Request of PresentStart.</summary>
public class Request_PresentStart() : RequestParam<Response_PresentStart>(eProtocol.PresentStart)
{
    public int UserNo;
    public int RecvUserNo;
    public int ProductNo;
}
