using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>Handlers of the quest, special quest, achievement, season pass and collection kinds.</summary>
internal static class ProgressionHandlers
{
    /// <summary>The error a second reward request for one object collection gets.</summary>
    public const int AlreadyRewarded = 186;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.GetQuestList, c => c.RequirePlayer().Progress.GetQuestList());
        table.Register(eProtocol.GetSpecialQuestList, c => c.RequirePlayer().Progress.GetSpecialQuestList());
        table.Register(eProtocol.GetAchievementList, c => c.RequirePlayer().Progress.GetAchievementList());
        table.Register(eProtocol.TakeSeasonPass, c => c.RequirePlayer().Progress.TakeSeasonPass(c.RequirePlayer().Member));
        table.Register(eProtocol.GetObjectCollection, c => c.RequirePlayer().Progress.GetObjectCollection());
        table.Register(eProtocol.ObjectCollectionReward, ObjectCollectionReward);
        table.Register(eProtocol.GetEggDecorationCollection, c => c.RequirePlayer().Progress.RewardEggDecorations());
    }

    /// <summary>Pays an object collection once, into the member record.</summary>
    private static Response_ObjectCollectionReward ObjectCollectionReward(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        int collectionNo = context.Read<Request_ObjectCollectionReward>().CollectionNo;
        if (!player.Progress.TryRewardObjectCollection(collectionNo, out var reward)) throw new RequestRefusedException(AlreadyRewarded);
        MemberData member = player.Member;
        member.Gold += reward.RewardGold;
        member.Cash_Free += reward.RewardCash;
        member.Love += reward.RewardLove;
        member.Coin += reward.RewardCoin;
        context.Rules.GainExp(member, reward.RewardExp);
        return new Response_ObjectCollectionReward { MemberData = member, CollectionReward = reward, CollectionNo = collectionNo };
    }
}
