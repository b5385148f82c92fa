using System.Globalization;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The rankings (82), the lucky fountain (163 to 167) and the stalls (222, 223, 225 to 227). A player throws
/// coins into and takes gifts from his own fountain only, and acts on his own stall; another player's stall
/// he can only look at and buy from. The acting player is always the one the session names.
/// </summary>
public static partial class TradeHandlers
{
    /// <summary>The ranking groups: experience, likes, animal points and fountain coins.</summary>
    public const int ExpGroup = 800, LikeGroup = 801, AnimalPointGroup = 805, CoinGroup = 810;

    public const int Weekly = 1, Total = 2, LastWeek = 3;

    /// <summary>How long a fountain period lasts; the first one ends three days after the fountain is first asked for.</summary>
    public static readonly TimeSpan FountainPeriod = TimeSpan.FromDays(7);

    /// <summary>The coins one goddess gift takes.</summary>
    public const int CoinsPerGift = 10;

    public static void Register(HandlerTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        table.Register(eProtocol.GetRanking, GetRanking);
        table.Register(eProtocol.GetLuckyFountain, GetLuckyFountain);
        table.Register(eProtocol.ThrowLuckyCoin, ThrowLuckyCoin);
        table.Register(eProtocol.RewardGoddessGift, RewardGoddessGift);
        table.Register(eProtocol.RewardGoddessGiftAll, RewardGoddessGiftAll);
        table.Register(eProtocol.GetLuckyFountainHistory, GetLuckyFountainHistory);
        RegisterStall(table);
    }

    /// <summary>
    /// The groups and periods there are (the animal points only in total and last week), and the ranking asked
    /// for over the player and his friends: this week's and the total standing rank everyone with a score, last
    /// week's only the friends (the player joined this week). Nobody without a score is ranked.
    /// </summary>
    private static Response_GetRanking GetRanking(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        var request = c.Read<Request_GetRanking>();
        List<RankingGroupInfo> groups = RankingGroups(c.Now);
        var reply = new Response_GetRanking
        {
            RankingData = groups,
            RankingList = [],
            RequestData = new RankingRequestInfo { GroupNo = request.GroupNo, Type = request.Type },
        };
        if (!groups.Exists(g => g.GroupNo == request.GroupNo && g.Type == request.Type)) return reply;

        var ranked = new List<(PlayerState Who, long Score)>();
        foreach (PlayerState who in Candidates(c, player, request.Type != LastWeek))
        {
            long score = Score(who, request.GroupNo);
            if (score > 0) ranked.Add((who, score));
        }
        ranked.Sort((a, b) => a.Score != b.Score ? b.Score.CompareTo(a.Score) : a.Who.UserNo.CompareTo(b.Who.UserNo));
        for (int i = 0; i < ranked.Count; i++)
        {
            (PlayerState who, long score) = ranked[i];
            string text = score.ToString(CultureInfo.InvariantCulture);
            reply.RankingList.Add(new RankingInfo
            {
                Ranking = i + 1, Score = text, Lv = who.Member.Lv, UserNo = who.UserNo, NickName = who.Member.NickName, Zib_uid = who.Member.zib_uid, Zib_gender = "0",
            });
            if (who.UserNo == player.UserNo) reply.MyRank = new UserRankingInfo { Ranking = i + 1, Score = text, LastRanking = 0 };
        }
        return reply;
    }

    /// <summary>Every group with its periods and the seconds until each is renewed: the week on Monday at 0:00 UTC, the total every hour; last week's stands.</summary>
    public static List<RankingGroupInfo> RankingGroups(long now)
    {
        var time = DateTimeOffset.FromUnixTimeMilliseconds(now);
        int daysToMonday = ((int)DayOfWeek.Monday - (int)time.DayOfWeek + 7) % 7;
        DateTimeOffset monday = new DateTimeOffset(time.UtcDateTime.Date, TimeSpan.Zero).AddDays(daysToMonday == 0 ? 7 : daysToMonday);
        int week = (int)Math.Ceiling((monday - time).TotalSeconds);
        int hour = 3600 - (int)(now / 1000 % 3600);
        var groups = new List<RankingGroupInfo>();
        foreach (int group in (int[])[ExpGroup, LikeGroup, AnimalPointGroup, CoinGroup])
        {
            if (group != AnimalPointGroup) groups.Add(new RankingGroupInfo { GroupNo = group, Type = Weekly, RenewInterval = week });
            groups.Add(new RankingGroupInfo { GroupNo = group, Type = Total, RenewInterval = hour });
            groups.Add(new RankingGroupInfo { GroupNo = group, Type = LastWeek, RenewInterval = 0 });
        }
        return groups;
    }

    private static IEnumerable<PlayerState> Candidates(RequestContext c, PlayerState player, bool withPlayer)
    {
        if (withPlayer) yield return player;
        var seen = new HashSet<int> { player.UserNo };
        foreach (FriendInfo friend in player.Social.Friends.ToArray())
        {
            if (seen.Add(friend.UserNo) && c.Players.FindByUserNo(friend.UserNo) is { } who) yield return who;
        }
    }

    /// <summary>A player's score in a group: levels count a thousand points each on top of the experience into the level.</summary>
    private static long Score(PlayerState who, int group) => group switch
    {
        ExpGroup => who.Member.Lv * 1000L + who.Member.CurLvExp,
        LikeGroup => who.Member.VisitCount,
        AnimalPointGroup => who.Member.AnimalPoint,
        _ => who.Farm.Fountain.MyThrowCount,
    };

    /// <summary>The caller's fountain building (none without one) and his fountain with the seconds to its reset.</summary>
    private static Response_GetLuckyFountain GetLuckyFountain(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        lock (player.Farm.Lock)
        {
            BuildingData? building = FountainBuilding(c, player);
            return new Response_GetLuckyFountain { FountainBuildingInfo = building is null ? null : RecordCopy.Copy(building), LuckyFountainInfo = Fountain(c, player) };
        }
    }

    /// <summary>Coins thrown for the throw row's gold: its experience, and the coins (with the row's bonus) count toward the gifts.</summary>
    private static Response_ThrowLuckyCoin ThrowLuckyCoin(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        int count = c.Read<Request_ThrowLuckyCoin>().ThrowCount;
        TradeRules.CoinThrowRule row = c.Rules.Trade.Throw(count) ?? throw new RequestRefusedException(ServerErrorNo.BadRequest);
        lock (player.Farm.Lock)
        {
            BuildingData building = FountainBuilding(c, player) ?? throw new RequestRefusedException(ServerErrorNo.UnknownUnit);
            LuckyFountainInfo fountain = Fountain(c, player);
            new Price(row.NeedGold, 0, 0, 0).Charge(player.Member);
            int coins = row.ThrowCount + row.BonusThrow;
            fountain.TotalCoin = checked(fountain.TotalCoin + coins);
            fountain.TotalThrowCount = checked(fountain.TotalThrowCount + coins);
            fountain.MyThrowCount = checked(fountain.MyThrowCount + coins);
            c.Rules.GainExp(player.Member, row.RewardExp);
            return new Response_ThrowLuckyCoin
            {
                MemberData = player.Member, FountainBuildingInfo = RecordCopy.Copy(building), LuckyFountainInfo = RecordCopy.Copy(fountain), Exp = row.RewardExp,
            };
        }
    }

    private static Response_RewardGoddessGift RewardGoddessGift(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        lock (player.Farm.Lock)
        {
            (BuildingData building, LuckyFountainInfo fountain) = GiftFountain(c, player);
            var reward = new LuckyFountainRewardInfo();
            TradeRules.GoddessGiftRule gift = TakeGift(c, player, fountain, reward);
            reward.ProductNo = gift.ObjectNo;
            reward.Amount = gift.ObjectNo > 0 ? 1 : 0;
            return new Response_RewardGoddessGift
            {
                MemberData = player.Member, RewardInfo = reward, FountainBuildingInfo = RecordCopy.Copy(building), LuckyFountainInfo = RecordCopy.Copy(fountain),
            };
        }
    }

    /// <summary>Every gift the coins pay for; the goods added up, the objects listed by product.</summary>
    private static Response_RewardGoddessGiftAll RewardGoddessGiftAll(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        lock (player.Farm.Lock)
        {
            (BuildingData building, LuckyFountainInfo fountain) = GiftFountain(c, player);
            var reward = new LuckyFountainRewardInfo();
            var products = new List<LuckyFountainProductRewardInfo>();
            while (fountain.TotalCoin - fountain.UseCoin >= CoinsPerGift)
            {
                TradeRules.GoddessGiftRule gift = TakeGift(c, player, fountain, reward);
                if (gift.ObjectNo <= 0) continue;
                if (products.Find(p => p.ProductNo == gift.ObjectNo) is { } known) known.Amount++;
                else products.Add(new LuckyFountainProductRewardInfo { ProductNo = gift.ObjectNo, Amount = 1 });
            }
            return new Response_RewardGoddessGiftAll
            {
                MemberData = player.Member, RewardInfo = reward, RewardProductInfo = products,
                FountainBuildingInfo = RecordCopy.Copy(building), LuckyFountainInfo = RecordCopy.Copy(fountain),
            };
        }
    }

    /// <summary>The fountain's past winners, newest first.</summary>
    private static Response_GetLuckyFountainHistry GetLuckyFountainHistory(RequestContext c)
    {
        c.RequirePlayer();
        DateTime today = DateTimeOffset.FromUnixTimeMilliseconds(c.Now).UtcDateTime.Date;
        (string Name, int UserNo, long Gold)[] winners = [(StarterFarm.NeighbourName, StarterFarm.NeighbourUserNo, 12_500), ("Tom", 0, 8_000), ("Blueberry", 0, 2_750)];
        var list = new List<LuckyFountainHistoryInfo>();
        for (int i = 0; i < winners.Length; i++)
        {
            list.Add(new LuckyFountainHistoryInfo
            {
                Rownum = i + 1, LuckyUserNo = winners[i].UserNo, NickName = winners[i].Name, zib_uid = "-1", LuckyGold = winners[i].Gold,
                RegDate = today.AddDays(-7 * (i + 1)).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            });
        }
        return new Response_GetLuckyFountainHistry { LuckyFountainHistoryInfo = list };
    }

    private static BuildingData? FountainBuilding(RequestContext c, PlayerState player)
    {
        foreach (BuildingData building in player.Farm.Buildings.Values)
        {
            if (building.IsInventory == 0 && c.Rules.Building(building.BuildingNo) is BuildingRule { Function: FeatureHandlers.LuckyFountainFunction }) return building;
        }
        return null;
    }

    /// <summary>The player's fountain, its period moved on when it has run out (the throw counts start again), with the seconds left. Called under the farm's lock.</summary>
    private static LuckyFountainInfo Fountain(RequestContext c, PlayerState player)
    {
        PlayerFarm farm = player.Farm;
        LuckyFountainInfo fountain = farm.Fountain;
        long period = (long)FountainPeriod.TotalMilliseconds;
        if (farm.FountainResetAt == 0) farm.FountainResetAt = c.Now + period * 3 / 7;
        if (c.Now >= farm.FountainResetAt)
        {
            farm.FountainResetAt += ((c.Now - farm.FountainResetAt) / period + 1) * period;
            fountain.TotalThrowCount = 0;
            fountain.MyThrowCount = 0;
        }
        fountain.RemainResetSecond = (int)((farm.FountainResetAt - c.Now + 999) / 1000);
        return fountain;
    }

    /// <summary>The fountain a gift is taken from: refused without the building or without ten coins not yet spent.</summary>
    private static (BuildingData, LuckyFountainInfo) GiftFountain(RequestContext c, PlayerState player)
    {
        BuildingData building = FountainBuilding(c, player) ?? throw new RequestRefusedException(ServerErrorNo.UnknownUnit);
        LuckyFountainInfo fountain = Fountain(c, player);
        if (fountain.TotalCoin - fountain.UseCoin < CoinsPerGift || c.Rules.Trade.Gifts.Count == 0) throw new RequestRefusedException(FeatureHandlers.NotReady);
        return (building, fountain);
    }

    /// <summary>Spends ten coins on the next gift of the table (in turn): its goods paid and added to the reward, its object put into the inventory.</summary>
    private static TradeRules.GoddessGiftRule TakeGift(RequestContext c, PlayerState player, LuckyFountainInfo fountain, LuckyFountainRewardInfo reward)
    {
        IReadOnlyList<TradeRules.GoddessGiftRule> gifts = c.Rules.Trade.Gifts;
        TradeRules.GoddessGiftRule gift = gifts[fountain.UseCoin / CoinsPerGift % gifts.Count];
        fountain.UseCoin += CoinsPerGift;
        gift.Goods.Pay(player.Member);
        reward.Gold += gift.Goods.Gold;
        reward.Cash += gift.Goods.Cash;
        reward.Love += gift.Goods.Love;
        reward.Coin += gift.Goods.Coin;
        if (gift.ObjectNo > 0) InventoryHandlers.AddToInventory(player, gift.ObjectNo, 1);
        return gift;
    }
}
