namespace Pastorio.Protocol;

/// <summary>Reply of ReceiptStart_Tstore (declared; the client never sends the kind).</summary>
public class Response_ReceiptStart_Tstore : ResponseParam
{
    public int ProductNo;
    public int TID;
}
