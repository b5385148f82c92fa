using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>
/// The other players a new player meets in the friends window beside the starter neighbours: the game
/// master (user 1, whose row leads the friend list), last week's top rankers (one of them also a friend),
/// recommended users and followers (one of each already a friend) and a blocked user. Each is a player of
/// the server with a starter farm of its own, kept under an account no sign-in names ("~" ids).
/// </summary>
public static class SocialFixtures
{
    /// <summary>The game master's user number and account; the store numbers real players from 10001.</summary>
    public const int GameMasterUserNo = 1;
    public const string GameMasterAccount = "~gamemaster";
    public const string GameMasterName = "Pastorio";

    /// <summary>A fixture player: account and nickname, and the level it plays at.</summary>
    public sealed record Fixture(string Account, string NickName, int Lv);

    /// <summary>Last week's top rankers: the ranking group (800 experience, 801 likeability, 810 coins) of each.</summary>
    public static readonly IReadOnlyList<(Fixture Player, int GroupNo)> TopRankers =
    [
        (new Fixture("~ranker:ivy", "Ivy", 48), 800),
        (new Fixture("~neighbour:lily", "Lily", 21), 801),
        (new Fixture("~ranker:otto", "Otto", 40), 810),
    ];

    public static readonly IReadOnlyList<(Fixture Player, int AnimalNo)> Recommended =
    [
        (new Fixture("~recommend:pia", "Pia", 9), 10001),
        (new Fixture("~neighbour:nora", "Nora", 17), 10002),
    ];

    public static readonly IReadOnlyList<Fixture> Followers =
    [
        new Fixture("~follower:quinn", "Quinn", 6),
        new Fixture("~neighbour:max", "Max", 14),
    ];

    public static readonly IReadOnlyList<Fixture> Blocked = [new Fixture("~blocked:rex", "Rex", 11)];

    /// <summary>The game master's row in a player's friend list.</summary>
    public static FriendInfo GameMasterFriend(MemberData master)
    {
        ArgumentNullException.ThrowIfNull(master);
        FriendInfo row = StarterFriends.Friend(master, 0);
        row.Likeability = 9999;
        return row;
    }

    public static TopRankInfo Ranker(MemberData member, int groupNo)
    {
        ArgumentNullException.ThrowIfNull(member);
        return new TopRankInfo { UserNo = member.UserNo, NickName = member.NickName, Lv = member.Lv, Zib_uid = member.zib_uid, GroupNo = groupNo, TownName = "Top Meadow", FrameProductNo = 172402, SymbolProductNo = 172002 };
    }

    public static RecommendFriendInfo Recommend(MemberData member, int animalNo)
    {
        ArgumentNullException.ThrowIfNull(member);
        return new RecommendFriendInfo { UserNo = member.UserNo, NickName = member.NickName, Lv = member.Lv, zib_uid = member.zib_uid, AnimalNo = animalNo };
    }

    public static FollowerFriendInfo Follower(MemberData member)
    {
        ArgumentNullException.ThrowIfNull(member);
        return new FollowerFriendInfo { UserNo = member.UserNo, NickName = member.NickName, Lv = member.Lv, zib_uid = member.zib_uid };
    }

    public static BlockUserInfo Block(MemberData member)
    {
        ArgumentNullException.ThrowIfNull(member);
        return new BlockUserInfo { TargetUserNo = member.UserNo, NickName = member.NickName, zib_uid = member.zib_uid };
    }
}
