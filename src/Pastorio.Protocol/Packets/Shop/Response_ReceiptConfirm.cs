/*
 * Returns member data, the receipt and its product number; receipt is spelled in lower case.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of ReceiptInAppVerify.</summary>
public class Response_ReceiptConfirm : ResponseParam
{
    public MemberData? MemberData;
    public InappReceipt? receipt;
    public int ProductNo;
}
