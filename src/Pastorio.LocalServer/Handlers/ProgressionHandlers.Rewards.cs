using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>The achievement, special quest and chapter rewards.</summary>
internal static partial class ProgressionHandlers
{
    /// <summary>The error a claim gets for an achievement not held, not complete or already claimed.</summary>
    public const int AchievementNotClaimable = 188;

    /// <summary>The error a reward request gets for a special quest not held, of another chapter, not complete or already rewarded.</summary>
    public const int SpecialQuestNotClaimable = 189;

    /// <summary>The error a chapter reward request gets when the current chapter is not complete, already rewarded, or there is none.</summary>
    public const int ChapterNotClaimable = 190;

    /// <summary>Pays a complete, unclaimed achievement from its table row; the whole list, the reset times and the member data come back.</summary>
    private static Response_RewardAchievement RewardAchievement(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        int achievementNo = context.Read<Request_RewardAchievement>().AchievementNo;
        if (context.Rules.Rewards.Achievement(achievementNo) is not { } reward || !player.Progress.TryRewardAchievement(achievementNo))
            throw new RequestRefusedException(AchievementNotClaimable);
        InvenAmountInfo? item = Pay(context, player, reward);
        (List<AchievementInfo> list, AchievementResetInfo reset) = player.Progress.AchievementState();
        return new Response_RewardAchievement
        {
            ResetInfo = reset,
            AchievementList = list,
            MemberData = player.Member,
            RewardData = new AchievementRewardInfo
            {
                AchievementNo = achievementNo,
                RewardGold = reward.Goods.Gold,
                RewardCash = reward.Goods.Cash,
                RewardLove = reward.Goods.Love,
                RewardCoin = reward.Goods.Coin,
                RewardCrown = reward.Crown,
                RewardEgg = reward.Egg,
                RewardExp = reward.Exp,
                RewardProductNo = item?.ProductNo ?? 0,
                RewardAmount = item?.Amount ?? 0,
            },
        };
    }

    /// <summary>Pays a complete, unrewarded special quest of the current chapter; the current chapter's record comes back.</summary>
    private static Response_SpecialQuestReward SpecialQuestReward(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        int questNo = context.Read<Request_SpecialQuestReward>().QuestNo;
        if (!player.Progress.TryRewardSpecialQuest(questNo)) throw new RequestRefusedException(SpecialQuestNotClaimable);
        SpecialQuestReward paid = PaySpecialQuestReward(context, player, context.Rules.Rewards.SpecialQuest(questNo));
        return new Response_SpecialQuestReward { SpecialQuestInfo = player.Progress.CurrentChapter(), MemberData = player.Member, RewardData = paid };
    }

    /// <summary>
    /// Pays the current chapter once it is complete and not rewarded, from the chapter's table row, and opens
    /// the next chapter of its quest type; after the last chapter the reply carries no chapter record.
    /// </summary>
    private static Response_SpecialQuestReward SpecialQuestChapterReward(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        ProgressionRewards rewards = context.Rules.Rewards;
        if (!player.Progress.TryRewardChapter((type, chapter) => NextChapter(rewards, type, chapter), out SpecialQuestChapterInfo rewarded))
            throw new RequestRefusedException(ChapterNotClaimable);
        GoodsReward reward = rewards.Chapter(rewarded.QuestType, rewarded.Chapter) ?? GoodsReward.None;
        SpecialQuestReward paid = PaySpecialQuestReward(context, player, reward);
        return new Response_SpecialQuestReward { SpecialQuestInfo = player.Progress.CurrentChapter(), MemberData = player.Member, RewardData = paid };
    }

    /// <summary>The record of a chapter from its table row, its reward included; null for a chapter the table does not have.</summary>
    private static SpecialQuestChapterInfo? NextChapter(ProgressionRewards rewards, int questType, int chapter) =>
        rewards.Chapter(questType, chapter) is not { } reward ? null : new SpecialQuestChapterInfo
        {
            QuestType = questType,
            Chapter = chapter,
            RewardGold = reward.Goods.Gold,
            RewardCash = reward.Goods.Cash,
            RewardLove = reward.Goods.Love,
            RewardCoin = reward.Goods.Coin,
            RewardCrown = reward.Crown,
            RewardEgg = reward.Egg,
            RewardObjectNo = reward.ObjectNo,
            RewardAmount = reward.Amount,
        };

    /// <summary>Pays a special quest's or chapter's reward; what was paid, as the reply carries it.</summary>
    private static SpecialQuestReward PaySpecialQuestReward(RequestContext context, PlayerState player, GoodsReward reward)
    {
        InvenAmountInfo? item = Pay(context, player, reward);
        return new SpecialQuestReward
        {
            RewardGold = reward.Goods.Gold,
            RewardCash = reward.Goods.Cash,
            RewardLove = reward.Goods.Love,
            RewardCoin = reward.Goods.Coin,
            RewardCrown = reward.Crown,
            RewardEgg = reward.Egg,
            RewardObjectNo = item?.ProductNo ?? 0,
            RewardAmount = item?.Amount ?? 0,
            RewardInventoryID = item?.InventoryID ?? 0,
        };
    }

    /// <summary>Pays the goods and the experience, and puts the product into the inventory; the product added, or none.</summary>
    private static InvenAmountInfo? Pay(RequestContext context, PlayerState player, GoodsReward reward)
    {
        reward.Pay(player.Member);
        context.Rules.GainExp(player.Member, reward.Exp);
        return reward.ObjectNo > 0 && reward.Amount > 0 ? InventoryHandlers.AddToInventory(player, reward.ObjectNo, reward.Amount) : null;
    }
}
