namespace Pastorio.Protocol;

/// <summary>Carried by the reply of SetBlockUser.</summary>
public class BlockInfo
{
    public int Action;
    public int UserNo;
    public string? NickName;
    public string? zib_uid;
}
