/*
 * Checks the countdowns, level limits and purchase limits of Shop and Package, mostly at the exact
 * value where an answer flips. Each test builds its own objects and fills them directly, then
 * reads the answers. The signed-in player's level is shared state that Package reads through
 * CharInfo, so the constructor signs in before a test body runs. The free package test also links
 * a Shop to the Package, because the offer depends on what the shop lists.
 */
using Pastorio.Game.Tests.State.DomainOwner;

namespace Pastorio.Game.Tests.State.Shop;

[Collection(EngineCollection.Name)]
public sealed class ShopAndPackageTests : IDisposable
{
    private readonly StateFixture _fx = new();

    /// <summary>
    /// Level 19 meets a BeginLv of 19 and stays one short of the limits of 20 used below.
    /// </summary>
    public ShopAndPackageTests() => StateFixture.SignIn(7, "Ann", lv: 19);

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void The_shop_never_keeps_the_free_bell_and_counts_only_limited_windows()
    {
        var shop = new Pastorio.State.Shops.Shop();
        shop.SetList([
            new ShopProductInfo { ProductNo = Pastorio.State.Shops.Shop._freeBellNo },
            new ShopProductInfo { ProductNo = 1, IsPermanent = 1, RemainSecond = 50, Type = (int)eShopType.Seed },
            new ShopProductInfo { ProductNo = 2, RemainSecond = 50, Tag = 1, LimitLv = 20 },
        ]);
        // Product 1 is permanent and stays at 50 seconds; product 2 goes from 50 to 30.
        shop.OnUpdate(20);

        Assert.False(shop.IsExistShop(Pastorio.State.Shops.Shop._freeBellNo));
        Assert.Equal((50, 30), (shop.GetShopItem(1)!.RemainSecond, shop.GetShopItem(2)!.RemainSecond));
        Assert.True(shop.IsExistShop(1, eShopType.Seed) && !shop.IsExistShop(2, eShopType.Seed));
        // Number 9 is not in the shop and reads as no event item instead of failing.
        Assert.True(shop.IsLimitItem(1) && shop.IsEventItem(2) && !shop.IsEventItem(9));
        // Level 20 returns the product whose LimitLv is exactly 20; product 1, which sets no
        // limit, is left out.
        Assert.Equal([2], shop.GetUnlockShopList(20).ConvertAll(p => p.ProductNo));
    }

    /// <summary>
    /// A day is 86400 seconds and a part of one rounds up, so one second over 15 days reads as 16.
    /// Buying again and extending are open at 15 days or less.
    /// </summary>
    [Theory]
    [InlineData(15 * 86400 + 1, 16, false)]
    [InlineData(15 * 86400, 15, true)]
    [InlineData(1, 1, true)]
    public void A_started_day_counts_whole_for_renewing_the_flat_rate(int remain, int days, bool renewable)
    {
        var package = new Package();
        package.UpdateFlatRateInApp(new FlatRateInfo { RemainTime = remain, RewardDay = 2 }, [new FlatRateRewardInfo { Day = 2 }]);

        Assert.Equal(days, package.GetFlatRateRemainDay());
        Assert.Equal(renewable, package.IsEnableBuyFlatRateInApp());
        Assert.Equal(renewable, package.IsEnableExtensionFlatRateInApp());
        package.GetRewardFlatRateInApp();
        // RewardDay is 2, so today's entry is the row with Day 2, and taking the reward marks that
        // row.
        Assert.Equal(1, package.GetTodayFlatRateInApp()!.IsReward);
    }

    [Fact]
    public void A_level_up_step_becomes_receivable_when_the_level_is_reached_until_marked_received()
    {
        var package = new Package();
        var step = new LevelupPackageInfo { TargetLv = 20 };
        package.UpdateLevelUpInApp([step], null);
        Assert.False(package.IsEnableReceiveBenBoostPackage());

        // The level is read when the question is asked, so raising it needs no further package
        // update.
        CharInfo.Instance._Status.Lv = 20;
        Assert.True(package.IsEnableReceiveBenBoostPackage());
        Assert.True(package.IsNewIcon());
        // The package holds this same step object, so setting the flag here is enough to change
        // its answer.
        step.IsReceived = 1;
        Assert.False(package.IsEnableReceiveBenBoostPackage());
        Assert.False(package.IsBuyRenBoostPackage());
    }

    [Fact]
    public void Only_the_first_open_free_package_decides_the_badge()
    {
        var shop = new Pastorio.State.Shops.Shop();
        shop.SetList([new ShopProductInfo { ProductNo = 2 }]);
        var package = new Package { ShopList = shop };
        package.InitFreePackage([
            new FreePackageInfo { ProductNo = 9, SoldOut = 1, RemainResetTime = 10 },
            new FreePackageInfo { ProductNo = 1, RemainResetTime = 10 },
            new FreePackageInfo { ProductNo = 2, RemainResetTime = 10 },
        ]);
        // Package 9 is sold out and skipped, which makes 1 the first open one. The shop lists only
        // 2, and a later package being available does not help.
        Assert.False(package.IsEnableBuyFreePackage());

        shop.SetList([new ShopProductInfo { ProductNo = 1 }]);
        Assert.True(package.IsEnableBuyFreePackage());
        package.OnUpdate(10);
        // Ten seconds use up the reset time of 10, and no package is left to offer.
        Assert.Empty(package.GetEnableFreePackageList());
    }

    [Fact]
    public void Paid_packages_need_the_level_and_purchases_left()
    {
        // The first row has reward object 0 and is passed over, so the lookup gives 77 from the
        // second.
        _fx.Table<Pastorio.Data.DataTable.PackageRewardData, Pastorio.Data.DataForm.PackageRewardData>(
            new() { PackageNo = 4, RewardObjectNo = 0 }, new() { PackageNo = 4, RewardObjectNo = 77 });
        var package = new Package();
        package.InitPackage([
            new PackageInfo { PackageNo = 4, ProductNo = 40, BeginLv = 19, MaxPurchaseCount = 1 },
            new PackageInfo { PackageNo = 5, ProductNo = 50, BeginLv = 20, MaxPurchaseCount = 1 },
            new PackageInfo { PackageNo = 6, ProductNo = 60, BeginLv = 1, MaxPurchaseCount = 1, PurchaseCount = 1 },
        ]);

        // Product 40 needs level 19, which is just met; 50 needs 20; 60 has its single purchase
        // used up.
        Assert.Equal((true, false, false), (package.IsEnableBuyPackage(40), package.IsEnableBuyPackage(50), package.IsEnableBuyPackage(60)));
        Assert.Equal(77, package.GetPackageReward(40)!.RewardObjectNo);
        Assert.Null(package.GetPackageReward(99));
    }
}
