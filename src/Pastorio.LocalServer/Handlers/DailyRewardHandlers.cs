using Pastorio.Content.Building;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The once-a-day rewards: the daily-bonus days and the attendance of the login-time additional data, the
/// daily bonus taken once per day of the server clock (a day paid in lucky-bag coins adds them as a
/// functional object), and the normal lucky bags bought with those coins.
/// </summary>
internal static class DailyRewardHandlers
{
    /// <summary>The product that opens normal lucky bags paid in lucky-bag coins.</summary>
    public const int CoinLuckyBag = 19001;

    public const int LuckyBagCoin = 29502;

    /// <summary>The attendance programme of the sample tables, and its length in days.</summary>
    public const int AttendanceType = 1;

    public const int AttendanceDays = 7;

    private static readonly Lazy<RewardTables> Tables = new(RewardTables.Load);

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.GetDailyBonus, GetDailyBonus);
        table.Register(eProtocol.GetLuckyBag, GetLuckyBag);
    }

    /// <summary>The sample round: gold, love, five lucky-bag coins, premium currency and coins.</summary>
    public static List<DailyBonusData> DefaultDays() =>
    [
        new() { Day = 1, Gold = 500 },
        new() { Day = 2, Love = 20 },
        new() { Day = 3, ObjectNo = LuckyBagCoin, Amount = 5 },
        new() { Day = 4, Cash = 5 },
        new() { Day = 5, Coin = 10, Exp = 50 },
    ];

    /// <summary>The additional data's daily-bonus and attendance lists for the server's greeting.</summary>
    public static void Fill(RequestContext context, PlayerState player, Response_GetAdditionData reply)
    {
        switch (context.Options.DailyGreeting)
        {
            case DailyGreeting.DailyBonus:
                lock (player.Rewards) FillDailyBonus(context, player.Rewards, reply);
                break;
            case DailyGreeting.Attendance:
                reply.DailyBonusData = null;
                reply.AttendanceReward = [CountAttendance(context, player)];
                break;
            default:
                reply.DailyBonusData = [];
                reply.AttendanceReward = [];
                break;
        }
    }

    private static void FillDailyBonus(RequestContext context, PlayerDailyRewards rewards, Response_GetAdditionData reply)
    {
        IList<DailyBonusData> days = context.Options.DailyBonusDays;
        long today = PlayerDailyRewards.DayOf(context.Now);
        bool takenToday = rewards.DailyBonusLastDay == today;
        int taken = RoundTaken(rewards.DailyBonusTaken, days.Count, takenToday);
        reply.DailyBonusCount = takenToday ? taken : taken + 1;
        reply.DailyBonusData = [.. days.Select(d => new DailyBonusData
        {
            Day = d.Day, Gold = d.Gold, Cash = d.Cash, Love = d.Love, Exp = d.Exp, Coin = d.Coin, ObjectNo = d.ObjectNo, Amount = d.Amount,
            Complete = d.Day <= taken ? 1 : 0,
        })];
        reply.AttendanceReward = [];
    }

    /// <summary>The days of the current round taken: a finished round starts again the day after its last day.</summary>
    private static int RoundTaken(int taken, int roundDays, bool takenToday)
    {
        if (roundDays <= 0) return 0;
        if (takenToday) return (taken - 1) % roundDays + 1;
        return taken % roundDays;
    }

    /// <summary>Today's attendance: on a new server day the count goes on (after the last day it starts again) and that day's reward is paid.</summary>
    private static AttendanceReward CountAttendance(RequestContext context, PlayerState player)
    {
        PlayerDailyRewards rewards = player.Rewards;
        long today = PlayerDailyRewards.DayOf(context.Now);
        lock (rewards)
        {
            if (rewards.AttendanceLastDay != today)
            {
                rewards.AttendanceLastDay = today;
                rewards.AttendanceCount = rewards.AttendanceCount % AttendanceDays + 1;
                if (Tables.Value.Attendance.GetValueOrDefault(rewards.AttendanceCount) is { } day)
                {
                    day.Goods.Pay(player.Member);
                    if (day.ObjectNo != 0 && day.Amount > 0) InventoryHandlers.AddToInventory(player, day.ObjectNo, day.Amount);
                }
            }
            return new AttendanceReward
            {
                AttendanceCount = rewards.AttendanceCount,
                AttendanceType = AttendanceType,
                RemainAttendanceDay = AttendanceDays - rewards.AttendanceCount,
            };
        }
    }

    /// <summary>Today's day of the round, once per server day; refused when today's is taken or the round has no such day.</summary>
    private static Response_GetDailyBonus GetDailyBonus(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        PlayerDailyRewards rewards = player.Rewards;
        IList<DailyBonusData> days = context.Options.DailyBonusDays;
        long today = PlayerDailyRewards.DayOf(context.Now);
        lock (rewards)
        {
            if (rewards.DailyBonusLastDay == today) throw new RequestRefusedException(ProgressionHandlers.AlreadyRewarded);
            int dayNo = RoundTaken(rewards.DailyBonusTaken, days.Count, false) + 1;
            DailyBonusData day = days.FirstOrDefault(d => d.Day == dayNo) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
            rewards.DailyBonusTaken = dayNo;
            rewards.DailyBonusLastDay = today;
            MemberData member = player.Member;
            new Price(day.Gold, day.Cash, day.Love, day.Coin).Pay(member);
            if (day.Exp > 0) context.Rules.GainExp(member, day.Exp);
            if (day.ObjectNo == LuckyBagCoin) AddCoins(player, day.Amount);
            else if (day.ObjectNo != 0 && day.Amount > 0) InventoryHandlers.AddToInventory(player, day.ObjectNo, day.Amount);
            return new Response_GetDailyBonus
            {
                MemberData = member,
                DailyBonus = new DailyBonusRewardInfo
                {
                    BonusGold = day.Gold, BonusCash = day.Cash, BonusLove = day.Love, BonusCoin = day.Coin, BonusExp = day.Exp, ObjectNo = day.ObjectNo, Amount = day.Amount,
                },
            };
        }
    }

    /// <summary>Adds lucky-bag coins to the player's functional objects.</summary>
    internal static void AddCoins(PlayerState player, int amount)
    {
        lock (player.Farm.Lock)
        {
            FunctionalObjectData? coins = player.Farm.FunctionalObjects.Find(o => o.ObjectNo == LuckyBagCoin);
            if (coins is null)
            {
                coins = new FunctionalObjectData { ObjectNo = LuckyBagCoin };
                player.Farm.FunctionalObjects.Add(coins);
            }
            coins.Amount += amount;
        }
    }

    /// <summary>
    /// Opens as many normal lucky bags as asked, each paid with one lucky-bag coin: every bag gives one
    /// product of the normal lucky bag table into the inventory. Only the coin-paid bag is sold here.
    /// </summary>
    private static Response_GetLuckyBag GetLuckyBag(RequestContext context)
    {
        var request = context.Read<Request_GetLuckyBag>();
        if (request.ProductNo != CoinLuckyBag) throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
        if (request.Amount <= 0) throw new RequestRefusedException(ServerErrorNo.OutOfRange);
        IReadOnlyList<int> prizes = Tables.Value.LuckyBagPrizes;
        if (prizes.Count == 0) throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            FunctionalObjectData? coins = player.Farm.FunctionalObjects.Find(o => o.ObjectNo == LuckyBagCoin);
            if (coins is null || coins.Amount < request.Amount) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
            coins.Amount -= request.Amount;
            if (coins.Amount == 0) player.Farm.FunctionalObjects.Remove(coins);
        }
        var list = new List<LuckyBagRewardInfo>(request.Amount);
        lock (player.Rewards)
        {
            for (int i = 0; i < request.Amount; i++)
            {
                int productNo = prizes[(int)((uint)(player.Rewards.LuckyBagCount++ * 7 + 3) % (uint)prizes.Count)];
                InvenAmountInfo added = InventoryHandlers.AddToInventory(player, productNo, 1);
                list.Add(new LuckyBagRewardInfo { ProductNo = productNo, Amount = 1, InventoryID = added.InventoryID });
            }
        }
        return new Response_GetLuckyBag { MemberData = player.Member, ProductList = list, NormalLuckyBag = RecordCopy.Copy(player.Shop.NormalLuckyBag) };
    }

    /// <summary>The attendance days of the sample programme and the normal lucky bag's prizes, from the sample tables.</summary>
    private sealed class RewardTables
    {
        public sealed record AttendanceDay(Price Goods, int ObjectNo, int Amount);

        public Dictionary<int, AttendanceDay> Attendance { get; private init; } = [];

        public IReadOnlyList<int> LuckyBagPrizes { get; private init; } = [];

        public static RewardTables Load()
        {
            string? root = ContentBuilder.FindContentRoot(AppContext.BaseDirectory);
            string tables = Path.Combine(root ?? AppContext.BaseDirectory, "tables");
            TableRows Read(string name) => TableRows.Read(Path.Combine(tables, name + ".json"), name);
            return new RewardTables
            {
                Attendance = Read("AttendanceRewardData").Where(static r => r.Int("AttendanceType") == AttendanceType).ToDictionary(
                    static r => r.Int("Day"),
                    static r => new AttendanceDay(new Price(r.Int("RewardGold"), r.Int("RewardCash"), r.Int("RewardLove"), r.Int("RewardCoin")), r.Int("ObjectNo"), r.Int("Amount"))),
                LuckyBagPrizes = [.. Read("NormalLuckyBagData").Select(static r => r.Int("CastProductNo"))],
            };
        }
    }
}
