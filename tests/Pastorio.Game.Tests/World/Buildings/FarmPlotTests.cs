/*
 * Gives crop plots a seed and a remaining time and checks the picture, balloon, screen or request
 * that follows. The record of a plot lives in the shared Farm model under the building's id, so
 * Plot writes it there before it creates the unit. In the timing tests the model counts down first
 * and the plot's own second tick then notices a new stage. For the greenhouse cases OpenGreenHouse
 * opens a small screen that hands out cells and notes which plots were redrawn.
 */
using Pastorio.Game.Tests.UI;

namespace Pastorio.Game.Tests.World.Buildings;

/// <summary>Crop plots: the graphic by stage, the tap chain, the balloons with the greenhouse rule, and the greenhouse building's balloon.</summary>
[Collection(EngineCollection.Name)]
public sealed class FarmPlotTests : IDisposable
{
    private const int TownPlot = 20301;
    private const int GreenHouse = 27300;
    private const int Rice = 33101;
    private const int Rice2 = 33601;
    private const int Wheat = 33102;
    private const int Carrot = 33112;

    private readonly FieldUnitsFixture _f = new();
    private readonly ScreenProbe _screens = ScreenProbe.Install(eUIType.FarmInfo, eUIType.FarmInfoByGreenHouse, eUIType.SeedShop, eUIType.Popup_Alert, eUIType.GreenHouse);

    public FarmPlotTests()
    {
        _ = GameInfo.Instance!;
        BuildingRows.Add(GreenHouse, eUnitFunctionType.green_house, size: 22, limit: 1);
        // GrowthTime 10 means 600 s and Life 5 means 300 s, the base of the limits used below.
        // Rice and Rice2 share a picture but not an ingredient, Carrot yields no ingredient, and
        // only Rice has a price.
        DBTableData.GetTable<DataTable.SeedShop>().ReplaceRows(
        [
            new DataForm.SeedShop { SeedNo = Rice, GrowthTime = 10, Life = 5, IngredientNo = 100005, ImageFileName = "crop_rice", BuyGold = 10 },
            new DataForm.SeedShop { SeedNo = Rice2, GrowthTime = 10, Life = 5, IngredientNo = 100006, ImageFileName = "crop_rice" },
            new DataForm.SeedShop { SeedNo = Wheat, GrowthTime = 10, Life = 5, IngredientNo = 100001, ImageFileName = "crop_wheat" },
            new DataForm.SeedShop { SeedNo = Carrot, GrowthTime = 10, Life = 5, IngredientNo = -1, ImageFileName = "crop_carrot" },
        ]);
    }

    public void Dispose()
    {
        _screens.Dispose();
        _f.Dispose();
    }

    private static Farm Model => GameInfo.Instance!._Farm;

    /// <summary>
    /// Creates a plot, by default with its farm record. A seed of 0 makes it empty, and an interval
    /// of zero or less means the crop is fully grown. With record set to false the model knows
    /// nothing of the plot.
    /// </summary>
    private UnitBuilding_Farm Plot(int id, int seedNo, int interval, int no = WorldFixture.Plot, int x = 4, int y = 4, bool greenHouse = false, bool record = true)
    {
        if (record) Model.Update(new FarmData { BuildingID = id, SeedNo = seedNo, GrowthInterval = interval, IsGreenHouse = greenHouse ? 1 : 0 });
        return Assert.IsType<UnitBuilding_Farm>(_f.Units.CreateBuilding(WorldFixture.Building(id, no, x, y)));
    }

    /// <summary>The greenhouse screen as the plots see it, opened through the screen manager: a cell for each plot it shows.</summary>
    private sealed class GreenHouseScreen : UIBase, IGreenHouseScreen
    {
        /// <summary>
        /// Maps a plot's id to its cell; a test fills in the plots that the screen should show.
        /// </summary>
        public Dictionary<int, Transform> Cells { get; } = [];

        public List<int> Redrawn { get; } = [];

        public Vector3 _currentTouch => Vector3.Zero;

        public void RefreshFarmInfo() { }

        public void SetSequenceTouchSeedUI() { }

        /// <summary>
        /// A plot without a cell gets null instead of an exception.
        /// </summary>
        public Transform? GetHudPoint(int productID) => Cells.GetValueOrDefault(productID);

        public void RefreshFarmImage(int productID) => Redrawn.Add(productID);
    }

    private GreenHouseScreen OpenGreenHouse()
    {
        // The factory must be registered before OpenPopup, so that the popup is built with this
        // screen on it.
        _screens.Use(eUIType.GreenHouse, static () =>
        {
            var go = new GameObject("GreenHouse");
            go.AddComponent<GreenHouseScreen>();
            return go;
        });
        UIManager.Instance.OpenPopup(eUIType.GreenHouse);
        return Assert.IsType<GreenHouseScreen>(UIManager.Instance.GetUI(eUIType.GreenHouse));
    }

    /// <summary>
    /// Of 600 s, 420 s left is still seed and 419 growth, 210 is still growth and 209 harvest, and
    /// the crop rots from -300. Both rice seeds share a seed picture of their own. Town plots have
    /// their own empty, seed and rot pictures, but share the growth and harvest pictures with field
    /// plots.
    /// </summary>
    [Theory]
    [InlineData(0, 0, WorldFixture.Plot, "Field_Empty")]
    [InlineData(0, 0, TownPlot, "Field_Town_Empty")]
    [InlineData(Rice, 600, WorldFixture.Plot, "Field_Seed_Rice")]
    [InlineData(Rice2, 420, WorldFixture.Plot, "Field_Seed_Rice")]
    [InlineData(Wheat, 420, WorldFixture.Plot, "Field_Seed")]
    [InlineData(Wheat, 420, TownPlot, "Field_Town_Seed")]
    [InlineData(Rice, 419, WorldFixture.Plot, "crop_rice_Growth")]
    [InlineData(Wheat, 210, TownPlot, "crop_wheat_Growth")]
    [InlineData(Wheat, 209, WorldFixture.Plot, "crop_wheat_Harvest")]
    [InlineData(Rice, 0, TownPlot, "crop_rice_Harvest")]
    [InlineData(Wheat, -299, WorldFixture.Plot, "crop_wheat_Harvest")]
    [InlineData(Wheat, -300, WorldFixture.Plot, "Field_Rot")]
    [InlineData(Rice, -300, TownPlot, "Field_Town_Rot")]
    public void The_plot_is_drawn_by_its_stage_seed_and_kind(int seedNo, int interval, int no, string expected) =>
        Assert.Equal(expected, Plot(1, seedNo, interval, no).GetAnimationName());

    [Fact]
    public void The_look_changes_within_a_second_of_crossing_seventy_and_thirty_five_percent()
    {
        var plot = Plot(1, Wheat, 422);
        Assert.Equal(eFarmSeedState.Seed, plot._prevState);
        // The model's countdown comes first in each second; in the reverse order the plot would
        // judge by the time left a second earlier.
        for (var i = 0; i < 2; i++) { Model.OnUpdate(1); plot.OnTimerUpdateSecond(1); }
        Assert.Equal(eFarmSeedState.Seed, plot._prevState); // 420 s left: exactly 70 %
        Model.OnUpdate(1);
        plot.OnTimerUpdateSecond(1);
        Assert.Equal(eFarmSeedState.Growth, plot._prevState);
        // Jumps to exactly 35 % of 600 s, which still counts as growth; one second less makes it
        // harvest.
        Model.GetFarm(1)!.GrowthInterval = 210;
        plot.OnTimerUpdateSecond(1);
        Assert.Equal(eFarmSeedState.Growth, plot._prevState);
        Model.OnUpdate(1);
        plot.OnTimerUpdateSecond(1);
        Assert.Equal(eFarmSeedState.Harvest, plot._prevState);
    }

    [Fact]
    public void A_ripe_plot_even_rotten_is_harvested_by_a_tap()
    {
        // At -1000 the crop is far past the rotting limit of -300, yet the tap sends the same
        // request as for a ripe one.
        var plot = Plot(1, Wheat, -1000);
        plot.ShowUnitInfo();
        Assert.True(plot.IsRequestProtocol(eProtocol.RequestBuildingComplete));
    }

    [Fact]
    public void A_tap_on_a_growing_plot_opens_its_information_and_ends_the_repeated_touch_seed()
    {
        Model.SetSequenceTouchBuySeed(Rice);
        // With 300 of 600 s left the plot lies between both limits, so it is growing and there is
        // nothing to collect.
        var plot = Plot(1, Wheat, 300);
        plot.ShowUnitInfo();
        Assert.Equal(1, ScreenProbe.GetOpenData(eUIType.FarmInfo)!._productID);
        Assert.False(Model.IsExistTouchSeed());
        Assert.False(plot.IsRequest());
    }

    [Fact]
    public void A_town_plot_without_a_town_answers_with_the_alert_and_no_shop()
    {
        // The plot is empty, so on a field plot this tap would lead to the seed shop; the missing
        // town stops it earlier.
        Plot(1, 0, 0, TownPlot).ShowUnitInfo();
        Assert.Contains(("open", eUIType.Popup_Alert), _screens.Events);
        Assert.DoesNotContain(("open", eUIType.SeedShop), _screens.Events);
    }

    [Theory]
    [InlineData(true, 100, true)]
    [InlineData(true, 5, false)]
    [InlineData(false, 100, false)]
    public void An_empty_plot_plants_the_repeated_touch_seed_when_it_applies_and_else_opens_the_seed_shop(bool picked, int gold, bool planted)
    {
        CharInfo.Instance._Goods.Gold = gold;
        if (picked) Model.SetSequenceTouchBuySeed(Rice);
        var plot = Plot(1, 0, 0);
        plot.ShowUnitInfo();
        Assert.Equal(planted, plot.IsRequestProtocol(eProtocol.BuySeeds));
        Assert.Equal(planted ? Rice : 0, plot._buySeedNo);
        // The cast gives null when the shop was not opened, so one variable serves both outcomes.
        var shop = ScreenProbe.GetOpenData(eUIType.SeedShop) as UIPopupSeedShopData;
        Assert.Equal(!planted, shop is not null);
        if (shop is not null) Assert.Equal((1, 1, false, false, eShopType.Seed), (shop._productID, shop._farmCount, shop._isBuyAllSeed, shop._isStorage, shop._shopType));
    }

    [Fact]
    public void A_plot_without_a_record_does_nothing_on_a_tap()
    {
        // Seed and interval are ignored here because no record is written.
        var plot = Plot(1, 0, 0, record: false);
        plot.ShowUnitInfo();
        Assert.False(plot.IsRequest());
        Assert.DoesNotContain(_screens.Events, e => e.Event == "open");
        Assert.Null(_f.Huds.GetHudInfo(1));
    }

    [Fact]
    public void Field_plots_show_the_empty_and_ready_balloons_and_a_greenhouse_plot_shows_none_on_the_field()
    {
        var empty = Plot(1, 0, 0);
        var ready = Plot(2, Wheat, 0, x: 8);
        var growing = Plot(3, Wheat, 100, x: 12);
        // This crop is as ripe as plot 2's, so only its place in the greenhouse keeps the balloon
        // away.
        var stored = Plot(4, Wheat, 0, x: 16, greenHouse: true);
        Assert.Equal(eHudSprite.balloon_empty_farm, _f.Huds.GetHudInfo(1)!._hudSprite);
        Assert.Equal(eHudSprite.balloon_product, _f.Huds.GetHudInfo(2)!._hudSprite);
        Assert.Equal(100001, ready._HudInfo._iconProductNo);
        // A crop that yields no ingredient pictures itself, never the "no product" picture.
        Assert.Equal(Carrot, Plot(5, Carrot, 0, x: 20)._HudInfo._iconProductNo);
        Assert.Null(_f.Huds.GetHudInfo(3));
        Assert.Null(_f.Huds.GetHudInfo(4));
        _ = (empty, growing, stored);
    }

    [Fact]
    public void With_the_greenhouse_screen_open_a_stored_plots_balloon_sits_in_its_cell_and_a_field_plot_shows_nothing()
    {
        var field = Plot(1, Wheat, 0);
        var stored = Plot(2, Wheat, 0, x: 8, greenHouse: true);
        var screen = OpenGreenHouse();
        var cell = new GameObject("cell").Transform;
        // Only plot 2 gets a cell, as the screen shows stored plots and not those on the field.
        screen.Cells[2] = cell;

        field.ChangeHud();
        // Even goods just collected must not bring up a display for a field plot while the screen
        // is open.
        field.SetProduceResult(new HudGoodsResult { _gold = 5 });
        Assert.Null(_f.Huds.GetHud(1));
        stored.ChangeHud();
        Assert.Equal(eHudSprite.balloon_product, _f.Huds.GetHudInfo(2)!._hudSprite);
        Assert.Same(cell, stored._HudInfo._parent);
        // The balloon hangs in the cell itself, so it must not follow anything on the field as
        // well.
        Assert.Null(stored._HudInfo._follow);
        Assert.Equal(UnitBuilding_Farm.GreenHouseCellDepth, stored._HudInfo._panelDepth);
    }

    [Fact]
    public void A_stage_change_redraws_the_plots_greenhouse_cell()
    {
        var stored = Plot(2, Wheat, 0, x: 8, greenHouse: true);
        var screen = OpenGreenHouse();
        // Takes the plot from harvest to rotten in one go, so the next tick sees a single change
        // of stage.
        Model.GetFarm(2)!.GrowthInterval = -1000;
        stored.OnTimerUpdateSecond(1);
        Assert.Equal([2], screen.Redrawn);
        // The stage is the same as on the last tick, so the cell is not drawn again.
        stored.OnTimerUpdateSecond(1);
        Assert.Equal([2], screen.Redrawn);
    }

    /// <summary>
    /// A ready plot wins over an empty one, an empty one shows only when none is ready, and a
    /// growing one shows nothing. On another player's farm the greenhouse shows no balloon, even
    /// with a ready plot.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, eHudSprite.balloon_product)]
    [InlineData(false, true, true, eHudSprite.balloon_empty_farm)]
    [InlineData(false, false, true, eHudSprite.none)]
    [InlineData(true, true, false, eHudSprite.none)]
    public void The_greenhouse_sums_up_its_plots_only_on_the_own_farm(bool ready, bool empty, bool ownFarm, eHudSprite expected)
    {
        Model.Update(new FarmData { BuildingID = 11, SeedNo = Wheat, GrowthInterval = 100, IsGreenHouse = 1 });
        if (ready) Model.Update(new FarmData { BuildingID = 12, SeedNo = Rice, GrowthInterval = 0, IsGreenHouse = 1 });
        if (empty) Model.Update(new FarmData { BuildingID = 13, IsGreenHouse = 1 });
        // Ripe but on the field: if it were counted, the second and third cases would show the
        // product balloon.
        Model.Update(new FarmData { BuildingID = 14, SeedNo = Wheat, GrowthInterval = 0 }); // on the field
        // Any user number other than the player's own makes this a visit.
        if (!ownFarm) CharInfo.Instance.SetVisitUserNo(CharInfo.Instance._Status.UserNo + 5);
        var house = _f.Building(20, GreenHouse, 10, 10);
        house.ChangeHud();
        // A building without display information counts as showing none, so both ways of showing
        // nothing pass.
        Assert.Equal(expected, _f.Huds.GetHudInfo(20)?._hudSprite ?? eHudSprite.none);
        // The picture is the ingredient of the ready rice, not that of the wheat, which is still
        // growing or stands outside.
        if (expected == eHudSprite.balloon_product) Assert.Equal(100005, house._HudInfo._iconProductNo);
        if (expected == eHudSprite.none) return;
        house._HudInfo._callback!();
        Assert.Contains(("open", eUIType.GreenHouse), _screens.Events);
    }
}
