/*
 * Checks what the client does when the program is paused and resumed, on the field and on the
 * title. PauseFor pauses the host, moves the test clock and resumes, so time away costs no real
 * waiting. Tests that watch the pause hooks replace them on BootServices.Pause before entering the
 * field, and ToField clears the recorded requests so that what follows belongs to the pause.
 */
using static Pastorio.Protocol.eProtocol;

namespace Pastorio.EndToEnd.Tests.Road;

[Collection(RoadCollection.Name)]
public sealed class PauseRoadTests
{
    private static UITitleLogin? LoginScreen => UIManager.Instance.GetUI(eUIType.Title_Login) as UITitleLogin;

    private static void ToField(RoadHost road)
    {
        road.EnterTitle();
        road.StepUntil(() => LoginScreen?.LoginShown == true, "the start button");
        LoginScreen!.OnClickStart();
        road.StepUntil(() => GameObject.FindInScene("Field") is not null && road.Loader.IsLoadingComplete(), "the field");
        road.Step();
        road.Server.ClearReceivedRequests();
    }

    private static void PauseFor(RoadHost road, TimeSpan away)
    {
        road.Host.SetPaused(true);
        // The clock moves while the host is paused, and no frame is stepped between pause and
        // resume.
        road.Clock.Advance(away);
        road.Host.SetPaused(false);
    }

    [Fact]
    public void A_pause_on_the_field_stops_and_restarts_the_animals_and_re_reads_maintenance_and_member_data()
    {
        using var road = new RoadHost();
        var calls = new List<string>();
        BootServices.Pause.ScheduleLocalPush = () => calls.Add("push");
        // Replacing this hook also keeps the position report off the wire, which is why
        // SetAnimalsPos is missing from the requests here but present in the other field tests.
        BootServices.Pause.SendAnimalPosition = () => calls.Add("positions");
        BootServices.Pause.SetActiveAI = on => calls.Add("ai " + on);
        ToField(road);

        PauseFor(road, TimeSpan.FromSeconds(0.5));
        // Waits for the replies as well as the requests, so nothing is still in flight at the
        // assertions.
        road.StepUntil(() => road.Kinds.Count == 2 && HttpIdle(), "the refreshes");

        Assert.Equal(["push", "positions", "ai False", "ai True"], calls);
        Assert.Equal([GetMaintenanceNoticeData, GetMemberData], road.Kinds);
    }

    [Fact]
    public void The_same_account_logged_in_elsewhere_leads_to_the_other_device_alert()
    {
        using var road = new RoadHost();
        ToField(road);
        var member = road.Server.Players.FindByUserNo(CharInfo.Instance._Status.UserNo)!.Member;
        member.zib_did = "another-device";
        // Marks the server's data: if the client took over the reply despite the other device, its
        // gold would match this amount.
        member.Gold = CharInfo.Instance._Goods.Gold + 12345;
        PauseFor(road, TimeSpan.FromSeconds(2));
        road.StepUntil(() => UIManager.Instance.IsExistUI(eUIType.Popup_Alert), "the other-device alert");
        Assert.Equal([SetAnimalsPos, GetMaintenanceNoticeData, GetMemberData], road.Kinds);
        Assert.NotEqual(member.Gold, CharInfo.Instance._Goods.Gold);
    }

    /// <summary>
    /// The limit is exclusive: 60 seconds away changes nothing, 61 loads the title again.
    /// </summary>
    [Theory]
    [InlineData(61, true)]
    [InlineData(60, false)]
    public void More_than_a_minute_away_on_the_title_runs_the_title_again(int seconds, bool reloads)
    {
        using var road = new RoadHost();
        road.EnterTitle();
        road.StepUntil(() => LoginScreen?.LoginShown == true, "the start button");
        road.Server.ClearReceivedRequests();

        PauseFor(road, TimeSpan.FromSeconds(seconds));
        road.Run(0.5f);
        if (reloads) road.StepUntil(() => LoginScreen?.LoginShown == true, "the title again");

        // After a reload the scene before the title is the title itself; otherwise it is still the
        // splash from the start.
        Assert.Equal(reloads ? eSceneName.Title : eSceneName.GoogleSplash, road.Loader.GetBeforeScene());
        Assert.Equal(reloads, road.Kinds.Count > 0);
    }

    [Fact]
    public void After_a_deep_link_start_only_the_first_resume_skips_its_refreshes()
    {
        using var road = new RoadHost();
        // The hook keeps answering true, so the second resume shows that the skip is used up after
        // one time.
        BootServices.Pause.StartedByDeepLink = static () => true;
        ToField(road);

        // Every pause on the field reports the animals' positions; only the resume's refreshes are skipped.
        PauseFor(road, TimeSpan.FromSeconds(1));
        road.Run(0.5f);
        Assert.Equal([SetAnimalsPos], road.Kinds);

        PauseFor(road, TimeSpan.FromSeconds(1));
        // Four requests are two position reports, one per pause, and the two refreshes of the
        // second resume.
        road.StepUntil(() => road.Kinds.Count == 4, "the second resume's refreshes");
        Assert.Equal([SetAnimalsPos, SetAnimalsPos, GetMaintenanceNoticeData, GetMemberData], road.Kinds);
    }

    [Fact]
    public void A_resume_without_a_pause_does_nothing()
    {
        using var road = new RoadHost();
        var calls = new List<string>();
        BootServices.Pause.SetActiveAI = on => calls.Add("ai " + on);
        ToField(road);
        // Calls the resume handler directly, with no pause before it.
        GameObject.FindInScene("Field")!.GetComponent<UIHomeKeyDown>()!.OnResume();
        road.Run(0.3f);
        Assert.Empty(calls);
        Assert.Empty(road.Kinds);
    }

    /// <summary>
    /// A missing HTTP manager counts as not idle, so a wait on this goes on until one exists.
    /// </summary>
    private static bool HttpIdle() => Pastorio.Net.HttpManager.Instance is { } http && http.GetRequestCount() == 0;
}
