using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The flamingo exchange of each player: the event targets it offers (renewed every
/// <see cref="RenewSeconds"/>, or at once for <see cref="RenewCash"/> premium currency or a watched advert),
/// the one target the player chose, the exchange that takes its materials and runs for
/// <see cref="ExchangeSeconds"/> (or ends at once for premium currency or an advert), and the collection of
/// the animal. Every reply carries the exchange record, the event targets and the flamingo storage, counted
/// on the server's clock. Each kind acts on the caller's own state alone.
/// </summary>
public static class FlamingoHandlers
{
    public const int RenewSeconds = 6 * 3600;
    public const int ExchangeSeconds = 1800;
    public const int RenewCash = 3;

    /// <summary>The advert reward kinds that renew the event targets and end an exchange.</summary>
    public const int RenewAdvert = 1004, FinishAdvert = 1005;

    /// <summary>The event targets the flamingo offers in turn: (animal, event tag).</summary>
    public static readonly IReadOnlyList<IReadOnlyList<(int ProductNo, int IsEvent)>> Selections =
    [
        [(10102, 1), (10101, 1), (10004, 0)],
        [(10007, 0), (10103, 1), (10104, 0)],
    ];

    public static void Register(HandlerTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        table.Register(eProtocol.GetFlamingoList, c => Fill(c, new Response_GetFlamingoList()));
        table.Register(eProtocol.ChangeFlamingoProduct, ChangeProduct);
        table.Register(eProtocol.UseCashFlamingoProductList, RenewForCash);
        table.Register(eProtocol.AdChanceFlamingoProductList, RenewByAdvert);
        table.Register(eProtocol.BuyProductAtFlamingo, BuyProduct);
        table.Register(eProtocol.FlamingoExchange, Exchange);
        table.Register(eProtocol.UseCashFlamingoExchange, FinishForCash);
        table.Register(eProtocol.AdChanceFlamingoExchange, FinishByAdvert);
        table.Register(eProtocol.RewardFlamingo, Reward);
    }

    /// <summary>The exchange record as of now: the seconds to the renewal and, with a target, its phase (−1 chosen, above 0 running, 0 finished).</summary>
    public static FlamingoInfo Info(PlayerShop shop, long now)
    {
        ArgumentNullException.ThrowIfNull(shop);
        FlamingoInfo info = RecordCopy.Copy(shop.Flamingo) ?? new FlamingoInfo();
        info.RemainUpdateSecond = Seconds(shop.FlamingoRenewMilliseconds, now);
        info.RemainExchangeSecond = shop.FlamingoExchangeEndMilliseconds == 0 ? -1 : Seconds(shop.FlamingoExchangeEndMilliseconds, now);
        return info;
    }

    /// <summary>Chooses a target (when none is chosen) or, with 0, drops a chosen target whose exchange has not started.</summary>
    private static Response_ChangeFlamingoProduct ChangeProduct(RequestContext context)
    {
        var request = context.Read<Request_ChangeFlamingoProduct>();
        PlayerState player = context.RequirePlayer();
        PlayerShop shop = player.Shop;
        lock (shop)
        {
            FlamingoInfo info = Info(shop, context.Now);
            if (request.ProductNo == 0)
            {
                if (!HasTarget(shop) || info.RemainExchangeSecond >= 0) throw new RequestRefusedException(FlamingoErrorNo.WrongPhase);
                ClearTarget(shop);
            }
            else
            {
                if (HasTarget(shop)) throw new RequestRefusedException(FlamingoErrorNo.WrongPhase);
                bool offered = shop.FlamingoProducts.Exists(p => p.ProductNo == request.ProductNo) || context.Rules.FlamingoMaterials(request.ProductNo).Count > 0;
                if (!offered || context.Rules.Animal(request.ProductNo) is null) throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
                shop.Flamingo = new FlamingoInfo { ProductNo = request.ProductNo, RemainExchangeSecond = -1 };
                shop.FlamingoExchangeEndMilliseconds = 0;
            }
            return Fill(context, new Response_ChangeFlamingoProduct());
        }
    }

    private static Response_UseCashFlamingoProductList RenewForCash(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        lock (player.Shop)
        {
            new Rules.Price(0, RenewCash, 0, 0).Charge(player.Member);
            Renew(player.Shop, context.Now);
            return Fill(context, new Response_UseCashFlamingoProductList { MemberData = player.Member });
        }
    }

    private static Response_UseCashFlamingoProductList RenewByAdvert(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var reply = AdvertChances.CountWatched(player, RenewAdvert, new Response_AdChanceFlamingoProductList { MemberData = player.Member });
        lock (player.Shop)
        {
            Renew(player.Shop, context.Now);
            return Fill(context, reply);
        }
    }

    /// <summary>
    /// Buys a product of the player's shop list: an animal into the flamingo storage (a new kind only while the
    /// storage has a free slot), a building into the inventory, at the unit price of its table row.
    /// </summary>
    private static Response_BuyProductAtFlamingo BuyProduct(RequestContext context)
    {
        var request = context.Read<Request_BuyProductAtFlamingo>();
        PlayerState player = context.RequirePlayer();
        if (request.ProductAmount is < 1 or > TradeShipHandlers.MaxAmount) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        if (!player.Shop.Products.Exists(p => p.ProductNo == request.ProductNo) && !context.Rules.ShopProducts().Exists(p => p.ProductNo == request.ProductNo))
            throw new RequestRefusedException(ShopBuyErrorNo.NotOnSale);
        lock (player.Farm.Lock)
        lock (player.Shop)
        {
            var reply = new Response_BuyProductAtFlamingo { ProcessData = new FlamingoBuyProductResultInfo() };
            if (context.Rules.Animal(request.ProductNo) is { } animal)
            {
                List<FlamingoAnimalStorageInfo> storage = player.Shop.FlamingoStorage;
                FlamingoAnimalStorageInfo? kept = storage.Find(s => s.AnimalNo == request.ProductNo);
                if (kept is null && storage.Count >= player.Member.MaxGoldFlamingoStorage + player.Member.MaxCashFlamingoStorage) throw new RequestRefusedException(FlamingoErrorNo.StorageFull);
                animal.Price.Times(request.ProductAmount).Charge(player.Member);
                if (kept is null) storage.Add(kept = new FlamingoAnimalStorageInfo { AnimalNo = request.ProductNo });
                kept.Amount = checked(kept.Amount + request.ProductAmount);
            }
            else if (context.Rules.Building(request.ProductNo)?.Level(1) is { } level)
            {
                level.Price.Times(request.ProductAmount).Charge(player.Member);
                InvenAmountInfo added = InventoryHandlers.AddToInventory(player, request.ProductNo, request.ProductAmount);
                reply.ProcessData = new FlamingoBuyProductResultInfo { InventoryID = added.InventoryID, InventoryProductNo = added.ProductNo, InventoryProductAmount = added.Amount };
            }
            else throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
            reply.MemberData = player.Member;
            return Fill(context, reply);
        }
    }

    /// <summary>Starts the exchange of the chosen target: refused unless every material is held, then every material taken and the countdown started.</summary>
    private static Response_FlamingoExchange Exchange(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        lock (player.Shop)
        {
            PlayerShop shop = player.Shop;
            if (!HasTarget(shop) || Info(shop, context.Now).RemainExchangeSecond >= 0) throw new RequestRefusedException(FlamingoErrorNo.WrongPhase);
            IReadOnlyList<Rules.FlamingoMaterial> materials = context.Rules.FlamingoMaterials(shop.Flamingo!.ProductNo);
            var holdings = new FlamingoHoldings(player);
            if (!materials.All(holdings.Holds)) throw new RequestRefusedException(FlamingoErrorNo.MissingMaterial);
            foreach (Rules.FlamingoMaterial material in materials) holdings.Take(material);
            shop.FlamingoExchangeEndMilliseconds = checked(context.Now + ExchangeSeconds * 1000L);
            return Fill(context, new Response_FlamingoExchange { MemberData = player.Member });
        }
    }

    /// <summary>Ends a running exchange for the premium currency of the time left (as <see cref="TradeShipHandlers.RenewCash"/> prices it).</summary>
    private static Response_UseCashFlamingoExchange FinishForCash(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        lock (player.Shop)
        {
            int left = Running(player.Shop, context.Now);
            new Rules.Price(0, TradeShipHandlers.RenewCash(left, player.Member.HourPerBell), 0, 0).Charge(player.Member);
            player.Shop.FlamingoExchangeEndMilliseconds = context.Now;
            return Fill(context, new Response_UseCashFlamingoExchange { MemberData = player.Member });
        }
    }

    private static Response_UseCashFlamingoExchange FinishByAdvert(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        lock (player.Shop) Running(player.Shop, context.Now);
        var reply = AdvertChances.CountWatched(player, FinishAdvert, new Response_AdChanceFlamingoExchange { MemberData = player.Member });
        lock (player.Shop)
        {
            player.Shop.FlamingoExchangeEndMilliseconds = context.Now;
            return Fill(context, reply);
        }
    }

    /// <summary>Collects the animal of a finished exchange into the inventory; no target is left.</summary>
    private static Response_RewardFlamingo Reward(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        lock (player.Shop)
        {
            PlayerShop shop = player.Shop;
            if (!HasTarget(shop) || Info(shop, context.Now).RemainExchangeSecond != 0) throw new RequestRefusedException(FlamingoErrorNo.WrongPhase);
            InvenAmountInfo added = InventoryHandlers.AddToInventory(player, shop.Flamingo!.ProductNo, 1);
            ClearTarget(shop);
            return Fill(context, new Response_RewardFlamingo { MemberData = player.Member, ProductNo = added.ProductNo, Amount = added.Amount, InventoryID = added.InventoryID });
        }
    }

    /// <summary>The seconds left of a running exchange; refused when none runs.</summary>
    private static int Running(PlayerShop shop, long now)
    {
        int left = HasTarget(shop) && shop.FlamingoExchangeEndMilliseconds != 0 ? Seconds(shop.FlamingoExchangeEndMilliseconds, now) : 0;
        return left > 0 ? left : throw new RequestRefusedException(FlamingoErrorNo.WrongPhase);
    }

    // The three flamingo fields on a reply; the replies share no base type that carries them.
    private static T Fill<T>(RequestContext c, T r) where T : Response_GetFlamingoList { (r.FlamingoInfo, r.FlamingoProductList, r.FlamingoAnimalStorage) = Fields(c); return r; }
    private static Response_BuyProductAtFlamingo Fill(RequestContext c, Response_BuyProductAtFlamingo r) { (r.FlamingoInfo, r.FlamingoProductList, r.FlamingoAnimalStorage) = Fields(c); return r; }
    private static Response_FlamingoExchange Fill(RequestContext c, Response_FlamingoExchange r) { (r.FlamingoInfo, r.FlamingoProductList, r.FlamingoAnimalStorage) = Fields(c); return r; }
    private static Response_UseCashFlamingoExchange Fill(RequestContext c, Response_UseCashFlamingoExchange r) { (r.FlamingoInfo, r.FlamingoProductList, r.FlamingoAnimalStorage) = Fields(c); return r; }
    private static Response_RewardFlamingo Fill(RequestContext c, Response_RewardFlamingo r) { (r.FlamingoInfo, r.FlamingoProductList, r.FlamingoAnimalStorage) = Fields(c); return r; }

    /// <summary>The exchange record, the event targets and the storage as of now; the event targets renewed first when there are none yet or their time ran out.</summary>
    public static (FlamingoInfo Info, List<FlamingoProductInfo> Products, List<FlamingoAnimalStorageInfo> Storage) Fields(RequestContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        PlayerShop shop = context.RequirePlayer().Shop;
        lock (shop)
        {
            if (shop.FlamingoProducts.Count == 0 || shop.FlamingoRenewMilliseconds <= context.Now) Renew(shop, context.Now);
            return (Info(shop, context.Now), RecordCopy.Copies(shop.FlamingoProducts), RecordCopy.Copies(shop.FlamingoStorage));
        }
    }

    private static void Renew(PlayerShop shop, long now)
    {
        IReadOnlyList<(int ProductNo, int IsEvent)> next = Selections[shop.FlamingoSelections % Selections.Count];
        shop.FlamingoSelections = shop.FlamingoSelections == int.MaxValue ? 0 : shop.FlamingoSelections + 1;
        shop.FlamingoProducts.Clear();
        foreach ((int productNo, int isEvent) in next) shop.FlamingoProducts.Add(new FlamingoProductInfo { ProductNo = productNo, IsEvent = isEvent, RemainAvailableSecond = RenewSeconds });
        shop.FlamingoRenewMilliseconds = checked(now + RenewSeconds * 1000L);
    }

    private static bool HasTarget(PlayerShop shop) => shop.Flamingo is { ProductNo: >= 10000 and <= 19999 };

    private static void ClearTarget(PlayerShop shop)
    {
        shop.Flamingo = new FlamingoInfo { ProductNo = 0, RemainExchangeSecond = -1 };
        shop.FlamingoExchangeEndMilliseconds = 0;
    }

    private static int Seconds(long end, long now) => end <= now ? 0 : (int)Math.Min((end - now + 999) / 1000, int.MaxValue);
}
