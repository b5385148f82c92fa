using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// Handlers of the season pass: claiming a step (in order, with season coins or premium currency), the
/// missions' season coins one at a time or all together, and the random reward once every step is claimed.
/// Season coins are a functional object of the player, sent with every reply.
/// </summary>
internal static class SeasonPassHandlers
{
    /// <summary>The error of a season request while no season runs.</summary>
    public const int SeasonNotRunning = 270;

    /// <summary>The error of a step that is not held, already claimed, or whose step before is not claimed.</summary>
    public const int StepNotClaimable = 271;

    /// <summary>The error of a mission claim that pays nothing: not complete, paid, not held, or special without the pass.</summary>
    public const int MissionNotClaimable = 272;

    /// <summary>The error of a random reward asked for before every step is claimed.</summary>
    public const int RandomNotOpen = 273;

    /// <summary>The goods codes of the season's rewards; any code from 10000 up is a product.</summary>
    private const int Gold = 1, Cash = 2, Love = 3, Coin = 4, Crown = 5, Egg = 6, FirstProduct = 10000;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.RewardSeasonPassStep, RewardStep);
        table.Register(eProtocol.RewardSeasonPassMission, RewardMission);
        table.Register(eProtocol.RewardSeasonPassMissionAll, RewardMissionAll);
        table.Register(eProtocol.RewardSeasonRandom, RewardRandom);
    }

    /// <summary>
    /// Claims a step: with UseCash 1 its premium-currency price, else its season coins; pays its normal reward,
    /// and its special rewards when the pass is bought; adds a stamp.
    /// </summary>
    private static Response_RewardSeasonPassStep RewardStep(RequestContext context)
    {
        var request = context.Read<Request_RewardSeasonPassStep>();
        PlayerState player = context.RequirePlayer();
        (SeasonPassStepInfo step, bool purchased) = player.Progress.SeasonStepToClaim(request.StepNo);
        if (request.UseCash == 1) new Price(0, step.StepUpBell, 0, 0).Charge(player.Member);
        else HeldObjects.Take(player, PlayerProgress.SeasonCoin, step.NeedSeasonCoin);
        player.Progress.MarkSeasonStepClaimed(step.StepNo, context.Now);

        var goods = new SeasonPassStepReward();
        var products = new List<SeasonPassStepObjectReward>();
        Pay(player, goods, products, step.Reward, step.RewardAmount);
        if (purchased)
        {
            Pay(player, goods, products, step.Reward1, step.Reward1Amount);
            Pay(player, goods, products, step.Reward2, step.Reward2Amount);
            Pay(player, goods, products, step.Reward3, step.Reward3Amount);
        }
        (List<SeasonPassStepInfo> steps, List<SeasonPassStampInfo> stamps) = player.Progress.SeasonLadder();
        return new Response_RewardSeasonPassStep
        {
            SeasonPassStepData = steps,
            MemberData = player.Member,
            RewardList = goods,
            RewardProductList = products,
            MemberSeasonPassStamp = stamps,
        };
    }

    /// <summary>Pays one complete, unpaid mission's season coins (a special one only with the pass).</summary>
    private static Response_RewardSeasonPassMission RewardMission(RequestContext context)
    {
        var request = context.Read<Request_RewardSeasonPassMission>();
        PlayerState player = context.RequirePlayer();
        (int coins, List<SeasonPassMissionInfo> missions) = player.Progress.ClaimSeasonMissions(m => m.SeasonMissionNo == request.SeasonMissionNo && m.MissionType == request.MissionType);
        HeldObjects.Add(player, PlayerProgress.SeasonCoin, coins);
        return new Response_RewardSeasonPassMission
        {
            MemberData = player.Member,
            SeasonPassCoinData = new SeasonPassMissionReward { SeasonCoinNo = PlayerProgress.SeasonCoin, RewardAmount = coins },
            SeasonPassMissionData = missions,
        };
    }

    /// <summary>Pays every mission that may be claimed now; refused when none may.</summary>
    private static Response_RewardSeasonPassMissionAll RewardMissionAll(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        (int coins, List<SeasonPassMissionInfo> missions) = player.Progress.ClaimSeasonMissions(_ => true);
        HeldObjects.Add(player, PlayerProgress.SeasonCoin, coins);
        return new Response_RewardSeasonPassMissionAll
        {
            SeasonPassCoinData = new SeasonPassMissionReward { SeasonCoinNo = PlayerProgress.SeasonCoin, RewardAmount = coins },
            SeasonPassMissionData = missions,
        };
    }

    /// <summary>Draws the next random reward for the season's random price in coins, once every step is claimed.</summary>
    private static Response_RewardSeasonRandom RewardRandom(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        HeldObjects.Take(player, PlayerProgress.SeasonCoin, player.Progress.SeasonRandomPrice());
        (int code, int amount) = player.Progress.DrawSeasonRandomReward();
        var goods = new SeasonPassStepReward();
        var products = new List<SeasonPassStepObjectReward>();
        Pay(player, goods, products, code, amount);
        SeasonPassStepObjectReward? product = products.Count > 0 ? products[0] : null;
        return new Response_RewardSeasonRandom
        {
            MemberData = player.Member,
            RewardCash = goods.RewardCash,
            RewardGold = goods.RewardGold,
            RewardLove = goods.RewardLove,
            RewardCoin = goods.RewardCoin,
            RewardCrown = goods.RewardCrown,
            RewardEgg = goods.RewardEgg,
            RewardNo = product?.ObjectNo ?? 0,
            RewardAmount = product?.ObjectAmount ?? 0,
            RewardInventoryID = product?.RewardInventoryID ?? 0,
        };
    }

    /// <summary>Pays one reward by its goods code into the member record or, for a product, the inventory; code 0 or an amount below 1 pays nothing.</summary>
    private static void Pay(PlayerState player, SeasonPassStepReward goods, List<SeasonPassStepObjectReward> products, int code, int amount)
    {
        if (code <= 0 || amount <= 0) return;
        MemberData member = player.Member;
        switch (code)
        {
            case Gold:
                member.Gold = checked(member.Gold + amount);
                goods.RewardGold = checked(goods.RewardGold + amount);
                break;
            case Cash:
                new Price(0, amount, 0, 0).Pay(member);
                goods.RewardCash = checked(goods.RewardCash + amount);
                break;
            case Love:
                member.Love = checked(member.Love + amount);
                goods.RewardLove = checked(goods.RewardLove + amount);
                break;
            case Coin:
                member.Coin = checked(member.Coin + amount);
                goods.RewardCoin = checked(goods.RewardCoin + amount);
                break;
            case Crown:
                member.Crown = checked(member.Crown + amount);
                goods.RewardCrown = checked(goods.RewardCrown + amount);
                break;
            case Egg:
                member.Egg = checked(member.Egg + amount);
                goods.RewardEgg = checked(goods.RewardEgg + amount);
                break;
            case >= FirstProduct:
                InvenAmountInfo added = InventoryHandlers.AddToInventory(player, code, amount);
                products.Add(new SeasonPassStepObjectReward { ObjectNo = code, ObjectAmount = amount, RewardInventoryID = added.InventoryID });
                break;
        }
    }
}
