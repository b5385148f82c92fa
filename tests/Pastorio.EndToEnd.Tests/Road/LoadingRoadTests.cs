/*
 * Runs the loading scene against the local server and checks the order of the requests, the states
 * of the loading screen and the data and units left afterwards. RunToField is the undisturbed way
 * in. The tests with a failing reply set the fault before entering the title and press start
 * themselves, because they wait for another end or have to act between login and start. Many
 * checks cut the title's requests off the front of road.Kinds first.
 */
using static Pastorio.Protocol.eProtocol;

namespace Pastorio.EndToEnd.Tests.Road;

[Collection(RoadCollection.Name)]
public sealed class LoadingRoadTests
{
    /// <summary>The kinds the own farm's flowerpot, trees, breeding house, stall and adventure house add to the loading.</summary>
    private static readonly eProtocol[] StarterFeatures = [GetAssetRefill, GetMagicTree, GetDreamTree, GetBreedingHouse_New, GetStall, GetAdventure];

    private static UITitleLogin? LoginScreen => UIManager.Instance.GetUI(eUIType.Title_Login) as UITitleLogin;

    /// <summary>
    /// Null when no loading screen is open, before the loading as well as some time after the field
    /// has appeared.
    /// </summary>
    private static UILoading? LoadingScreen => UIManager.Instance.GetUI(Utils.GetLoadingType()) as UILoading;

    /// <summary>Signs in, taps start and follows the loading scene to the field; answers the loading scene's screen states.</summary>
    private static List<UILoading.eState> RunToField(RoadHost road)
    {
        road.EnterTitle();
        road.StepUntil(() => LoginScreen?.LoginShown == true, "the start button");
        LoginScreen!.OnClickStart();
        UILoading? loading = null;
        var fieldSeenBeforeAllow = false;
        road.StepUntil(() =>
        {
            // Keeps the screen from the loading scene in hand, so that its list of states can be
            // read once the scene has gone.
            if (SceneManager.ActiveSceneName == "Loading" && LoadingScreen is { } screen) loading = screen;
            // Looked at in every step and only remembered here; the assertion after the wait then
            // reports it with a clear message.
            if (GameObject.FindInScene("Field") is not null && loading is not null && !loading.IsAllowField) fieldSeenBeforeAllow = true;
            return GameObject.FindInScene("Field") is not null && road.Loader.IsLoadingComplete();
        }, "the field scene");
        road.Step(); // the field scene's component starts
        Assert.False(fieldSeenBeforeAllow, "the field showed before the gauge allowed it");
        Assert.NotNull(loading);
        return loading.States;
    }

    [Fact]
    public void The_merged_road_runs_from_the_title_to_the_field_one_request_at_a_time()
    {
        using var road = new RoadHost();
        var states = RunToField(road);

        // The whole list is compared, so an extra, missing or swapped request fails. The first
        // five belong to the title, the rest to the loading.
        Assert.Equal(
            [Zib2LoginMember, GetExInfo, CheckPatchVersion, InAppProducts, eProtocol.Notice,
             GetUserInfo_Map, GetUserInfo_Collection, GetUserInfo_Product, GetPackage, TakeSeasonPass, GetRankings, GetOfferwallAccount, GetAdditionData,
             GetMemberEggMileage, .. StarterFeatures, GetFarms, GetMemberData],
            road.Kinds);
        // Holds every entry into a state, not the distinct ones: Request_ServerInfo_01 comes twice
        // in a row, and the numbering goes from 08 to 10.
        Assert.Equal(
            [UILoading.eState.Step_01, UILoading.eState.Request_ServerInfo_01,
             UILoading.eState.Request_ServerInfo_01, UILoading.eState.Request_ServerInfo_02, UILoading.eState.Request_ServerInfo_03, UILoading.eState.Request_ServerInfo_04,
             UILoading.eState.Request_ServerInfo_05, UILoading.eState.Request_ServerInfo_06, UILoading.eState.Request_ServerInfo_07, UILoading.eState.Request_ServerInfo_08,
             UILoading.eState.Request_ServerInfo_10, UILoading.eState.Request_ServerInfo_End, UILoading.eState.Init_Map, UILoading.eState.Make_Map, UILoading.eState.AllowField],
            states);

        var container = ResponseDataContainer.Instance!;
        // Neither GetBuildings nor GetAnimals is among the requests above; the merged replies
        // leave their data under these single kinds.
        Assert.Equal(33, container.GetData<Response_GetBuildings>(GetBuildings)!.Buildings!.Count);
        Assert.Equal(5, container.GetData<Response_GetAnimals>(GetAnimals)!.Animals!.Count);
        Assert.NotNull(container.GetData<Response_GetAdditionData>(GetAdditionData));
        Assert.True(CharInfo.Instance.IsMyFarm());
        var units = Pastorio.World.Units.UnitManager.Instance;
        Assert.Equal(33, units._unitBuildingList.Count); // the two in the building storage among them
        Assert.Equal(5, units._unitAnimalList.Count);
        // The plots came before the units: the two the greenhouse keeps and the two in the building storage
        // are made off the field.
        Assert.Equal([46, 47, 48, 58], units._unitBuildingList.Where(b => units.IsStore(b)).Select(b => b._ProductID).Order());
        Assert.All(units._unitBuildingList.Where(b => units.IsStore(b)), b => Assert.False(b.GameObject.ActiveSelf));
        // The screen is still open in its last state when the field shows, and goes away within
        // the 1.1 seconds run below.
        Assert.Equal(UILoading.eState.Max, LoadingScreen!._currentState);
        road.Run(1.1f);
        Assert.Null(LoadingScreen);
        // The default is 0, so reading -1 proves that the value was stored and is not just
        // missing.
        Assert.Equal(-1, PlayerPrefsKey.GetPrefsKeyInt(ePrefsKey.Loading_TipNo, 0));
    }

    [Fact]
    public void The_older_road_sends_the_single_requests_in_order()
    {
        var profile = System.Text.Json.Nodes.JsonNode.Parse(Pastorio.LocalServer.LocalServer.ReadStarterProfile())!;
        // This setting in the server's profile makes the game send the single requests in place of
        // the merged ones.
        profile["HideNewFunction"] = 1;
        using var road = new RoadHost(new Pastorio.LocalServer.LocalServerOptions { StarterProfileJson = profile.ToJsonString() });
        RunToField(road);
        // Drops what the title sent; GetBuildings is the first request of the older loading.
        var loading = road.Kinds.SkipWhile(k => k != GetBuildings).ToList();
        Assert.Equal([.. LoadingLists.OwnFull, GetMemberEggMileage, .. StarterFeatures, GetFarms, GetMemberData], loading);
    }

    [Fact]
    public void A_failed_map_reply_sends_the_player_home_through_one_alert()
    {
        using var road = new RoadHost();
        road.Server.Faults.FailNext(GetUserInfo_Map, 99999);
        road.EnterTitle();
        road.StepUntil(() => LoginScreen?.LoginShown == true, "the start button");
        LoginScreen!.OnClickStart();
        road.StepUntil(() => UIManager.Instance.IsExistUI(eUIType.Popup_Alert), "the alert");
        Assert.Equal(GetUserInfo_Map, road.Kinds[^1]);
        // Half a second more with the same last kind shows that the chain stopped at the failed
        // reply and did not go on behind the alert.
        road.Run(0.5f);
        Assert.Equal(GetUserInfo_Map, road.Kinds[^1]);
    }

    [Fact]
    public void A_failed_member_data_reply_offers_the_way_back_to_the_title()
    {
        using var road = new RoadHost();
        road.Server.Faults.FailNext(GetMemberData, 99999);
        road.EnterTitle();
        road.StepUntil(() => LoginScreen?.LoginShown == true, "the start button");
        LoginScreen!.OnClickStart();
        // Waits for the kind as well as the alert, so that an alert from an earlier request is not
        // taken for this one.
        road.StepUntil(() => road.Kinds[^1] == GetMemberData && UIManager.Instance.IsExistUI(eUIType.Popup_Alert), "the alert");
        road.Run(0.5f);
        // The alert by itself leaves the loading scene in place; it is the OK below that leads to
        // the title.
        Assert.Equal(eSceneName.Loading, road.Loader.GetCurrentScene());

        var alert = (UIManager.Instance.GetUI(eUIType.Popup_Alert) as Pastorio.UI.Framework.Popups.UIPopupAlert)!;
        alert.OnClickOK();
        road.StepUntil(() => LoginScreen is not null, "the title again");
        Assert.Equal((eSceneName.Loading, eSceneName.Title), (road.Loader.GetBeforeScene(), road.Loader.GetCurrentScene()));
    }

    [Fact]
    public void The_chat_logs_in_once_and_a_later_entry_into_the_loading_scene_only_pings_it()
    {
        using var road = new RoadHost();
        RunToField(road);
        var chat = road.Server.Chat!;
        road.StepUntil(() => SocketManager.Instance!.IsConnect() && chat.LoginCount == 1, "the chat login");
        var socket = SocketManager.Instance!.CurrentSocket;
        // The starting value for the later ping check; Assert.Single also fails if the chat server
        // holds more than one session.
        var pings = Assert.Single(chat.Sessions).PingCount;

        // A change of map: the own farm again, from the field, through the loading scene.
        road.Loader.LoadScene(eSceneName.Loading);
        // The first field still stands when the load is requested, so a second GetMemberData is
        // what marks the second pass as finished.
        road.StepUntil(() => road.Kinds.Count(k => k == GetMemberData) == 2 && GameObject.FindInScene("Field") is not null && road.Loader.IsLoadingComplete(), "the field again");
        road.StepUntil(() => Assert.Single(chat.Sessions).PingCount > pings, "a ping");

        Assert.Equal(2, road.Kinds.Count(k => k == GetUserInfo_Map));
        Assert.Equal(1, chat.LoginCount);
        // The very same socket object, so the link was kept and not closed and opened again.
        Assert.Same(socket, SocketManager.Instance!.CurrentSocket);
    }

    [Fact]
    public void A_failed_product_reply_changes_nothing_and_the_chain_goes_on()
    {
        using var road = new RoadHost();
        road.Server.Faults.FailNext(GetUserInfo_Product, 99999);
        road.EnterTitle();
        road.StepUntil(() => LoginScreen?.LoginShown == true, "the start button");
        // Put in after the login and before the start, so that the list has a known entry when the
        // product request fails; it would be missing at the end if the failed reply had emptied
        // the list.
        GameInfo.Instance!._Shop.SetList([new ShopProductInfo { ProductNo = 26002 }]);
        LoginScreen!.OnClickStart();
        road.StepUntil(() => road.Kinds.Contains(GetMemberData) && GameObject.FindInScene("Field") is not null, "the field");

        // The same chain as after a good reply, with the failed request sent once and not
        // repeated.
        Assert.Equal(
            [GetUserInfo_Map, GetUserInfo_Collection, GetUserInfo_Product, GetPackage, TakeSeasonPass, GetRankings, GetOfferwallAccount, GetAdditionData, GetMemberEggMileage, .. StarterFeatures, GetFarms, GetMemberData],
            road.Kinds.SkipWhile(k => k != GetUserInfo_Map));
        Assert.True(GameInfo.Instance!._Shop.IsExistShop(26002));
    }
}
