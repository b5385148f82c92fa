/*
 * Checks the way from start-up to the title's start button, and what happens when sign-in is
 * cancelled, fails or is refused. Each test has its own RoadHost, sets platform answers, server
 * faults or saved days on it first, and only then enters the title, because the login begins from
 * there. The host is stepped until a named state is reached, after which the requests the server
 * received, the platform's calls and the screens are compared.
 */
namespace Pastorio.EndToEnd.Tests.Road;

[Collection(RoadCollection.Name)]
public sealed class TitleRoadTests
{
    /// <summary>
    /// Null while the login screen is not open. Waiting for LoginShown == false therefore needs the
    /// screen to exist with its login group, since null equals neither true nor false.
    /// </summary>
    private static UITitleLogin? LoginScreen => UIManager.Instance.GetUI(eUIType.Title_Login) as UITitleLogin;

    [Fact]
    public void From_the_splash_the_road_signs_in_and_shows_the_start_button()
    {
        using var road = new RoadHost();
        // Starts at the splash rather than through EnterTitle, so the road itself has to put the
        // default packages in place, as checked below.
        BootScenes.Start();
        road.StepUntil(() => road.Loader.GetCurrentScene() == eSceneName.Title, "the title scene");
        road.StepUntil(() => LoginScreen?.LoginShown == true, "the start button");

        // The whole list is compared, so an extra, missing or reordered request fails the test.
        Assert.Equal([eProtocol.Zib2LoginMember, eProtocol.GetExInfo, eProtocol.CheckPatchVersion, eProtocol.InAppProducts, eProtocol.Notice], road.Kinds);
        Assert.True(DefaultPackages.Names.All(DefaultPackages.IsExistAsset));
        Assert.True(UIManager.Instance.IsExistUI(eUIType.Title_BackGround) || UIManager.Instance.IsExistUI(Utils.GetTitleBackgroundType()));
        var contents = LoginScreen!._contents!;
        Assert.True(contents._loginSucess!.ActiveSelf);
        Assert.Equal($"WELCOME\n'{CharInfo.Instance._Status.NickName}'", contents._welcomeLabel!.Text);
        Assert.Equal("Client v7.00.27", contents._bundleVersion!.Text);
        Assert.Equal("Server v7.00.00", contents._serverVersion!.Text);
        // The login is the first request, as the order above shows. An account login carries the
        // account's id and -1 in place of a guest id.
        var login = road.Server.ReceivedRequests[0].Fields!;
        Assert.Equal(DesktopBootPlatform.AccountId, login.GetString("Zib_uid"));
        Assert.Equal("-1", login.GetString("Guest_Zib_uid"));
        Assert.Equal(DesktopBootPlatform.AccountId, road.Platform.PushUid);
    }

    [Fact]
    public void On_a_day_the_notice_was_declined_no_notice_is_asked_for()
    {
        using var road = new RoadHost();
        // Has to be saved before the title is entered, or the notice request could already be on
        // its way.
        Utils.SetToday(ePrefsKey.Last_Notice_Date);
        road.EnterTitle();
        road.StepUntil(() => LoginScreen?.LoginShown == true, "the start button");
        Assert.Equal([eProtocol.Zib2LoginMember, eProtocol.GetExInfo, eProtocol.CheckPatchVersion, eProtocol.InAppProducts], road.Kinds);
    }

    [Fact]
    public void A_cancelled_sign_in_shows_the_login_group_and_a_guest_login_goes_on_from_there()
    {
        using var road = new RoadHost();
        road.Platform.AuthErrorCode = PlatformAnswer.Cancelled;
        road.EnterTitle();
        road.StepUntil(() => LoginScreen?.LoginShown == false, "the login group");
        // Without a sign-in nothing has been sent, so the guest login below becomes request 0.
        Assert.Empty(road.Kinds);

        LoginScreen!.RequestGuestLogin();
        road.StepUntil(() => LoginScreen?.LoginShown == true, "the start button");
        Assert.True(CharInfo.Instance.IsGuestUser());
        var login = road.Server.ReceivedRequests[0].Fields!;
        Assert.Equal(1, login.GetInt("GuestUser"));
        string? guest = login.GetString("Guest_Zib_uid");
        Assert.Matches("^guest-[0-9a-f]{32}$", guest); // the guest the platform created, sent with the login
        Assert.Equal(guest, PlayerPrefsKey.GetPrefsKeyString(ePrefsKey.Guest_UID, string.Empty)); // and kept for the next start
    }

    [Fact]
    public void A_failed_login_without_an_alert_signs_out_to_the_login_group()
    {
        using var road = new RoadHost();
        road.Server.Faults.FailNext(eProtocol.Zib2LoginMember, 99999);
        road.EnterTitle();
        road.StepUntil(() => LoginScreen?.LoginShown == false, "the login group");
        // The failed login ends the sequence: none of the requests that normally follow it is
        // sent.
        Assert.Equal([eProtocol.Zib2LoginMember], road.Kinds);
        Assert.Contains("Logout", road.Platform.Calls);
    }

    [Fact]
    public void A_login_refused_for_maintenance_shows_the_notice_over_the_title_and_closes_the_login_screen()
    {
        using var road = new RoadHost();
        // This refusal carries a notice with 3600 seconds left, and ends in a popup instead of the
        // login group.
        road.Server.Faults.FailNext(eProtocol.Zib2LoginMember, 1100, maintenanceNotice: new MaintenanceNoticeInfo { Contents = "Back soon", EndDateSecond = 3600 });
        road.EnterTitle();
        road.StepUntil(() => UIManager.Instance.IsExistUI(eUIType.Popup_Maintenance), "the maintenance popup");
        // One more frame lets the login screen go after the popup has appeared.
        road.Step();

        Assert.Null(LoginScreen);
        var popup = (UIPopupMaintenance)UIManager.Instance.GetUI(eUIType.Popup_Maintenance)!;
        Assert.Equal("Back soon", popup._contents!._notice!.Text);
        // Unlike the failure without an alert, a refusal for maintenance does not sign the player
        // out.
        Assert.DoesNotContain("Logout", road.Platform.Calls);
        road.Run(2.1f);
        // Running 2.1 seconds takes about two from 3600, giving 3598; the range allows one second
        // either way.
        Assert.InRange(popup._data!._interval, 3597, 3599);
    }

    [Fact]
    public void Start_loads_the_loading_scene_for_the_players_own_farm()
    {
        using var road = new RoadHost();
        road.EnterTitle();
        road.StepUntil(() => LoginScreen?.LoginShown == true, "the start button");
        LoginScreen!.OnClickStart();
        // No step is run after the click, so the change to the loading scene must happen within
        // the call itself.
        Assert.Equal((eSceneName.Title, eSceneName.Loading), (road.Loader.GetBeforeScene(), road.Loader.GetCurrentScene()));
        Assert.Equal(CharInfo.Instance._Status.UserNo, CharInfo.Instance.GetDataUserNo());
    }
}
