using Pastorio.Protocol;

namespace Pastorio.LocalServer;

/// <summary>Handlers of the friend list, follower, block list and ranking kinds.</summary>
internal static class SocialHandlers
{
    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.GetFriendList, c => GetFriends(c.RequirePlayer().Social));
        table.Register(eProtocol.GetFollower_New, c => GetFollowers(c.RequirePlayer().Social));
        table.Register(eProtocol.GetRankings, c => GetRankings(c.RequirePlayer().Social));
        table.Register(eProtocol.GetBlockUserList, c => new Response_GetBlockUserList { BlockUserList = PlayerShop.Copies(c.RequirePlayer().Social.Blocks) });
    }

    private static Response_GetFriendList GetFriends(PlayerSocial social) => new()
    {
        Friends = PlayerShop.Copies(social.Friends),
        LastTopRanks = PlayerShop.Copies(social.TopRanks),
        VisitBonusCount = social.VisitBonusCount,
        MaxVisitBonusCount = social.MaxVisitBonusCount,
        GiveLoveCount = social.GiveLoveCount,
        MaxGiveLoveCount = social.MaxGiveLoveCount,
    };

    private static Response_GetFollower_New GetFollowers(PlayerSocial social) =>
        new() { FollowerList = PlayerShop.Copies(social.Followers), RecommandList = PlayerShop.Copies(social.Recommends) };

    private static Response_GetRankings GetRankings(PlayerSocial social) =>
        new() { RankingResult = PlayerShop.Copies(social.Rankings), RenewDate = social.RankingRenewDate };
}
