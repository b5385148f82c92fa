using Pastorio.Game.Tests.UI;

namespace Pastorio.Game.Tests.World.Buildings;

/// <summary>Fishing ships and squirrel houses: their tap chains, balloons and icons.</summary>
[Collection(EngineCollection.Name)]
public sealed class ShipAndSquirrelTests : IDisposable
{
    private const int Boat = 27400;
    private const int TownBoat = 27401;
    private const int Squirrels = 27402;
    private const int TownSquirrels = 27403;
    private const int Sardine = 34001;
    private const int Puffer = 34009;
    private const int Acorn = 35001;

    private readonly FieldUnitsFixture _f = new();
    private readonly ScreenProbe _screens = ScreenProbe.Install(eUIType.ShipInfo, eUIType.FishShop, eUIType.Popup_Alert, eUIType.SquirrelHouseInfo, eUIType.SquirrelShop);
    private readonly List<string> _closed = [];

    public ShipAndSquirrelTests()
    {
        _ = GameInfo.Instance!;
        BuildingRows.Add(Boat, eUnitFunctionType.ship_gold, size: 22, limit: 3);
        BuildingRows.Add(TownBoat, eUnitFunctionType.ship_town, size: 22, limit: 3);
        BuildingRows.Add(Squirrels, eUnitFunctionType.squirrel_house, size: 22, limit: 3);
        BuildingRows.Add(TownSquirrels, eUnitFunctionType.squirrel_house_town, size: 22, limit: 3);
        // The two fish cover both icon cases: the sardine has an ingredient, while the puffer's 0
        // means none. The acorn below has none either.
        DBTableData.GetTable<DataTable.FishShop>().ReplaceRows(
        [
            new DataForm.FishShop { FishNo = Sardine, IngredientNo = 100010, Life = 10 },
            new DataForm.FishShop { FishNo = Puffer, IngredientNo = 0, Life = 10 },
        ]);
        DBTableData.GetTable<DataTable.ForestProductData>().ReplaceRows([new DataForm.ForestProductData { ProductNo = Acorn, Lv = 1, IngredientNo = 0 }]);
        // The factory has to be registered before OpenPopup asks for the screen. It hands over the
        // test's own list, so what the shop notes can be read without finding the component.
        _screens.Use(eUIType.SequenceFishShop, () =>
        {
            var go = new GameObject("SequenceFishShop");
            go.AddComponent<SequenceShop>().Closed = _closed;
            return go;
        });
        UIManager.Instance.OpenPopup(eUIType.SequenceFishShop);
    }

    public void Dispose()
    {
        _screens.Dispose();
        _f.Dispose();
    }

    /// <summary>A sequence fish shop opened through the screen manager before each tap; it notes the last other screen open when it is asked to close.</summary>
    private sealed class SequenceShop : UIBase, ISequenceFishShopScreen
    {
        public List<string> Closed { get; set; } = [];

        public void OnClickClose()
        {
            // The shop leaves itself out, because it is open too. The note then proves the order:
            // "closed after ShipInfo" can only appear if that screen was already open when the
            // close came, and "nothing" means the tap opened no screen.
            var others = ScreenProbe.OpenScreens.Where(s => s.Type != eUIType.SequenceFishShop).ToList();
            Closed.Add("closed after " + (others.Count > 0 ? others[^1].Type.ToString() : "nothing"));
        }
    }

    /// <summary>
    /// Passing false for record leaves the model without this ship, and the fish number and time
    /// are then ignored.
    /// </summary>
    private UnitBuilding_Ship Ship(int id, int no, int fishNo, int interval, bool record = true)
    {
        if (record) GameInfo.Instance!._Ship.Update(new ShipData { BuildingID = id, FishNo = fishNo, GrowthInterval = interval });
        return Assert.IsType<UnitBuilding_Ship>(_f.Units.CreateBuilding(WorldFixture.Building(id, no, 4, 4)));
    }

    /// <summary>
    /// The product and its time go into the squirrel house model, while the inventory flag belongs
    /// to the building's own data.
    /// </summary>
    private UnitBuilding_SquirrelHouse House(int id, int no, int productNo, int interval, bool inventory = false)
    {
        GameInfo.Instance!._SquirrelHouse.Update(new SquirrelHouseInfo { BuildingID = id, ProductNo = productNo, ProduceInterval = interval });
        var data = WorldFixture.Building(id, no, 8, 8);
        data.IsInventory = inventory ? 1 : 0;
        return Assert.IsType<UnitBuilding_SquirrelHouse>(_f.Units.CreateBuilding(data));
    }

    /// <summary>
    /// The fish decides first: with none, an ordinary boat opens the fish shop and a town boat only
    /// alerts. With a fish aboard, 0 seconds left sends the collection request and 100 opens the
    /// ship's information, for a town boat too. The last check compares the whole list, so the shop
    /// must be closed exactly once.
    /// </summary>
    [Theory]
    [InlineData(Boat, Sardine, 0, "request", eUIType.None)]
    [InlineData(Boat, Sardine, 100, "screen", eUIType.ShipInfo)]
    [InlineData(Boat, 0, 0, "screen", eUIType.FishShop)]
    [InlineData(TownBoat, 0, 0, "screen", eUIType.Popup_Alert)]
    [InlineData(TownBoat, Sardine, 100, "screen", eUIType.ShipInfo)]
    public void Every_ship_tap_does_its_own_action_then_closes_the_sequence_fish_shop(int no, int fishNo, int interval, string kind, eUIType screen)
    {
        var ship = Ship(1, no, fishNo, interval);
        ship.ShowUnitInfo();
        Assert.Equal(kind == "request", ship.IsRequestProtocol(eProtocol.RequestBuildingComplete));
        if (screen != eUIType.None) Assert.Contains(("open", screen), _screens.Events);
        Assert.Equal(["closed after " + (screen == eUIType.None ? "nothing" : screen.ToString())], _closed);
    }

    [Fact]
    public void A_ship_the_model_does_not_hold_is_empty_its_balloon_the_empty_ships_and_a_tap_opens_the_fish_shop()
    {
        var ship = Ship(1, Boat, 0, 0, record: false);
        // Uses the HUD on show if there is one, and otherwise asks the unit, so the test does not
        // depend on whether creation already put the balloon up.
        Assert.Equal(eHudSprite.balloon_empty_ship, _f.Huds.GetHudInfo(1)?._hudSprite ?? ship.GetEnableHudInfo(ship._HudInfo)._hudSprite);
        ship.ShowUnitInfo();
        Assert.Equal(1, ScreenProbe.GetOpenData(eUIType.FishShop)!._productID);
    }

    [Fact]
    public void The_ready_balloon_shows_the_catchs_ingredient_or_the_fish_itself_and_follows_new_fish()
    {
        var ship = Ship(1, Boat, Sardine, 0);
        ship._HudInfo.Clear();
        // The tuple is evaluated from left to right, so GetEnableHudInfo has filled the HUD data
        // before the icon is read. The sardine shows its ingredient, 100010.
        Assert.Equal((eHudSprite.balloon_product, 100010), (ship.GetEnableHudInfo(ship._HudInfo)._hudSprite, ship._HudInfo._iconProductNo));
        // The puffer has no ingredient, so the icon falls back to the fish number, 34009. The HUD
        // data is cleared again so the sardine's icon cannot linger.
        ship.SetProduceInfo(new ShipData { BuildingID = 1, FishNo = Puffer, GrowthInterval = 0 });
        ship._HudInfo.Clear();
        Assert.Equal(Puffer, ship.GetEnableHudInfo(ship._HudInfo)._iconProductNo);
        Assert.Equal("_Harvest", ship.GetAnimationName());
    }

    /// <summary>
    /// The same order of choices as for ships: no product opens the shop, or an alert for the town
    /// kind; 50 seconds left opens the information; 0 left sends the request, and that case must
    /// log no opened screen.
    /// </summary>
    [Theory]
    [InlineData(Squirrels, Acorn, 0, "request", eUIType.None)]
    [InlineData(Squirrels, Acorn, 50, "screen", eUIType.SquirrelHouseInfo)]
    [InlineData(Squirrels, 0, 0, "screen", eUIType.SquirrelShop)]
    [InlineData(TownSquirrels, 0, 0, "screen", eUIType.Popup_Alert)]
    public void The_squirrel_house_tap_chain(int no, int productNo, int interval, string kind, eUIType screen)
    {
        var house = House(1, no, productNo, interval);
        house.ShowUnitInfo();
        Assert.Equal(kind == "request", house.IsRequestProtocol(eProtocol.RequestBuildingComplete));
        if (screen != eUIType.None) Assert.Contains(("open", screen), _screens.Events);
        else Assert.DoesNotContain(_screens.Events, e => e.Event == "open");
    }

    /// <summary>
    /// A product with no time left normally shows its balloon, but the inventory flag overrides
    /// that and gives none. The icon is the acorn itself, since its row has no ingredient.
    /// </summary>
    [Theory]
    [InlineData(0, false, eHudSprite.balloon_empty_farm)]
    [InlineData(Acorn, false, eHudSprite.balloon_product)]
    [InlineData(Acorn, true, eHudSprite.none)]
    public void The_squirrel_houses_balloons_and_none_while_in_the_inventory(int productNo, bool inventory, eHudSprite expected)
    {
        var house = House(1, Squirrels, productNo, 0, inventory);
        house._HudInfo.Clear();
        var info = house.GetEnableHudInfo(house._HudInfo);
        Assert.Equal(expected, info._hudSprite);
        if (expected == eHudSprite.balloon_product) Assert.Equal(Acorn, info._iconProductNo);
    }

    [Fact]
    public void A_sold_ship_leaves_the_ship_model_and_a_refused_sale_keeps_it()
    {
        var ship = Ship(1, Boat, Sardine, 50);
        // A null response stands for the refused sale and must leave the record in place. It goes
        // first because the accepted sale after it removes both the record and the unit.
        ship.OnCompleteSellBuilding(null);
        Assert.True(GameInfo.Instance!._Ship.IsExist(1));
        ship.OnCompleteSellBuilding(new Response_SellBuilding { Gold = 5 });
        Assert.False(GameInfo.Instance._Ship.IsExist(1));
        Assert.Null(_f.Units.FindBuilding(1));
    }
}
