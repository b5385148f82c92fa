using Pastorio.Engine.UI;
using Pastorio.Modules;

namespace Pastorio.EndToEnd.Tests.Road;

[Collection(RoadCollection.Name)]
public sealed class PlatformRoadTests
{
    private static UITitleLogin? LoginScreen => UIManager.Instance.GetUI(eUIType.Title_Login) as UITitleLogin;

    [Fact]
    public void The_road_signs_in_through_the_module_stand_ins_and_the_server_accepts_only_their_session()
    {
        using var road = new RoadHost(new LocalServerOptions { CheckPlatformSessions = true });
        var options = new StandInOptions { AutoAgree = true, AutoLoginAccount = "farmer", PlatformAddress = road.Server.PlatformAddress };
        using var modules = StandInModules.Install(road.Host, options, new OverlayViews());
        road.Use(() => BootServices.Platform, new LumoBootPlatform());

        BootScenes.Start();
        road.StepUntil(() => road.Loader.GetCurrentScene() == eSceneName.Title, "the title scene");
        road.StepUntil(() => LoginScreen?.LoginShown == true || GameObject.FindInScene(OverlayViews.Prefix + "Notice") is not null, "the notice pages or the start button");
        if (GameObject.FindInScene(OverlayViews.Prefix + "Notice") is { } notice)
        {
            notice.FindAny("Close")!.GetComponent<Button>()!.Click();
            road.StepUntil(() => LoginScreen?.LoginShown == true, "the start button");
        }

        var login = road.Server.ReceivedRequests[0];
        Assert.Equal(eProtocol.Zib2LoginMember, login.Kind);
        Assert.True(road.Server.Platform.IsSession(login.Fields!.GetString("Zib_uid"), login.Fields.GetString("Zib_sessionkey")));
        Assert.Contains("quorvelShowEx", modules.Quorvel.Calls);
    }
}
