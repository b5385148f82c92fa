/*
 * Opens the zoo and turtle home popups for a player logged in to the local server and compares
 * their labels, gauges and buttons with hand-worked figures. OpenZoo seeds the client's ticket box
 * and OpenTurtle passes a remaining time; both end in Open, which sets the map being visited,
 * creates the home, opens the popup and steps the harness. State such as the main map or a buff
 * has to be in place before that call, while later changes reach the popup through a reply, a
 * click or more harness time.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;
using Pastorio.Game.Tests.World.Buildings;

namespace Pastorio.Game.Tests.UI.Buildings;

/// <summary>
/// The zoo and turtle homes against the local server's new player: the main-map tag and button shared with the
/// plain home, the zoo's income per hour and now against its ten-hour cap (coloured by the town's zoo buff), the
/// collect button from one minute on and its payout, and the turtle home's harvest goods and production gauge.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class HomeInfoByMapTests : IDisposable
{
    private const int ZooHome = 20004, TurtleHome = 20006, HomeId = 902;

    private readonly RoadHarness _road = new(null, eUIType.Popup_Question);
    private readonly FieldUnitsFixture _field;

    public HomeInfoByMapTests()
    {
        _road.LoginAs("zookeeper");
        _field = new FieldUnitsFixture(_road);
        // Runs after the login and before a test puts its ticket box or buff into GameInfo.
        GameInfo.Instance!.Init();
        BuildingRows.Add(ZooHome, eUnitFunctionType.home, size: 11, limit: 1, passive: 18);
        BuildingRows.Add(TurtleHome, eUnitFunctionType.home, size: 11, limit: 1, produceTime: 60, passive: 14);
        // Leaves this as the table's one row, so the turtle home's harvest can only be 120 gold, 3
        // love and 12 experience.
        DBTableData.GetTable<DataTable.BuildingMultipleProduce>().ReplaceRows([
            new DataForm.BuildingMultipleProduce { BuildingNo = TurtleHome, UpgradeLv = 1, Gold = 120, Love = 3, Exp = 12 },
        ]);
    }

    public void Dispose()
    {
        // The field was built on the harness, so it is taken down first.
        _field.Dispose();
        _road.Dispose();
    }

    private static UIManager UI => UIManager.Instance;

    /// <summary>
    /// 36,000 seconds are ten hours, so a full box holds 10 x 200 = 2,000 gold and 10 x 20 = 200
    /// experience. Each call makes a new object, which keeps the client's box and the server's
    /// apart.
    /// </summary>
    private static ZooTicketBoxInfo Box(int seconds) => new() { GoldPerHour = 200, ExpPerHour = 20, ProduceTime = seconds, MaxProduceTime = 36_000 };

    private T Open<T>(eUIType kind, eMapType shown, int productNo, int interval = 0) where T : UIHomeInfoBase
    {
        // The player visits their own map: the same user number goes into both visit calls.
        int me = CharInfo.Instance._Status.UserNo;
        CharInfo.Instance.SetVisitInfo(me, shown);
        CharInfo.Instance.SetVisitUserNo(me);
        BuildingData home = WorldFixture.Building(HomeId, productNo, 5, 5);
        // Set on the data before the unit is created from it, so the home starts with this many
        // seconds left.
        home.ProduceInterval = interval;
        _field.Units.CreateBuilding(home);
        UI.OpenPopup(kind, new UIPopupProductInfoData { _productNo = productNo, _productID = HomeId });
        _road.Run(0.1f);
        return Assert.IsType<T>(UI.GetUI(kind));
    }

    private UIHomeInfoByZoo OpenZoo(int seconds)
    {
        GameInfo.Instance!._TicketBox.Init(Box(seconds));
        return Open<UIHomeInfoByZoo>(eUIType.HomeInfoByZoo, eMapType.Zoo, ZooHome);
    }

    private UIHomeInfoByTurtle OpenTurtle(int interval) => Open<UIHomeInfoByTurtle>(eUIType.HomeInfoByTurtle, eMapType.Turtle, TurtleHome, interval);

    [Theory]
    [InlineData(eMapType.Zoo, true)]
    [InlineData(eMapType.Zoo, false)]
    [InlineData(eMapType.Turtle, true)]
    [InlineData(eMapType.Turtle, false)]
    public void The_tag_shows_on_the_main_map_and_the_button_elsewhere_and_both_switch_after_a_good_reply(eMapType map, bool isMain)
    {
        // Without this line the main map stays as the login left it, which is neither the zoo nor
        // the turtle map.
        if (isMain) CharInfo.Instance._Status.MainMapNo = (int)map;
        UIHomeInfoBase popup = map == eMapType.Zoo ? OpenZoo(0) : OpenTurtle(0);
        (GameObject tag, Engine.UI.Button button) = map == eMapType.Zoo
            ? (((UIHomeInfoByZoo)popup)._contents._mainMapTag!, ((UIHomeInfoByZoo)popup)._contents._setMainMap._button!)
            : (((UIHomeInfoByTurtle)popup)._contents._mainMapTag!, ((UIHomeInfoByTurtle)popup)._contents._setMainMap._button!);
        Assert.Equal((isMain, !isMain), (tag.ActiveSelf, button.IsEnabled));

        // The reply is handed to the popup directly, with no request sent. It names map 1 when the
        // shown map was the main one, and the shown map otherwise, so tag and button must both
        // flip.
        popup.OnCompleteSetMainMap(new Response_SetGameOption { Option = new GameOption { MainMapNo = isMain ? 1 : (int)map } });
        Assert.Equal((!isMain, isMain), (tag.ActiveSelf, button.IsEnabled));
    }

    /// <summary>
    /// 95 minutes at 200 an hour are 316.67 gold, shown as 316, and at 20 an hour 31.67 experience,
    /// shown as 31. The rate itself is not truncated: 3 a minute would give 285. Eleven hours would
    /// be 2,200 gold, cut to 2,000.
    /// </summary>
    public static TheoryData<int, string, string> IncomeCases => new()
    {
        { 95 * 60, "+316/2,000", "+31/200" },        // whole minutes at the per-minute rate, truncated
        { 95 * 60 + 59, "+316/2,000", "+31/200" },   // a part minute adds nothing
        { 11 * 3600, "+2,000/2,000", "+200/200" },   // capped at ten hours
    };

    [Theory]
    [MemberData(nameof(IncomeCases))]
    public void The_zoo_home_shows_the_income_per_hour_and_now_against_ten_hours(int seconds, string gold, string exp)
    {
        UIHomeInfoByZoo popup = OpenZoo(seconds);
        UIHomeInfoByZoo_Contents c = popup._contents;
        Assert.Equal(("+200", "+20"), (c._produceHour[0]._label!.Text, c._produceHour[1]._label!.Text));
        Assert.Equal((gold, exp), (c._produce[0]._label!.Text, c._produce[1]._label!.Text));
    }

    [Fact]
    public void The_town_zoo_buff_colours_the_income_now()
    {
        GameInfo.Instance!._Buff.Update([new BuffInfo { ProductNo = 171002, BuffType = (int)eBuffType.Town_Produce_Zoo_Gold_Exp, EndDate = 600 }]);
        UIHomeInfoByZoo popup = OpenZoo(95 * 60);
        // The figure is the same 316 as without the buff; only its colour changes, and the cap
        // stays plain.
        Assert.Equal("[c][bb3612]+316[-][/c]/2,000", popup._contents._produce[0]._label!.Text);
    }

    /// <summary>
    /// 59 seconds hold no whole minute. At 60 the gold is 200 / 60, truncated to 3, and the
    /// experience 20 / 60, truncated to 0, which is still enough to enable the button.
    /// </summary>
    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    public void Collect_needs_a_minute_gathered(int seconds, bool enabled) =>
        Assert.Equal(enabled, OpenZoo(seconds)._contents._income._button!.IsEnabled);

    [Fact]
    public void Collect_hands_the_ticket_box_to_the_unit_and_the_server_pays_it()
    {
        PlayerState server = _road.Server.Players.FindByUserNo(CharInfo.Instance._Status.UserNo)!;
        // Server and client each get a box of 95 minutes: the client's enables the button, the
        // server's decides the payout.
        server.Farm.TicketBox = Box(95 * 60);
        long gold = server.Member.Gold;
        UIHomeInfoByZoo popup = OpenZoo(95 * 60);

        popup._contents._income._button!.Click();
        // Seeing the request is not enough; the harness then runs until idle so that the reply has
        // been handled before the asserts.
        _road.StepUntil(() => _road.Kinds.Contains(eProtocol.TicketBoxReward), "the ticket box reward");
        _road.StepUntilIdle();

        Assert.Null(UI.GetUI(eUIType.HomeInfoByZoo));
        Assert.Equal(gold + 316, server.Member.Gold);
        Assert.Equal(0, GameInfo.Instance!._TicketBox.GetInfo()!.ProduceTime);
    }

    [Fact]
    public void The_turtle_home_shows_one_harvest_and_its_production_redrawn_each_second()
    {
        UIHomeInfoByTurtle popup = OpenTurtle(interval: 1800);
        UIHomeInfoByProduce_Contents c = popup._contents;
        Assert.Equal(["+120", "+3", "+12"], c._rewards.Where(r => r._go!.ActiveSelf).Select(r => r._label!.Text));
        // The produce time of 60 counts as minutes, 3,600 seconds, and the gauge shows the part
        // already done: 1 - 1800 / 3600 = 0.5. With 900 seconds left it is 0.75.
        Assert.Equal(0.5f, c._produceGauge!._image!.FillAmount, 3);
        Assert.Equal(popup.GetIntervalString(1800), c._produceTime!.Text);

        UnitManager.Instance.FindBuilding(HomeId)!.SetProduceInterval(900); // the home's own count moves on
        // Just over one second, enough for the popup's next redraw, which must read the new count
        // from the unit since the popup itself was told nothing.
        _road.Run(1.1f);
        Assert.Equal(0.75f, c._produceGauge._image.FillAmount, 3);
        Assert.Equal(popup.GetIntervalString(900), c._produceTime.Text);
    }
}
