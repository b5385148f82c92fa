/*
 * Checks the flamingo's static material helpers directly, without opening a screen. One group
 * turns table rows into goods records, another counts what the player holds, and the rest compare
 * the two, as a yes or no and as a coloured label. The player's balances, storage, inventory,
 * functional objects and town are shared game state, so each case that depends on them sets them
 * before calling a helper.
 */
namespace Pastorio.Game.Tests.UI.Animals.Flamingo;

/// <summary>The material record of a table row, what the player holds of a material, and the sufficiency test.</summary>
[Collection(EngineCollection.Name)]
public sealed class FlamingoMaterialTests : FlamingoFixture
{
    /// <summary>
    /// Every kind is printed, including the zeros, so an amount that lands in the wrong field or in
    /// two fields fails the comparison.
    /// </summary>
    private static string Describe(GoodsBase m) =>
        $"p{m._productNo}x{m._amount} g{m._gold} c{m._cash} l{m._love} o{m._coin} k{m._crown} e{m._egg}";

    /// <summary>
    /// The values are the animal and its amount, the object and its amount, then the asset type and
    /// its amount. The animal is looked at first, then the object, then the asset, and an amount
    /// counts only together with a valid number or type.
    /// </summary>
    [Theory]
    [InlineData(10001, 2, 20205, 3, 0, 0, "p10001x2 g0 c0 l0 o0 k0 e0")]   // an animal and an object in one row: the animal
    [InlineData(0, 0, 20205, 3, 0, 0, "p20205x3 g0 c0 l0 o0 k0 e0")]
    [InlineData(0, 0, -1, 3, 0, 0, "p0x0 g0 c0 l0 o0 k0 e0")]           // a negative object number: no product, no amount
    [InlineData(0, 0, -1, 0, 1, 7, "p0x0 g7 c0 l0 o0 k0 e0")]           // 1 gold
    [InlineData(0, 0, -1, 0, 2, 7, "p0x0 g0 c7 l0 o0 k0 e0")]           // 2 premium currency
    [InlineData(0, 0, -1, 0, 3, 7, "p0x0 g0 c0 l7 o0 k0 e0")]
    [InlineData(0, 0, -1, 0, 4, 7, "p0x0 g0 c0 l0 o7 k0 e0")]
    [InlineData(0, 0, -1, 0, 5, 7, "p0x0 g0 c0 l0 o0 k7 e0")]
    [InlineData(0, 0, -1, 0, 6, 7, "p0x0 g0 c0 l0 o0 k0 e7")]
    [InlineData(0, 0, -1, 0, 7, 7, "p0x0 g0 c0 l0 o0 k0 e0")]           // any other type carries no goods
    [InlineData(0, 0, 0, 0, 0, 7, "p0x0 g0 c0 l0 o0 k0 e0")]
    public void A_table_row_gives_one_material(int animal, int animalAmount, int obj, int objAmount, int asset, int assetAmount, string expected) =>
        Assert.Equal(expected, Describe(UIFlamingo.GetMaterial(new DataForm.FlamingoProductSubData
        {
            AnimalNo = animal, AnimalAmount = animalAmount, ObjectNo = obj, ObjectAmount = objAmount, AssetType = asset, AssetAmount = assetAmount,
        })));

    [Fact]
    public void Held_amounts_count_the_storage_with_the_inventory_for_an_animal_and_a_functional_object_alone()
    {
        // No target is set, since the count depends on the flamingo's storage and not on a chosen
        // animal.
        SetFlamingo(0, -1, [(Chicken, 2)]);
        Hold((Chicken, 1), (Ticket, 9), (Stand, 4));
        Game._FunctionalObject.Update([new FunctionalObjectData { ObjectNo = Ticket, FunctionNo = 1, Amount = 3 }]);

        Assert.Equal(3, UIFlamingo.GetHaveAmount(Chicken));  // storage 2 + inventory 1
        Assert.Equal(3, UIFlamingo.GetHaveAmount(Ticket));   // the functional object's amount, not the inventory's 9
        Assert.Equal(4, UIFlamingo.GetHaveAmount(Stand));    // never held as a functional object: the inventory
        // An animal found in neither place counts as 0.
        Assert.Equal(0, UIFlamingo.GetHaveAmount(Cow));
    }

    /// <summary>
    /// Each record asks for a single kind, and the amounts differ from one kind to the next. A
    /// check that reads a neighbouring balance therefore fails in one of the two halves of the
    /// test.
    /// </summary>
    public static TheoryData<string, GoodsBase> Materials => new()
    {
        { "gold", new GoodsBase { _gold = 100 } },
        { "cash", new GoodsBase { _cash = 10 } },
        { "love", new GoodsBase { _love = 5 } },
        { "coin", new GoodsBase { _coin = 6 } },
        { "crown", new GoodsBase { _crown = 7 } },
        { "egg", new GoodsBase { _egg = 8 } },
        { "animal", new GoodsBase { _productNo = Chicken, _amount = 3 } },
        { "town coupon", new GoodsBase { _townCoupon = 4 } },
        { "town score", new GoodsBase { _townScore = 50 } },
    };

    /// <summary>The player holds exactly each material's amount, less <paramref name="shortBy"/> of every kind.</summary>
    private static void HoldExactly(int shortBy)
    {
        // Premium currency is split into 4 free and 6 paid, so the 10 asked for is met by the sum
        // alone. One short means 4 + 5 = 9.
        UserGoods goods = CharInfo.Instance._Goods;
        (goods.Gold, goods.Cash_Free, goods.Cash_Paid, goods.Love, goods.Coin, goods.Crown, goods.Egg) = (100 - shortBy, 4, 6 - shortBy, 5 - shortBy, 6 - shortBy, 7 - shortBy, 8 - shortBy);
        // The 3 Chickens are also split, 1 in storage and 2 in the inventory; one short leaves 1 +
        // 1.
        SetFlamingo(0, -1, [(Chicken, 1)]);
        Hold((Chicken, 2 - shortBy));
        // Town coupons are held as a functional object and found by its function, not as a goods
        // balance.
        Game._FunctionalObject.Update([new FunctionalObjectData { ObjectNo = 29901, FunctionNo = (int)eFunctionalObjectType.TownCoupon, Amount = 4 - shortBy }]);
        // The score that can be spent is the total less what was used: 80 - 30 = 50, or 49 when
        // one short.
        Game._Town.Update(new TownInfo { TownNo = 1, TownTotalScore = 80 - shortBy, TownUseScore = 30 });
    }

    [Theory]
    [MemberData(nameof(Materials))]
    public void Each_material_passes_when_held_exactly_and_fails_one_unit_short(string kind, GoodsBase material)
    {
        HoldExactly(0);
        Assert.True(UIFlamingo.IsEnableExchange([material]), kind);
        HoldExactly(1);
        Assert.False(UIFlamingo.IsEnableExchange([material]), kind);
        // Empty records ask for nothing and pass, so neither a leading nor a trailing one may hide
        // the material that is short.
        Assert.False(UIFlamingo.IsEnableExchange([new GoodsBase(), material, new GoodsBase()]), kind);
    }

    [Fact]
    public void An_empty_list_passes_and_the_amount_label_shows_gold_above_the_int_range_in_full()
    {
        Assert.True(UIFlamingo.IsEnableExchange([]));
        // Gold is a 64-bit balance. Narrowed to an int, three billion would turn negative and the
        // player would appear too poor.
        CharInfo.Instance._Goods.Gold = 3_000_000_000L;
        var label = new GameObject("Amount").AddComponent<Pastorio.Engine.UI.Label>();

        UIFlamingo.DrawMaterialAmount(label, new GoodsBase { _gold = int.MaxValue });
        Assert.Equal("[c][579A40]3000000000[-][/c]/2147483647", label.Text);
        Assert.True(UIFlamingo.IsEnableExchange([new GoodsBase { _gold = int.MaxValue }]));
        // One below the price at the very top of the range, which must turn the label from green
        // to red without any rounding.
        CharInfo.Instance._Goods.Gold = int.MaxValue - 1L;
        UIFlamingo.DrawMaterialAmount(label, new GoodsBase { _gold = int.MaxValue });
        Assert.Equal("[c][bb3612]2147483646[-][/c]/2147483647", label.Text);

        // The label uses the combined count for an animal: 1 stored and 1 in the inventory read as
        // 2 of 3.
        SetFlamingo(0, -1, [(Chicken, 1)]);
        Hold((Chicken, 1));
        UIFlamingo.DrawMaterialAmount(label, new GoodsBase { _productNo = Chicken, _amount = 3 });
        Assert.Equal("[c][bb3612]2[-][/c]/3", label.Text);
        // A marker text is put in first, so that a label left alone can be told from one that was
        // cleared.
        label.Text = "kept";
        UIFlamingo.DrawMaterialAmount(label, new GoodsBase { _townScore = 3 }); // a kind the label does not show
        Assert.Equal("kept", label.Text);
    }
}
