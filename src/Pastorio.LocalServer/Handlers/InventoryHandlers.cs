using Pastorio.Content.Building;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// Using the inventory: selling part of a stack for its gold, eating dishes for their rewards and opening
/// gift boxes, whose goods go to the player and whose objects go into the inventory.
/// </summary>
internal static class InventoryHandlers
{
    private static readonly Lazy<(TableRows Cooking, TableRows GiftBoxes)> Tables = new(LoadTables);

    /// <summary>The points a dish's first mastery level takes.</summary>
    public const int CookingPointsPerLevel = 10;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.SellInventoryProduct, SellInventoryProduct);
        table.Register(eProtocol.UseCooking, UseCooking);
        table.Register(eProtocol.UseGiftBox, UseGiftBox);
    }

    private static (TableRows, TableRows) LoadTables()
    {
        string? root = ContentBuilder.FindContentRoot(AppContext.BaseDirectory);
        string tables = Path.Combine(root ?? AppContext.BaseDirectory, "tables");
        return (TableRows.Read(Path.Combine(tables, "CookingData.json"), "CookingData"), TableRows.Read(Path.Combine(tables, "GiftBoxSubData.json"), "GiftBoxSubData"));
    }

    /// <summary>Takes <paramref name="amount"/> of the product's stack; a stack the player lacks, or one too small, is refused.</summary>
    private static InvenAmountInfo TakeFromStack(PlayerState player, int productNo, int amount)
    {
        if (amount < 1) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        lock (player.Farm.Lock)
        {
            List<InvenAmountInfo> inventory = player.Farm.Inventory;
            int index = inventory.FindIndex(e => e.ProductNo == productNo);
            if (index < 0) throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
            InvenAmountInfo stack = inventory[index];
            if (amount > stack.Amount) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
            stack.Amount -= amount;
            if (stack.Amount == 0) inventory.RemoveAt(index);
            return new InvenAmountInfo { InventoryID = stack.InventoryID, ProductNo = productNo, Amount = amount };
        }
    }

    /// <summary>Eats dishes: each portion pays the dish's rewards from the cooking table and one point of its main dish's mastery.</summary>
    private static Response_UseCooking UseCooking(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_UseCooking>();
        InvenAmountInfo used = TakeFromStack(player, request.CookingNo, request.Amount);
        var reward = new CookingUseRewardInfo();
        int mainCookingNo = request.CookingNo;
        foreach (TableRows.Row row in Tables.Value.Cooking)
        {
            if (row.Int("CookingNo") != request.CookingNo) continue;
            if (row.Int("MainCookingNo") is > 0 and int main) mainCookingNo = main;
            reward.Gold = row.Int("RewardGold") * request.Amount;
            reward.Love = row.Int("RewardLove") * request.Amount;
            reward.Coin = row.Int("RewardCoin") * request.Amount;
            reward.Crown = row.Int("RewardCrown") * request.Amount;
            reward.Exp = row.Int("RewardExp") * request.Amount;
            break;
        }
        MemberData member = player.Member;
        member.Gold += reward.Gold;
        member.Love += reward.Love;
        member.Coin += reward.Coin;
        member.Crown += reward.Crown;
        context.Rules.GainExp(member, reward.Exp);
        for (int i = 0; i < request.Amount; i++) context.CountAction(QuestAction.UseCook, request.CookingNo);
        CookingMasteryInfo point;
        lock (player.Farm.Lock) point = player.Mastery.AddCookingPoints(mainCookingNo, request.Amount, CookingPointsPerLevel);
        return new Response_UseCooking { MemberData = member, CookingMasteryPoint = point, CookingInfo = used, RewardInfo = reward };
    }

    /// <summary>Opens one gift box: its rows' goods go to the player, their objects into the inventory.</summary>
    private static Response_UseGiftBox UseGiftBox(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_UseGiftBox>();
        InvenAmountInfo used = TakeFromStack(player, request.GiftBoxNo, 1);
        var goods = new UseGiftBoxGoodsRewardInfo();
        var objects = new List<InvenAmountInfo>();
        foreach (TableRows.Row row in Tables.Value.GiftBoxes)
        {
            if (row.Int("ProductNo") != request.GiftBoxNo) continue;
            goods.Gold += row.Int("RewardGold");
            goods.Love += row.Int("RewardLove");
            goods.Coin += row.Int("RewardCoin");
            goods.Crown += row.Int("RewardCrown");
            goods.Egg += row.Int("RewardEgg");
            goods.Cash_Free += row.Int("RewardCash_Free");
            goods.TownScore += row.Int("RewardTownScore");
            if (row.Int("RewardObjectNo") is > 0 and int objectNo) objects.Add(AddToInventory(player, objectNo, Math.Max(1, row.Int("RewardAmount"))));
        }
        MemberData member = player.Member;
        member.Gold += goods.Gold;
        member.Love += goods.Love;
        member.Coin += goods.Coin;
        member.Crown += goods.Crown;
        member.Egg += goods.Egg;
        new Price(0, goods.Cash_Free, 0, 0).Pay(member);
        return new Response_UseGiftBox { MemberData = member, GiftBoxInfo = used, RewardInfo = goods, RewardObjectInfo = objects };
    }

    /// <summary>Adds to the product's stack, or a new stack; the reply names the amount added.</summary>
    internal static InvenAmountInfo AddToInventory(PlayerState player, int productNo, int amount)
    {
        lock (player.Farm.Lock)
        {
            InvenAmountInfo? stack = player.Farm.Inventory.Find(e => e.ProductNo == productNo);
            if (stack is null)
            {
                stack = new InvenAmountInfo { InventoryID = player.Farm.NextInventoryId(), ProductNo = productNo };
                player.Farm.Inventory.Add(stack);
            }
            stack.Amount += amount;
            return new InvenAmountInfo { InventoryID = stack.InventoryID, ProductNo = productNo, Amount = amount };
        }
    }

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
