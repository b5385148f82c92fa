namespace Pastorio.Protocol;

/// <summary>Request of ReceiptStart_Tstore (declared; the client never sends the kind).</summary>
public class Request_ReceiptStart_Tstore() : RequestParam<Response_ReceiptStart_Tstore>(eProtocol.ReceiptStart_Tstore)
{
    public int ProductNo;
    public int RecvUserNo;
    public string? BundleVersion;
}
