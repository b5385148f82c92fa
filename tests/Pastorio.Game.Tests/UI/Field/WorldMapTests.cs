/*
 * Runs the world map popup in a client logged in to a local test server and checks its pictures,
 * its taps and the purchase of a map. The constructor logs in, builds the field, fills the price
 * rows and the friend list, and wraps the scene service so that each load is noted in _loads. Open
 * sets whose farm is being visited before it opens the popup, since pictures and taps depend on
 * that. After a tap a test lets the harness run, then compares the noted loads, the requests sent
 * and the data of any popup opened.
 */
using Pastorio.Engine.UI;
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;

namespace Pastorio.Game.Tests.UI.Field;

/// <summary>
/// The world map against the local server's new player (Farm, Beach and Valley owned): the map pictures on
/// the own farm and on visited farms, the taps that close, travel, offer a map or explain the Turtle map,
/// and a purchase that opens a map for the next tap's travel.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class WorldMapTests : IDisposable
{
    /// <summary>
    /// Only the first number is put in the friend list; the second stays unknown to the client.
    /// </summary>
    private const int FriendNo = 777001, StrangerNo = 777002;

    private readonly RoadHarness _road = new(null, eUIType.Popup_Alert, eUIType.Popup_Question, eUIType.Popup_Select_Goods, eUIType.Quest_Desc);
    private readonly List<(int User, eMapType Map)> _loads = [];
    /// <summary>
    /// Created in the constructor because it needs the harness after login, which a field
    /// initialiser cannot provide.
    /// </summary>
    private readonly FieldUnitsFixture _field;

    public WorldMapTests()
    {
        // Login comes first because the user number read below is taken from the logged-in status.
        _road.LoginAs("traveller");
        _field = new FieldUnitsFixture(_road);
        GameInfo.Instance!.Init();
        // The sample's map rows, as the client's design tables hold them.
        DBTableData.GetTable<DataTable.CashShop>().ReplaceRows(
        [
            new DataForm.CashShop { ProductNo = 60002, Type = 10, Value = 2, BuyGold = 30_000, LimitLv = 5 },
            new DataForm.CashShop { ProductNo = 60012, Type = 23, Value = 1, BuyCash = 20, LimitLv = 1 },
            new DataForm.CashShop { ProductNo = 60003, Type = 14, Value = 1, BuyGold = 20_000, LimitLv = 1 },
            new DataForm.CashShop { ProductNo = 60013, Type = 24, Value = 1, BuyCash = 20, LimitLv = 1 },
            new DataForm.CashShop { ProductNo = 60005, Type = 16, Value = 1, BuyGold = 50_000, LimitLv = 20 },
            new DataForm.CashShop { ProductNo = 60026, Type = 26, Value = 1, BuyCash = 50, LimitLv = 20 },
        ]);
        int me = CharInfo.Instance._Status.UserNo;
        CharInfo.Instance.SetVisitInfo(me, eMapType.Farm);
        CharInfo.Instance.SetVisitUserNo(me);
        // Map4 is the zoo, and its size of 0 counts as a map the friend lacks: the expected
        // picture is Zoo_1. Beach with size 3 and Turtle with size 1 count as present.
        GameInfo.Instance._Friend.Update([new FriendInfo { UserNo = FriendNo, NickName = "Bea", Map2_Size = 3, Map4_Size = 0, Map6_Size = 1 }]);
        IGameScenes real = IGameScenes.Current;
        _road.Use<IGameScenes>(new SceneStandIn(real, () => _loads.Add((CharInfo.Instance.GetDataUserNo(), CharInfo.Instance.GetVisitMapType()))));
    }

    public void Dispose()
    {
        // The field is built on the harness, so it goes first.
        _field.Dispose();
        _road.Dispose();
    }

    private static UIManager UI => UIManager.Instance;

    /// <summary>
    /// A visitedUser of 0 means the player's own farm. The visit data has to be set before the
    /// popup opens, as the popup draws itself from it.
    /// </summary>
    private UIWorldMap Open(int visitedUser = 0, eMapType shown = eMapType.Farm)
    {
        int user = visitedUser == 0 ? CharInfo.Instance._Status.UserNo : visitedUser;
        CharInfo.Instance.SetVisitInfo(user, shown);
        CharInfo.Instance.SetVisitUserNo(user);
        UI.OpenPopup(eUIType.WorldMap);
        _road.Run(0.1f);
        return Assert.IsType<UIWorldMap>(UI.GetUI(eUIType.WorldMap));
    }

    /// <summary>
    /// The array is indexed by map type and its first picture belongs to index 1, so entry 0 is
    /// skipped. Each map gives button and icon, for example "Farm_0/Farm_0".
    /// </summary>
    private static string Sprites(UIWorldMap map) =>
        string.Join(",", map._contents._map.Skip(1).Select(b => b._button!.GameObject.GetComponent<UISprite>()!.SpriteName + "/" + b._icon!.SpriteName));

    /// <summary>
    /// Doubles each name because button and icon must show the same sprite. The ending 0 marks an
    /// owned map and 1 a missing one.
    /// </summary>
    private static string Pictures(params string[] names) => string.Join(",", names.Select(n => n + "/" + n));

    /// <summary>
    /// Counts over the whole life of the harness, login included, not just since the last tap.
    /// </summary>
    private int Sent(eProtocol kind) => _road.Kinds.Count(k => k == kind);

    public static TheoryData<string, string> SpriteCases => new()
    {
        { "own", Pictures("Farm_0", "Beach_0", "Toy_1", "Zoo_1", "Valley_0", "Turtle_1") },
        { "friend", Pictures("Farm_0", "Beach_0", "Toy_1", "Zoo_1", "Valley_1", "Turtle_0") }, // sizes 0 and above
        { "stranger", Pictures("Farm_0", "Beach_1", "Toy_1", "Zoo_1", "Valley_1", "Turtle_1") }, // not in the friend list: the farm only
    };

    [Theory]
    [MemberData(nameof(SpriteCases))]
    public void Each_map_shows_its_owned_or_missing_picture_on_button_and_icon(string farm, string expected)
    {
        // "own" falls through to 0, which Open turns into the player's own number.
        UIWorldMap map = Open(farm switch { "friend" => FriendNo, "stranger" => StrangerNo, _ => 0 });
        Assert.Equal(expected, Sprites(map));
        map.SetWorldMap(); // drawn again: still one tap action per button
        Assert.All(map._contents._map.Skip(1), b => Assert.Equal(1, b._button!.OnClick.Count));
    }

    /// <summary>
    /// Farm is the map already shown, Valley is owned, Toy is not owned but for sale, and Turtle is
    /// not owned and the player has no compass.
    /// </summary>
    [Theory]
    [InlineData(eMapType.Farm, "closed")]
    [InlineData(eMapType.Valley, "load")]
    [InlineData(eMapType.Toy, "offer")]
    [InlineData(eMapType.Turtle, "desc")]
    public void A_tap_on_the_own_farm_closes_travels_offers_or_explains(eMapType tapped, string outcome)
    {
        UIWorldMap map = Open();
        map._contents._map[(int)tapped]._button!.Click();
        _road.StepUntilIdle();

        // A popup that is gone and one that is merely inactive both count as closed. For the other
        // three outcomes, travel included, it must still be there and active.
        Assert.Equal(outcome == "closed", !UI.IsExistUI(eUIType.WorldMap) || !map.GameObject.ActiveSelf);
        Assert.Equal(outcome == "load" ? [(CharInfo.Instance._Status.UserNo, tapped)] : [], _loads);
        // Leaving the own farm reports the animals' positions once; the other outcomes must not
        // send that request.
        Assert.Equal(outcome == "load" ? 1 : 0, Sent(eProtocol.SetAnimalsPos));
        var offer = ScreenProbe.GetOpenData(eUIType.Popup_Select_Goods) as UIPopupSelectGoodsData;
        Assert.Equal(outcome == "offer", offer is not null);
        if (offer is not null)
        {
            Assert.Equal((int)eMapType.Toy, offer._productID);
            // The offer joins two product rows: 30,000 gold from level 5 matches row 60002, which
            // has no cash price, so the 20 cash comes from a separate row.
            Assert.Equal((20, 30_000, 5), (offer._goods!._cash, offer._goods._gold, offer._goods._goldLimitLv));
        }
        var desc = ScreenProbe.GetOpenData(eUIType.Quest_Desc);
        Assert.Equal(outcome == "desc" ? UIWorldMap.TurtleMapDescNo : (int?)null, desc?._productNo);
    }

    [Fact]
    public void With_a_compass_the_turtle_map_is_offered_instead_of_explained()
    {
        // The compass is in the player's state before the map opens, and it is the only difference
        // from the Turtle case above.
        GameInfo.Instance!._FunctionalObject.Update([new FunctionalObjectData { FunctionNo = (int)eFunctionalObjectType.TurtleIslandCompass, ObjectNo = 1, Amount = 1 }]);
        UIWorldMap map = Open();
        map.OnClickMap(eMapType.Turtle);
        Assert.Equal((int)eMapType.Turtle, ScreenProbe.GetOpenData(eUIType.Popup_Select_Goods)?._productID);
        Assert.Null(ScreenProbe.GetOpenData(eUIType.Quest_Desc));
    }

    [Fact]
    public void On_a_friend_s_farm_an_existing_map_loads_without_a_position_report_and_a_missing_one_is_ignored()
    {
        UIWorldMap map = Open(FriendNo);
        // The friend has no zoo, so this tap must do nothing. The final list with only the beach
        // also shows that no late load followed from it.
        map.OnClickMap(eMapType.Zoo);
        Assert.Empty(_loads);
        map.OnClickMap(eMapType.Beach);
        _road.StepUntilIdle();
        Assert.Equal([(FriendNo, eMapType.Beach)], _loads);
        Assert.Equal(0, Sent(eProtocol.SetAnimalsPos));
        Assert.Null(ScreenProbe.GetOpenData(eUIType.Popup_Select_Goods));
    }

    [Fact]
    public void Buying_the_zoo_turns_its_button_owned_and_one_tap_then_travels_there_once()
    {
        UIWorldMap map = Open();
        map.OnClickMap(eMapType.Zoo);
        var offer = Assert.IsType<UIPopupSelectGoodsData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Goods));
        // Sets the currency as a choice in the popup would, because the button's action is called
        // directly with this data.
        offer._selectGoodsType = eGoodsType.Cash;
        offer._button1!._action!(offer);
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        question._okButton!._action!(question);
        // The purchase is settled by the server's answer, so the test steps until the alert
        // appears instead of checking straight after the confirmation.
        _road.StepUntil(() => ScreenProbe.GetOpenData(eUIType.Popup_Alert) is not null);

        Assert.Equal(1, Sent(eProtocol.BuyCashProduct));
        Assert.Equal(TextData.GetText(eTextCategory.Popup, 3, 0), ScreenProbe.GetOpenData(eUIType.Popup_Alert)!._title);
        Assert.True(CharInfo.Instance._Map.Enable[(int)eMapType.Zoo]);
        // Looks at the server's own player record too, so a change made only on the client would
        // not pass.
        Assert.Equal(1, _road.Server.Players.FindByNickName(CharInfo.Instance._Status.NickName!)!.Member.Map4_Enable);
        // The popup was not reopened, so the purchase itself must have redrawn the map.
        Assert.Equal("Zoo_0", map._contents._map[(int)eMapType.Zoo]._icon!.SpriteName);
        // Buying opens the map but does not travel to it.
        Assert.Empty(_loads);

        map._contents._map[(int)eMapType.Zoo]._button!.Click();
        _road.StepUntilIdle();
        // If the redraw had added a second tap action to the button, the list would hold two loads
        // here.
        Assert.Equal([(CharInfo.Instance._Status.UserNo, eMapType.Zoo)], _loads);
        Assert.Equal(1, Sent(eProtocol.SetAnimalsPos));
    }
}
