namespace Pastorio.Protocol;

/// <summary>Reply of ReceiptStart_Google (declared; the client never sends the kind).</summary>
public class Response_ReceiptStart_Google : ResponseParam
{
    public int ProductNo;
    public int TID;
}
