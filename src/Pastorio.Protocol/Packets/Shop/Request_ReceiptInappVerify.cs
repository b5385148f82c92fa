namespace Pastorio.Protocol;

/// <summary>Request of ReceiptInAppVerify.</summary>
public class Request_ReceiptInappVerify : RequestParam
{
    public int RecvUserNo;
    public string? PurchaseData;
}
