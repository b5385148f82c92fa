/*
 * Plays the field's menus from the client's screens through to a local server and back. Each test
 * owns a RoadHost, enters the field and calls the menus' click handlers directly, then steps
 * frames until the expected scene or farm has settled. The static properties look the open screens
 * up anew on each read, so after a scene change they give the new screen or null. WaitForFarm is
 * the shared gate: the tests touch a farm's menu or animals after it has passed.
 */
using static Pastorio.Protocol.eProtocol;

namespace Pastorio.EndToEnd.Tests.Road;

/// <summary>The field's menus on the whole road: the main menu's exit to the title, and visits to the neighbours' farms with the visiting menu.</summary>
[Collection(RoadCollection.Name)]
public sealed class MainMenuRoadTests
{
    /// <summary>
    /// Null both when no such screen is open and when the open one has another type, so the tests
    /// use it to assert absence too.
    /// </summary>
    private static UIMainMenu? MainMenu => UIManager.Instance.GetUI(eUIType.MainMenu_New) as UIMainMenu;

    private static UIMainMenu_Friend? FriendMenu => UIManager.Instance.GetUI(eUIType.MainMenu_Friend_New) as UIMainMenu_Friend;

    private static UITitleLogin? LoginScreen => UIManager.Instance.GetUI(eUIType.Title_Login) as UITitleLogin;

    /// <summary>
    /// The scene name alone is not enough: a visit goes from field to field, so the visited user
    /// number tells the farms apart, and the loading screen must be gone before menus are used.
    /// </summary>
    private static void WaitForFarm(RoadHost road, int userNo) =>
        road.StepUntil(() => road.Loader.GetCurrentScene() == eSceneName.Field && road.Loader.IsLoadingComplete()
            && CharInfo.Instance.GetVisitUserNo() == userNo && GameObject.FindInScene("Field") is not null
            && !UIManager.Instance.IsExistUI(Utils.GetLoadingType()), "the farm of " + userNo);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Exit_reports_the_positions_even_with_no_animal_moved_and_goes_to_the_title_on_any_reply(bool refused)
    {
        using var road = new RoadHost();
        road.EnterField();
        Assert.NotNull(MainMenu);
        Assert.Null(FriendMenu);
        road.Server.ClearReceivedRequests();
        HeldReply? held = null;
        // Refused makes the next position report fail with code 999; otherwise its reply is held
        // back, so the test can look at the client while it is still waiting.
        if (refused) road.Server.Faults.FailNext(SetAnimalsPos, 999);
        else held = road.HoldNextReply(SetAnimalsPos);

        MainMenu!.OnClickExit();
        road.Run(0.2f);
        if (held is not null)
        {
            Assert.Equal(eSceneName.Field, road.Loader.GetCurrentScene()); // the title waits for the reply
            held.Release();
        }

        road.StepUntil(() => road.Loader.GetCurrentScene() == eSceneName.Title, "the title");
        var sent = road.Server.ReceivedRequests.First(r => r.Kind == SetAnimalsPos);
        // The request goes out although its list of animals is empty.
        Assert.Empty(sent.Fields!.GetList("AnimalID"));
        Assert.False(SocketManager.Instance!.IsConnect());
    }

    [Fact]
    public void A_moved_animal_is_where_it_was_left_at_the_next_login_after_the_exit()
    {
        using var road = new RoadHost();
        road.EnterField();
        UnitAnimal animal = UnitManager.Instance._unitAnimalList.First(a => a._ProductID > 0);
        int id = animal._ProductID;
        // The position and the moved flag are set by hand, in place of a drag by the player.
        animal.SetPosition(new Vector2(3f, 4f));
        animal._moveAnimal = true;
        // Taken in the server's form before the exit, so both sides of the final comparison have
        // been through the same conversion.
        ServerPosition left = UnitManager.GetServerPosition(animal);

        MainMenu!.OnClickExit();
        road.StepUntil(() => road.Loader.GetCurrentScene() == eSceneName.Title, "the title");
        road.StepUntil(() => LoginScreen?.LoginShown == true, "the start button");
        LoginScreen!.OnClickStart();
        WaitForFarm(road, CharInfo.Instance._Status.UserNo);

        // Found again by product id, because the farm has been loaded afresh since the first
        // lookup.
        UnitAnimal back = UnitManager.Instance._unitAnimalList.First(a => a._ProductID == id);
        Assert.Equal(left, UnitManager.GetServerPosition(back));
    }

    [Fact]
    public void A_visit_shows_the_visiting_menu_its_shortcut_leads_on_the_flood_of_love_marks_every_animal_and_home_brings_the_main_menu_back()
    {
        using var road = new RoadHost();
        road.EnterField();
        int me = CharInfo.Instance._Status.UserNo;
        Friend held = GameInfo.Instance!._Friend;
        // the two starter neighbours alone, here and on the server that the loading chain asks again: the shortcut leads from one to the other
        road.Server.Players.FindByUserNo(me)!.Social.Friends.RemoveAll(f => f.NickName is not ("Rosa" or "Tom"));
        held.Update(held.GetUserList(true).FindAll(f => f.NickName is "Rosa" or "Tom"));
        List<FriendInfo> friends = held.GetUserList(true);
        Assert.Equal(2, friends.Count);
        int first = friends[0].UserNo, second = friends[1].UserNo;

        // A visit as the friend list sets it: the visited player in the player record, then the loading scene.
        IGameScenes.Current!.LeaveField();
        CharInfo.Instance.SetVisitInfo(first, friends[0].MainMapNo);
        IGameScenes.Current.LoadLoadingScene();
        WaitForFarm(road, first);
        Assert.Null(MainMenu);
        UIMainMenu_Friend menu = FriendMenu!;
        // The menu on the first farm offers the second neighbour; after the shortcut it offers the
        // first again.
        Assert.Equal(second, menu._friendInfo!.UserNo);
        Assert.True(menu._friendAvatar!._go!.ActiveSelf);

        menu.OnClickFriend();
        WaitForFarm(road, second);
        Assert.Equal(first, FriendMenu!._friendInfo!.UserNo);
        Assert.NotEmpty(UnitManager.Instance.GetAnimalList());

        // Set on the server's record alone. The client ends with 1, which is 2 less the one crown
        // the skill costs.
        road.Server.Players.FindByUserNo(me)!.Member.Crown = 2;
        FriendMenu.OnUseSkill();
        road.StepUntilIdle();

        Assert.All(UnitManager.Instance.GetAnimalList(), a =>
        {
            Assert.True(a.IsGiveLoveFromFriend());
            Assert.Equal(me, a._AnimalInfo._GiveLoveUser._UserNo);
        });
        Assert.Equal(1, CharInfo.Instance._Goods.Crown);

        // The bottom bar's home button brings the player back to the own farm and its main menu.
        Assert.IsType<UIBottomBar>(UIManager.Instance.GetUI(eUIType.BottomBar)).OnClickStore();
        WaitForFarm(road, me);
        Assert.NotNull(MainMenu);
        Assert.Null(FriendMenu);
    }
}
