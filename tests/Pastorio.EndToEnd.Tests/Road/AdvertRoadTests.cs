/*
 * Plays the start of the game against a local server, from the splash to the farm, then checks the
 * adverts and the offerwall. The device is bound to another player beforehand, so the first
 * request to open the wall must ask a question, and only agreeing moves the binding and opens the
 * wall. A second request must open it directly.
 */
using Pastorio.Modules;

namespace Pastorio.EndToEnd.Tests.Road;

[Collection(RoadCollection.Name)]
public sealed class AdvertRoadTests
{
    private const string Device = "desk-device";

    /// <summary>
    /// Null when the login screen is not open or is of another type.
    /// </summary>
    private static UITitleLogin? LoginScreen => UIManager.Instance.GetUI(eUIType.Title_Login) as UITitleLogin;

    /// <summary>The road from the splash through the module stand-ins to the farm.</summary>
    private static void RunToFarm(RoadHost road)
    {
        road.EnterTitleThroughModules();
        LoginScreen!.OnClickStart();
        // The field alone is not enough: loading must have finished and its screen must be gone
        // before the farm can be used.
        road.StepUntil(() => GameObject.FindInScene("Field") is not null && road.Loader.IsLoadingComplete() && !UIManager.Instance.IsExistUI(Utils.GetLoadingType()), "the farm");
    }

    /// <summary>
    /// Single also asserts that exactly one request of this kind was sent. A request without the
    /// field yields an empty string, which then fails the comparison with the device.
    /// </summary>
    private static string DeviceSent(RoadHost road, eProtocol kind) =>
        road.Server.ReceivedRequests.Single(r => r.Kind == kind).Fields!.GetString("DID") ?? string.Empty;

    [Fact]
    public void The_farm_holds_the_starter_adverts_and_a_device_bound_to_another_player_is_rebound_after_the_question_then_the_wall_opens_without_asking()
    {
        using var road = new RoadHost(new LocalServerOptions { CheckPlatformSessions = true });
        var options = new StandInOptions { AutoAgree = true, AutoLoginAccount = "farmer", AutoLoginSecret = "secret", PlatformAddress = road.Server.PlatformAddress, Did = Device };
        using var modules = StandInModules.Install(road.Host, options, new OverlayViews());
        road.Use(() => BootServices.Platform, new LumoBootPlatform());
        var other = road.Server.Players.GetOrCreate("someone-else", guest: false, Device);
        // Sets up the conflict: the device belongs to the other player before the farmer logs in.
        other.Shop.OfferwallDevices.Add(Device);

        RunToFarm(road);

        var info = GameInfo.Instance!;
        Assert.Equal([1000, 1001, 1002, 1004, 1005, 1006, 1007, 1008, 1009], info._ADChance.GetList().Select(c => c.ActionType));
        Assert.All(Enum.GetValues<ADChance.eADType>(), kind => Assert.True(info._ADChance.IsEnableUseAD(kind), kind + " has adverts left"));
        Assert.Equal([1, 2], info._ADProgram.GetProgramList().Select(p => p.ProgramNo));
        Assert.True(info._ADProgram.IsEnableRewardProgram(1) && info._ADProgram.IsEnableShowDelay());
        var television = info._ADProgram.GetInfo()!;
        Assert.Equal(1, television.Switch);
        int interval = television.Interval;
        road.Run(2.5f);
        // In 2.5 seconds the one-second tick fires two or three times, depending on where in a
        // second the wait began.
        Assert.InRange(television.Interval, interval - 3, interval - 2); // the television's countdown runs on the one-second tick

        var wall = OfferwallManager.Instance!;
        Assert.Equal(other.UserNo, wall.GetUserNo());
        wall.ShowOfferwall();
        road.Step();
        var question = Assert.IsType<UIPopupQuestion>(UIManager.Instance.GetUI(eUIType.Popup_Question));
        Assert.Contains(CharInfo.Instance._Status.NickName!, question._contents!._message!.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("{0}", question._contents._message.Text, StringComparison.Ordinal);
        // No placement yet: the wall must wait for the answer to the question.
        Assert.Equal(string.Empty, modules.Offerwall.ShownPlacement);

        question._contents._okButton!._button!.Click();
        road.StepUntilIdle();
        road.Step();

        Assert.Equal(Device, DeviceSent(road, eProtocol.GetOfferwallAccount));
        Assert.Equal(Device, DeviceSent(road, eProtocol.SetOfferwallAccount));
        Assert.True(wall.IsOfferwallAccount());
        Assert.Equal("MainScreen_Right", modules.Offerwall.ShownPlacement);
        // The binding has moved, not been copied, so the former owner no longer holds the device.
        Assert.Empty(other.Shop.OfferwallDevices);

        wall.ShowOfferwall();
        road.Step();
        Assert.False(UIManager.Instance.IsExistUI(eUIType.Popup_Question));
        Assert.Equal(2, modules.Offerwall.Calls.Count(c => c == "showOfferwall"));
        // Still one binding request after two openings, so the second did not bind the device
        // again.
        Assert.Single(road.Server.ReceivedRequests, r => r.Kind == eProtocol.SetOfferwallAccount);
    }
}
