/*
 * Plays the greenhouse against a local server, so each order travels as a request and comes back
 * as a reply. The constructor builds the starter farm, logs in, sets the balance on the server and
 * copies it to the client. Tests then work the real screens, let the harness run until traffic
 * stops, and compare three things: the requests the server received, the server's own records, and
 * what the client's model and cells show. The starter farm has plots of its own, so expected ids
 * are collected from the model and not written out.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;

namespace Pastorio.Game.Tests.UI.Farm;

/// <summary>The greenhouse over the real road against the local server, on the starter farm: buying plots, seeds for all, harvests and the held-back order.</summary>
[Collection(EngineCollection.Name)]
public sealed class GreenHouseRoadTests : IDisposable
{
    private const int GoldPlot = 22003, CashPlot = 22005;
    private const int Rice = 33101;

    private readonly RoadHarness _road = new(null, eUIType.Popup_Question, eUIType.Popup_Select_Goods);

    public GreenHouseRoadTests()
    {
        StarterField.Build(_road.Host);
        _road.LoginAs("account-greenhouse");
        // The balance is changed under the server's own lock, because its state is shared with the
        // request handling.
        lock (Server.Farm.Lock)
        {
            Server.Member.Gold = 5000;
            Server.Member.Cash_Free = 200;
        }
        // Brings the client's balance in line with the one just set on the server; otherwise the
        // screens would judge prices by the old amounts.
        CharInfo.Instance.UpdateCharInfo(Server.Member);
        GameInfo.Instance!._Shop.SetList([.. Server.Shop.Products]); // as the loading chain's product list gives it
    }

    public void Dispose()
    {
        GameInfo.Instance?._Shop.SetList([]);
        _road.Dispose();
    }

    /// <summary>
    /// Looked up again on each use, and valid after the login, which creates the player this finds.
    /// </summary>
    private PlayerState Server => _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!;

    private static Pastorio.State.Production.Farm Model => GameInfo.Instance!._Farm;

    private void Settle()
    {
        // The short run lets an order just given get under way before the wait for idle starts, so
        // the wait does not end too early.
        _road.Run(0.1f);
        _road.StepUntilIdle();
    }

    private UIGreenHouse Open()
    {
        _road.UI.OpenPopup(eUIType.GreenHouse);
        _road.Run(0.3f);
        return Assert.IsType<UIGreenHouse>(_road.UI.GetUI(eUIType.GreenHouse));
    }

    private static void Confirm()
    {
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        UIManager.Instance.ClosePopup(eUIType.Popup_Question);
        question._okButton!._action!(question);
    }

    /// <summary>
    /// Active cells that hold a plot, across the built rows. It is a set, so it says nothing about
    /// order.
    /// </summary>
    private static HashSet<int> Shown(UIGreenHouse screen) =>
        [.. screen._contents._items.SelectMany(r => r._items).Where(c => c._go!.ActiveSelf && c._info is not null).Select(c => c._info!.BuildingID)];

    /// <summary>Buys a plot through the goods choice and the question, paying in the way given.</summary>
    private int Buy(UIGreenHouse screen, eGoodsType way)
    {
        // The screen opens the goods choice, the chosen currency is written into its record, and
        // its button action leads on to the question.
        screen.CheckBuyFarm();
        var choice = Assert.IsType<UIPopupSelectGoodsData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Goods));
        UIManager.Instance.ClosePopup(eUIType.Popup_Select_Goods);
        choice._selectGoodsType = way;
        choice._button1!._action!(choice);
        Confirm();
        Settle();
        // The new plot is taken to be the one with the highest building id, so this has to be read
        // after the purchase has settled.
        return _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!.Farm.Buildings.Keys.Max();
    }

    /// <summary>
    /// Requests of one kind in the order the server received them, each with its id list and tap
    /// position.
    /// </summary>
    private List<(IReadOnlyList<string> Ids, int X, int Y)> Sent(eProtocol kind, string list) =>
        [.. _road.Server.ReceivedRequests.Where(r => r.Kind == kind).Select(r => (r.Fields!.GetList(list), r.Fields.GetInt("PosX"), r.Fields.GetInt("PosY")))];

    [Theory]
    [InlineData(eGoodsType.Gold, GoldPlot)]
    [InlineData(eGoodsType.Cash, CashPlot)]
    public void A_plot_bought_in_either_currency_shows_in_the_grid_and_is_kept_in_the_greenhouse(eGoodsType way, int productNo)
    {
        UIGreenHouse screen = Open();
        // Taken before the purchase, so the comparisons below can show that the chosen currency
        // fell and the other did not.
        long gold = Server.Member.Gold;
        int cash = Server.Member.Cash_Free;

        int id = Buy(screen, way);

        Assert.Equal(productNo, Server.Farm.Buildings[id].BuildingNo);
        Assert.Equal(1, Server.Farm.Farms[id].IsGreenHouse);
        Assert.Contains(id, Shown(screen));
        Assert.True(Model.IsStore(id));
        Assert.IsType<UnitBuilding_Farm>(UnitManager.Instance.FindBuilding(id));
        Assert.Equal(way == eGoodsType.Gold, Server.Member.Gold < gold);
        Assert.Equal(way == eGoodsType.Cash, Server.Member.Cash_Free < cash);
        Assert.Equal(Server.Member.Gold, CharInfo.Instance._Goods.Gold);
    }

    [Fact]
    public void Seeds_for_all_empty_plots_leave_in_one_request_and_harvests_carry_the_tap_position_or_zero_for_one_cell()
    {
        UIGreenHouse screen = Open();
        // plots the farm kept ripe (or rotten) before this test sowed anything
        List<int> ripeBefore = [.. Model.GetGreenHouseList().Where(f => f.SeedNo != 0 && f.GrowthInterval <= 0 && !Model.IsTownFarm(f.BuildingID)).Select(f => f.BuildingID)];
        for (int i = 0; i < 3; i++) Buy(screen, eGoodsType.Gold);
        // Includes empty plots of the starter farm besides the three just bought, hence the check
        // for at least three.
        List<int> empty = [.. Model.GetGreenHouseList().Where(f => f.SeedNo == 0 && !Model.IsTownFarm(f.BuildingID)).Select(f => f.BuildingID)];
        Assert.True(empty.Count >= 3);

        screen.OnClickBuyAllSeed();
        _road.Run(0.3f);
        var shop = Assert.IsType<UISeedShop>(_road.UI.GetUI(eUIType.SeedShop));
        Assert.Equal(empty.Count, shop._data!._farmCount);
        // Entries of the shop's list can be null, so the search has to step over them.
        shop.OnClickSeed(shop._list.First(r => r?.SeedNo == Rice)!);
        Confirm();
        Settle();

        var sent = Assert.Single(Sent(eProtocol.BuySeeds, "Building_List"));
        // The ids are compared sorted, as their order inside the request does not matter.
        Assert.Equal(empty.Order(), sent.Ids.Select(int.Parse).Order());
        Assert.All(empty, id => Assert.Equal(Rice, Server.Farm.Farms[id].SeedNo));
        Assert.All(empty, id => Assert.Contains(id, Shown(screen)));

        // ripe on both sides
        foreach (int id in empty)
        {
            lock (Server.Farm.Lock) Server.Farm.Farms[id].GrowthInterval = 0; // ripe now
            ((UnitBuilding_Farm)UnitManager.Instance.FindBuilding(id)!).SetProduceInfo(new FarmData { BuildingID = id, SeedNo = Rice, IsGreenHouse = 1 });
        }
        // The records were changed behind the screen's back. The client's copy was given no
        // interval, so it stands at 0, which is ripe, and the cells have to be refreshed from it.
        screen.RefreshFarmInfo();
        int single = empty[^1];
        screen.OnClickFarm(Model.GetFarm(single)!);
        Settle();
        var one = Assert.Single(Sent(eProtocol.FarmsComplete, "BuildingID_List"));
        Assert.Equal([single.ToString(System.Globalization.CultureInfo.InvariantCulture)], one.Ids);
        Assert.Equal((0, 0), (one.X, one.Y));

        Input.Inject.MouseMove(new Vector2(300f, 200f));
        _road.Step();
        // The position is read back from the input after a step, so the expected value is the one
        // the screen itself sees, whatever conversion the input makes.
        Vector2 touch = Input.MousePosition;
        screen.OnClickAllComplete();
        Settle();
        // Index 0 is the single harvest above; this is the second request.
        var all = Sent(eProtocol.FarmsComplete, "BuildingID_List")[1];
        // The plot harvested alone must be missing, and the plots that were ripe before the test
        // must be present, since the button takes every own plot that is due.
        Assert.Equal(empty.Where(id => id != single).Concat(ripeBefore).Order(), all.Ids.Select(int.Parse).Order());
        Assert.Equal(((int)touch.X, (int)touch.Y), (all.X, all.Y));
        Assert.All(empty, id => Assert.Equal(0, Server.Farm.Farms[id].SeedNo));
    }

    [Fact]
    public void A_plot_whose_order_is_held_back_by_the_server_is_not_ordered_a_second_time_by_the_order_for_all()
    {
        UIGreenHouse screen = Open();
        int first = Buy(screen, eGoodsType.Gold);
        int second = Buy(screen, eGoodsType.Gold);
        // The plots the order for all should cover: the second one bought and any empty starter
        // plots, but not the first.
        List<int> others = [.. Model.GetGreenHouseList().Where(f => f.SeedNo == 0 && f.BuildingID != first && !Model.IsTownFarm(f.BuildingID)).Select(f => f.BuildingID)];
        Assert.Contains(second, others);

        // Has to be set before the order is given, because it catches the next reply of this kind.
        var held = _road.HoldNextReply(eProtocol.BuySeeds);
        UnitManager.Instance.BuySeedFarm(first, Rice, Vector3.Zero);
        _road.Run(0.05f);
        // The plot is waiting although the model still has no seed for it. Going by the seed
        // number alone would count it as empty and order it twice.
        Assert.True(UnitManager.Instance.FindBuilding(first)!.IsRequest());
        Assert.Equal(0, Model.GetFarm(first)!.SeedNo); // no seed yet: its reply is held back

        screen.OnClickBuyAllSeed();
        _road.Run(0.3f);
        var shop = Assert.IsType<UISeedShop>(_road.UI.GetUI(eUIType.SeedShop));
        shop.OnClickSeed(shop._list.First(r => r?.SeedNo == Rice)!);
        Confirm();
        // Released after the order for all has been given, so that order was made while the first
        // was still open.
        held.Release();
        Settle();

        var sent = Sent(eProtocol.BuySeeds, "Building_List");
        // One request for the first plot and one for the others; a second order for the first plot
        // would show up in the second list.
        Assert.Equal(2, sent.Count);
        Assert.Equal([first.ToString(System.Globalization.CultureInfo.InvariantCulture)], sent[0].Ids);
        Assert.Equal(others.Order(), sent[1].Ids.Select(int.Parse).Order());
        Assert.Equal(Rice, Server.Farm.Farms[first].SeedNo);
    }
}
