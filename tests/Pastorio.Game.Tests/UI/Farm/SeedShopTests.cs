/*
 * Opens the seed shop popup on a headless field and checks its rows, its prices and the orders the
 * plots end up holding. A test places plots, opens the shop with popup data naming one plot or a
 * number of plots, taps a seed through OnClickSeed and answers the question with Confirm. Results
 * are read back from the plots' pending requests, from the open popups and from the seed that
 * Model remembers for touch planting. Goods, tables and popups are reached through singletons, so
 * a test sets the amounts it depends on and the fixture is disposed after it.
 */
using Pastorio.Game.Tests.UI.Widgets;
using static Pastorio.Game.Tests.UI.Farm.FarmScreenFixture;

namespace Pastorio.Game.Tests.UI.Farm;

/// <summary>The seed shop and the touch-planting popup on a headless field: rows, prices, orders, the take-out row and the ways the sequence mode ends.</summary>
[Collection(EngineCollection.Name)]
public sealed class SeedShopTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the fixture is up by the time the
    /// constructor sets the goods.
    /// </summary>
    private readonly FarmScreenFixture _f = new(eUIType.FarmInfo, eUIType.FarmInfoByGreenHouse, eUIType.Redesign, eUIType.RedesignAdd_Building);

    public SeedShopTests()
    {
        // Rice costs 40 gold a plot, so 1000 leaves room for the plain orders; tests about
        // affordability or love set their own amounts.
        CharInfo.Instance._Goods.Gold = 1000;
        CharInfo.Instance._Goods.Love = 0;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Plot 0 means the shop was not opened from a plot, and both product fields are then 0.
    /// farmCount is the number the price is multiplied by, as in 3 × 40 = 120.
    /// </summary>
    private UISeedShop OpenShop(int farmCount = 1, bool buyAll = false, bool storage = false, int plot = 0, eShopType type = eShopType.Seed) =>
        _f.Open<UISeedShop>(eUIType.SeedShop, new UIPopupSeedShopData
        {
            _productNo = plot == 0 ? 0 : GoldPlot, _productID = plot, _farmCount = farmCount, _isBuyAllSeed = buyAll, _isStorage = storage, _shopType = type,
        });

    /// <summary>
    /// Rows are ordered by their X position, not by their place in Items, so index i is the i-th
    /// place from the left. Hidden places are included, which lets a test look at an inactive
    /// second row.
    /// </summary>
    private static List<UIWrapSeedShopItem> Rows(UISeedShop shop) =>
        [.. shop._wrapContent!.Items.Select(t => t.GameObject).OrderBy(g => g.Transform.LocalPosition.X).Select(g => g.GetComponent<UIWrapSeedShopItem>()!)];

    /// <summary>The row showing the seed: rows show the list left to right.</summary>
    private static UIWrapSeedShopItem Row(UISeedShop shop, int seedNo) => Rows(shop)[shop._list.FindIndex(r => r?.SeedNo == seedNo)];

    /// <summary>
    /// The -1 in an expected string is the SeedNo of the take-out row. It heads the list only when
    /// storage is set and buyAll is not.
    /// </summary>
    [Theory]
    [InlineData(false, false, eShopType.Seed, "33102 33101")]
    [InlineData(true, false, eShopType.Seed, "-1 33102 33101")]   // one plot opened from the greenhouse
    [InlineData(true, true, eShopType.Seed, "33102 33101")]       // never for buy-all
    [InlineData(false, false, eShopType.Seed_town, "33103")]
    public void The_list_holds_the_shop_types_seeds_in_shop_order_the_take_out_row_first_for_a_greenhouse_plot(bool storage, bool buyAll, eShopType type, string expected)
    {
        // Plot 7 exists only as an id in the popup data; no such plot is placed, so the list has
        // to come from the data and the tables alone.
        UISeedShop shop = OpenShop(buyAll ? 2 : 1, buyAll, storage, plot: buyAll ? 0 : 7, type);
        Assert.Equal(expected, string.Join(' ', shop._list.Select(r => r!.SeedNo)));
        // MaxIndex is the last index but at least 1: three entries give 2, two give 1, and a
        // single entry also gives 1. That leaves a second place without a seed, which must be
        // hidden.
        Assert.Equal(Math.Max(shop._list.Count - 1, 1), shop._wrapContent!.MaxIndex);
        if (shop._list.Count == 1) Assert.False(Rows(shop)[1].GameObject.ActiveSelf); // the second place of a one-seed list is hidden
    }

    [Fact]
    public void Buying_for_three_empty_greenhouse_plots_at_40_gold_shows_and_checks_120_and_orders_all_three_in_one_request()
    {
        WidgetFixtures.LoadTexts((eTextCategory.Popup, 59, 1, "Plant {1} on all {0} empty fields?"), (eTextCategory.CropName, Rice, 0, "Rice"));
        // Plots 1 to 3 are the empty greenhouse plots to be ordered. Plot 4 is already growing and
        // plot 5 is a town plot, so both must be left alone.
        _f.Plot(1);
        _f.Plot(2);
        _f.Plot(3);
        _f.Plot(4, Wheat, 100);
        _f.Plot(5, no: TownPlot);
        // One gold short of 3 × 40, so a check against the price of a single plot would wrongly
        // let the order through.
        CharInfo.Instance._Goods.Gold = 119;
        UISeedShop shop = OpenShop(3, buyAll: true);
        UIWrapSeedShopItem rice = Row(shop, Rice);
        Assert.Equal("[c][bb3612]120[-][/c]", rice._contents._price._label!.Text);

        shop.OnClickSeed(shop._list.Single(r => r!.SeedNo == Rice)!);
        Assert.NotNull(UIManager.Instance.GetUI(eUIType.Popup_Alert));
        Assert.Null(UIManager.Instance.GetUI(eUIType.Popup_Question));
        UIManager.Instance.ClosePopup(eUIType.Popup_Alert);

        CharInfo.Instance._Goods.Gold = 120;
        shop.OnClickSeed(shop._list.Single(r => r!.SeedNo == Rice)!);
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        Assert.Equal("Plant Rice on all 3 empty fields?", question._message);
        // A seed is remembered before the order is confirmed. Without this step the later check
        // that none is remembered would hold even if the order cleared nothing.
        Model.SetSequenceTouchBuySeed(Wheat);
        Confirm();

        Assert.Null(UIManager.Instance.GetUI(eUIType.SeedShop));
        Assert.False(Model.IsExistTouchSeed());
        var plots = new[] { 1, 2, 3, 4, 5 }.Select(id => (UnitBuilding_Farm)_f.Field.Units.FindBuilding(id)!).ToList();
        // Each plot is turned into the seed it has on order, or 0 when no BuySeeds request is
        // pending, so one comparison covers both the ordered and the untouched plots.
        Assert.Equal([Rice, Rice, Rice, 0, 0], plots.Select(p => p.IsRequestProtocol(eProtocol.BuySeeds) ? p.GetBuySeedNo() : 0));
    }

    [Fact]
    public void A_seed_free_in_every_currency_shows_a_gold_price_of_0_and_can_always_be_bought()
    {
        // The only row left sets no price at all, so every price field keeps its default of zero
        // and the display has to settle on gold.
        DBTableData.GetTable<DataTable.SeedShop>().ReplaceRows([new DataForm.SeedShop { SeedNo = Rice, GrowthTime = 1 }]);
        GameInfo.Instance!._Shop.SetList([new ShopProductInfo { ProductNo = Rice, Type = (int)eShopType.Seed }]);
        CharInfo.Instance._Goods.Gold = 0;
        _f.Plot(1, greenHouse: false);
        UISeedShop shop = OpenShop(plot: 1);
        UIWrapSeedShopItem row = Row(shop, Rice);
        Assert.Equal("0", row._contents._price._label!.Text);
        Assert.Equal("icon_gold_0", row._contents._price._sprite!.SpriteName);
        shop.OnClickSeed(shop._list[0]!);
        Assert.NotNull(UIManager.Instance.GetUI(eUIType.Popup_Question));
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter. A new value needs its own
    /// InlineData line and its own case in the switch, or its way out is not exercised.
    /// </summary>
    public enum Way
    {
        SequencePopupClosed,
        OtherPopupOpened,
        GreenHouseClosed,
        GreenHouseCancelTouchSeed,
        OrderForAllGreenHousePlots,
        GrowingPlotTapped,
    }

    [Theory]
    [InlineData(Way.SequencePopupClosed)]
    [InlineData(Way.OtherPopupOpened)]
    [InlineData(Way.GreenHouseClosed)]
    [InlineData(Way.GreenHouseCancelTouchSeed)]
    [InlineData(Way.OrderForAllGreenHousePlots)]
    [InlineData(Way.GrowingPlotTapped)]
    public void The_sequence_mode_ends_on_every_way_out(Way way)
    {
        var mapPlot = _f.Plot(1, greenHouse: false);
        // A plot has to stand on the map to be tapped there, so the growing plot is outside the
        // greenhouse only in the tapped case.
        var growing = _f.Plot(2, Wheat, 300, greenHouse: way != Way.GrowingPlotTapped);
        _f.Plot(3);
        // These three ways start with the greenhouse screen open. The shop then gets the storage
        // flag, and the sequence shows as an indicator on that screen instead of as a popup.
        bool inGreenHouse = way is Way.GreenHouseClosed or Way.GreenHouseCancelTouchSeed or Way.OrderForAllGreenHousePlots;
        UIGreenHouse? greenHouse = inGreenHouse ? _f.Open<UIGreenHouse>(eUIType.GreenHouse) : null;

        // The first confirmed order starts the sequence: plot 1 has a request pending and wheat is
        // remembered for the next taps.
        OpenShop(plot: 1, storage: inGreenHouse).OnClickSeed(GameData(Wheat));
        Confirm();
        _f.Settle();
        Assert.True(mapPlot.IsRequest());
        Assert.Equal(Wheat, Model.GetSequenceSeedNo());
        Assert.Equal(!inGreenHouse, UIManager.Instance.IsExistUI(eUIType.SequenceSeedShop));
        if (greenHouse is not null) Assert.True(greenHouse._contents._buyTouchSeed!._go!.ActiveSelf); // the indicator in place of the popup

        switch (way)
        {
            case Way.SequencePopupClosed: Assert.IsType<UISequenceSeedShop>(UIManager.Instance.GetUI(eUIType.SequenceSeedShop)).OnClickClose(); break;
            case Way.OtherPopupOpened: UIManager.Instance.OpenPopup(eUIType.FarmInfo, new UIPopupProductInfoData()); break;
            // Plot 1 gets its network response before the screen closes, so this way out runs
            // after the first order has been answered.
            case Way.GreenHouseClosed: mapPlot.ResponseNetwork(); greenHouse!.OnClickClose(); break;
            case Way.GreenHouseCancelTouchSeed: greenHouse!.OnClickCancelTouchSeed(); break;
            // Plot 3 is the one empty greenhouse plot, hence the count of 1.
            case Way.OrderForAllGreenHousePlots: OpenShop(1, buyAll: true).OnClickSeed(GameData(Rice)); Confirm(); break;
            case Way.GrowingPlotTapped: growing.ShowUnitInfo(); break;
        }
        _f.Settle();

        // In the greenhouse cases the popup never opened, so there the remembered seed is the
        // check that counts.
        Assert.False(Model.IsExistTouchSeed());
        Assert.False(UIManager.Instance.IsExistUI(eUIType.SequenceSeedShop));
    }

    private static DataForm.SeedShop GameData(int seedNo) => DBTableData.GetTable<DataTable.SeedShop>().GetData(seedNo)!;

    [Fact]
    public void A_town_plot_order_remembers_nothing_and_opens_no_sequence_popup()
    {
        var town = _f.Plot(1, no: TownPlot, greenHouse: false);
        CharInfo.Instance._Goods.Love = 5;
        OpenShop(plot: 1, type: eShopType.Seed_town).OnClickSeed(GameData(Corn));
        Confirm();
        _f.Settle();
        // Shows that the order itself went through; otherwise the two checks below would also pass
        // after a refused purchase.
        Assert.True(town.IsRequest());
        Assert.False(Model.IsExistTouchSeed());
        Assert.False(UIManager.Instance.IsExistUI(eUIType.SequenceSeedShop));
    }

    [Fact]
    public void Plots_whose_own_order_still_waits_are_not_ordered_again_for_all_greenhouse_plots_nor_on_the_map()
    {
        var waitingInside = _f.Plot(1);
        var freeInside = _f.Plot(2);
        var waitingOutside = _f.Plot(3, greenHouse: false);
        var freeOutside = _f.Plot(4, greenHouse: false);
        // The waiting plots order wheat and the later orders are for rice, so an overwritten order
        // would show up as a changed seed number.
        waitingInside.BuySeed(Wheat);
        waitingOutside.BuySeed(Wheat);

        OpenShop(2, buyAll: true).OnClickSeed(GameData(Rice));
        Confirm();
        Assert.Equal((Wheat, Rice), (waitingInside.GetBuySeedNo(), freeInside.GetBuySeedNo()));

        Model.SetSequenceTouchBuySeed(Rice);
        var sequence = _f.Open<UISequenceSeedShop>(eUIType.SequenceSeedShop, new UIPopupProductInfoData { _productNo = Rice });
        // Plots 1 and 2 are in the greenhouse and plot 3 still waits for its own order, which
        // leaves only plot 4.
        Assert.Equal([4], UISequenceSeedShop.GetEmptyMapPlots().Select(p => p.BuildingID));
        CharInfo.Instance._Goods.Gold = 40; // one plot's price: enough only when the waiting plot is left out
        sequence.OnClickBuyAllSeed();
        Assert.Null(UIManager.Instance.GetUI(eUIType.Popup_Alert));
        Assert.Equal((Wheat, Rice), (waitingOutside.GetBuySeedNo(), freeOutside.GetBuySeedNo()));
    }

    [Fact]
    public void The_take_out_row_closes_every_screen_and_puts_the_plot_up_for_placement()
    {
        var plot = _f.Plot(1);
        _f.Open<UIGreenHouse>(eUIType.GreenHouse);
        UISeedShop shop = OpenShop(plot: 1, storage: true);
        Assert.True(Rows(shop)[0]._contents._takeOut!.ActiveSelf);

        // Entry 0 is the take-out row, not a seed, so this tap starts placement and orders
        // nothing.
        shop.OnClickSeed(shop._list[0]!);
        _f.Settle();

        Assert.False(UIManager.Instance.IsExistUI(eUIType.SeedShop));
        Assert.False(UIManager.Instance.IsExistUI(eUIType.GreenHouse));
        Assert.Equal(eFieldState.AddBuilding, GameInfo.Instance!._FieldState.GetState());
        Assert.Equal(eRestoreType.take_out_greenHouse, plot._BuildingInfo._RestoreType);
        Assert.True(plot.GameObject.ActiveSelf);
    }
}
