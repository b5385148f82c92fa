/*
 * Checks the greenhouse screen without a server, so a plot that gets an order stays waiting until
 * the test answers for it. Plots are put into the model first and the screen is opened afterwards,
 * which builds its rows of five cells from them. The tests then read the cells and buttons, call
 * the click handlers, and look at the waiting state of the plot units. Town plots appear in the
 * grid but are left out of the counts, prices and harvests.
 */
using Pastorio.Game.Tests.UI.Widgets;
using static Pastorio.Game.Tests.UI.Farm.FarmScreenFixture;

namespace Pastorio.Game.Tests.UI.Farm;

/// <summary>The greenhouse screen on a headless field: order and grid, buttons, plot prices, taps, closing, and the HUDs under its cells.</summary>
[Collection(EngineCollection.Name)]
public sealed class GreenHouseScreenTests : IDisposable
{
    /// <summary>
    /// The seed shop and the greenhouse's plot popup are recorded here in addition to the fixture's
    /// three, while the greenhouse itself stays real.
    /// </summary>
    private readonly FarmScreenFixture _f = new(eUIType.SeedShop, eUIType.FarmInfoByGreenHouse);

    public void Dispose() => _f.Dispose();

    private UIGreenHouse Open() => _f.Open<UIGreenHouse>(eUIType.GreenHouse);

    /// <summary>The plot ids the shown cells hold, row 0 first, then left to right.</summary>
    private static List<int> Shown(UIGreenHouse screen)
    {
        // Row 0 is on top and further rows go down, so sorting by falling Y gives reading order
        // however the wrap list stores its items.
        var rows = screen._wrapContent!.Items.Select(t => t.GameObject).Where(g => g.ActiveSelf).OrderByDescending(g => g.Transform.LocalPosition.Y);
        var ids = new List<int>();
        foreach (GameObject row in rows)
        {
            foreach (UIWrapGreenHouseItem_Contents cell in row.GetComponent<UIWrapGreenHouseItem>()!._items)
                if (cell._go!.ActiveSelf) ids.Add(cell._info!.BuildingID);
        }
        return ids;
    }

    /// <summary>Plots given as "id:seed:interval[:town]".</summary>
    private void Plots(string plots)
    {
        // Splitting an empty string still yields one empty entry, which int.Parse would reject.
        if (plots.Length == 0) return;
        foreach (string p in plots.Split(' '))
        {
            string[] f = p.Split(':');
            // A fourth part, whatever its text, makes a town plot: "3:33101:-10:t" is plot 3 with
            // rice, ripe for 10 seconds.
            _f.Plot(int.Parse(f[0]), int.Parse(f[1]), int.Parse(f[2]), f.Length > 3 ? TownPlot : GoldPlot);
        }
    }

    /// <summary>
    /// Sorting goes by interval, then by seed number. In the second case plot 4 leads with -50,
    /// then 3, 2 and 1 share 0 with seeds 0, 33101 and 33102, then 6 with 100 and 5 with 300. Six
    /// plots need a second row, so the lowest row index is -1.
    /// </summary>
    [Theory]
    // none: one row, every cell hidden, nothing to do
    [InlineData("", "", 0, 0, false, false, false, false)]
    // equal intervals by seed; an empty plot after one ripe for longer and before one just ripe; growing plots by time left
    [InlineData("1:33102:0 2:33101:0 3:0:0 4:33101:-50 5:33101:300 6:33102:100", "4 3 2 1 6 5", -1, 1, true, true, false, true)]
    // a town plot comes first and is never counted: only the growing own plot counts, so cancel shows
    [InlineData("1:33101:200 2:0:0:t 3:33101:-10:t", "3 2 1", 0, 0, false, false, true, true)]
    public void The_plots_are_ordered_and_the_buttons_follow_the_own_plots(string plots, string order, int minRow, int empty, bool harvestShown, bool harvestEnabled, bool cancelShown, bool growEnabled)
    {
        Plots(plots);
        UIGreenHouse screen = Open();
        if (order.Length > 0) Assert.Equal(order.Split(' ').Select(int.Parse).ToList(), Shown(screen));
        else Assert.Empty(Shown(screen));
        Assert.Equal(minRow, screen._wrapContent!.MinIndex);
        Assert.Equal(empty > 0, screen._contents._buyAllSeed._button!.IsEnabled);
        Assert.Equal(empty, screen.GetEmptyCount());
        // The harvest panel gives way to cancel and to nothing else: with no plots it is still up,
        // with its button disabled.
        Assert.Equal(harvestShown || !cancelShown, screen._contents._harvestGo!.ActiveSelf);
        if (!cancelShown) Assert.Equal(harvestEnabled, screen._contents._harvest._button!.IsEnabled);
        Assert.Equal(cancelShown, screen._contents._cancel!.ActiveSelf);
        Assert.Equal(growEnabled, screen._contents._instantGrowth._button!.IsEnabled);
    }

    [Fact]
    public void Eleven_plots_take_rows_0_to_minus_2_the_last_with_one_shown_cell()
    {
        // Intervals rise with the ids, so the sorted order is simply 1 to 11, which fills rows of
        // 5, 5 and 1.
        for (int id = 1; id <= 11; id++) _f.Plot(id, 0, id);
        UIGreenHouse screen = Open();
        Assert.Equal((-2, 0), (screen._wrapContent!.MinIndex, screen._wrapContent.MaxIndex));
        Assert.Equal(Enumerable.Range(1, 11).ToList(), Shown(screen));
        var last = screen._wrapContent.Items.Select(t => t.GameObject.GetComponent<UIWrapGreenHouseItem>()!)
            .Single(r => r._items.Any(c => c._info?.BuildingID == 11));
        Assert.Equal(1, last._items.Count(c => c._go!.ActiveSelf));
        Assert.Equal(4, last._items.Count(c => !c._go!.ActiveSelf));
    }

    /// <summary>
    /// The cash price is 3 times the copies owned plus one: 0 owned costs 3, 1 costs 6 and 4 cost
    /// 15. The gold price stays at 50.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 50)]
    [InlineData(1, 6, 50)]
    [InlineData(4, 15, 50)]
    [InlineData(6, GoodsBase.NotOffered, 50)]  // the cash plot at its limit of 6
    public void A_plot_is_offered_at_its_price_the_cash_plot_growing_with_the_copies_owned(int cashOwned, int cash, int gold)
    {
        // These plots stand outside the greenhouse and still count towards both the price and the
        // slot number.
        for (int i = 0; i < cashOwned; i++) _f.Plot(100 + i, no: CashPlot, greenHouse: false);
        _f.Plot(1, no: GoldPlot);
        UIGreenHouse screen = Open();

        screen.CheckBuyFarm();

        var choice = Assert.IsType<UIPopupSelectGoodsData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Goods));
        Assert.Equal((cash, gold), (choice._goods!._cash, choice._goods._gold));
        // The gold and cash plots are counted together, against a joint limit of 12 + 6.
        Assert.Equal($"{TextData.GetProductName(GoldPlot)} ({cashOwned + 1}/18)", screen._contents._normalSlot!.Text);
    }

    [Fact]
    public void The_gold_plot_at_its_limit_is_not_offered_and_the_town_slot_always_shows_a_limit_of_1()
    {
        // Twelve gold plots reach their limit, so both gold offers drop out while the first cash
        // plot still costs 3.
        for (int i = 0; i < 12; i++) _f.Plot(1 + i);
        _f.Plot(50, no: TownPlot);
        _f.Plot(51, no: TownPlot);
        UIGreenHouse screen = Open();
        screen.CheckBuyFarm();
        var choice = Assert.IsType<UIPopupSelectGoodsData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Goods));
        Assert.Equal((3, GoodsBase.NotOffered, GoodsBase.NotOffered), (choice._goods!._cash, choice._goods._gold, choice._goods._goldLimitLv));
        // The shown limit is 1 although the town plot's row allows 12, and the count may exceed
        // it.
        Assert.EndsWith("(2/1)", screen._contents._townSlot!.Text);
    }

    [Fact]
    public void Instant_growth_with_too_little_cash_opens_the_alert_and_asks_nothing()
    {
        CharInfo.Instance._Status.HourPerBell = 60;
        _f.Plot(1, Rice, 3600);        // 2 bells
        _f.Plot(2, Rice, 10);          // 1 bell
        _f.Plot(3, Rice, 7200, TownPlot); // never priced
        // One bell less than the 3 needed. Had the town plot been priced, its two hours would have
        // added 3 more.
        CharInfo.Instance._Goods.Cash_Free = 2;
        CharInfo.Instance._Goods.Cash_Paid = 0;
        UIGreenHouse screen = Open();
        Assert.Equal(3, screen.GetInstantGrowthCost());

        screen.OnClickCheckAllInstantGrowth();

        Assert.NotNull(UIManager.Instance.GetUI(eUIType.Popup_Alert));
        Assert.Null(UIManager.Instance.GetUI(eUIType.Popup_Question));
    }

    [Fact]
    public void A_harvest_of_all_keeps_the_tap_position_a_single_cell_sets_it_back_to_zero_and_town_plots_stay()
    {
        var own = _f.Plot(1, Rice, -5);
        var town = _f.Plot(2, Rice, -5, TownPlot);
        var second = _f.Plot(3, Wheat, -5);
        UIGreenHouse screen = Open();
        Input.Inject.MouseMove(new Vector2(321f, 123f));
        _f.Field.Host.Step(1f / 60f);
        Vector2 touch = Input.MousePosition;
        // With a tap at zero the test could not tell a kept position from one that was reset.
        Assert.NotEqual(Vector2.Zero, touch);

        screen.OnClickAllComplete();

        Assert.Equal(new Vector3(touch.X, touch.Y, 0f), RequestMergeManager.GetHarvestFarmTouchPos());
        Assert.True(own.IsRequest());
        Assert.True(second.IsRequest());
        Assert.False(town.IsRequest());

        // A fresh ripe plot is needed, because the two own plots are already waiting for their
        // harvest.
        var third = _f.Plot(4, Wheat, -5);
        screen.OnClickFarm(Model.GetFarm(4)!);
        Assert.Equal(Vector3.Zero, screen._currentTouch);
        Assert.True(third.IsRequest());
    }

    [Fact]
    public void Close_is_refused_while_a_plot_waits_and_then_drops_the_touch_seed()
    {
        var plot = _f.Plot(1);
        UIGreenHouse screen = Open();
        Model.SetSequenceTouchBuySeed(Rice);
        // The order leaves the plot waiting, and with no server it stays so until ResponseNetwork
        // is called below.
        plot.BuySeed(Rice);

        screen.OnClickClose();
        Assert.NotNull(UIManager.Instance.GetUI(eUIType.GreenHouse));

        plot.ResponseNetwork();
        screen.OnClickClose();
        _f.Settle();
        Assert.Null(UIManager.Instance.GetUI(eUIType.GreenHouse));
        Assert.False(Model.IsExistTouchSeed());
    }

    /// <summary>
    /// Both ways of closing are tried, because the HUD must be handed back even when the close
    /// button's handler does not run.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void However_the_screen_goes_the_cells_give_their_plots_huds_back_to_the_pool(bool closeButton)
    {
        _f.Plot(1, Rice, -5); // ripe: a balloon hangs under its cell
        UIGreenHouse screen = Open();
        UIHud hud = Assert.IsAssignableFrom<UIHud>(HudManager.Instance!.GetHud(1));
        // The HUD hangs under the cell while the screen is open, so it would be destroyed along
        // with the cell if it were not detached first.
        Assert.Same(screen.GetHudPoint(1), hud.Transform.Parent);

        if (closeButton) screen.OnClickClose();
        else UIManager.Instance.CloseAllPopup();
        _f.Settle();

        Assert.Null(UIManager.Instance.GetUI(eUIType.GreenHouse));
        // Still alive but no longer assigned to plot 1: the HUD was returned and not lost with the
        // screen.
        Assert.False(hud.IsDestroyed);
        Assert.Null(HudManager.Instance.GetHud(1));
    }

    [Fact]
    public void The_cells_draw_each_plot_by_its_stage_and_the_touch_seed_shows_its_crop()
    {
        WidgetFixtures.LoadTexts((eTextCategory.CropName, Rice, 0, "Rice"));
        _f.Plot(1, 0, 0);
        _f.Plot(2, Rice, 300);   // half of its 600 s left: growing
        _f.Plot(3, Wheat, 0);
        _f.Plot(4, Wheat, -3600); // rotten
        UIGreenHouse screen = Open();
        // Keyed by plot id, because the cells are sorted by interval: plot 4 comes first at -3600
        // and plot 2 last at 300.
        var cells = screen._contents._items.SelectMany(r => r._items).Where(c => c._info is not null).ToDictionary(c => c._info!.BuildingID);
        Assert.Equal("object_image_33000/Field_Rot", cells[4]._image!.TextureName);
        // At 0 seconds left the wheat is ripe and uses the plain seed picture; the growing rice
        // adds a suffix to its own.
        Assert.Equal("object_image_33000/33102", cells[3]._image!.TextureName);
        Assert.Equal("object_image_33000/Field_Empty", cells[1]._image!.TextureName);
        Assert.Equal("object_image_33000/33101_Growth", cells[2]._image!.TextureName);
        Assert.Equal("Rice", cells[2]._name!.Text);

        Assert.False(screen._contents._buyTouchSeed!._go!.ActiveSelf);
        Model.SetSequenceTouchBuySeed(Rice);
        // No frame is stepped in between, so the panel has to react to the model's change at once.
        Assert.True(screen._contents._buyTouchSeed._go.ActiveSelf);
        screen.OnClickCancelTouchSeed();
        Assert.False(Model.IsExistTouchSeed());
        Assert.False(screen._contents._buyTouchSeed._go.ActiveSelf);
    }
}
