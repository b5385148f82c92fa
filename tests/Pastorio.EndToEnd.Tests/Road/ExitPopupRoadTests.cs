using Pastorio.Engine.UI;
using Pastorio.Modules;
using static Pastorio.Protocol.eProtocol;

namespace Pastorio.EndToEnd.Tests.Road;

/// <summary>The back key's exit popup: leaving from the title and from the field, the alerts it replaces, and the page of more games.</summary>
[Collection(RoadCollection.Name)]
public sealed class ExitPopupRoadTests
{
    private static UITitleLogin? LoginScreen => UIManager.Instance.GetUI(eUIType.Title_Login) as UITitleLogin;

    private static UIPopupExit? ExitPopup => UIManager.Instance.GetUI(eUIType.Popup_Exit) as UIPopupExit;

    /// <summary>Presses the back key and answers the exit popup it opened.</summary>
    private static UIPopupExit PressBack(RoadHost road)
    {
        // The key press is only noted here; the following step lets the game act on it. The type
        // check then fails the test if no exit popup came up.
        road.Host.SetBackKeyDown();
        road.Step();
        return Assert.IsType<UIPopupExit>(ExitPopup);
    }

    private static void Press(UIPopupExit popup, string button) =>
        popup.GameObject.FindAny(button)!.GetComponent<Button>()!.Click();

    /// <summary>The farm reached through the platform stand-ins, so that the push and dialog modules record what the game asks of them.</summary>
    private static StandInModules ToFarmThroughModules(RoadHost road)
    {
        var options = new StandInOptions { AutoAgree = true, AutoLoginAccount = "farmer", AutoLoginSecret = "secret", PlatformAddress = road.Server.PlatformAddress };
        var modules = StandInModules.Install(road.Host, options, new OverlayViews());
        road.Use(() => BootServices.Platform, new LumoBootPlatform());
        Utils.SetToday(ePrefsKey.Last_Notification_Date);
        road.EnterTitleThroughModules();
        LoginScreen!.OnClickStart();
        road.StepUntil(() => GameObject.FindInScene("Field") is not null && road.Loader.IsLoadingComplete() && !UIManager.Instance.IsExistUI(Utils.GetLoadingType()), "the farm");
        // The chat link may come up later than the farm, and it has to be up first: otherwise a
        // later check that leaving drops it would pass without proving anything.
        road.StepUntil(() => SocketManager.Instance!.IsConnect(), "the chat link");
        return modules;
    }

    [Fact]
    public void The_popup_reads_its_question_and_its_three_buttons()
    {
        using var road = new RoadHost();
        road.EnterTitle();
        road.StepUntil(() => LoginScreen?.LoginShown == true, "the start button");

        UIPopupExit popup = PressBack(road);

        string Text(GameObject? node) => node!.GetComponent<Label>()!.Text;
        Assert.Equal(
            ["Do you want to leave the game?", "Leave", "More games", "Stay"],
            [Text(popup.GameObject.FindAny("Question")), .. new[] { "Leave", "More", "Stay" }.Select(b => Text(popup.GameObject.FindAny(b)!.FindAny("Label")))]);

        // Stay must close the popup and leave the game running.
        Press(popup, "Stay");
        road.Step();
        Assert.Null(ExitPopup);
        Assert.False(road.Host.HasQuit);
    }

    [Fact]
    public void Leaving_from_the_title_quits_at_once_and_sends_nothing()
    {
        using var road = new RoadHost();
        road.EnterTitle();
        road.StepUntil(() => LoginScreen?.LoginShown == true, "the start button");
        // Clears the calls made while signing in, so that an empty list at the end means the
        // leaving itself sent nothing.
        road.Server.ClearReceivedRequests();

        Press(PressBack(road), "Leave");
        road.Step();

        Assert.True(road.Host.HasQuit);
        Assert.Empty(road.Kinds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_from_the_field_drops_the_chat_schedules_the_notifications_reports_the_positions_once_and_quits_on_any_reply(bool refused)
    {
        using var road = new RoadHost(new LocalServerOptions { CheckPlatformSessions = true });
        using StandInModules modules = ToFarmThroughModules(road);
        // The notification must be missing beforehand, or finding it after Leave would not show
        // that leaving scheduled it.
        Assert.DoesNotContain(modules.Push.Scheduled, e => e.PushId == LocalPush.ComeBackPush);
        road.Server.ClearReceivedRequests();
        HeldReply? held = null;
        // The refused case gets error 999 as its answer. The other case holds back a normal reply,
        // so that the state before it can be inspected.
        if (refused) road.Server.Faults.FailNext(SetAnimalsPos, 999);
        else held = road.HoldNextReply(SetAnimalsPos);

        Press(PressBack(road), "Leave");

        // No step is run after the click, so the disconnect and the scheduling must happen within
        // it and not wait for the server.
        Assert.False(SocketManager.Instance!.IsConnect());
        Assert.Contains(modules.Push.Scheduled, e => e.PushId == LocalPush.ComeBackPush);
        // Null in the refused case, where the reply is not held and goes straight to the final
        // wait.
        if (held is not null)
        {
            road.Run(0.2f);
            Assert.False(road.Host.HasQuit); // the quit waits for the reply
            held.Release();
        }

        road.StepUntil(() => road.Host.HasQuit, "the quit after the reply");
        // Exactly one position report, even after an error: a refusal must neither cause a second
        // attempt nor keep the player in the game.
        Assert.Equal([SetAnimalsPos], road.Kinds);
    }

    [Fact]
    public void The_back_key_with_an_alert_open_closes_the_alert_and_opens_the_exit_popup()
    {
        using var road = new RoadHost();
        road.EnterField();
        // The alert is confirmed as open before the back key, so that its absence afterwards is
        // the key's doing.
        IPopupScreens.Current.OpenAlert("Alert", "An alert on the farm", 0, "OK", null);
        road.Step();
        Assert.True(UIManager.Instance.IsExistUI(eUIType.Popup_Alert));

        PressBack(road);
        road.Step();

        Assert.False(UIManager.Instance.IsExistUI(eUIType.Popup_Alert));
        Assert.NotNull(ExitPopup);
    }

    [Fact]
    public void More_games_opens_the_platform_s_game_page_and_its_close_closes_the_popup()
    {
        using var road = new RoadHost(new LocalServerOptions { CheckPlatformSessions = true });
        using StandInModules modules = ToFarmThroughModules(road);
        string page = OverlayViews.Prefix + "Dialog";

        Press(PressBack(road), "More");
        road.StepUntil(() => GameObject.FindInScene(page) is not null, "the platform page");

        Assert.Contains("ShowDialog", modules.Zib.Calls);
        // The quotes around the path make it match as a whole quoted value, not as part of a
        // longer path.
        Assert.Contains("\"" + LumoDialog.GetPath(LumoDialog.eDialogType.Game) + "\"", GameObject.FindInScene(page)!.FindAny("Body")!.GetComponent<Label>()!.Text, StringComparison.Ordinal);
        Assert.NotNull(ExitPopup); // the popup waits for the page

        GameObject.FindInScene(page)!.FindAny("Close")!.GetComponent<Button>()!.Click();
        road.StepUntil(() => ExitPopup is null, "the popup closed with the page");
        // Closing the page takes the popup with it, but must not count as leaving.
        Assert.False(road.Host.HasQuit);
    }
}
