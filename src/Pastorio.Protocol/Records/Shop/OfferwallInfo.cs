namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetOfferwallAccount and SetOfferwallAccount.</summary>
public class OfferwallInfo
{
    public string? DID;
    public int UserNo;
    public string? NickName;
}
