/*
 * Checks how the inventory merges, uses up and hatches items, and how the functional item list
 * reacts to absent and empty data. Each test fills an inventory through Held, applies one or more
 * changes and reads amounts and flags back by product number. No engine or fixture is set up,
 * since the objects under test are created directly.
 */
namespace Pastorio.Game.Tests.State.Inventory;

public sealed class InventoryTests
{
    private const int Carrot = 110001;
    private const int Milk = 110002;
    private const int Egg = 11500;
    private const int Chick = 11501;

    /// <summary>
    /// The inventory id defaults to 1 even when several items are built for one inventory. Entries
    /// are still kept apart, because they are looked up by product number.
    /// </summary>
    private static InvenAmountInfo Item(int productNo, int amount, int id = 1, bool isNew = false) =>
        new() { InventoryID = id, ProductNo = productNo, Amount = amount, IsNew = isNew };

    private static Pastorio.State.Items.Inventory Held(params InvenAmountInfo[] items)
    {
        var inventory = new Pastorio.State.Items.Inventory();
        inventory.Init([.. items]);
        return inventory;
    }

    /// <summary>
    /// A removed entry also reads as amount 0, so the kept flag is checked separately. With 5 held
    /// and 7 used the entry stays at -2.
    /// </summary>
    [Theory]
    [InlineData(5, 5, false, 0)] // exactly what is held: the entry goes
    [InlineData(5, 3, true, 2)]
    [InlineData(5, 7, true, -2)] // only exactly 0 removes
    public void Using_removes_the_entry_only_at_exactly_zero(int held, int used, bool kept, int left)
    {
        var inventory = Held(Item(Carrot, held));
        inventory.UseItem(Carrot, used);
        Assert.Equal(kept, inventory.IsExistInventory(Carrot));
        Assert.Equal(left, inventory.GetInvenItemAmount(Carrot));
    }

    [Fact]
    public void Insert_adds_to_a_held_amount_update_replaces_it_and_new_entries_are_always_marked_new()
    {
        var inventory = Held(Item(Carrot, 5));
        inventory.InsertItem(Item(Carrot, 3), false);
        Assert.Equal(8, inventory.GetInvenItemAmount(Carrot));
        inventory.UpdateItem(Item(Carrot, 2), false);
        Assert.Equal(2, inventory.GetInvenItemAmount(Carrot));
        Assert.False(inventory.GetInventoryItem(Carrot)!.IsNew);
        inventory.UpdateItem(Item(Carrot, 2), true);
        inventory.UpdateItem(Item(Carrot, 2), false); // once new, stays new
        Assert.True(inventory.GetInventoryItem(Carrot)!.IsNew);

        // The flag passed is false, yet a product not held before is marked new; the argument
        // matters only for entries already held.
        inventory.InsertItem(Item(Milk, 1), false);
        Assert.True(inventory.GetInventoryItem(Milk)!.IsNew);
        Assert.Equal([Carrot, Milk], inventory.GetInventoryList().ConvertAll(e => e.ProductNo));
    }

    /// <summary>
    /// Product number 0 and inventory id 0 each make the insert a no-op, even with the new flag
    /// set.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(Milk, 0)]
    public void Inserts_without_a_product_or_an_inventory_id_are_ignored(int productNo, int id)
    {
        var inventory = Held();
        inventory.InsertItem(Item(productNo, 1, id), true);
        Assert.Empty(inventory.GetInventoryList());
    }

    [Fact]
    public void Hatching_adds_the_hatched_product_and_takes_the_eggs_whatever_the_sign_of_the_use()
    {
        var inventory = Held(Item(Egg, 3));
        // A use of -1 takes one egg: 3 held leaves 2. The next call passes +2 and takes two, which
        // empties the entry and removes it.
        inventory.HatchItem([new HatchEggResultInfo { CastProductNo = Chick, InventoryID = 9, RewardAmount = 1, ProductNo = Egg, UseAmount = -1 }]);
        Assert.Equal(2, inventory.GetInvenItemAmount(Egg));
        Assert.Equal(1, inventory.GetInvenItemAmount(Chick));
        Assert.True(inventory.GetInventoryItem(Chick)!.IsNew);

        inventory.HatchItem([new HatchEggResultInfo { CastProductNo = Chick, InventoryID = 0, RewardAmount = 5, ProductNo = Egg, UseAmount = 2 }]);
        Assert.Equal(1, inventory.GetInvenItemAmount(Chick)); // no inventory id: nothing added
        Assert.False(inventory.IsExistInventory(Egg));
    }

    /// <summary>
    /// Carrot and Milk are two food entries, so the answer is 2 and not 35, and the Egg entry is
    /// left out. Passing Milk gives 1, not its amount of 5.
    /// </summary>
    [Fact]
    public void Food_is_counted_by_entries_not_amounts()
    {
        var inventory = Held(Item(Carrot, 30), Item(Milk, 5), Item(Egg, 4));
        Assert.Equal(2, inventory.GetFoodInvenItemAmount());
        Assert.Equal(1, inventory.GetFoodInvenItemAmount(Milk));
    }

    /// <summary>
    /// Null means the block was not sent and changes nothing, while an empty list means the player
    /// holds none and clears it.
    /// </summary>
    [Fact]
    public void Functional_items_keep_their_list_for_an_absent_block_and_empty_for_an_empty_one()
    {
        var items = new FunctionalObject();
        items.Update([new FunctionalObjectData { ObjectNo = 90001, FunctionNo = (int)eFunctionalObjectType.SandGlass, Amount = 2 }]);
        items.Update(null);
        Assert.Equal(90001, items.GetFunctionalObject(eFunctionalObjectType.SandGlass)!.ObjectNo);
        Assert.True(items.IsFunctionalObject(90001));
        Assert.Null(items.GetFunctionalObject(eFunctionalObjectType.TimeReduce));

        items.Update([]);
        Assert.Empty(items.GetFunctionalObjectList());
    }
}
