using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>Handlers of the friend list, follower, block list and ranking kinds.</summary>
internal static class SocialHandlers
{
    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.GetFriendList, c => GetFriends(c.RequirePlayer().Social));
        table.Register(eProtocol.GetFollower_New, c => GetFollowers(c.RequirePlayer().Social));
        table.Register(eProtocol.GetRankings, c => GetRankings(c.RequirePlayer().Social));
        table.Register(eProtocol.GetBlockUserList, c => new Response_GetBlockUserList { BlockUserList = RecordCopy.Copies(c.RequirePlayer().Social.Blocks) });
    }

    private static Response_GetFriendList GetFriends(PlayerSocial social) => new()
    {
        Friends = RecordCopy.Copies(social.Friends),
        LastTopRanks = RecordCopy.Copies(social.TopRanks),
        VisitBonusCount = social.VisitBonusCount,
        MaxVisitBonusCount = social.MaxVisitBonusCount,
        GiveLoveCount = social.GiveLoveCount,
        MaxGiveLoveCount = social.MaxGiveLoveCount,
    };

    private static Response_GetFollower_New GetFollowers(PlayerSocial social) =>
        new() { FollowerList = RecordCopy.Copies(social.Followers), RecommandList = RecordCopy.Copies(social.Recommends) };

    private static Response_GetRankings GetRankings(PlayerSocial social) =>
        new() { RankingResult = RecordCopy.Copies(social.Rankings), RenewDate = social.RankingRenewDate };
}
