/*
 * Registers a maintenance warning on the field and runs the clock past its one-minute mark,
 * checking that the pending entry goes first and the chat line follows.
 */
namespace Pastorio.EndToEnd.Tests.Road;

/// <summary>The maintenance warning as the player meets it on the field.</summary>
[Collection(RoadCollection.Name)]
public sealed class MaintenanceRoadTests
{
    [Fact]
    public void A_warning_shows_its_chat_line_on_the_field_at_its_minute()
    {
        using var road = new RoadHost();
        FieldExitRoadTests.ToField(road);
        var chat = ChatManager.Instance!;
        chat.Clear();
        var maintenance = Maintenance.Instance!;
        // From 62 seconds, 1.5 seconds of running leaves 60.5 and the entry stays pending; one
        // more second leaves 59.5 and it is gone.
        maintenance.RegistMaintenance(new MaintenanceChatInfo { Contents = "Server work", RemainSecond = 62 });

        bool Warned() => chat.GetMessageList().Exists(m => m._type._chatType == ChatDefine.eChatType.ChannelNotification);

        road.Run(1.5f);
        Assert.Equal([1], maintenance.Pending);
        Assert.False(Warned());
        road.Run(1f);
        Assert.Empty(maintenance.Pending);
        road.StepUntil(Warned, 120, "the warning's chat line");
    }
}
