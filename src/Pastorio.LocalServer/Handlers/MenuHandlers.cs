using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The kinds the main and visiting menus send before they open a feature: the recommended towns, the
/// rankings, the like-up advert's likeability and the skills bought with crowns (the present box and the
/// wall have handlers of their own).
/// </summary>
internal static class MenuHandlers
{
    /// <summary>The likeability one watched like-up advert adds.</summary>
    public const int LikeUpLikeability = 1;

    /// <summary>The like-up advert's kind among the advert chances.</summary>
    public const int FriendLikeUpActionType = 1008;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.AdChanceLikeability, AdChanceLikeability);
        table.Register(eProtocol.BuySkill, BuySkill);
    }

    /// <summary>
    /// A watched like-up advert on a friend's farm: refused for someone not on the friend list; else the
    /// advert is counted (refused without a chance left) and the friend's likeability goes up.
    /// </summary>
    private static Response_AdChanceLikeability AdChanceLikeability(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        int friendNo = c.Read<Request_AdChanceLikeability>().RecvUserNo;
        FriendInfo friend = player.Social.Friends.Find(f => f.UserNo == friendNo) ?? throw new RequestRefusedException(ServerErrorNo.BadRequest);
        var reply = AdvertChances.CountWatched(player, FriendLikeUpActionType, new Response_AdChanceLikeability());
        friend.Likeability += LikeUpLikeability;
        reply.RecvUserNo = friendNo;
        reply.Likeability = LikeUpLikeability;
        reply.MemberData = player.Member;
        return reply;
    }

    /// <summary>The skill that gives back an egg, on the player's own farm.</summary>
    public const int RecoverEggSkill = 220006;

    /// <summary>The skill that makes friends closer: the friend's likeability rises by the skill's value.</summary>
    public const int BestFriendSkill = 220004;

    /// <summary>
    /// A skill on the farms named: its crowns taken, refused for an unknown skill, a target that is no player
    /// (or the player, but for the recover-egg skill, which is used on the player's own farm only), or too few
    /// crowns. The recover-egg skill puts an egg into the inventory; the best-friend skill raises the
    /// likeability of the friend whose farm it is used on (refused for someone not on the friend list); the
    /// moving company clears the player's own map instead.
    /// </summary>
    private static Response_BuySkill BuySkill(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        var request = c.Read<Request_BuySkill>();
        if (request.SkillNo == SkillHandlers.MovingCompany) return SkillHandlers.BuyMovingCompany(c);
        int crowns = c.Rules.SkillCrowns(request.SkillNo) ?? throw new RequestRefusedException(ServerErrorNo.BadRequest);
        List<int> targets = request.TargetIDList ?? [];
        bool own = request.SkillNo == RecoverEggSkill;
        if (targets.Count == 0 || targets.Exists(no => (no == player.UserNo) != own || !c.Players.IsIssued(no))) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        FriendInfo? friend = null;
        if (request.SkillNo == BestFriendSkill)
            friend = player.Social.Friends.Find(f => f.UserNo == targets[0]) ?? throw new RequestRefusedException(ServerErrorNo.BadRequest);
        if (player.Member.Crown < crowns) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
        player.Member.Crown -= crowns;
        var result = new SkillResultInfo { ProductNo = request.SkillNo, Crown = crowns };
        if (own && ShopBuyHandlers.FirstEgg is > 0 and int egg)
        {
            InvenAmountInfo added = InventoryHandlers.AddToInventory(player, egg, 1);
            (result.ProductNo, result.InventoryID, result.Amount) = (egg, added.InventoryID, added.Amount);
        }
        if (friend is not null) friend.Likeability += Math.Max(1, ShopBuyHandlers.Skill(request.SkillNo)?.Value ?? 1);
        return new Response_BuySkill { MemberData = player.Member, SkillNo = request.SkillNo, SkillData = result };
    }
}
