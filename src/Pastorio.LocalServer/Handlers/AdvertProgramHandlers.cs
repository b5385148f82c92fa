using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The advert television's paying kinds: a watched programme pays its reward once and starts the wait
/// before the next one, the switch advert turns the television on, and a poke shortens the wait. The
/// television's countdowns run on the server's clock; the stored record's <c>Delay</c> and
/// <c>AfterReward</c> are worked out from it whenever it is answered.
/// </summary>
public static class AdvertProgramHandlers
{
    /// <summary>The wait after a programme, the seconds a poke takes off it and the wait before the next poke.</summary>
    public const int DelaySeconds = 600, PokeSeconds = 150, PokeWaitSeconds = 300;

    /// <summary>Rating points a watched programme adds.</summary>
    public const int RatingStep = 10;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.RewardAdProgramMission, RewardProgram);
        table.Register(eProtocol.ReduceCoolTime, ReduceCoolTime);
    }

    /// <summary>The television's settings with its countdowns as the clock has them now.</summary>
    public static ADProgramData Television(PlayerShop shop, long now)
    {
        ArgumentNullException.ThrowIfNull(shop);
        ADProgramData tv = RecordCopy.Copy(shop.AdProgram) ?? new ADProgramData();
        tv.Delay = SecondsLeft(shop.AdDelayEndMilliseconds, now);
        tv.AfterReward = SecondsLeft(shop.AdPokeOpenMilliseconds, now);
        return tv;
    }

    private static int SecondsLeft(long end, long now) => end <= now ? 0 : (int)Math.Min((end - now + 999) / 1000, int.MaxValue);

    /// <summary>
    /// Programme 0 switches the television on. Any other programme of the player's, not yet rewarded, pays
    /// its reward while the television is on and no wait runs; it starts the wait and raises the rating.
    /// </summary>
    private static Response_RewardADprogramMission RewardProgram(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        int programNo = context.Read<Request_RewardADProgramMission>().ProgramNo;
        PlayerShop shop = player.Shop;
        long now = context.Now;
        var view = new ADProgramViewRewardInfo();
        lock (player.Farm.Lock)
        lock (shop)
        {
            if (programNo == 0) shop.AdProgram.Switch = 1;
            else
            {
                ADProgramInfo program = shop.AdPrograms.Find(p => p.ProgramNo == programNo) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
                if (program.IsReward != 0) throw new RequestRefusedException(AdvertErrorNo.AlreadyRewarded);
                if (shop.AdProgram.Switch == 0 || shop.AdDelayEndMilliseconds > now) throw new RequestRefusedException(AdvertErrorNo.CoolingDown);
                Pay(player, program, view);
                program.IsReward = 1;
                shop.AdDelayEndMilliseconds = checked(now + DelaySeconds * 1000L);
                shop.AdPokeOpenMilliseconds = 0;
                shop.AdProgram.IsCool = 0;
                shop.AdProgram.Rating = checked(shop.AdProgram.Rating + RatingStep);
            }
            return new Response_RewardADprogramMission
            {
                MemberData = player.Member,
                ADProgramData = Television(shop, now),
                ADProgramListData = RecordCopy.Copies(shop.AdPrograms),
                RatingReward = new ADProgramRatingRewardInfo(),
                ViewReward = view,
            };
        }
    }

    /// <summary>Pays the programme's reward into the member record (goods codes 1 to 6) or the inventory (a product).</summary>
    private static void Pay(PlayerState player, ADProgramInfo program, ADProgramViewRewardInfo view)
    {
        MemberData member = player.Member;
        int amount = program.RewardAmount;
        if (amount < 0) throw new RequestRefusedException(ServerErrorNo.OutOfRange);
        switch (program.Reward)
        {
            case 1: member.Gold = checked(member.Gold + amount); view.RewardGold = amount; break;
            case 2:
                member.Cash_Free = checked(member.Cash_Free + amount);
                member.Cash = checked(member.Cash_Free + member.Cash_Paid);
                view.RewardCash = amount;
                break;
            case 3: member.Love = checked(member.Love + amount); view.RewardLove = amount; break;
            case 4: member.Coin = checked(member.Coin + amount); view.RewardCoin = amount; break;
            case 5: member.Crown = checked(member.Crown + amount); view.RewardCrown = amount; break;
            case 6: member.Egg = checked(member.Egg + amount); view.RewardEgg = amount; break;
            case >= 10001:
                InvenAmountInfo added = InventoryHandlers.AddToInventory(player, program.Reward, amount);
                view.Reward = program.Reward;
                view.RewardAmount = amount;
                view.RewardInventoryID = added.InventoryID;
                break;
            default: throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
        }
    }

    /// <summary>Takes up to <see cref="PokeSeconds"/> off the running wait, when a poke is allowed; the next poke waits <see cref="PokeWaitSeconds"/>.</summary>
    private static Response_ReduceCoolTime ReduceCoolTime(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        PlayerShop shop = player.Shop;
        long now = context.Now;
        lock (shop)
        {
            int delay = SecondsLeft(shop.AdDelayEndMilliseconds, now);
            if (delay <= 0 || shop.AdProgram.IsCool != 0 || shop.AdPokeOpenMilliseconds > now) throw new RequestRefusedException(AdvertErrorNo.PokeNotAllowed);
            int reduce = Math.Min(PokeSeconds, delay);
            shop.AdDelayEndMilliseconds -= reduce * 1000L;
            shop.AdPokeOpenMilliseconds = checked(now + PokeWaitSeconds * 1000L);
            return new Response_ReduceCoolTime
            {
                MemberData = player.Member,
                ADProgramData = Television(shop, now),
                ADProgramListData = RecordCopy.Copies(shop.AdPrograms),
                ProcessData = new ADProgramReduceCoolTimeInfo { ReduceTime = -reduce },
            };
        }
    }
}
