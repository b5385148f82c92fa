namespace Pastorio.Game.Tests.Data.Groups;

/// <summary>The step families read the player's level, animal points, visited map and certification counts.</summary>
[Collection(EngineCollection.Name)]
public sealed class CashShopStepTests : IDisposable
{
    private const eCashType Storage = eCashType.Animal_Storage_Gold;
    private const eCashType LockedStorage = eCashType.Animal_Storage_Cash;
    private const eCashType Tie = eCashType.Sanctum_Storage_Gold;

    private readonly ScreensGame _game = new();
    private readonly DataTable.CashShop _shop = GroupTables.Of<DataTable.CashShop, DataForm.CashShop>(
        Step(60102, Storage, 2, lv: 5, gold: 200, cash: 1),
        Step(60101, Storage, 1, lv: 1, gold: 100),
        Step(60103, Storage, 3, lv: 10, ap: 50, gold: 300, love: 2),
        Step(60105, Storage, 5, lv: 10, gold: 500, coin: 3), // steps need not be contiguous
        Step(60201, LockedStorage, 1, lv: 20, cash: 10),
        Step(60302, Tie, 2, lv: 1),
        Step(60301, Tie, 1, lv: 1),
        Step(60300, Tie, 1, lv: 1),
        Step(61421, (eCashType)42, 1, lv: 1, cash: 1), // cash certifications of the beach (40 + map 2)
        Step(61422, (eCashType)42, 2, lv: 1, cash: 2),
        Step(61423, (eCashType)42, 3, lv: 99, cash: 4),
        Step(61321, (eCashType)32, 1, lv: 1, gold: 10), // gold certifications of the beach
        Step(61322, (eCashType)32, 2, lv: 1, gold: 20),
        Step(61411, (eCashType)41, 1, lv: 1, cash: 7), // cash certifications of the farm
        Step(61412, (eCashType)41, 2, lv: 1, cash: 8));

    public CashShopStepTests()
    {
        var info = CharInfo.Instance;
        info._Status.Lv = 10;
        info._Status.AnimalPoint = 10;
        info._Map.MaxGoldAnimal = 1;
        info._Map.MaxCashAnimal = 2;
        info.SetVisitMapType(eMapType.Beach);
    }

    public void Dispose() => _game.Dispose();

    private static DataForm.CashShop Step(int productNo, eCashType type, int value, int lv, int ap = 0, int gold = 0, int cash = 0, int love = 0, int coin = 0) =>
        new() { ProductNo = productNo, Type = (int)type, Value = value, LimitLv = lv, AnimalPoint = ap, BuyGold = gold, BuyCash = cash, BuyLove = love, BuyCoin = coin };

    private static (int Gold, int Cash, int Love, int Coin) Price(GoodsBase goods) => (goods._gold, goods._cash, goods._love, goods._coin);

    [Theory]
    [InlineData(Storage, 60101)]
    [InlineData(Tie, 60301)] // two smallest values: the earlier row
    [InlineData(eCashType.Buff, null)]
    public void The_first_step_is_the_smallest_value(eCashType type, int? productNo) =>
        Assert.Equal(productNo, _shop.GetFirstSlotData(type)?.ProductNo);

    [Theory]
    [InlineData(Storage, 0, 60101)]
    [InlineData(Storage, 2, 60103)]
    [InlineData(Storage, 3, null)] // no step of value 4
    [InlineData(Storage, 5, null)]
    [InlineData(Storage, int.MaxValue, null)]
    public void The_next_step_has_the_value_after_the_current_count(eCashType type, int current, int? productNo) =>
        Assert.Equal(productNo, _shop.GetNextSlotData(type, current)?.ProductNo);

    [Theory]
    [InlineData(10, 10, Storage, 5)] // value 3 needs 50 animal points
    [InlineData(10, 50, Storage, 5)]
    [InlineData(4, 50, Storage, 1)]
    [InlineData(0, 0, Storage, 0)]
    [InlineData(10, 10, LockedStorage, 0)] // its first step needs level 20
    public void The_highest_reachable_step_follows_level_and_animal_points(int lv, int ap, eCashType type, int max)
    {
        CharInfo.Instance._Status.Lv = lv;
        CharInfo.Instance._Status.AnimalPoint = ap;
        Assert.Equal(max, _shop.GetMaxSlotCount(type));
        Assert.Equal(max - 3, _shop.GetEnableBuySlotCount(type, 3));
    }

    [Theory]
    [InlineData(10, Storage, 1, 2, 500, 1, 2, 0)] // values 2 and 3; animal points play no part
    [InlineData(10, Storage, 0, 0, 0, 0, 0, 0)] // count 0
    [InlineData(10, Storage, 3, 100, 500, 0, 0, 3)] // past the last step: only the steps there are
    [InlineData(5, Storage, 0, 5, 300, 1, 0, 0)] // steps above the level are left out
    [InlineData(10, LockedStorage, 0, 1, 0, 0, 0, 0)]
    [InlineData(10, Storage, 0, int.MaxValue, 1100, 1, 2, 3)]
    public void The_price_of_several_steps_sums_those_after_the_current_count(int lv, eCashType type, int current, int count, int gold, int cash, int love, int coin)
    {
        CharInfo.Instance._Status.Lv = lv;
        Assert.Equal((gold, cash, love, coin), Price(_shop.GetSumSlotPrice(type, current, count)));
    }

    [Theory]
    [InlineData(61421, 61423, 4, 0)] // 40 + the visited map's number: counted with the cash certifications (2)
    [InlineData(61321, 61322, 20, 1)] // 30 + the map's number: counted with the gold certifications (1)
    [InlineData(61411, 61412, 8, 1)] // the cash type of another map: counted with the gold certifications
    public void Certifications_count_from_the_cash_or_gold_certifications_of_the_visited_map(int productNo, int nextProductNo, int nextCash, int remaining)
    {
        Assert.Equal(nextProductNo, _shop.GetNextCertification(productNo)?.ProductNo);
        var price = _shop.GetCertificationPrice(productNo, 1);
        Assert.Equal(nextCash, price._cash + price._gold);
        Assert.Equal(remaining, _shop.GetMaxCertificationCount(productNo));
    }

    [Fact]
    public void Certification_prices_ignore_the_level_and_a_product_without_a_row_finds_no_step()
    {
        Assert.Equal(4, _shop.GetCertificationPrice(61421, 5)._cash); // value 3 needs level 99
        Assert.Null(_shop.GetNextCertification(69999));
        Assert.Equal((0, 0, 0, 0), Price(_shop.GetCertificationPrice(69999, 3)));
        Assert.Equal(eCashType.None, _shop.GetCashType(69999));
    }
}
