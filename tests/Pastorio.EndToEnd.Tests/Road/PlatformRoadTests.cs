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
        // The account and secret given here let the sign-in pass without its window, leaving just
        // the notice pages to be handled.
        var options = new StandInOptions { AutoAgree = true, AutoLoginAccount = "farmer", AutoLoginSecret = "secret", PlatformAddress = road.Server.PlatformAddress };
        using var modules = StandInModules.Install(road.Host, options, new OverlayViews());
        road.Use(() => BootServices.Platform, new LumoBootPlatform());

        BootScenes.Start();
        road.StepUntil(() => road.Loader.GetCurrentScene() == eSceneName.Title, "the title scene");
        // Either may come first, so the wait accepts both and the notice is closed if it is there.
        road.StepUntil(() => LoginScreen?.LoginShown == true || GameObject.FindInScene(OverlayViews.Prefix + "Notice") is not null, "the notice pages or the start button");
        if (GameObject.FindInScene(OverlayViews.Prefix + "Notice") is { } notice)
        {
            notice.FindAny("Close")!.GetComponent<Button>()!.Click();
            road.StepUntil(() => LoginScreen?.LoginShown == true, "the start button");
        }

        var login = road.Server.ReceivedRequests[0];
        Assert.Equal(eProtocol.Zib2LoginMember, login.Kind);
        // The session in the login request must be one the platform itself issued, not merely a
        // filled-in field.
        Assert.True(road.Server.Platform.IsSession(login.Fields!.GetString("Zib_uid"), login.Fields.GetString("Zib_sessionkey")));
        Assert.Contains("quorvelShowEx", modules.Quorvel.Calls);
    }

    [Fact]
    public void A_restart_of_the_program_signs_in_with_the_kept_device_token_without_asking()
    {
        string root = Directory.CreateTempSubdirectory("pastorio-restart-").FullName;
        try
        {
            // The database lies under the shared root, so the account made in the first run is
            // still known to the server in the second.
            var server = new LocalServerOptions { CheckPlatformSessions = true, DatabasePath = Path.Combine(root, "server", LocalServerOptions.DatabaseFileName) };
            (string firstUid, bool firstAsked) = StartTheProgram(root, server);
            (string secondUid, bool secondAsked) = StartTheProgram(root, server);

            // Without this check the test would also pass if the sign-in window failed to show in
            // either run.
            Assert.True(firstAsked, "the first start did not ask to sign in");
            Assert.False(secondAsked, "the restart asked to sign in again");
            Assert.Equal(firstUid, secondUid);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Runs the program's road to the title's start button on the data folder, signing in through the sign-in
    /// window (a typed secret) where it shows; answers the platform id the game logged in with and whether the window showed.
    /// </summary>
    private static (string Uid, bool Asked) StartTheProgram(string root, LocalServerOptions server)
    {
        // Disposed when the method returns, which ends this run of the program before the next one
        // opens the same folder.
        using var road = new RoadHost(server, rootFolder: root);
        // No automatic account is set, so a start without a kept token has to show the sign-in
        // window.
        var options = new StandInOptions { AutoAgree = true, PlatformAddress = road.Server.PlatformAddress };
        using var modules = StandInModules.Install(road.Host, options, new OverlayViews());
        road.Use(() => BootServices.Platform, new LumoBootPlatform());

        BootScenes.Start();
        bool asked = false;
        // The windows may come in any order or not at all. Each pass handles one and looks again;
        // the loop ends when the start button shows with neither window open.
        while (true)
        {
            road.StepUntil(() => LoginScreen?.LoginShown == true || GameObject.FindInScene(OverlayViews.Prefix + "Notice") is not null
                || GameObject.FindInScene(OverlayViews.Prefix + "SignIn") is not null, "the sign-in, the notice pages or the start button");
            if (GameObject.FindInScene(OverlayViews.Prefix + "SignIn") is { } signIn)
            {
                asked = true;
                signIn.FindAny("Secret")!.GetComponent<InputField>()!.Insert("meadow secret");
                signIn.FindAny("Sign in")!.GetComponent<Button>()!.Click();
                // Waits until the window is gone, or the next pass would find it again and click a
                // second time.
                road.StepUntil(() => GameObject.FindInScene(OverlayViews.Prefix + "SignIn") is null, "the sign-in window closing");
                continue;
            }
            if (GameObject.FindInScene(OverlayViews.Prefix + "Notice") is { } notice)
            {
                notice.FindAny("Close")!.GetComponent<Button>()!.Click();
                road.StepUntil(() => GameObject.FindInScene(OverlayViews.Prefix + "Notice") is null, "the notice pages closing");
                continue;
            }
            break;
        }
        // The login request carries the platform id that the caller compares between the two runs.
        var login = road.Server.ReceivedRequests.First(r => r.Kind == eProtocol.Zib2LoginMember);
        Assert.True(road.Server.Platform.IsSession(login.Fields!.GetString("Zib_uid"), login.Fields.GetString("Zib_sessionkey")));
        return (login.Fields.GetString("Zib_uid")!, asked);
    }
}
