namespace Pastorio.Protocol;

/// <summary>Declared; no kind sends or reads it.</summary>
public class Request_ReceiptConfirm_Tstore : RequestParam
{
    public string? TID;
    public string? txid;
    public string? receipt;
}
