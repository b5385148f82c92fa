/*
 * Sends purchase data for a receiving user; the reply type is Response_ReceiptConfirm, not a
 * same-named one.
 */
namespace Pastorio.Protocol;

/// <summary>Request of ReceiptInAppVerify.</summary>
public class Request_ReceiptInappVerify() : RequestParam<Response_ReceiptConfirm>(eProtocol.ReceiptInAppVerify)
{
    public int RecvUserNo;
    public string? PurchaseData;
}
