namespace Pastorio.Protocol;

/// <summary>Declared; no kind sends or reads it.</summary>
public class Request_ReceiptConfirm_IOS : RequestParam
{
    public string? Receipt;
}
