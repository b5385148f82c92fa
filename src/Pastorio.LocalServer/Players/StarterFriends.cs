using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>
/// The neighbours every new player starts with as friends after the starter farm's neighbour, so that a
/// visit always has a next friend to go on to: players of the server with starter farms of their own, made
/// once, whose farms a visit loads like any other, each with the likeability the player starts with
/// towards them (so the friend shop's presents that need more friendship start locked for some and open
/// for others). Their accounts cannot sign in: the platform never hands out an account id with a "~".
/// </summary>
public static class StarterFriends
{
    public static readonly IReadOnlyList<(string Account, string NickName, int Likeability)> Neighbours =
    [
        ("~neighbour:tom", "Tom", 120),
        ("~neighbour:lily", "Lily", 800),
        ("~neighbour:max", "Max", 40),
        ("~neighbour:nora", "Nora", 300),
    ];

    /// <summary>
    /// How the neighbours differ beside their likeability: Lily is a favourite in a town, Max has been away
    /// for days (quiescent), Nora lives in another town; the likeability each gives back.
    /// </summary>
    public static void Describe(FriendInfo friend)
    {
        ArgumentNullException.ThrowIfNull(friend);
        switch (friend.NickName)
        {
            case "Tom":
                friend.FriendLikeability = 90;
                friend.LastLoginHour = 2;
                break;
            case "Lily":
                (friend.Favorite, friend.FriendLikeability, friend.TownName, friend.FrameProductNo, friend.SymbolProductNo) = (1, 1200, "Sunny Hill", 172401, 172001);
                break;
            case "Max":
                (friend.Quiescence, friend.FriendLikeability, friend.LastLoginHour) = (1, 10, 200);
                break;
            case "Nora":
                (friend.FriendLikeability, friend.TownName, friend.FrameProductNo, friend.SymbolProductNo, friend.LastLoginHour) = (2500, "River Side", 172402, 172003, 30);
                break;
        }
    }

    /// <summary>
    /// The friend row of a neighbour: today's visit bonus and love both still open, the likeability given, and
    /// the size of each map the neighbour owns (0 for a map not owned), so that a visitor sees which maps exist.
    /// </summary>
    public static FriendInfo Friend(MemberData neighbour, int likeability)
    {
        ArgumentNullException.ThrowIfNull(neighbour);
        return new FriendInfo
        {
            UserNo = neighbour.UserNo,
            NickName = neighbour.NickName,
            Lv = neighbour.Lv,
            zib_uid = neighbour.zib_uid,
            MainMapNo = neighbour.MainMapNo,
            Map1_Size = neighbour.Map1_Size,
            Map2_Size = neighbour.Map2_Enable == 1 ? neighbour.Map2_Size : 0,
            Map3_Size = neighbour.Map3_Enable == 1 ? neighbour.Map3_Size : 0,
            Map4_Size = neighbour.Map4_Enable == 1 ? neighbour.Map4_Size : 0,
            Map5_Size = neighbour.Map5_Enable == 1 ? neighbour.Map5_Size : 0,
            Map6_Size = neighbour.Map6_Enable == 1 ? neighbour.Map6_Size : 0,
            GiveLove = 0,
            GetBonus = 0,
            Likeability = likeability,
        };
    }
}
