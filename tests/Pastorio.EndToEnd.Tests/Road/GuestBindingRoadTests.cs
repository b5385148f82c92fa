using Pastorio.Engine.UI;
using Pastorio.Modules;
using static Pastorio.Protocol.eProtocol;

namespace Pastorio.EndToEnd.Tests.Road;

/// <summary>
/// Binding a guest to an account through the module stand-ins and the local server: the answers of the
/// platform's two steps and of the server's move (228), the way back to the title after a binding, and a
/// guest who binds from the farm and comes back to the same farm under the new account.
/// </summary>
[Collection(RoadCollection.Name)]
public sealed class GuestBindingRoadTests
{
    private const string BoundAccount = "bound-farmer";
    private const string BoundSecret = "bound secret";

    private static UITitleLogin? LoginScreen => UIManager.Instance.GetUI(eUIType.Title_Login) as UITitleLogin;

    private static UIPopupAlert? Alert => UIManager.Instance.GetUI(eUIType.Popup_Alert) as UIPopupAlert;

    /// <summary>
    /// Gives an empty string when the key is not stored, so a cleared guest id shows as length
    /// zero.
    /// </summary>
    private static string GuestUid => PlayerPrefsKey.GetPrefsKeyString(ePrefsKey.Guest_UID, string.Empty);

    /// <summary>Clicks a button of a stand-in overlay window.</summary>
    internal static void ClickOverlay(string window, string button) =>
        GameObject.FindInScene(OverlayViews.Prefix + window)!.FindAny(button)!.GetComponent<Button>()!.Click();

    /// <summary>
    /// The title through the module stand-ins, the platform sign-in cancelled and a guest logged in instead,
    /// up to the start button.
    /// </summary>
    internal static StandInModules ToTitleAsGuest(RoadHost road, StandInOptions options)
    {
        options.AutoAgree = true;
        options.PlatformAddress = road.Server.PlatformAddress;
        var modules = StandInModules.Install(road.Host, options, new OverlayViews());
        road.Use(() => BootServices.Platform, new LumoBootPlatform());
        BootScenes.Start();
        road.StepUntil(() => GameObject.FindInScene(OverlayViews.Prefix + "SignIn") is not null, "the sign-in view");
        ClickOverlay("SignIn", "Cancel");
        // A missing screen gives null, which does not equal false, so this waits for an open login
        // screen that does not show the start button yet.
        road.StepUntil(() => LoginScreen?.LoginShown == false, "the login buttons");
        LoginScreen!.RequestGuestLogin();
        ToStartButton(road);
        Assert.True(CharInfo.Instance.IsGuestUser());
        return modules;
    }

    /// <summary>Closes the notice pages where they show, up to the start button.</summary>
    internal static void ToStartButton(RoadHost road)
    {
        // The notice pages may or may not appear, so either outcome ends this wait; only when they
        // are there does a second wait follow.
        road.StepUntil(() => LoginScreen?.LoginShown == true || GameObject.FindInScene(OverlayViews.Prefix + "Notice") is not null, "the notice pages or the start button");
        if (GameObject.FindInScene(OverlayViews.Prefix + "Notice") is not null)
        {
            ClickOverlay("Notice", "Close");
            road.StepUntil(() => LoginScreen?.LoginShown == true, "the start button");
        }
    }

    /// <summary>The options' social button and the bind question's yes: the binding screen opens.</summary>
    private static void StartBinding(RoadHost road, eUIType options)
    {
        // Both the title's Guest_Option and the farm's Option are a UIOption, so the caller names
        // the one it has opened.
        var screen = Assert.IsType<UIOption>(UIManager.Instance.GetUI(options));
        screen.GameObject.FindAny("4_Facebook")!.GetComponent<Button>()!.Click();
        road.Step();
        var question = Assert.IsType<UIPopupQuestion>(UIManager.Instance.GetUI(eUIType.Popup_Question));
        // Makes sure the open question is the one about binding before it is answered with yes.
        Assert.Equal(TextData.GetText(eTextCategory.Popup, TextPopup.CheckGuestBind, 0), question._data!._title);
        question.OnClickOK();
        road.Step();
    }

    /// <summary>
    /// Each row fails one step and lets the steps before it succeed. In "platform bind failed" the
    /// sign-in gives 0, the server accepts and the platform answers -8: request 228 has gone out,
    /// the guest id stays, and OK quits the game. Only the "bound" row clears the id.
    /// </summary>
    public static TheoryData<string, int, bool, int, int, string, bool, bool> BindingCases => new()
    {
        // what; the sign-in's code; the server bind fails; the platform bind's code;
        // the alert (0: the request layer's, the screen closed at once); what its OK does; 228 sent; the guest id cleared
        { "sign-in cancelled", 2001, false, 0, UIBindUserAccount.CancelSignInKey, "close", false, false },
        { "sign-in failed", 1300, false, 0, UIBindUserAccount.PlatformFailKey, "quit", false, false },
        { "server bind refused", 0, true, 0, 0, "close", true, false },
        { "platform bind cancelled", 0, false, 2001, UIBindUserAccount.CancelBindKey, "close", true, false },
        { "platform bind failed", 0, false, -8, UIBindUserAccount.PlatformFailKey, "quit", true, false },
        { "bound", 0, false, 0, TextPopup.CompleteGuestBind, "title", true, true },
    };

    [Theory]
    [MemberData(nameof(BindingCases))]
    public void The_binding_answers_each_step_with_its_alert_and_its_ok(string what, int signIn, bool serverFails, int bind, int alert, string ok, bool sent, bool cleared)
    {
        using var road = new RoadHost(new LocalServerOptions { CheckPlatformSessions = true });
        var options = new StandInOptions { BindAccount = BoundAccount, BindSecret = BoundSecret };
        // Zero stands for a step that succeeds, so no error is registered for it.
        if (signIn != 0) options.ReplyErrors["GuestAcquireUid"] = signIn;
        if (bind != 0) options.ReplyErrors["GuestBind"] = bind;
        using StandInModules modules = ToTitleAsGuest(road, options);
        // Read before the binding starts, as the value that every unsuccessful case must leave
        // unchanged.
        string guest = GuestUid;
        if (serverFails) road.Server.Faults.FailNext(ZibGuestBind, 999);
        LoginScreen!.OnClickOption();
        road.Step();
        road.Server.ClearReceivedRequests();

        StartBinding(road, eUIType.Guest_Option);
        if (alert == 0)
        {
            // No alert of the binding screen comes here, so its closing is the sign to wait for.
            // The platform's GuestBind must not have been called, because the server's move comes
            // first and was refused.
            road.StepUntil(() => !UIManager.Instance.IsExistUI(eUIType.Bind_User_Account), "the binding screen closed");
            Assert.DoesNotContain("GuestBind", modules.Zib.Calls);
        }
        else
        {
            road.StepUntil(() => Alert?._data?._title == TextData.GetText(eTextCategory.Popup, alert, 0), "alert " + alert);
        }

        // Comparing with the expected flag checks both directions: a cancelled sign-in fails here
        // if 228 was sent, a refused server bind if it was not.
        Assert.True(sent == road.Kinds.Contains(ZibGuestBind), what);
        Assert.True(cleared == (GuestUid.Length == 0), what); // before the alert's OK
        // An id that was not cleared must also be the same one as before, not just any id.
        Assert.True(cleared || GuestUid == guest, what);
        if (alert == 0) return;

        Alert!.OnClickOK();
        switch (ok)
        {
            case "close":
                road.StepUntil(() => !UIManager.Instance.IsExistUI(eUIType.Bind_User_Account), "the binding screen closed");
                Assert.False(road.Host.HasQuit, what);
                break;
            case "quit":
                road.StepUntil(() => road.Host.HasQuit, "the quit");
                break;
            default:
                road.StepUntil(() => road.Kinds.Contains(Zib2LoginMember), "the title's login");
                // The filter drops the title's other requests and leaves the order that matters:
                // the move, the position report, then the login with the account.
                Assert.Equal([ZibGuestBind, SetAnimalsPos, Zib2LoginMember], road.Kinds.Where(k => k is ZibGuestBind or SetAnimalsPos or Zib2LoginMember));
                break;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_binding_on_the_title_one_empty_position_report_goes_and_the_title_logs_in_with_the_account_on_any_reply(bool refused)
    {
        using var road = new RoadHost(new LocalServerOptions { CheckPlatformSessions = true });
        using StandInModules modules = ToTitleAsGuest(road, new StandInOptions { BindAccount = BoundAccount, BindSecret = BoundSecret });
        int userNo = CharInfo.Instance._Status.UserNo;
        UITitleLogin first = LoginScreen!;
        first.OnClickOption();
        road.Step();
        StartBinding(road, eUIType.Guest_Option);
        road.StepUntil(() => Alert?._data?._title == TextData.GetText(eTextCategory.Popup, TextPopup.CompleteGuestBind, 0), "alert 156");
        // Emptied while the alert is still open, so the first kind read later is the first one its
        // OK causes.
        road.Server.ClearReceivedRequests();
        // The second run lets the position report fail, and the same checks must hold: the title
        // does not depend on a good reply.
        if (refused) road.Server.Faults.FailNext(SetAnimalsPos, 999);

        Alert!.OnClickOK();
        // The old login screen is still there right after OK, so a null check alone would pass at
        // once; only a different instance proves the title was loaded again.
        road.StepUntil(() => LoginScreen is { } login && login != first, "the title again");
        ToStartButton(road);

        Assert.Equal(SetAnimalsPos, road.Kinds[0]);
        Assert.Equal(1, road.Kinds.Count(k => k == SetAnimalsPos));
        // A missing field and an empty one count alike: the report names no animal.
        Assert.Equal(string.Empty, road.Server.ReceivedRequests[0].Fields!.GetString("AnimalID") ?? string.Empty);
        Assert.False(CharInfo.Instance.IsGuestUser());
        // The user number is still the guest's, so the account's login found the existing player
        // and did not create a new one.
        Assert.Equal(userNo, CharInfo.Instance._Status.UserNo);
        // Asks the server's platform for the id of the same account and secret, to show that the
        // game logged in as exactly that account.
        Assert.Equal(road.Server.Platform.AcquireUid(BoundAccount, BoundSecret), CharInfo.Instance._Lumo.UniqueUserID);
    }

    [Fact]
    public void A_guest_binds_from_the_farm_to_a_new_account_and_the_title_brings_back_the_same_farm_under_it()
    {
        using var road = new RoadHost(new LocalServerOptions { CheckPlatformSessions = true });
        using StandInModules modules = ToTitleAsGuest(road, new StandInOptions());
        int userNo = CharInfo.Instance._Status.UserNo;
        Utils.SetToday(ePrefsKey.Last_Notification_Date);
        LoginScreen!.OnClickStart();
        // The loading screen can outlast the arrival of the field, so its closing is awaited as
        // well before a menu is opened.
        road.StepUntil(() => GameObject.FindInScene("Field") is not null && road.Loader.IsLoadingComplete() && !UIManager.Instance.IsExistUI(Utils.GetLoadingType()), "the farm");
        UIManager.Instance.OpenPopup(eUIType.MainMenu_New);
        road.Step();
        ((UIMainMenu)UIManager.Instance.GetUI(eUIType.MainMenu_New)!).OnClickOption();
        road.Step();

        StartBinding(road, eUIType.Option);
        road.StepUntil(() => GameObject.FindInScene(OverlayViews.Prefix + "SignIn") is not null, "the binding's sign-in view");
        // With no BindAccount in the options the sign-in view opens, and the test has to do what a
        // player would do in it.
        GameObject.FindInScene(OverlayViews.Prefix + "SignIn")!.FindAny("Secret")!.GetComponent<InputField>()!.Insert("new secret");
        ClickOverlay("SignIn", "New account");
        road.StepUntil(() => Alert?._data?._title == TextData.GetText(eTextCategory.Popup, TextPopup.CompleteGuestBind, 0), "alert 156");
        road.Server.ClearReceivedRequests();
        Alert!.OnClickOK();
        road.StepUntil(() => road.Loader.GetCurrentScene() == eSceneName.Title, "the title");
        ToStartButton(road);
        LoginScreen!.OnClickStart();
        road.StepUntil(() => GameObject.FindInScene("Field") is not null && road.Loader.IsLoadingComplete() && !UIManager.Instance.IsExistUI(Utils.GetLoadingType()), "the farm again");

        Assert.Equal(SetAnimalsPos, road.Kinds[0]);
        Assert.False(CharInfo.Instance.IsGuestUser());
        Assert.Equal(userNo, CharInfo.Instance._Status.UserNo);
        // The farm on show carries the player's own number, so the road led home and not to a
        // visited farm.
        Assert.Equal(userNo, CharInfo.Instance.GetVisitUserNo());
        // Looks at the server's side too: the record under the old number is no longer a guest and
        // belongs to the account the game holds.
        PlayerState player = road.Server.Players.FindByUserNo(userNo)!;
        Assert.Equal((false, CharInfo.Instance._Lumo.UniqueUserID), (player.IsGuest, player.AccountId));
    }
}
