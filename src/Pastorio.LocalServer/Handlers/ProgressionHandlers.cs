using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>Handlers of the quest, special quest, achievement, season pass and collection kinds.</summary>
internal static partial class ProgressionHandlers
{
    /// <summary>The error a second reward request for one object collection gets.</summary>
    public const int AlreadyRewarded = 186;

    /// <summary>The error a reward request gets for a quest not held or not completed.</summary>
    public const int QuestNotComplete = 187;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.GetQuestList, c => c.RequirePlayer().Progress.GetQuestList());
        table.Register(eProtocol.GetSpecialQuestList, c => c.RequirePlayer().Progress.GetSpecialQuestList());
        table.Register(eProtocol.GetAchievementList, c => c.RequirePlayer().Progress.GetAchievementList());
        table.Register(eProtocol.TakeSeasonPass, c => c.RequirePlayer().Progress.TakeSeasonPass(c.RequirePlayer().Member));
        table.Register(eProtocol.GetObjectCollection, c => c.RequirePlayer().Progress.GetObjectCollection());
        table.Register(eProtocol.ObjectCollectionReward, ObjectCollectionReward);
        table.Register(eProtocol.GetEggDecorationCollection, c => c.RequirePlayer().Progress.RewardEggDecorations());
        table.Register(eProtocol.QuestCompleteAndReward, QuestCompleteAndReward);
        table.Register(eProtocol.RefreshRandomQuest, RefreshRandomQuest);
        table.Register(eProtocol.RewardAchievement, RewardAchievement);
        table.Register(eProtocol.SpecialQuestReward, SpecialQuestReward);
        table.Register(eProtocol.SpecialQuestChapterReward, SpecialQuestChapterReward);
    }

    /// <summary>
    /// Collects a completed quest: it leaves the list, its reward row pays the goods and the experience (which
    /// may raise the level), and its product goes into the inventory under a fresh entry id.
    /// </summary>
    private static Response_QuestCompleteAndReward QuestCompleteAndReward(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        int questNo = context.Read<Request_QuestCompleteAndReward>().QuestNo;
        if (!player.Progress.TryTakeCompletedQuest(questNo)) throw new RequestRefusedException(QuestNotComplete);
        MemberData member = player.Member;
        QuestRewardRule reward = context.Rules.QuestReward(questNo);
        reward.Goods.Pay(member);
        context.Rules.GainExp(member, reward.Exp);
        var result = new QuestRewardResult();
        if (reward.ObjectNo > 0 && reward.Amount > 0)
        {
            var item = new InvenAmountInfo { InventoryID = player.Farm.NextInventoryId(), ProductNo = reward.ObjectNo, Amount = reward.Amount };
            player.Farm.Inventory.Add(item);
            result = new QuestRewardResult { RewardObjectNo = item.ProductNo, RewardAmount = item.Amount, RewardInventoryID = item.InventoryID };
        }
        (List<QuestServerInfo> quests, QuestRefreshInfo refresh) = player.Progress.QuestState();
        return new Response_QuestCompleteAndReward { MemberData = member, QuestList = quests, NextRefreshInfo = refresh, RewardData = result, QuestNo = questNo };
    }

    /// <summary>Exchanges the random quests for the price of a refresh in premium currency (UseCash 1) or gold; refused when the player cannot pay.</summary>
    private static Response_RefreshRandomQuest RefreshRandomQuest(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        bool useCash = context.Read<Request_RefreshRandomQuest>().UseCash == 1;
        QuestRefreshInfo price = player.Progress.QuestState().Refresh;
        (useCash ? new Price(0, price.NeedCash, 0, 0) : new Price(price.NeedGold, 0, 0, 0)).Charge(player.Member);
        player.Progress.RefreshRandomQuests();
        (List<QuestServerInfo> quests, QuestRefreshInfo refresh) = player.Progress.QuestState();
        return new Response_RefreshRandomQuest { MemberData = player.Member, QuestList = quests, NextRefreshInfo = refresh };
    }

    /// <summary>Pays an object collection once, into the member record.</summary>
    private static Response_ObjectCollectionReward ObjectCollectionReward(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        int collectionNo = context.Read<Request_ObjectCollectionReward>().CollectionNo;
        if (!player.Progress.TryRewardObjectCollection(collectionNo, out var reward)) throw new RequestRefusedException(AlreadyRewarded);
        MemberData member = player.Member;
        member.Gold += reward.RewardGold;
        new Price(0, reward.RewardCash, 0, 0).Pay(member);
        member.Love += reward.RewardLove;
        member.Coin += reward.RewardCoin;
        context.Rules.GainExp(member, reward.RewardExp);
        return new Response_ObjectCollectionReward { MemberData = member, CollectionReward = reward, CollectionNo = collectionNo };
    }
}
