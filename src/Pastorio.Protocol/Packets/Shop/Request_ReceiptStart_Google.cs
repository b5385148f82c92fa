namespace Pastorio.Protocol;

/// <summary>Request of ReceiptStart_Google (declared; the client never sends the kind).</summary>
public class Request_ReceiptStart_Google() : RequestParam<Response_ReceiptStart_Google>(eProtocol.ReceiptStart_Google)
{
    public int ProductNo;
    public int RecvUserNo;
}
