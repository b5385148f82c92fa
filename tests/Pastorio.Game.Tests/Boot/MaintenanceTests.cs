/*
 * Checks how Maintenance turns a notice into a countdown of warnings, given in minutes before the
 * work begins. Each test creates a host and then signs in, registers notices with a remaining time
 * in seconds, and reads Pending for the warnings still to come. The later tests let time run until
 * a warning fires, and send a maintenance message through the chat to see the schedule dropped and
 * the notice requested again.
 */
namespace Pastorio.Game.Tests.Boot;

[Collection(EngineCollection.Name)]
public sealed class MaintenanceTests
{
    /// <summary>The holder a login makes on the player state's "Module".</summary>
    private static Maintenance SignedIn()
    {
        // Init comes first because it makes the holder that Instance then returns.
        GameInfo.Instance!.Init();
        return Maintenance.Instance!;
    }

    /// <summary>
    /// A warning is kept when its minute lies strictly ahead. At 601 seconds the ten-minute mark,
    /// 600, is one second away and counts; at exactly 600 it is dropped, and 60 leaves nothing.
    /// </summary>
    [Theory]
    [InlineData(600, new[] { 5, 4, 3, 2, 1 })]
    [InlineData(601, new[] { 10, 5, 4, 3, 2, 1 })]
    [InlineData(330, new[] { 5, 4, 3, 2, 1 })]
    [InlineData(60, new int[0])]
    [InlineData(0, new int[0])]
    public void Only_the_warnings_still_ahead_are_scheduled(int remain, int[] minutes)
    {
        using var boot = new BootSceneHost();
        var maintenance = SignedIn();
        maintenance.RegistMaintenance(new MaintenanceChatInfo { Contents = "Server work", RemainSecond = remain });
        Assert.Equal(minutes, maintenance.Pending);
    }

    [Fact]
    public void A_new_notice_replaces_the_schedule_and_an_empty_one_keeps_it()
    {
        using var boot = new BootSceneHost();
        var maintenance = SignedIn();
        // The doubled backslash puts a literal backslash and n into the text, and the stored
        // message has a space in their place.
        maintenance.RegistMaintenance(new MaintenanceChatInfo { Contents = "first\\nline", RemainSecond = 700 });
        Assert.Equal("first line", maintenance._message);
        // Had this notice been accepted, its 200 seconds would have cut the schedule to 3, 2, 1.
        maintenance.RegistMaintenance(new MaintenanceChatInfo { Contents = "", RemainSecond = 200 });
        maintenance.RegistMaintenance(null);
        Assert.Equal([10, 5, 4, 3, 2, 1], maintenance.Pending);

        maintenance.RegistMaintenance(new MaintenanceChatInfo { Contents = "second", RemainSecond = 200 });
        Assert.Equal([3, 2, 1], maintenance.Pending);
        maintenance.CancelNotification();
        Assert.Empty(maintenance.Pending);
    }

    [Fact]
    public void A_warning_fires_once_at_its_minute_and_shows_nothing_outside_the_field()
    {
        using var boot = new BootSceneHost();
        var maintenance = SignedIn();
        // The one-minute mark is two seconds away, so running 2.2 seconds passes it.
        maintenance.RegistMaintenance(new MaintenanceChatInfo { Contents = "soon", RemainSecond = 62 });
        Assert.Equal([1], maintenance.Pending);
        boot.Run(2.2f);
        Assert.Empty(maintenance.Pending);
        Assert.Equal(string.Empty, maintenance.GetChatMessage());
    }

    [Fact]
    public void A_maintenance_line_of_the_chat_cancels_the_warnings_and_fetches_the_notice_again()
    {
        using var road = new Pastorio.Game.Tests.Net.RoadHarness();
        road.Http.Request(new Request_Login { Protocol = eProtocol.Zib2LoginMember, Zib_uid = "a", Zib_did = "device-1", Zib_sessionkey = "session-1", BundleVersion = "7.00.27" },
            reply => CharInfo.Instance.UpdateCharInfo(reply?.MemberData));
        // The login finishes first, so the last request seen at the end is the one the chat
        // message caused.
        road.StepUntilIdle();
        var maintenance = SignedIn();
        maintenance.RegistMaintenance(new MaintenanceChatInfo { Contents = "old", RemainSecond = 1200 });

        ChatManager.Instance!.AddMessage(new FunctionChatMessageInfo
        {
            ChatType = (int)ChatDefine.eChatType.Function,
            Function = new FunctionChatInfo { Type = (int)ChatDefine.eFunctionType.Maintenance },
        });

        // Checked before the network is stepped, so the warnings must go as soon as the message is
        // added, not when the new notice arrives.
        Assert.Empty(maintenance.Pending);
        road.StepUntilIdle();
        Assert.Equal(eProtocol.GetMaintenanceNoticeData, road.Server.ReceivedRequests[^1].Kind);
        // The message acts as a command and is not kept among the chat lines.
        Assert.Equal(0, ChatManager.Instance.GetMessageCount());
    }
}
