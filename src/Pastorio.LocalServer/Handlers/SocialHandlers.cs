using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>Handlers of the friend list, follower, block list and ranking kinds, and of the presents that raise a friend's likeability.</summary>
internal static class SocialHandlers
{
    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.GetFriendList, c => GetFriends(c.RequirePlayer().Social));
        table.Register(eProtocol.GetFollower_New, c => GetFollowers(c.RequirePlayer().Social));
        table.Register(eProtocol.GetRankings, c => GetRankings(c.RequirePlayer().Social));
        table.Register(eProtocol.GetBlockUserList, c => new Response_GetBlockUserList { BlockUserList = RecordCopy.Copies(c.RequirePlayer().Social.Blocks) });
        table.Register(eProtocol.PresentStart, PresentStart);
        table.Register(eProtocol.BuyLikeabilityProduct, BuyLikeabilityProduct);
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

    /// <summary>The shop type the friend presents are listed under.</summary>
    public const int PresentShopType = 43;

    /// <summary>The most presents one request may send.</summary>
    public const int MaxPresentAmount = 9999;

    /// <summary>
    /// The check before the present amount is chosen: the sender must be the player (not a guest), the receiver another
    /// player of the server, the present on sale in the player's friend shop and the friend's likeability
    /// (0 for a player not on the friend list) at least what the present needs. The reply echoes the request.
    /// </summary>
    private static Response_PresentStart PresentStart(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        var request = c.Read<Request_PresentStart>();
        if (request.UserNo != player.UserNo) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        CheckPresent(c, player, request.RecvUserNo, request.ProductNo);
        return new Response_PresentStart { UserNo = player.UserNo, RecvUserNo = request.RecvUserNo, ProductNo = request.ProductNo };
    }

    /// <summary>
    /// Sends presents: the checks of <see cref="PresentStart"/>, an amount of 1 to 9,999, the price of them all
    /// taken (refused whole when the player cannot pay it). A friend's likeability goes up by the present's
    /// likeability times the amount; the reply carries that raise, not the new total.
    /// </summary>
    private static Response_BuyLikeabilityProduct BuyLikeabilityProduct(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        var request = c.Read<Request_BuyLikeabilityProduct>();
        if (request.Amount is < 1 or > MaxPresentAmount) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        PresentRule present = CheckPresent(c, player, request.RecvUserNo, request.ProductNo);
        present.Price.Times(request.Amount).Charge(player.Member);
        int raise = present.Likeability * request.Amount;
        if (FindFriend(player, request.RecvUserNo) is { } friend) friend.Likeability += raise;
        c.CountAction(QuestAction.SendPresent, request.ProductNo);
        return new Response_BuyLikeabilityProduct { MemberData = player.Member, RecvUserNo = request.RecvUserNo, Likeability = raise };
    }

    private static PresentRule CheckPresent(RequestContext c, PlayerState player, int receiverNo, int productNo)
    {
        if (player.IsGuest) throw new RequestRefusedException(SocialErrorNo.GuestAccount);
        if (receiverNo == player.UserNo || c.Players.FindByUserNo(receiverNo) is null) throw new RequestRefusedException(SocialErrorNo.NoSuchReceiver);
        bool onSale = player.Shop.Products.Exists(p => p.ProductNo == productNo && p.Type == PresentShopType && (p.IsPermanent == 1 || p.RemainSecond > 0));
        if (!onSale || c.Rules.Present(productNo) is not { } present) throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
        if ((FindFriend(player, receiverNo)?.Likeability ?? 0) < present.SendLikeability) throw new RequestRefusedException(SocialErrorNo.FriendshipTooLow);
        return present;
    }

    private static FriendInfo? FindFriend(PlayerState player, int userNo) => player.Social.Friends.Find(f => f.UserNo == userNo);
}
