/*
 * Splits a flamingo material into two independent parts, goods from the member record and one
 * product (an animal or an object), then checks or takes both. The exchange handler runs Holds
 * over the whole material list before its first Take, so a missing material is refused before
 * anything is deducted. Holds and Take work out the needed amounts through the same helpers, Goods
 * and Needed, which keeps the check and the deduction in step.
 */
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// What of a player's holdings a flamingo material counts, and taking it: an animal from the flamingo
/// storage and then the inventory; an object as the functional object of that number when the player holds
/// one, else from the inventory; goods from the member record. The caller holds the farm and shop locks.
/// </summary>
internal sealed class FlamingoHoldings(PlayerState player)
{
    /// <summary>
    /// A part the material does not ask for compares 0 with 0 and passes, so a goods-only material
    /// needs no product.
    /// </summary>
    public bool Holds(FlamingoMaterial material) => HeldGoods(material.AssetType) >= Goods(material) && Held(material) >= Needed(material);

    public void Take(FlamingoMaterial material)
    {
        TakeGoods(material.AssetType, Goods(material));
        int needed = Needed(material);
        if (needed == 0) return;
        int productNo = ProductNo(material);
        if (material.AnimalNo > 0)
        {
            FlamingoAnimalStorageInfo? kept = player.Shop.FlamingoStorage.Find(s => s.AnimalNo == productNo);
            // With 3 in storage and 5 needed, 3 come from storage and the remaining 2 from the
            // inventory.
            int fromStorage = Math.Min(kept?.Amount ?? 0, needed);
            if (kept is not null)
            {
                kept.Amount -= fromStorage;
                // BuyProduct counts storage entries, not amounts, against the slot limit, so an
                // emptied entry must go to free its slot.
                if (kept.Amount == 0) player.Shop.FlamingoStorage.Remove(kept);
            }
            TakeFromInventory(productNo, needed - fromStorage);
        }
        else if (player.Farm.FunctionalObjects.Find(o => o.ObjectNo == productNo) is { } item) item.Amount -= needed;
        else TakeFromInventory(productNo, needed);
    }

    private static int ProductNo(FlamingoMaterial m) => m.AnimalNo > 0 ? m.AnimalNo : Math.Max(0, m.ObjectNo);

    /// <summary>
    /// An animal number wins over an object number when both are set.
    /// </summary>
    private static int Needed(FlamingoMaterial m) => m.AnimalNo > 0 ? m.AnimalAmount : m.ObjectNo > 0 ? m.ObjectAmount : 0;

    /// <summary>
    /// An asset type outside 1 to 6 costs nothing, which makes TakeGoods return early.
    /// </summary>
    private static int Goods(FlamingoMaterial m) => m.AssetType is >= 1 and <= 6 ? Math.Max(0, m.AssetAmount) : 0;

    private long Held(FlamingoMaterial material)
    {
        int productNo = ProductNo(material);
        if (Needed(material) == 0) return 0;
        int inventory = player.Farm.Inventory.Where(e => e.ProductNo == productNo).Sum(e => e.Amount);
        if (material.AnimalNo > 0) return inventory + (player.Shop.FlamingoStorage.Find(s => s.AnimalNo == productNo)?.Amount ?? 0);
        // A functional object replaces the inventory count instead of adding to it, matching the
        // source Take picks.
        return player.Farm.FunctionalObjects.Find(o => o.ObjectNo == productNo) is { } item ? item.Amount : inventory;
    }

    private long HeldGoods(int assetType)
    {
        MemberData m = player.Member;
        // The cast makes the sum of free and paid currency a long, so two large int balances
        // cannot overflow.
        return assetType switch
        {
            1 => m.Gold,
            2 => (long)m.Cash_Free + m.Cash_Paid,
            3 => m.Love,
            4 => m.Coin,
            5 => m.Crown,
            6 => m.Egg,
            _ => 0,
        };
    }

    private void TakeGoods(int assetType, int amount)
    {
        if (amount == 0) return;
        MemberData m = player.Member;
        switch (assetType)
        {
            case 1: new Price(amount, 0, 0, 0).Charge(m); break;
            case 2: new Price(0, amount, 0, 0).Charge(m); break;
            case 3: new Price(0, 0, amount, 0).Charge(m); break;
            case 4: new Price(0, 0, 0, amount).Charge(m); break;
            case 5: m.Crown -= amount; break;
            case 6: m.Egg -= amount; break;
        }
    }

    private void TakeFromInventory(int productNo, int amount)
    {
        if (amount <= 0) return;
        InvenAmountInfo stack = player.Farm.Inventory.Find(e => e.ProductNo == productNo && e.Amount >= amount) ?? throw new RequestRefusedException(FlamingoErrorNo.MissingMaterial);
        stack.Amount -= amount;
        if (stack.Amount == 0) player.Farm.Inventory.Remove(stack);
    }
}
