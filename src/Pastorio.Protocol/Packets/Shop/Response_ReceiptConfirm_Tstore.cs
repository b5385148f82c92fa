namespace Pastorio.Protocol;

/// <summary>Declared; no kind sends or reads it.</summary>
public class Response_ReceiptConfirm_Tstore : ResponseParam
{
    public MemberData? MemberData;
    public int ProductNo;
}
