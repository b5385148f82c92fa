/*
 * Bundles the user, market, app, device and locale details with the transaction and its signature;
 * TID is a long here but an int in Response_ReceiptStart_Google.
 */
namespace Pastorio.Protocol;

/// <summary>Request of ReceiptConfirm_Google (declared; the client never sends the kind).</summary>
public class Request_ReceiptConfirm_Google() : RequestParam<Response_ReceiptConfirm_Google>(eProtocol.ReceiptConfirm_Google)
{
    public int UserNo;
    public string? Market;
    public string? Appid;
    public string? AppVersion;
    public string? DeviceInfo;
    public string? OSversion;
    public string? Country;
    public string? Lang;
    public long TID;
    public string? Transaction;
    public string? Signature;
}
