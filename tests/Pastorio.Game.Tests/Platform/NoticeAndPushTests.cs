/*
 * Covers two parts of the platform manager: the notice pages, which report their closing to a
 * screen, and the push part, which keeps local notifications and agreement flags. Notice tests
 * open pages, run frames so the scripted views show them, close them and run frames again so that
 * the result arrives. Push tests move the harness clock and run a frame to let due notifications
 * come up as toasts.
 */
namespace Pastorio.Game.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class NoticeAndPushTests
{
    /// <summary>
    /// Collects each result it receives, so a test can check the number of answers as well as their
    /// value.
    /// </summary>
    private sealed class NoticeScreen : Behaviour, IQuorvelCallback
    {
        public List<int> Results { get; } = [];

        public void onQuorvelResult(int result) => Results.Add(result);
    }

    private static NoticeScreen Screen(string name) => new GameObject(name).AddComponent<NoticeScreen>();

    [Theory]
    [InlineData(IQuorvelPlugin.QUORVEL_SHOW_NOTICE_TOP, IQuorvelPlugin.QUORVEL_CLOSE)]
    [InlineData(IQuorvelPlugin.QUORVEL_SHOW_NOTICE_ONLY, IQuorvelPlugin.QUORVEL_CLOSE)]
    [InlineData(IQuorvelPlugin.QUORVEL_SHOW_EVENT, IQuorvelPlugin.QUORVEL_CLOSE)]
    [InlineData(IQuorvelPlugin.QUORVEL_SHOW_FORCED_NOTICE_TOP, IQuorvelPlugin.QUORVEL_FORCED_CLOSE)]
    [InlineData(IQuorvelPlugin.QUORVEL_SHOW_FORCED_NOTICE_BOTTOM, IQuorvelPlugin.QUORVEL_FORCED_CLOSE)]
    [InlineData(IQuorvelPlugin.QUORVEL_SHOW_FORCED_NOTICE_ONLY, IQuorvelPlugin.QUORVEL_FORCED_CLOSE)]
    public void Closing_the_notice_pages_answers_close_or_forced_close_by_show_type(int showType, int result)
    {
        using var h = new PlatformHarness();
        var screen = Screen("Title");

        h.Manager._Quorvel.ShowQuorvel(showType, screen);
        h.Frames();
        Assert.Equal([showType], h.Views.NoticesShown);
        // Showing the pages must not answer yet; the result belongs to the closing.
        Assert.Empty(screen.Results);
        h.Views.CloseAll();
        h.Frames();

        Assert.Equal([result], screen.Results);
    }

    [Fact]
    public void Only_the_screen_that_opened_the_notices_last_gets_the_result_and_a_closed_one_gets_none()
    {
        using var h = new PlatformHarness();
        var first = Screen("First");
        var second = Screen("Second");
        var quorvel = h.Manager._Quorvel;

        // Two windows are opened before either closes. The second call takes over the callback, so
        // both closings answer to the second screen: two results there, none on the first.
        quorvel.ShowQuorvel(IQuorvelPlugin.QUORVEL_SHOW_NOTICE_TOP, first);
        quorvel.ShowQuorvel(IQuorvelPlugin.QUORVEL_SHOW_NOTICE_TOP, second);
        h.Frames();
        h.Views.CloseAll();
        h.Frames();
        Assert.Empty(first.Results);
        Assert.Equal([2, 2], second.Results);

        quorvel.ShowQuorvel(IQuorvelPlugin.QUORVEL_SHOW_NOTICE_TOP, second);
        // Two ways for a receiver to vanish: second is destroyed after opening a window, and third
        // withdraws through ClearCallback. Closing both windows must then add nothing to either
        // list.
        EngineObject.Destroy(second.GameObject);
        var third = Screen("Third");
        quorvel.ShowQuorvel(IQuorvelPlugin.QUORVEL_SHOW_NOTICE_TOP, third);
        Quorvel.ClearCallback(third);
        h.Frames();
        h.Views.CloseAll();
        h.Frames();
        Assert.Equal([2, 2], second.Results);
        Assert.Empty(third.Results);
    }

    [Fact]
    public void Local_notifications_are_kept_by_number_shown_when_due_and_cancelled()
    {
        using var h = new PlatformHarness();
        var push = h.Manager._Push;
        var scheduled = h.Modules.Push.Scheduled;

        push.RegisterLocalPush(10001, "Crops", "Ready", 60);
        push.RegisterLocalPush(10002, "Fish", "Back", 5);
        // Reusing number 10001 replaces the 60 s entry instead of adding a second. The list then
        // reads 5 s, 120 s and 3600 s.
        push.RegisterLocalPush(10001, "Crops", "Ready soon", 120);
        push.RegisterLocalPush(10003, "Cows", "Hungry", 3600);
        Assert.Equal([10002, 10001, 10003], scheduled.Select(e => e.PushId));
        push.UnRegisterLocalPush(10003);

        // 10 s is past the fish push at 5 s but short of the crops at 120 s, so one toast shows
        // and one entry stays.
        h.Clock.AdvanceMilliseconds(10_000);
        h.Frames(1);
        Assert.Equal([("Fish", "Back")], h.Views.Toasts);
        Assert.Equal([10001], scheduled.Select(e => e.PushId));

        push.UnRegisterAllLocalPush();
        // 200 s more would pass the crops' due time, so the toast count staying at one shows that
        // the cancelling worked.
        h.Clock.AdvanceMilliseconds(200_000);
        h.Frames(1);
        Assert.Single(h.Views.Toasts);
        Assert.Contains("requestPermission", h.Modules.Push.Calls);
    }

    [Fact]
    public void Agreement_flags_read_back_as_set_and_stray_push_messages_are_dropped()
    {
        using var h = new PlatformHarness();
        var push = h.Manager._Push;
        push.SetAgree(true, false);
        Assert.True(push.GetAgreeNotice());
        Assert.False(push.GetAgreeNight());

        var plugin = push._push!;
        // Neither message has a visible effect to check; the test asks only that handing them in
        // does not throw.
        plugin.setOnReceivedLocalPush("10001\t0");
        plugin.setOnReceivedGCMPush("garbage");
        Assert.False(plugin.setExtendsSenderIDs([]));
        Assert.Equal(0, plugin.requestPermission());
    }
}
