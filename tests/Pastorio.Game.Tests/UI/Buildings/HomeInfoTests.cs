/*
 * Tests the plain home's popup with a real login, so a change of main map can be followed from the
 * click to the server and back. The constructor logs in, builds the field and creates one home;
 * Open then makes the player visit their own map of the given kind and opens the popup on that
 * home. MainMap reads the tag and the button as a pair, which the tests compare before and after a
 * reply. Table rows for a further level must be added before Open.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;
using Pastorio.Game.Tests.World.Buildings;

namespace Pastorio.Game.Tests.UI.Buildings;

/// <summary>
/// The home popup against the local server's new player (main map: the farm): the main-map tag and button
/// on the main map and elsewhere, the change of main map (85) that switches both and that the next login
/// starts on, an unreadable reply, and the map size now and next with the upgrade at the last level.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class HomeInfoTests : IDisposable
{
    private const int Home = 20002, HomeId = 901;

    private readonly RoadHarness _road = new(null, eUIType.Popup_Question);
    private readonly FieldUnitsFixture _field;

    public HomeInfoTests()
    {
        _road.LoginAs("homer");
        _field = new FieldUnitsFixture(_road);
        GameInfo.Instance!.Init();
        BuildingRows.Add(Home, eUnitFunctionType.home, size: 11, limit: 1, passive: 18);
        _field.Units.CreateBuilding(WorldFixture.Building(HomeId, Home, 5, 5));
    }

    public void Dispose()
    {
        _field.Dispose();
        _road.Dispose();
    }

    private static UIManager UI => UIManager.Instance;

    private UIHomeInfo Open(eMapType shown)
    {
        // The visited map decides between tag and button, so it is set before the popup opens.
        int me = CharInfo.Instance._Status.UserNo;
        CharInfo.Instance.SetVisitInfo(me, shown);
        CharInfo.Instance.SetVisitUserNo(me);
        UI.OpenPopup(eUIType.HomeInfo, new UIPopupProductInfoData { _productNo = Home, _productID = HomeId });
        _road.Run(0.1f);
        return Assert.IsType<UIHomeInfo>(UI.GetUI(eUIType.HomeInfo));
    }

    private static (bool Tag, bool Button) MainMap(UIHomeInfo popup) =>
        (popup._contents._mainMapTag!.ActiveSelf, popup._contents._setMainMap._button!.IsEnabled);

    [Theory]
    [InlineData(eMapType.Farm, true, false)]
    [InlineData(eMapType.Beach, false, true)]
    public void The_tag_shows_on_the_main_map_and_the_button_elsewhere(eMapType shown, bool tag, bool button)
    {
        // Holds the premise of both cases: a new player's main map is 1, the farm.
        Assert.Equal(1, CharInfo.Instance._Status.MainMapNo);
        Assert.Equal((tag, button), MainMap(Open(shown)));
    }

    [Fact]
    public void Setting_the_beach_as_main_map_switches_tag_and_button_at_once_and_the_next_login_starts_there()
    {
        UIHomeInfo popup = Open(eMapType.Beach);
        popup._contents._setMainMap._button!.Click();
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        Assert.Equal(TextData.GetText(eTextCategory.Popup, 41, 0), question._title);
        // Runs the OK button's action straight from the popup's data; the request goes out only
        // from here, and the harness steps until its reply is handled.
        question._okButton!._action!(question);
        _road.StepUntilIdle();

        Assert.Contains(eProtocol.SetGameOption, _road.Kinds);
        Assert.Equal((int)eMapType.Beach, CharInfo.Instance._Status.MainMapNo);
        Assert.Equal((true, false), MainMap(popup));
        // A second login asks the server again, so this shows the choice was stored there and not
        // just in the client's status.
        Assert.Equal((int)eMapType.Beach, _road.Login("homer").MemberData!.MainMapNo);
    }

    [Fact]
    public void An_unreadable_reply_changes_nothing()
    {
        UIHomeInfo popup = Open(eMapType.Beach);
        // First no reply at all, then one without its Option; in both cases the status and the
        // popup must stay as they were.
        popup.OnCompleteSetMainMap(null);
        popup.OnCompleteSetMainMap(new Response_SetGameOption());
        Assert.Equal(1, CharInfo.Instance._Status.MainMapNo);
        Assert.Equal((false, true), MainMap(popup));
    }

    [Theory]
    [InlineData(false, false)] // the last level: no upgrade, the next size still shown
    [InlineData(true, true)]
    public void The_map_size_shows_now_and_plus_one_and_upgrade_needs_a_next_level(bool nextLevel, bool upgrade)
    {
        // The added level has a passive value of 20, yet the next size is still expected as 19.
        // The label is therefore the current 18 plus one, and the new row only decides whether the
        // upgrade button is enabled.
        if (nextLevel)
            BuildingRows.Add(Home, eUnitFunctionType.home, size: 11, limit: 1, passive: 18).DetailDataList.Add(new DataForm.BuildingDetailData { UpgradeLv = 2, Size = 11, PassiveValue = 20 });
        UIHomeInfo popup = Open(eMapType.Farm);
        Assert.Equal(("18", "19"), (popup._contents._current!.Text, popup._contents._next!.Text));
        Assert.Equal(upgrade, popup._contents._upgrade._button!.IsEnabled);
        Assert.Contains("Lv.1", popup._contents._name!.Text, StringComparison.Ordinal);
    }
}
