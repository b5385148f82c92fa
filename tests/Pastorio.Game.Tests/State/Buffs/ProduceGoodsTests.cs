/*
 * Checks which goods a building level yields for each function kind, and that the production
 * preview shows those same goods with the town buff added separately. The static
 * Buff.GetProduceGoods maps a level row to goods and knows no held buffs, while GetProduceReward
 * on an instance also applies them. The helper Of flattens goods into a tuple, so a single
 * comparison shows both the filled field and that the other amounts stayed 0.
 */
using Pastorio.Game.Tests.State.Production;
using DetailRow = Pastorio.Data.DataForm.BuildingDetailData;
using TownBuffRow = Pastorio.Data.DataForm.TownBuffData;

namespace Pastorio.Game.Tests.State.Buffs;

/// <summary>The goods one collection gives at a level by function kind, as the upgrade offer, the descriptions and the production preview read them.</summary>
[Collection(EngineCollection.Name)]
public sealed class ProduceGoodsTests : IDisposable
{
    private const int Acorns = 35001;
    private readonly ProductionFixture _fx = new();

    // PassiveValue doubles as the object's product number for the object kinds.
    private static readonly DetailRow Level = new() { UpgradeLv = 2, PassiveValue = Acorns, MinPassiveValue = 5, MaxPassiveValue = 9 };

    /// <summary>
    /// Row 603 adds 50 % to gold and experience; only the preview test, which holds a buff pointing
    /// to it, depends on it.
    /// </summary>
    public ProduceGoodsTests() => _fx.Table<Pastorio.Data.DataTable.TownBuffData, TownBuffRow>(new TownBuffRow { ProductNo = 603, Gold = 50, Exp = 50 });

    public void Dispose() => _fx.Dispose();

    /// <summary>Every amount field of the goods, in one comparable record.</summary>
    private static (int Exp, int MaxExp, int Love, int MaxLove, int Gold, int MaxGold, int Cash, int MaxCash, int Crown, int Product, int Amount, int MaxAmount) Of(GoodsBase g) =>
        (g._exp, g._maxExp, g._love, g._maxLove, g._gold, g._maxGold, g._cash, g._maxCash, g._crown, g._productNo, g._amount, g._maxAmount);

    /// <summary>
    /// Fixed kinds put PassiveValue into one field, and random kinds put 5 and 9 into a minimum and
    /// maximum pair. produce_object takes the value as a product with amount 1 and no maximum. The
    /// two mixed love kinds fill only the love range, and the last three kinds give nothing.
    /// </summary>
    [Theory]
    [InlineData(UnitFunctionNo.produce_exp, Acorns, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)]
    [InlineData(19, Acorns, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)] // zoo station
    [InlineData(31, Acorns, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)] // zoo experience producer
    [InlineData(UnitFunctionNo.produce_love, 0, 0, Acorns, 0, 0, 0, 0, 0, 0, 0, 0, 0)]
    [InlineData(UnitFunctionNo.produce_gold, 0, 0, 0, 0, Acorns, 0, 0, 0, 0, 0, 0, 0)]
    [InlineData(30, 0, 0, 0, 0, Acorns, 0, 0, 0, 0, 0, 0, 0)] // zoo gold producer
    [InlineData(UnitFunctionNo.produce_cash, 0, 0, 0, 0, 0, 0, Acorns, 0, 0, 0, 0, 0)]
    [InlineData(UnitFunctionNo.produce_crown, 0, 0, 0, 0, 0, 0, 0, 0, Acorns, 0, 0, 0)]
    [InlineData(UnitFunctionNo.produce_random_amount_object, 0, 0, 0, 0, 0, 0, 0, 0, 0, Acorns, 5, 9)]
    [InlineData(UnitFunctionNo.produce_random_exp, 5, 9, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)]
    [InlineData(UnitFunctionNo.produce_random_love_cash, 0, 0, 5, 9, 0, 0, 0, 0, 0, 0, 0, 0)]
    [InlineData(UnitFunctionNo.produce_random_love_gold, 0, 0, 5, 9, 0, 0, 0, 0, 0, 0, 0, 0)]
    [InlineData(UnitFunctionNo.produce_random_gold, 0, 0, 0, 0, 5, 9, 0, 0, 0, 0, 0, 0)]
    [InlineData(UnitFunctionNo.produce_random_cash, 0, 0, 0, 0, 0, 0, 5, 9, 0, 0, 0, 0)]
    [InlineData(UnitFunctionNo.produce_object, 0, 0, 0, 0, 0, 0, 0, 0, 0, Acorns, 1, 0)]
    [InlineData(UnitFunctionNo.produce_random_product, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)]
    [InlineData(UnitFunctionNo.produce_multiple, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)]
    [InlineData(UnitFunctionNo.home, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)]
    public void A_level_gives_its_goods_by_function_kind(int function, int exp, int maxExp, int love, int maxLove, int gold, int maxGold,
        int cash, int maxCash, int crown, int product, int amount, int maxAmount)
    {
        Assert.Equal((exp, maxExp, love, maxLove, gold, maxGold, cash, maxCash, crown, product, amount, maxAmount), Of(Buff.GetProduceGoods(function, Level)));
        // Without a level row each kind gives all zeros instead of failing.
        Assert.Equal(default, Of(Buff.GetProduceGoods(function, null)));
    }

    [Theory]
    [InlineData(UnitFunctionNo.produce_gold, true)]
    [InlineData(30, true)]
    [InlineData(19, true)]
    [InlineData(19, false)]
    [InlineData(UnitFunctionNo.produce_random_love_gold, true)]
    public void The_production_preview_is_the_level_goods_with_the_town_production_buff_on_top(int function, bool townBuff)
    {
        // Nothing is held at first, so the rows with townBuff false show the preview without any
        // bonus.
        var buff = new Buff(new AnimalMastery(ProgressionScreens.Instance));
        var row = new DetailRow { PassiveValue = 30, MinPassiveValue = 4, MaxPassiveValue = 9 };
        if (townBuff) buff.Update([new BuffInfo { BuffType = (int)eBuffType.Town_Produce_Building_Gold_Exp, ProductNo = 603, EndDate = 100 }]);

        GoodsBase reward = buff.GetProduceReward(function, row);
        GoodsBase goods = Buff.GetProduceGoods(function, row);

        // Of leaves out the buff fields, so this holds with the buff as well: a bonus must never
        // be mixed into the base amounts.
        Assert.Equal(Of(goods), Of(reward));
        int bonus = townBuff ? 15 : 0; // half of the unbuffed 30
        // The 30 is the amount from the row, not function kind 30. Kind 19 yields experience and
        // so expects a gold bonus of 0, and the random love kind has neither gold nor experience
        // for the buff to raise.
        Assert.Equal(goods._gold == 30 ? bonus : 0, reward._gold_buff);
        Assert.Equal(goods._exp == 30 ? bonus : 0, reward._exp_buff);
    }
}
