namespace Pastorio.Game.Tests.Boot;

[Collection(EngineCollection.Name)]
public sealed class MaintenanceTests
{
    [Theory]
    [InlineData(600, new[] { 5, 4, 3, 2, 1 })]
    [InlineData(601, new[] { 10, 5, 4, 3, 2, 1 })]
    [InlineData(330, new[] { 5, 4, 3, 2, 1 })]
    [InlineData(60, new int[0])]
    [InlineData(0, new int[0])]
    public void Only_the_warnings_still_ahead_are_scheduled(int remain, int[] minutes)
    {
        using var boot = new BootSceneHost();
        var maintenance = Maintenance.Instance!;
        maintenance.RegistMaintenance(new MaintenanceChatInfo { Contents = "Server work", RemainSecond = remain });
        Assert.Equal(minutes, maintenance.Pending);
    }

    [Fact]
    public void A_new_notice_replaces_the_schedule_and_an_empty_one_keeps_it()
    {
        using var boot = new BootSceneHost();
        var maintenance = Maintenance.Instance!;
        maintenance.RegistMaintenance(new MaintenanceChatInfo { Contents = "first\\nline", RemainSecond = 700 });
        Assert.Equal("first line", maintenance._message);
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
        var maintenance = Maintenance.Instance!;
        maintenance.RegistMaintenance(new MaintenanceChatInfo { Contents = "soon", RemainSecond = 62 });
        Assert.Equal([1], maintenance.Pending);
        boot.Run(2.2f);
        Assert.Empty(maintenance.Pending);
        Assert.Equal(string.Empty, maintenance.GetChatMessage());
    }
}
