using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>Selling out of the inventory: the stack shrinks by the amount sold, and the player gets its gold.</summary>
internal static class InventoryHandlers
{
    public static void Register(HandlerTable table) => table.Register(eProtocol.SellInventoryProduct, SellInventoryProduct);

    /// <summary>
    /// Sells part or all of a stack at its unit gold (an animal's or a building's level-1 sell price; other
    /// products sell for nothing). An amount below 1 or above the stack, or a stack the player lacks, is refused.
    /// </summary>
    private static Response_SellInventoryProduct SellInventoryProduct(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_SellInventoryProduct>();
        if (request.Amount < 1) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        InvenAmountInfo sold;
        lock (player.Farm.Lock)
        {
            List<InvenAmountInfo> inventory = player.Farm.Inventory;
            int index = inventory.FindIndex(e => e.InventoryID == request.InventoryID);
            if (index < 0) throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
            InvenAmountInfo stack = inventory[index];
            if (request.Amount > stack.Amount) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
            stack.Amount -= request.Amount;
            if (stack.Amount == 0) inventory.RemoveAt(index);
            sold = new InvenAmountInfo { InventoryID = stack.InventoryID, ProductNo = stack.ProductNo, Amount = request.Amount };
        }
        player.Member.Gold += UnitGold(context, sold.ProductNo) * request.Amount;
        return new Response_SellInventoryProduct { ProcessResult = sold, MemberData = player.Member };
    }

    private static int UnitGold(RequestContext context, int productNo) =>
        context.Rules.Animal(productNo)?.SellGold ?? context.Rules.Building(productNo)?.Level(1)?.SellGold ?? 0;
}
