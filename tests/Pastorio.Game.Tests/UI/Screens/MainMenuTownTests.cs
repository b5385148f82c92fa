/*
 * Follows the town entry of the main menu from the level check to the screen that fits the
 * player's standing: no town, head, newly accepted or resident. Several accounts act in turn on
 * one local server, which keeps towns and applications while SignIn resets the client's own state
 * for each account. A test therefore builds the server's side first, signs in as the player under
 * test, and refreshes the client's town only if that player should already know of it. Tap then
 * runs the entry to its screen, and the recorded requests show the road taken.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.UI.Widgets;

namespace Pastorio.Game.Tests.UI.Screens;

/// <summary>The main menu's town entry: its level gate and its roads to the recommendation, the lobby and the join.</summary>
[Collection(EngineCollection.Name)]
public sealed class MainMenuTownTests : IDisposable
{
    private readonly RoadHarness _road = new();

    public void Dispose() => _road.Dispose();

    private static Pastorio.State.Towns.Town Town => GameInfo.Instance!._Town;

    private UIMainMenu Menu => Assert.IsType<UIMainMenu>(_road.UI.GetUI(eUIType.MainMenu_New));

    /// <summary>Signs the account in with an empty player state and level 10, the menu open and the server's log empty.</summary>
    private int SignIn(string account, int level = 10)
    {
        // The previous account's menu is closed here and reopened after Init, so that it is built
        // from the new account's state and level.
        _road.UI.CloseAllPopup();
        _road.UI.ClosePopup(eUIType.MainMenu_New);
        int userNo = _road.LoginAs(account).MemberData!.UserNo;
        GameInfo.Instance!.Init();
        CharInfo.Instance._Status.Lv = level;
        _road.UI.OpenPopup(eUIType.MainMenu_New);
        // Empties the log after the login, so a test that makes further calls of its own must
        // clear it once more before its tap.
        _road.Server.ClearReceivedRequests();
        return userNo;
    }

    /// <summary>
    /// Makes the town for the account signed in at the moment and copies the reply into the
    /// client's Town, since a direct call to the server does not go through the menu that would do
    /// so.
    /// </summary>
    private int Found(string name)
    {
        var made = _road.Call<Response_MakeTown>(new Request_MakeTown { TownName = name, SymbolProductNo = 172001, FrameProductNo = 172401 })!;
        Town.Update(made.TownInfo, made.ResidentInfo);
        return made.TownInfo!.TownNo;
    }

    private void Tap(eUIType opens)
    {
        Menu.OnClickTown();
        _road.StepUntil(() => _road.UI.IsExistUI(opens), 600);
        // The screen can exist while requests are still under way; waiting for idle lets a late
        // one reach the log before it is compared.
        _road.StepUntilIdle();
    }

    [Fact]
    public void Below_level_10_the_town_alert_shows_and_nothing_is_sent()
    {
        WidgetFixtures.LoadTexts((eTextCategory.Popup, TextPopup.NotEnoughLvUseTown, 1, "The town opens at level 10."));
        // Level 9 is the highest level that is still refused, which puts the limit at exactly 10
        // together with the default level of the other tests.
        SignIn("young", level: 9);

        Menu.OnClickTown();
        _road.Run(0.5f);

        var alert = Assert.IsType<UIPopupAlertData>(ScreenProbe.GetOpenData(eUIType.Popup_Alert));
        Assert.Equal("The town opens at level 10.", alert._message);
        Assert.Empty(_road.Kinds);
        Assert.False(_road.UI.IsExistUI(eUIType.Town_Recommend));
    }

    [Fact]
    public void Without_a_town_the_recommended_towns_are_fetched_and_parked_for_the_recommendation()
    {
        SignIn("founder");
        // Gives the server a town with a known number, so the recommended list can be checked for
        // it by the second account, which has no town.
        int townNo = Found("Meadow");
        SignIn("loner");

        Tap(eUIType.Town_Recommend);

        Assert.Equal([eProtocol.GetTown, eProtocol.GetRecommendTown], _road.Kinds);
        var parked = ResponseDataContainer.Instance!.GetData<Response_GetRecommendTown>(eProtocol.GetRecommendTown)!;
        Assert.Contains(parked.RecommendTownInfo!, t => t.TownNo == townNo); // beside the server's seeded towns
        Assert.False(_road.UI.IsExistUI(eUIType.Town_Lobby));
    }

    [Fact]
    public void The_head_gets_the_candidates_then_the_lobby()
    {
        SignIn("head");
        int townNo = Found("Meadow");
        int applicant = SignIn("applicant");
        Assert.NotNull(_road.Call<Response_ApplyResident>(new Request_ApplyResident { TownNo = townNo }));
        SignIn("head");
        // SignIn has emptied the client's town, so the head's own town is fetched and stored
        // again. That call lands in the log, which is why the log is cleared after it.
        Town.Update(_road.Call<Response_GetTown>(new Request_GetTown())!.TownInfo, null);
        _road.Server.ClearReceivedRequests();

        Tap(eUIType.Town_Lobby);

        Assert.Equal([eProtocol.GetTown, eProtocol.GetTownCandidate], _road.Kinds);
        // Shows that the candidates reply was stored in the client: the list holds the one
        // applicant and nobody else.
        Assert.Equal(applicant, Assert.Single(Town.GetCandidateList()).UserNo);
    }

    [Fact]
    public void A_player_accepted_while_away_gets_the_join_alert_and_the_rest_room_before_the_lobby()
    {
        SignIn("head");
        int townNo = Found("Meadow");
        int applicant = SignIn("applicant");
        Assert.NotNull(_road.Call<Response_ApplyResident>(new Request_ApplyResident { TownNo = townNo }));
        SignIn("head");
        Assert.NotNull(_road.Call<Response_RegisterResident>(new Request_RegisterResident { ApplyUserNo = applicant }));
        SignIn("applicant");
        // The server already counts the applicant as a resident, but the client has not been told.
        // That gap is what makes the tap treat the player as newly accepted.
        Assert.False(Town.IsJoin());

        Tap(eUIType.Town_Lobby);

        // GetTownBuff is filtered out, so this test does not settle whether or when it is sent;
        // the order of the other three is fixed.
        Assert.Equal([eProtocol.GetTown, eProtocol.GetBuff, eProtocol.GetTownRestRoom], _road.Kinds.Where(k => k != eProtocol.GetTownBuff).ToArray());
        Assert.True(Town.IsJoin() && !Town.IsHead());
        Assert.True(_road.UI.IsExistUI(eUIType.Popup_Alert)); // the join alert
        Assert.Equal(townNo, Town.GetTownInfo()!.TownNo);
    }

    [Fact]
    public void A_resident_goes_straight_to_the_lobby()
    {
        SignIn("head");
        int townNo = Found("Meadow");
        int resident = SignIn("resident");
        Assert.NotNull(_road.Call<Response_ApplyResident>(new Request_ApplyResident { TownNo = townNo }));
        SignIn("head");
        Assert.NotNull(_road.Call<Response_RegisterResident>(new Request_RegisterResident { ApplyUserNo = resident }));
        SignIn("resident");
        // The one difference from the newly accepted player: the client learns of its town before
        // the tap. The tap then needs only GetTown and shows no join alert.
        Town.Update(_road.Call<Response_GetTown>(new Request_GetTown())!.TownInfo, null);
        _road.Server.ClearReceivedRequests();

        Tap(eUIType.Town_Lobby);

        Assert.Equal([eProtocol.GetTown], _road.Kinds);
        Assert.False(_road.UI.IsExistUI(eUIType.Popup_Alert));
    }
}
