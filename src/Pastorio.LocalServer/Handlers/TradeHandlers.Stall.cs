using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

public static partial class TradeHandlers
{
    /// <summary>A listing's id holds its owner: the owner's user number times this, plus the listing's number.</summary>
    public const int StallIdsPerUser = 1000;

    private static void RegisterStall(HandlerTable table)
    {
        table.Register(eProtocol.GetStall, GetStall);
        table.Register(eProtocol.RegisterStall, RegisterStallItem);
        table.Register(eProtocol.BuyStall, BuyStall);
        table.Register(eProtocol.RewardStall, RewardStall);
        table.Register(eProtocol.CancelStall, CancelStall);
    }

    /// <summary>Puts a listing up at the player's stall without any check (the starter stalls); answers its id.</summary>
    public static int List(PlayerState player, int ingredientNo, int amount, int goldPerUnit, bool sold)
    {
        ArgumentNullException.ThrowIfNull(player);
        lock (player.Farm.Lock)
        {
            int idx;
            do idx = checked(player.UserNo * StallIdsPerUser + player.Farm.NextStallNo() % StallIdsPerUser);
            while (idx % StallIdsPerUser == 0 || player.Farm.Stall.Exists(s => s.StallIDX == idx));
            player.Farm.Stall.Add(new StallItemInfo { IngredientNo = ingredientNo, StallIDX = idx, Amount = amount, SellGoldPerUnit = goldPerUnit, IsSoldOut = sold ? 1 : 0 });
            return idx;
        }
    }

    /// <summary>The stall of the player named by <c>UserNo</c> (the caller's own when it names nobody known) and its owner's slot counts.</summary>
    private static Response_GetStall GetStall(RequestContext context)
    {
        PlayerState owner = context.RequireOwner();
        lock (owner.Farm.Lock)
        {
            return new Response_GetStall { StallList = Listings(owner), StallMaxGoldAmount = owner.Farm.StallMaxGoldAmount, StallMaxCashAmount = owner.Farm.StallMaxCashAmount };
        }
    }

    /// <summary>
    /// An ingredient held put up for sale at the caller's stall: its row must allow the stall, the amount be at
    /// most the row's and the price per unit at most the row's, and a slot be free. The units leave the inventory.
    /// </summary>
    private static Response_RegisterStall RegisterStallItem(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_RegisterStall>();
        if (context.Rules.Trade.Stall(request.IngredientNo) is not { Sellable: true } rule) throw new RequestRefusedException(ShopBuyErrorNo.NotOnSale);
        if (request.Amount < 1 || request.Amount > rule.MaxAmount || request.SellGoldPerUnit < 1 || request.SellGoldPerUnit > rule.MaxGoldPerUnit)
            throw new RequestRefusedException(ServerErrorNo.OutOfRange);
        lock (player.Farm.Lock)
        {
            PlayerFarm farm = player.Farm;
            if (farm.Stall.Count >= (long)farm.StallMaxGoldAmount + farm.StallMaxCashAmount) throw new RequestRefusedException(ShopBuyErrorNo.OverLimit);
            int index = farm.Inventory.FindIndex(e => e.ProductNo == request.IngredientNo);
            if (index < 0 || farm.Inventory[index].Amount < request.Amount) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
            InvenAmountInfo stack = farm.Inventory[index];
            stack.Amount -= request.Amount;
            if (stack.Amount == 0) farm.Inventory.RemoveAt(index);
            List(player, request.IngredientNo, request.Amount, request.SellGoldPerUnit, false);
            return new Response_RegisterStall
            {
                MemberData = player.Member,
                StallList = Listings(player),
                StorageList = [new InvenAmountInfo { InventoryID = stack.InventoryID, ProductNo = request.IngredientNo, Amount = request.Amount }],
            };
        }
    }

    /// <summary>
    /// Another player's listing bought whole for its gold: refused on the caller's own stall, for a listing sold
    /// already and for gold the buyer lacks. The listing stays, sold, until its owner collects the gold; the
    /// buyer gets the ingredient.
    /// </summary>
    private static Response_BuyStall BuyStall(RequestContext context)
    {
        PlayerState buyer = context.RequirePlayer();
        int idx = context.Read<Request_BuyStall>().StallIDX;
        if (idx <= 0) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        PlayerState owner = context.Players.FindByUserNo(idx / StallIdsPerUser) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
        if (owner.UserNo == buyer.UserNo) throw new RequestRefusedException(SocialErrorNo.NotAllowedUser);
        StallItemInfo listing;
        List<StallItemInfo> listings;
        lock (owner.Farm.Lock)
        {
            listing = owner.Farm.Stall.Find(s => s.StallIDX == idx) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
            if (listing.IsSoldOut == 1) throw new RequestRefusedException(ShopBuyErrorNo.SoldOut);
            Price(listing).Charge(buyer.Member);
            listing.IsSoldOut = 1;
            listings = Listings(owner);
        }
        InventoryHandlers.AddToInventory(buyer, listing.IngredientNo, listing.Amount);
        return new Response_BuyStall { MemberData = buyer.Member, StallList = listings };
    }

    /// <summary>The gold of the caller's own sold listing; the listing leaves the stall.</summary>
    private static Response_RewardStall RewardStall(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        int idx = context.Read<Request_RewardStall>().StallIDX;
        lock (player.Farm.Lock)
        {
            StallItemInfo listing = Own(player, idx);
            if (listing.IsSoldOut != 1) throw new RequestRefusedException(FeatureHandlers.NotReady);
            Price gold = Price(listing);
            player.Farm.Stall.Remove(listing);
            gold.Pay(player.Member);
            return new Response_RewardStall { MemberData = player.Member, StallList = Listings(player), RewardGold = gold.Gold };
        }
    }

    /// <summary>The caller's own unsold listing taken back: its units go back into the inventory.</summary>
    private static Response_CancelStall CancelStall(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        int idx = context.Read<Request_CancelStall>().StallIDX;
        lock (player.Farm.Lock)
        {
            StallItemInfo listing = Own(player, idx);
            if (listing.IsSoldOut == 1) throw new RequestRefusedException(ShopBuyErrorNo.SoldOut);
            player.Farm.Stall.Remove(listing);
            InvenAmountInfo back = InventoryHandlers.AddToInventory(player, listing.IngredientNo, listing.Amount);
            return new Response_CancelStall { MemberData = player.Member, StallList = Listings(player), CancelInfo = back };
        }
    }

    private static StallItemInfo Own(PlayerState player, int idx) =>
        player.Farm.Stall.Find(s => s.StallIDX == idx) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);

    /// <summary>What a whole listing costs; refused when the sum does not fit.</summary>
    private static Price Price(StallItemInfo listing) => new Price(listing.SellGoldPerUnit, 0, 0, 0).Times(listing.Amount);

    private static List<StallItemInfo> Listings(PlayerState owner) => RecordCopy.Copies(owner.Farm.Stall);
}
