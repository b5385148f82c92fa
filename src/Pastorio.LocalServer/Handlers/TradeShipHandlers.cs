using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The trade ship: each player's selection of animals and buildings, each paid in one kind of goods, which
/// renews itself after <see cref="RenewSeconds"/>, or at once for premium currency or a watched advert.
/// Animals and buildings bought go into the inventory.
/// </summary>
public static class TradeShipHandlers
{
    /// <summary>The seconds until the trade ship changes its wares.</summary>
    public const int RenewSeconds = 3600;

    /// <summary>The advert reward kind that renews the selection.</summary>
    public const int RefreshAdvert = 1002;

    /// <summary>The most of one offer a purchase takes.</summary>
    public const int MaxAmount = 9999;

    /// <summary>The selections the ship shows in turn.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<TradeShipItemInfo>> Selections =
    [
        [
            new() { ProductNo = 10002, NeedProductNo = 1, OriginNeedAmount = 1000, ActualNeedAmount = 900, SaleTag = 1, SaleRate = 10 },
            new() { ProductNo = 10001, NeedProductNo = 1, OriginNeedAmount = 500, ActualNeedAmount = 500 },
            new() { ProductNo = 10003, NeedProductNo = 4, OriginNeedAmount = 30, ActualNeedAmount = 30, NewTag = 1 },
            new() { ProductNo = 22003, NeedProductNo = 1, OriginNeedAmount = 200, ActualNeedAmount = 200, CardFlag = 1 },
        ],
        [
            new() { ProductNo = 10004, NeedProductNo = 1, OriginNeedAmount = 800, ActualNeedAmount = 800 },
            new() { ProductNo = 22005, NeedProductNo = 1, OriginNeedAmount = 400, ActualNeedAmount = 300, SaleTag = 1, SaleRate = 25 },
            new() { ProductNo = 10001, NeedProductNo = 2, OriginNeedAmount = 2, ActualNeedAmount = 2, NewTag = 1 },
        ],
    ];

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.GetMerchantVesselProductList, GetList);
        table.Register(eProtocol.BuyMerchantProduct, Buy);
        table.Register(eProtocol.UseCashMerchantVesselProductList, RenewForCash);
        table.Register(eProtocol.AdChanceMerchantVessel, RenewByAdvert);
    }

    /// <summary>The player's offers and the seconds to their renewal; a first visit, or a renewal time passed, brings the next selection.</summary>
    private static Response_GetMerchantVesselProductList GetList(RequestContext context)
    {
        PlayerShop shop = context.RequirePlayer().Shop;
        lock (shop)
        {
            if (shop.TradeShipOffers.Count == 0 || shop.TradeShipRenewMilliseconds <= context.Now) Renew(shop, context.Now);
            return new Response_GetMerchantVesselProductList { UpdateInfo = UpdateInfo(shop, context.Now), MerchantProductInfo = RecordCopy.Copies(shop.TradeShipOffers) };
        }
    }

    /// <summary>
    /// Buys an amount of one of the player's offers at its price, paid in its goods: an animal, or a building
    /// within its limit (counting those placed and held), into the inventory.
    /// </summary>
    private static Response_BuyMerchantProduct Buy(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_BuyMerchantProduct>();
        if (request.Amount < 1) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        if (request.Amount > MaxAmount) throw new RequestRefusedException(ShopBuyErrorNo.OverLimit);
        lock (player.Farm.Lock)
        lock (player.Shop)
        {
            TradeShipItemInfo offer = player.Shop.TradeShipOffers.Find(o => o.ProductNo == request.ProductNo) ?? throw new RequestRefusedException(ShopBuyErrorNo.NotOnSale);
            if (context.Rules.Building(offer.ProductNo) is { } building)
            {
                if (checked(BuildingHandlers.CountOwned(player.Farm, offer.ProductNo) + request.Amount) > building.Limit) throw new RequestRefusedException(BuildingHandlers.BuildLimit);
            }
            else if (context.Rules.Animal(offer.ProductNo) is null) throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
            Charge(player.Member, offer.NeedProductNo, checked(offer.ActualNeedAmount * request.Amount));
            InventoryHandlers.AddToInventory(player, offer.ProductNo, request.Amount);
            return new Response_BuyMerchantProduct { MemberData = player.Member };
        }
    }

    /// <summary>Renews the selection now for the premium currency of the time left: one a <c>HourPerBell</c> hours begun, at least one.</summary>
    private static Response_UseCashMerchantVesselProductList RenewForCash(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        PlayerShop shop = player.Shop;
        lock (shop)
        {
            int left = UpdateInfo(shop, context.Now).RemainUpdateTime;
            Charge(player.Member, 2, RenewCash(left, player.Member.HourPerBell));
            return RenewReply(player, context.Now, new Response_UseCashMerchantVesselProductList());
        }
    }

    /// <summary>Renews the selection now for one watched advert of its kind.</summary>
    private static Response_UseCashMerchantVesselProductList RenewByAdvert(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var reply = AdvertChances.CountWatched(player, RefreshAdvert, new Response_UseCashMerchantVesselProductList());
        lock (player.Shop) return RenewReply(player, context.Now, reply);
    }

    /// <summary>The premium currency that renews the selection with <paramref name="seconds"/> left.</summary>
    public static int RenewCash(int seconds, int hourPerBell)
    {
        long minutes = (long)hourPerBell * 60;
        long cash = (minutes <= 0 ? 0 : seconds / minutes) + 1;
        return (int)Math.Clamp(cash, 1, int.MaxValue);
    }

    private static Response_UseCashMerchantVesselProductList RenewReply(PlayerState player, long now, Response_UseCashMerchantVesselProductList reply)
    {
        PlayerShop shop = player.Shop;
        Renew(shop, now);
        reply.MemberData = player.Member;
        reply.UpdateInfo = UpdateInfo(shop, now);
        reply.MerchantProductInfo = RecordCopy.Copies(shop.TradeShipOffers);
        return reply;
    }

    private static void Renew(PlayerShop shop, long now)
    {
        IReadOnlyList<TradeShipItemInfo> next = Selections[shop.TradeShipSelections % Selections.Count];
        shop.TradeShipSelections = shop.TradeShipSelections == int.MaxValue ? 0 : shop.TradeShipSelections + 1;
        shop.TradeShipOffers.Clear();
        foreach (TradeShipItemInfo offer in next) shop.TradeShipOffers.Add(RecordCopy.Copy(offer)!);
        shop.TradeShipRenewMilliseconds = checked(now + RenewSeconds * 1000L);
    }

    private static TradeShipUpdateInfo UpdateInfo(PlayerShop shop, long now) =>
        new() { RemainUpdateTime = shop.TradeShipRenewMilliseconds <= now ? 0 : (int)Math.Min((shop.TradeShipRenewMilliseconds - now + 999) / 1000, int.MaxValue) };

    /// <summary>Takes an amount of one kind of goods (1 gold, 2 premium currency, 3 love, 4 coins, 5 crowns, 6 eggs), refusing it whole when not held.</summary>
    private static void Charge(MemberData member, int goods, int amount)
    {
        if (amount < 0) throw new RequestRefusedException(ServerErrorNo.OutOfRange);
        switch (goods)
        {
            case 1: new Price(amount, 0, 0, 0).Charge(member); break;
            case 2: new Price(0, amount, 0, 0).Charge(member); break;
            case 3: new Price(0, 0, amount, 0).Charge(member); break;
            case 4: new Price(0, 0, 0, amount).Charge(member); break;
            case 5:
                if (member.Crown < amount) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
                member.Crown -= amount;
                break;
            case 6:
                if (member.Egg < amount) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
                member.Egg -= amount;
                break;
            default: throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
        }
    }
}
