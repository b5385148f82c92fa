/*
 * Holds a friend's profile, likeability values, map sizes and town badge in one flat record, with
 * yes-or-no states kept as ints and texts that may be null.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetFriendList, AddFriends and SearchFriends.</summary>
public class FriendInfo
{
    public int UserNo;
    public string? NickName;
    public int Lv;
    public string? zib_uid;
    public string? zib_gender;
    public int GiveLove;
    public int GetBonus;
    public int Favorite;
    public int Likeability;
    public int LikeabilityGrade;
    public int FriendLikeability;
    public int FriendLikeabilityGrade;
    public int FriendShipGrade;
    public int Quiescence;
    public int MainMapNo;
    /// <summary>
    /// The sizes are six separate fields, not an array, so code that starts from a map number has
    /// to pick the matching field itself.
    /// </summary>
    public int Map1_Size;
    public int Map2_Size;
    public int Map3_Size;
    public int Map4_Size;
    public int Map5_Size;
    public int Map6_Size;
    public int TameAnimal;
    public int AchievementScore;
    public int MaxAchievementScore;
    public string? TownName;
    public int IsTownHead;
    public int SymbolProductNo;
    public int FrameProductNo;
    public int IsNewbie;
    public int IsComeBack;
    public int LastLoginHour;
    public int GroupNo;
}
