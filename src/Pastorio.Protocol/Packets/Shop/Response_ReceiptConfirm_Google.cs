namespace Pastorio.Protocol;

/// <summary>Reply of ReceiptConfirm_Google (declared; the client never sends the kind).</summary>
public class Response_ReceiptConfirm_Google : ResponseParam
{
    public MemberData? MemberData;
    public int ProductNo;
}
