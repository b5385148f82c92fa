namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetBlockUserList.</summary>
public class BlockUserInfo
{
    public int TargetUserNo;
    public string? zib_uid;
    public string? NickName;
}
