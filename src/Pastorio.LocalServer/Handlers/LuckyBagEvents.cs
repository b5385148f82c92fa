using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The special lucky bag event every new player of the local server finds running for a week: its bag,
/// opened one or ten at a time for event coins, a prize of the special bag table in each; the event's record
/// with the bags opened so far; and three missions, the first of which counts the bags opened and pays
/// event coins each time it fills.
/// </summary>
public static class LuckyBagEvents
{
    /// <summary>The special bag and the functional object whose amount is the player's event coins.</summary>
    public const int SpecialBag = 19002, EventCoin = 29503;

    /// <summary>One bag's price and ten bags', in event coins; the coins a new player holds.</summary>
    public const int NeedPer1 = 5, NeedPer10 = 45, StarterCoins = 30;

    /// <summary>How long the event runs from the player's start.</summary>
    public const int EventSeconds = 7 * 24 * 3600;

    /// <summary>The mission that counts bags opened: its number, the bags one completion takes and the coins it pays.</summary>
    public const int OpenBagsMission = 1, BagsPerCompletion = 10, CoinsPerCompletion = 5;

    /// <summary>The error of a special bag asked for while the event does not run.</summary>
    public const int EventOver = 274;

    public static void Seed(PlayerState player, long now)
    {
        ArgumentNullException.ThrowIfNull(player);
        PlayerShop shop = player.Shop;
        lock (shop)
        {
            shop.SpecialLuckyBag = new LuckyBagInfo { ProductNo = SpecialBag, EventCoinNo = EventCoin, NeedEventCoin = NeedPer1, NeedEventCoinPer10 = NeedPer10, LimitTime = EventSeconds, New = 1 };
            shop.LuckyBagEvent = new LuckyBagEventCoinInfo { EventNo = 1, EventCoinNo = EventCoin, RemainEventSecond = EventSeconds, Name = "Winter Lucky Bags" };
            shop.LuckyBagMissions.Add(new LuckyBagEventMissionInfo { EventNo = 1, MissionNo = OpenBagsMission, MaxActionCount = BagsPerCompletion, TargetNo1 = 0, TargetNo2 = -1, TargetNo3 = -1, AniNo = 1 });
            shop.LuckyBagMissions.Add(new LuckyBagEventMissionInfo { EventNo = 1, MissionNo = 2, MaxActionCount = 20, TargetNo1 = 33112, TargetNo2 = -1, TargetNo3 = -1 });
            shop.LuckyBagMissions.Add(new LuckyBagEventMissionInfo { EventNo = 1, MissionNo = 3, MaxActionCount = 15, TargetNo1 = 10001, TargetNo2 = 10003, TargetNo3 = -1 });
            shop.SpecialLuckyBagEndMilliseconds = now + EventSeconds * 1000L;
        }
        lock (player.Farm.Lock) player.Farm.FunctionalObjects.Add(new FunctionalObjectData { ObjectNo = EventCoin, Amount = StarterCoins });
    }

    /// <summary>
    /// Opens one or ten special bags for their price in event coins while the event runs: a prize each into the
    /// inventory, the bags counted on the event and on the bag mission, whose completions pay event coins.
    /// </summary>
    internal static Response_GetLuckyBag OpenSpecial(RequestContext context, Request_GetLuckyBag request, IReadOnlyList<int> prizes)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(prizes);
        if (request.Amount is not (1 or 10)) throw new RequestRefusedException(ServerErrorNo.OutOfRange);
        if (prizes.Count == 0) throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
        PlayerState player = context.RequirePlayer();
        PlayerShop shop = player.Shop;
        int price;
        lock (shop)
        {
            if (shop.SpecialLuckyBag is not { LimitTime: > 0 } bag || shop.LuckyBagEvent is null) throw new RequestRefusedException(EventOver);
            price = request.Amount == 1 ? bag.NeedEventCoin : bag.NeedEventCoinPer10;
        }
        HeldObjects.Take(player, EventCoin, price);

        var list = new List<LuckyBagRewardInfo>(request.Amount);
        int completions = 0;
        lock (shop)
        {
            for (int i = 0; i < request.Amount; i++)
            {
                int productNo = prizes[(int)((uint)(shop.SpecialLuckyBagsOpened++ * 5 + 1) % (uint)prizes.Count)];
                InvenAmountInfo added = InventoryHandlers.AddToInventory(player, productNo, 1);
                list.Add(new LuckyBagRewardInfo { ProductNo = productNo, Amount = 1, InventoryID = added.InventoryID });
            }
            LuckyBagEventCoinInfo record = shop.LuckyBagEvent!;
            record.RewardCount = checked(record.RewardCount + request.Amount);
            record.UseCount = checked(record.UseCount + price);
            if (shop.LuckyBagMissions.Find(m => m.MissionNo == OpenBagsMission) is { } mission)
            {
                mission.SubActionCount += request.Amount;
                while (mission.SubActionCount >= mission.MaxActionCount && mission.MaxActionCount > 0)
                {
                    mission.SubActionCount -= mission.MaxActionCount;
                    mission.ActionCount++;
                    completions++;
                }
            }
        }
        if (completions > 0) HeldObjects.Add(player, EventCoin, completions * CoinsPerCompletion);
        lock (shop)
        {
            return new Response_GetLuckyBag
            {
                MemberData = player.Member,
                NormalLuckyBag = RecordCopy.Copy(shop.NormalLuckyBag),
                SpecialLuckyBag = RecordCopy.Copy(shop.SpecialLuckyBag),
                LuckyBagEventInfo = RecordCopy.Copy(shop.LuckyBagEvent),
                LuckyBagEventMissionInfo = RecordCopy.Copies(shop.LuckyBagMissions),
                ProductList = list,
            };
        }
    }
}
