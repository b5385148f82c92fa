/*
 * Combines a ranked player's identity with town badge and animation numbers.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetFriendList.</summary>
public class TopRankInfo
{
    public int PatternProductNo;
    public int SymbolProductNo;
    public int FrameProductNo;
    public string? TownName;
    public int IsTownHead;
    public int AnimationNo1;
    public int AnimationNo2;
    public int GroupNo;
    public int Type;
    public string? NickName;
    public int UserNo;
    public int Lv;
    /// <summary>
    /// Spelled with a capital Z, unlike zib_uid in FriendInfo, which matters to case-sensitive name
    /// mapping.
    /// </summary>
    public string? Zib_uid;
}
