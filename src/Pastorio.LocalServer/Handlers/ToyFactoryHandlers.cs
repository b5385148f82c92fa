using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The toy factory: each player's list of toys (animals and buildings, grade 1 the special grade), which
/// renews itself after <see cref="RenewSeconds"/>, or at once for premium currency or a watched advert.
/// A make pays love and gold and puts one toy of the list (an animal adding its town score for a town member), drawn by a generator seeded with the player
/// and the number of toys made, into the inventory.
/// </summary>
public static class ToyFactoryHandlers
{
    /// <summary>The seconds until the factory changes its toy list.</summary>
    public const int RenewSeconds = 6 * 3600;

    /// <summary>The advert reward kind that renews the list.</summary>
    public const int RefreshAdvert = 1001;

    /// <summary>The price of one make.</summary>
    public const int MakeLove = 10, MakeGold = 500;

    /// <summary>The lists the factory shows in turn.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<ToyFactoryItemInfo>> Lists =
    [
        [
            new() { ProductNo = 10102, Grade = 1 },
            new() { ProductNo = 10006, Grade = 2 },
            new() { ProductNo = 20273, Grade = 2 },
            new() { ProductNo = 10007, Grade = 3 },
        ],
        [
            new() { ProductNo = 20271, Grade = 1 },
            new() { ProductNo = 10003, Grade = 2 },
            new() { ProductNo = 10004, Grade = 3 },
            new() { ProductNo = 20273, Grade = 3 },
        ],
    ];

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.GetToyFactory, GetToyFactory);
        table.Register(eProtocol.UpdateToyFactory, RenewForCash);
        table.Register(eProtocol.AdChanceToyFactory, RenewByAdvert);
        table.Register(eProtocol.ToyMaker_New, MakeToy);
    }

    /// <summary>The player's toys, the price of one make and the seconds to the renewal; a first visit, or a renewal time passed, brings the next list.</summary>
    private static Response_GetToyFactory GetToyFactory(RequestContext context)
    {
        PlayerShop shop = context.RequirePlayer().Shop;
        lock (shop)
        {
            if (shop.Toys.Count == 0 || shop.ToyRenewMilliseconds <= context.Now) Renew(shop, context.Now);
            return new Response_GetToyFactory { ToyFactory = Info(shop, context.Now), ToyFactoryList = RecordCopy.Copies(shop.Toys) };
        }
    }

    /// <summary>Renews the list now for the premium currency of the time left: one a <c>HourPerBell</c> hours begun, at least one.</summary>
    private static Response_UpdateToyFactory RenewForCash(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        PlayerShop shop = player.Shop;
        lock (shop)
        {
            int left = Info(shop, context.Now).UpdateDate;
            new Price(0, TradeShipHandlers.RenewCash(left, player.Member.HourPerBell), 0, 0).Charge(player.Member);
            return RenewReply(player, context.Now, new Response_UpdateToyFactory());
        }
    }

    /// <summary>Renews the list now for one watched advert of its kind.</summary>
    private static Response_UpdateToyFactory RenewByAdvert(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var reply = AdvertChances.CountWatched(player, RefreshAdvert, new Response_UpdateToyFactory());
        lock (player.Shop) return RenewReply(player, context.Now, reply);
    }

    /// <summary>
    /// Makes one toy of the player's list for its love and gold, into the inventory; an animal toy gives a
    /// point of its mastery. A make for another player, or one the player cannot pay, is refused whole.
    /// </summary>
    private static Response_ToyMaker MakeToy(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_ToyMaker>();
        if (request.UserNo != player.UserNo) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        lock (player.Farm.Lock)
        lock (player.Shop)
        {
            PlayerShop shop = player.Shop;
            if (shop.Toys.Count == 0) throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
            var price = new Price(MakeGold, 0, MakeLove, 0);
            price.Charge(player.Member);
            var random = new Random(unchecked(player.UserNo * 7919 + shop.ToysMade));
            shop.ToysMade = shop.ToysMade == int.MaxValue ? 0 : shop.ToysMade + 1;
            int toy = shop.Toys[random.Next(shop.Toys.Count)].ProductNo;
            InvenAmountInfo added = InventoryHandlers.AddToInventory(player, toy, 1);
            int townScore = HatcheryHandlers.AddTownScore(player, toy);
            return new Response_ToyMaker
            {
                MemberData = player.Member,
                ToyFactory = new ToyFactoryResultInfo { InventoryID = added.InventoryID, ProductNo = toy, TownScore = townScore },
                MasteryPoint = player.Mastery.AddAnimalPoints(toy, 1),
            };
        }
    }

    private static Response_UpdateToyFactory RenewReply(PlayerState player, long now, Response_UpdateToyFactory reply)
    {
        PlayerShop shop = player.Shop;
        Renew(shop, now);
        reply.MemberData = player.Member;
        reply.ToyFactory = Info(shop, now);
        reply.ToyFactoryList = RecordCopy.Copies(shop.Toys);
        return reply;
    }

    private static void Renew(PlayerShop shop, long now)
    {
        IReadOnlyList<ToyFactoryItemInfo> next = Lists[shop.ToyLists % Lists.Count];
        shop.ToyLists = shop.ToyLists == int.MaxValue ? 0 : shop.ToyLists + 1;
        shop.Toys.Clear();
        foreach (ToyFactoryItemInfo toy in next) shop.Toys.Add(RecordCopy.Copy(toy)!);
        shop.ToyRenewMilliseconds = checked(now + RenewSeconds * 1000L);
    }

    /// <summary>The price of one make and the whole seconds left to the renewal, 0 once it is due.</summary>
    private static ToyFactoryInfo Info(PlayerShop shop, long now) => new()
    {
        BuyLove = MakeLove,
        BuyGold = MakeGold,
        UpdateDate = shop.ToyRenewMilliseconds <= now ? 0 : (int)Math.Min((shop.ToyRenewMilliseconds - now + 999) / 1000, int.MaxValue),
    };
}
