using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The nest draw: a nest ticket (a functional object of a nest function) draws up to ten products, which the
/// player takes (into the inventory, one ticket used) or draws again for the price the previous draw set: the
/// first retry is free, each later one costs more premium currency. Every retry answers to new ticket and
/// function numbers, and the next request must carry them.
/// </summary>
internal static class NestDrawHandlers
{
    public const int NestFunctionStart = 600;
    public const int NestFunctionEnd = 699;
    public const int MaxProducts = 10;

    /// <summary>The premium currency each retry after the free one adds to the price.</summary>
    public const int RetryCashStep = 5;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.ZarirazNest, Draw);
        table.Register(eProtocol.ZarirazNestReTry, ReTry);
        table.Register(eProtocol.ZarirazNestConfirm, Confirm);
    }

    private static Response_ZarirazNest Draw(RequestContext context)
    {
        var request = context.Read<Request_ZarirazNest>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            FunctionalObjectData ticket = HeldTicket(player.Farm, request.ProductNo, request.FunctionNo);
            var draw = new NestDraw { ProductNo = ticket.ObjectNo, FunctionNo = ticket.FunctionNo };
            Deal(player, context, draw);
            player.Farm.PendingNestDraw = draw;
            return Reply(player, draw);
        }
    }

    private static Response_ZarirazNest ReTry(RequestContext context)
    {
        var request = context.Read<Request_ZarirazNestReTry>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            NestDraw draw = Pending(player.Farm, request.ProductNo, request.FunctionNo);
            new Price(0, draw.NextTryCash, 0, 0).Charge(player.Member);
            draw.Tries++;
            draw.NextTryCash = draw.Tries * RetryCashStep;
            draw.FunctionNo = NestFunctionStart + (draw.FunctionNo - NestFunctionStart + 1) % (NestFunctionEnd - NestFunctionStart + 1);
            Deal(player, context, draw);
            return Reply(player, draw);
        }
    }

    private static Response_ZarirazNestConfirm Confirm(RequestContext context)
    {
        var request = context.Read<Request_ZarirazNestConfirm>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            NestDraw draw = Pending(player.Farm, request.ProductNo, request.FunctionNo);
            FunctionalObjectData ticket = player.Farm.FunctionalObjects.Find(o => o.ObjectNo == draw.ProductNo && o.Amount > 0)
                ?? throw new RequestRefusedException(ServerErrorNo.BadRequest);
            ticket.Amount--;
            if (ticket.Amount == 0) player.Farm.FunctionalObjects.Remove(ticket);
            var changed = new List<InvenAmountInfo>();
            foreach (int productNo in draw.Products)
            {
                InvenAmountInfo? item = player.Farm.Inventory.Find(i => i.ProductNo == productNo);
                if (item is null)
                {
                    item = new InvenAmountInfo { InventoryID = player.Farm.NextInventoryId(), ProductNo = productNo };
                    player.Farm.Inventory.Add(item);
                }
                item.Amount++;
                changed.RemoveAll(c => c.ProductNo == productNo);
                changed.Add(RecordCopy.Copy(item));
            }
            player.Farm.PendingNestDraw = null;
            return new Response_ZarirazNestConfirm
            {
                MemberData = player.Member,
                ProductList = changed,
                CoinInfo = new ZarirazNestTicketInfo { CoinProductNo = ticket.ObjectNo, Amount = ticket.Amount },
            };
        }
    }

    private static FunctionalObjectData HeldTicket(PlayerFarm farm, int productNo, int functionNo) =>
        farm.FunctionalObjects.Find(o => o.ObjectNo == productNo && o.FunctionNo == functionNo && o.Amount > 0
            && o.FunctionNo is >= NestFunctionStart and <= NestFunctionEnd)
        ?? throw new RequestRefusedException(ServerErrorNo.BadRequest);

    private static NestDraw Pending(PlayerFarm farm, int productNo, int functionNo) =>
        farm.PendingNestDraw is { } draw && draw.ProductNo == productNo && draw.FunctionNo == functionNo
            ? draw
            : throw new RequestRefusedException(ServerErrorNo.BadRequest);

    /// <summary>A new deal, seeded by the player and the number of draws made: three to ten products of the draw list.</summary>
    private static void Deal(PlayerState player, RequestContext context, NestDraw draw)
    {
        IReadOnlyList<int> pool = context.Rules.DrawProducts;
        var random = new Random(HashCode.Combine(player.UserNo, player.Farm.NestDrawCount++));
        draw.Products = [];
        if (pool.Count == 0) return;
        int count = random.Next(3, MaxProducts + 1);
        for (int i = 0; i < count; i++) draw.Products.Add(pool[random.Next(pool.Count)]);
    }

    private static Response_ZarirazNest Reply(PlayerState player, NestDraw draw) => new()
    {
        ProductList = draw.Products.ConvertAll(p => new ZarirazNestResultInfo { CastProductNo = p }),
        NeedAssetNextTry = new ZarirazNestReTryPriceInfo { NeedCash = draw.NextTryCash },
        MemberData = player.Member,
        RequestData = new ZarirazNestRequestInfo { ProductNo = draw.ProductNo, FunctionNo = draw.FunctionNo },
    };
}
