namespace Pastorio.Protocol;

/// <summary>A receipt as the store module hands it back, read by the in-app purchase bridge.</summary>
public class InappV4ReceiptInfo
{
    public string? bypassInfo;
    public string? marketPid;
}
