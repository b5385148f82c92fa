using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The market, where the player sells cooked dishes at the day's prices. Every player starts with a
/// market of two dishes; the market resets at midnight (UTC) by the server's clock.
/// </summary>
public static class MarketHandlers
{
    public const int DaySeconds = 24 * 60 * 60;

    public static void Register(HandlerTable table) => table.Register(eProtocol.SellMarket, SellMarket);

    /// <summary>The starter market: pancakes, and apple pies with the tag.</summary>
    public static List<MarketInfo> StarterMarket() =>
    [
        new() { MarketNo = 1, ProductNo = StarterInventory.Pancake, SellGold = 80 },
        new() { MarketNo = 2, ProductNo = StarterInventory.ApplePie, SellGold = 250, Tag = 1 },
    ];

    internal static void Seed(PlayerShop shop)
    {
        ArgumentNullException.ThrowIfNull(shop);
        shop.Market.AddRange(StarterMarket());
    }

    /// <summary>Seconds from <paramref name="now"/> to the next midnight (UTC).</summary>
    public static int SecondsToReset(long now) => DaySeconds - (int)(now / 1000 % DaySeconds);

    /// <summary>The market's entries, each with the seconds left to the reset.</summary>
    public static Response_GetMarketData GetMarket(PlayerShop shop, long now)
    {
        ArgumentNullException.ThrowIfNull(shop);
        lock (shop)
        {
            List<MarketInfo> list = RecordCopy.Copies(shop.Market);
            int reset = SecondsToReset(now);
            foreach (MarketInfo entry in list) entry.RemainDailyResetTime = reset;
            return new Response_GetMarketData { MarketList = list, ResetInterval = list.Count > 0 ? reset : 0 };
        }
    }

    /// <summary>
    /// Sells an amount of a dish the market buys today: takes it from the player's stack and pays the
    /// entry's gold for each. An unknown entry, a product that is not the entry's, an amount below 1 or
    /// above what is held is refused.
    /// </summary>
    private static Response_SellMarket SellMarket(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_SellMarket>();
        if (request.Amount < 1) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        lock (player.Farm.Lock)
        lock (player.Shop)
        {
            MarketInfo entry = player.Shop.Market.Find(m => m.MarketNo == request.MarketNo) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
            if (entry.ProductNo != request.ProductNo) throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
            List<InvenAmountInfo> inventory = player.Farm.Inventory;
            int index = inventory.FindIndex(e => e.ProductNo == request.ProductNo);
            if (index < 0 || inventory[index].Amount < request.Amount) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
            int gold = checked(entry.SellGold * request.Amount);
            MemberData member = player.Member;
            member.Gold = checked(member.Gold + gold);
            InvenAmountInfo stack = inventory[index];
            stack.Amount -= request.Amount;
            if (stack.Amount == 0) inventory.RemoveAt(index);
            return new Response_SellMarket
            {
                MemberData = member,
                ResultReward = new MarketRewardInfo { Gold = gold },
                MarketInfo = new InvenAmountInfo { InventoryID = stack.InventoryID, ProductNo = stack.ProductNo, Amount = request.Amount },
            };
        }
    }
}
