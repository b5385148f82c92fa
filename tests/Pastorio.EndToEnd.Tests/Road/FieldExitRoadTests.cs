/*
 * Walks to the field, fills it with state a leave has to clean up, leaves in one of three ways,
 * and then reads the singletons and the request kinds the server received. ToField has to run
 * first and ArmField second, as ArmField needs the field's units and empties the server's request
 * list as its last act. What the list holds afterwards therefore belongs to the leave and what
 * follows it, and can be compared by position.
 */
using static Pastorio.Protocol.eProtocol;

namespace Pastorio.EndToEnd.Tests.Road;

/// <summary>The ways off the field: what each tidies up, what it reports to the server, and where it goes.</summary>
[Collection(RoadCollection.Name)]
public sealed class FieldExitRoadTests
{
    /// <summary>
    /// Null while no login screen is open, which the waits rely on when they poll it during a scene
    /// change.
    /// </summary>
    private static UITitleLogin? LoginScreen => UIManager.Instance.GetUI(eUIType.Title_Login) as UITitleLogin;

    private static SocketManager Chat => SocketManager.Instance!;

    /// <summary>
    /// Returns only once the chat is connected; without that wait the later check for a dropped
    /// chat could pass on a link that never came up.
    /// </summary>
    internal static void ToField(RoadHost road)
    {
        road.EnterTitle();
        road.StepUntil(() => LoginScreen?.LoginShown == true, "the start button");
        LoginScreen!.OnClickStart();
        road.StepUntil(() => GameObject.FindInScene("Field") is not null && road.Loader.IsLoadingComplete(), "the field");
        // The field scene's component starts in this step, after the loader already reports
        // complete.
        road.Step();
        road.StepUntil(() => Chat.IsConnect(), "the chat link");
    }

    /// <summary>
    /// Gives the field something of everything a leave tidies up: a chat line, maintenance warnings ahead,
    /// an event animal on its way and an animal the player moved. Answers the maintenance holder.
    /// </summary>
    private static Maintenance ArmField(RoadHost road)
    {
        ChatManager.Instance!.AddMessage(new ChatMessageInfo { UserNo = 5, NickName = "Neighbour", ChatType = (int)ChatDefine.eChatType.Normal, Msg = "hello" });
        var maintenance = Maintenance.Instance!;
        maintenance.RegistMaintenance(new MaintenanceChatInfo { Contents = "work", RemainSecond = 1200 });
        CharInfo.Instance._Status.Lv = 10;
        GameInfo.Instance!._RandomEvent!.StartRandomEvent();
        // Sets the flag by hand instead of dragging, so that the leave has a moved animal to
        // report.
        Pastorio.World.Units.UnitManager.Instance._unitAnimalList[0]._moveAnimal = true;
        // Proves that messages, warnings and shadows exist, so the empty checks after the leave
        // cannot pass on a field that never held them.
        Assert.NotEqual(0, ChatManager.Instance.GetMessageCount());
        Assert.NotEmpty(maintenance.Pending);
        Assert.NotEqual(0, Pastorio.World.Effects.UnitShadowManager.Instance.Count);
        road.Server.ClearReceivedRequests();
        return maintenance;
    }

    /// <summary>
    /// Called right after the leave with no step between, so the tidying has to happen within the
    /// leaving call itself and not some frames later.
    /// </summary>
    private static void AssertTidied(Maintenance maintenance)
    {
        Assert.False(Chat.IsConnect());
        Assert.Equal(0, ChatManager.Instance!.GetMessageCount());
        Assert.Empty(maintenance.Pending);
        Assert.False(GameInfo.Instance!._RandomEvent!.IsInvoking());
        Assert.Equal(0, Pastorio.World.Effects.UnitShadowManager.Instance.Count);
    }

    /// <summary>
    /// Needs a step after the popup was requested; the type check fails the test when no alert is
    /// open.
    /// </summary>
    private static void PressOk()
    {
        var alert = Assert.IsType<Pastorio.UI.Framework.Popups.UIPopupAlert>(UIManager.Instance.GetUI(eUIType.Popup_Alert));
        alert.OnClickOK();
    }

    [Fact]
    public void The_other_device_alert_drops_the_chat_and_the_farm_s_timers_and_reports_nothing_before_the_title()
    {
        using var road = new RoadHost();
        ToField(road);
        var maintenance = ArmField(road);

        Utils.OpenNotEqualDIDPopup();
        road.Step();
        PressOk();

        Assert.Equal(eSceneName.Title, road.Loader.GetCurrentScene());
        AssertTidied(maintenance);
        // Runs on to the start button so that a position report sent late would show up too; an
        // animal is marked as moved, yet none may go.
        road.StepUntil(() => LoginScreen?.LoginShown == true, "the title's start button");
        Assert.DoesNotContain(SetAnimalsPos, road.Kinds);
    }

    [Fact]
    public void A_deep_link_on_the_field_tidies_up_reports_the_moved_animals_and_goes_to_the_title_on_the_reply()
    {
        using var road = new RoadHost();
        ToField(road);
        var maintenance = ArmField(road);
        // Keeps the reply back, which opens a gap between the report and the title in which the
        // scene can be checked.
        var held = road.HoldNextReply(SetAnimalsPos);

        DeepLinkManager.Instance!.OnDeepLinkActivate("pastorio://open?LINK");

        AssertTidied(maintenance);
        road.Run(0.2f);
        Assert.Equal(eSceneName.Field, road.Loader.GetCurrentScene()); // the title waits for the reply
        held.Release();
        road.StepUntil(() => road.Loader.GetCurrentScene() == eSceneName.Title, "the title after the reply");
        // Compares the first kind alone, since the title may already have sent requests of its
        // own.
        Assert.Equal([SetAnimalsPos], road.Kinds.Take(1));
    }

    [Fact]
    public void The_day_change_reload_of_the_own_farm_reports_the_moved_animals_and_takes_the_from_field_list()
    {
        using var road = new RoadHost();
        ToField(road);
        var maintenance = ArmField(road);

        GameInfo.Instance!._MidnightTimer.OpenRefreshPopup();
        road.Step();
        PressOk();

        // The pair is scene before, scene now: the reload leaves the field for the loading scene
        // as soon as OK is pressed.
        Assert.Equal((eSceneName.Field, eSceneName.Loading), (road.Loader.GetBeforeScene(), road.Loader.GetCurrentScene()));
        Assert.Empty(maintenance.Pending);
        road.StepUntil(() => GameObject.FindInScene("Field") is not null && road.Loader.IsLoadingComplete() && road.Kinds.Contains(GetMemberData), "the field again");
        // The report must precede the reload's own requests, hence one kind plus the length of the
        // list; anything later is cut off.
        Assert.Equal([SetAnimalsPos, .. LoadingLists.MergedOwnFromField], road.Kinds.Take(1 + LoadingLists.MergedOwnFromField.Count));
    }
}
