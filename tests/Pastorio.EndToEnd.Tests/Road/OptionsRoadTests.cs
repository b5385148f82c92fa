using Pastorio.Content.Building;
using Pastorio.Engine.UI;
using Pastorio.Modules;
using static Pastorio.Protocol.eProtocol;

namespace Pastorio.EndToEnd.Tests.Road;

/// <summary>
/// The options' account services against the local server through the module stand-ins: the file check,
/// the account reset, the guest deletion and the social link.
/// </summary>
[Collection(RoadCollection.Name)]
public sealed class OptionsRoadTests
{
    private static UITitleLogin? LoginScreen => UIManager.Instance.GetUI(eUIType.Title_Login) as UITitleLogin;

    private static UIPopupAlert? Alert => UIManager.Instance.GetUI(eUIType.Popup_Alert) as UIPopupAlert;

    /// <summary>
    /// Index 0 of a popup text is its title; the social link test passes an error code in the same
    /// place to get the message.
    /// </summary>
    private static string AlertTitle(int key) => TextData.GetText(eTextCategory.Popup, key, 0);

    /// <summary>A platform account at the title's start button through the module stand-ins.</summary>
    private static StandInModules ToTitleSignedIn(RoadHost road, StandInOptions? options = null)
    {
        // A caller's options object is changed in place, so settings made beforehand, such as
        // ReplyErrors, stay in force.
        options ??= new StandInOptions();
        options.AutoAgree = true;
        options.AutoLoginAccount = "farmer";
        options.AutoLoginSecret = "secret";
        options.PlatformAddress = road.Server.PlatformAddress;
        var modules = StandInModules.Install(road.Host, options, new OverlayViews());
        road.Use(() => BootServices.Platform, new LumoBootPlatform());
        road.EnterTitleThroughModules();
        return modules;
    }

    private static UIOption OpenOptions(RoadHost road)
    {
        LoginScreen!.OnClickOption();
        road.Step();
        // Guests get a different screen kind, though both kinds are served by the same UIOption
        // class.
        eUIType kind = CharInfo.Instance.IsGuestUser() ? eUIType.Guest_Option : eUIType.Option;
        return Assert.IsType<UIOption>(UIManager.Instance.GetUI(kind));
    }

    /// <summary>
    /// Buttons are found by their object name; a name that is not on the screen fails the test here
    /// with a null reference.
    /// </summary>
    private static void Tap(UIOption screen, string button) => screen.GameObject.FindAny(button)!.GetComponent<Button>()!.Click();

    /// <summary>The button's question answered yes and, where one follows, the confirmation word typed and confirmed.</summary>
    private static void AnswerYes(RoadHost road, UIOption screen, string button, string? word = null)
    {
        Tap(screen, button);
        // The step lets the click bring up its popup before the lookup; the same holds for the
        // input popup after the answer.
        road.Step();
        Assert.IsType<UIPopupQuestion>(UIManager.Instance.GetUI(eUIType.Popup_Question)).OnClickOK();
        road.Step();
        if (word is null) return;
        var input = Assert.IsType<UIPopupInputText>(UIManager.Instance.GetUI(eUIType.Popup_Input_Text));
        input._contents!._input!.Insert(word);
        input.OnClickOK();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_check_that_lists_nothing_leaves_the_screen_open_and_keeps_only_the_current_player_s_purchase_record(bool ownRecord)
    {
        using var road = new RoadHost(new LocalServerOptions { CheckPlatformSessions = true });
        using StandInModules modules = ToTitleSignedIn(road);
        int userNo = CharInfo.Instance._Status.UserNo;
        // The record is filed under the current player or under a user number 500 higher, which
        // stands for another player on the same device.
        PlayerPrefsKey.SetInappPrefsKey(42, ownRecord ? userNo : userNo + 500, "buyer", true);
        UIOption screen = OpenOptions(road);
        // The login has already sent a version check of its own; without this, Single would find
        // two and the wait could end early.
        road.Server.ClearReceivedRequests();

        AnswerYes(road, screen, "2_FileCheck");
        road.StepUntil(() => road.Kinds.Contains(CheckPatchVersion) && road.RoadIdle, "the file check's reply");
        road.Step();

        var check = road.Server.ReceivedRequests.Single(r => r.Kind == CheckPatchVersion).Fields!;
        Assert.Equal(("7.00.00", "7.00.27", "0", "0"), (check.GetString("ServerVersion"), check.GetString("BundleVersion"), check.GetString("IsNewBundle"), check.GetString("IsFileCheck")));
        Assert.True(UIManager.Instance.IsExistUI(eUIType.Option));
        Assert.False(UIManager.Instance.IsExistUI(eUIType.PatchDownload));
        // The fallback for the id is -1, so reading 0 shows that the foreign record was
        // overwritten and not merely missing. The player's own record keeps 42 and true.
        Assert.Equal(ownRecord ? (42, true) : (0, false), (PlayerPrefsKey.GetPrefsKeyInt(ePrefsKey.InappTID, -1), PlayerPrefsKey.GetPrefsKeyBool(ePrefsKey.InappBuy, false)));
    }

    [Fact]
    public void A_file_check_that_lists_files_closes_the_options_and_the_login_screen_and_opens_the_patch_download()
    {
        // The server needs a real package folder here: a listing with files is what moves the
        // client from the options to the download.
        string patch = Directory.CreateTempSubdirectory("pastorio-filecheck-").FullName;
        try
        {
            ContentBuilder.Build(ContentBuilder.FindContentRoot(AppContext.BaseDirectory)!, patch, patch + "-resources");
            using var road = new RoadHost(new LocalServerOptions { CheckPlatformSessions = true, PatchFolder = patch, PatchVersion = "7.00.01" });
            // the login's own check compares from the version last downloaded, which lists nothing
            PlayerPrefsKey.SetPrefsKeyString(ePrefsKey.Server_Version, "7.00.01", true);
            using StandInModules modules = ToTitleSignedIn(road);
            UIOption screen = OpenOptions(road);

            AnswerYes(road, screen, "2_FileCheck");
            road.StepUntil(() => UIManager.Instance.IsExistUI(eUIType.PatchDownload), "the patch download");

            Assert.False(UIManager.Instance.IsExistUI(eUIType.Option));
            Assert.False(UIManager.Instance.IsExistUI(eUIType.Title_Login));
            road.StepUntil(() => UIManager.Instance.IsExistUI(eUIType.Popup_Question), "the patch's size question, read from the parked reply");
        }
        finally
        {
            // The host and the modules are declared inside the try block, so they are disposed
            // before the folders they serve from are deleted.
            Directory.Delete(patch, recursive: true);
            Directory.Delete(patch + "-resources", recursive: true);
        }
    }

    [Fact]
    public void The_reset_brings_back_the_starter_member_data_and_the_screen_stays_open()
    {
        using var road = new RoadHost(new LocalServerOptions { CheckPlatformSessions = true });
        using StandInModules modules = ToTitleSignedIn(road);
        PlayerState player = road.Server.Players.FindByUserNo(CharInfo.Instance._Status.UserNo)!;
        long starterGold = player.Member.Gold;
        // Raised on the server's record after the login. The client must hold the amount from
        // before the rise once the reset has replied.
        player.Member.Gold += 7000;
        UIOption screen = OpenOptions(road);

        // This button asks twice: the yes-or-no question, then the confirmation word.
        AnswerYes(road, screen, "3_Reset", "Pastorio");
        road.StepUntil(() => road.Kinds.Contains(InitMember) && road.RoadIdle, "the reset's reply");

        Assert.Equal(starterGold, CharInfo.Instance._Goods.Gold);
        Assert.True(UIManager.Instance.IsExistUI(eUIType.Option));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_guest_deletion_with_error_number_0_starts_the_login_afresh_and_any_other_keeps_the_guest(int errorNo)
    {
        using var road = new RoadHost(new LocalServerOptions { CheckPlatformSessions = true });
        using StandInModules modules = GuestBindingRoadTests.ToTitleAsGuest(road, new StandInOptions());
        string guest = PlayerPrefsKey.GetPrefsKeyString(ePrefsKey.Guest_UID, string.Empty);
        int userNo = CharInfo.Instance._Status.UserNo;
        // Kept so that the end of the test can tell a newly opened login screen from the old one.
        UITitleLogin first = LoginScreen!;
        // The request succeeds as a call but its reply carries an error number, which the client
        // has to read for itself.
        if (errorNo != 0) road.Server.Faults.SucceedWithErrorNoNext(ZibGuestDelete, errorNo);
        UIOption screen = OpenOptions(road);

        AnswerYes(road, screen, "5_DeleteAccount", "Pastorio");
        road.StepUntil(() => Alert is not null, "the deletion's alert");

        var sent = road.Server.ReceivedRequests.Single(r => r.Kind == ZibGuestDelete).Fields!;
        string did = LumoManager.Instance!._ActiveUser.GetDID();
        Assert.NotEqual(string.Empty, did);
        Assert.Equal((guest, did), (sent.GetString("Guest_Zib_uid"), sent.GetString("Guest_Zib_did")));
        // With an error number the guest must survive in the stored preferences, in the player
        // record and on the server, with the options still open.
        if (errorNo != 0)
        {
            Assert.Equal(AlertTitle(TextPopup.FailDeleteAccount), Alert!._data!._title);
            Assert.Equal(guest, PlayerPrefsKey.GetPrefsKeyString(ePrefsKey.Guest_UID, string.Empty));
            Assert.Equal(guest, CharInfo.Instance._Lumo.UniqueGuestUserID);
            Assert.True(UIManager.Instance.IsExistUI(eUIType.Guest_Option));
            Assert.NotNull(road.Server.Players.FindByUserNo(userNo));
            return;
        }

        Assert.Equal(AlertTitle(TextPopup.CompleteDeleteAccount), Alert!._data!._title);
        // The fallback "x" would come back if the key were missing, so the stored guest id must be
        // present and cleared.
        Assert.Equal((string.Empty, string.Empty, LumoLoginInfo.NoId), (PlayerPrefsKey.GetPrefsKeyString(ePrefsKey.Guest_UID, "x"), CharInfo.Instance._Lumo.UniqueGuestUserID, CharInfo.Instance._Lumo.UniqueUserID));
        Assert.False(UIManager.Instance.IsExistUI(eUIType.Guest_Option));
        Assert.NotSame(first, LoginScreen);
        Assert.Null(road.Server.Players.FindByUserNo(userNo));
        Assert.False(road.Server.Platform.IsGuest(guest));

        // the login starts afresh: the platform's sign-in, then a new guest
        road.StepUntil(() => GameObject.FindInScene(OverlayViews.Prefix + "SignIn") is not null, "the sign-in view");
        // Cancelling the sign-in leads to the login buttons, from where a guest login can be asked
        // for.
        GuestBindingRoadTests.ClickOverlay("SignIn", "Cancel");
        // Comparing with false also waits for the screen to exist, as a null screen gives null and
        // not false.
        road.StepUntil(() => LoginScreen?.LoginShown == false, "the login buttons");
        LoginScreen!.RequestGuestLogin();
        GuestBindingRoadTests.ToStartButton(road);
        Assert.True(CharInfo.Instance.IsGuestUser());
        // A new user number and a new guest id prove that the deleted account was not picked up
        // again.
        Assert.NotEqual(userNo, CharInfo.Instance._Status.UserNo);
        Assert.NotEqual(guest, PlayerPrefsKey.GetPrefsKeyString(ePrefsKey.Guest_UID, string.Empty));
    }

    /// <summary>
    /// For example, 1702 with no given answer makes the connect fail and expects the alert, while
    /// code 0 with a JSON answer feeds that answer to the screen and expects no popup.
    /// </summary>
    public static TheoryData<string, int, string?, string> SocialCases => new()
    {
        // what; the connect's injected code; or the answer given instead; what follows: "alert" (1000002 of the code), "reward", "nothing"
        { "cancelled", 1701, null, "alert" },
        { "linked elsewhere", 1702, null, "alert" },
        { "unreachable", 1703, null, "alert" },
        { "linked", 0, null, "reward" },
        { "linked to another service", 0, "{\"error_code\":0,\"service\":\"other\"}", "nothing" },
        { "another failure", 1300, null, "nothing" },
    };

    [Theory]
    [MemberData(nameof(SocialCases))]
    public void The_social_link_answers_its_failures_with_their_message_and_a_link_with_its_one_reward(string what, int code, string? answer, string follows)
    {
        using var road = new RoadHost(new LocalServerOptions { CheckPlatformSessions = true });
        var options = new StandInOptions();
        if (code != 0) options.ReplyErrors["SocialRequest"] = code;
        using StandInModules modules = ToTitleSignedIn(road, options);
        // The balance before the link; the reward is later checked against the rise from here.
        long cash = CharInfo.Instance._Goods.Cash;
        UIOption screen = OpenOptions(road);
        road.Server.ClearReceivedRequests();

        if (answer is null)
        {
            Tap(screen, "4_Facebook");
            road.StepUntil(() => modules.Zib.Calls.Contains("SocialRequest"), "the social connect");
        }
        else
        {
            // The answer goes straight to the screen's dialog callback, without the button or the
            // module's connect.
            screen.OnCloseSocialDialog(answer);
        }
        // The two popup outcomes can be waited for. The absence of one cannot, so that case runs a
        // full second to give a wrong popup time to appear.
        if (follows == "alert") road.StepUntil(() => Alert is not null, "the alert");
        else if (follows == "reward") road.StepUntil(() => UIManager.Instance.IsExistUI(eUIType.Popup_Get_Reward), "the reward popup");
        else road.Run(1f);

        // The reward request must be sent in the reward case and in no other; the row's
        // description is the failure message.
        Assert.True((follows == "reward") == road.Kinds.Contains(FacebookInterlockedReward), what);
        switch (follows)
        {
            case "alert":
                Assert.Equal(AlertTitle(TextPopup.FailConnectSNS), Alert?._data?._title);
                // The message is looked up by the connect's code, so 1701, 1702 and 1703 each have
                // to show their own entry.
                Assert.Equal(TextData.GetText(eTextCategory.Popup, TextPopup.FailConnectSNS, code), Alert!._data!._message);
                Assert.NotEqual(string.Empty, Alert._data._message);
                break;
            case "reward":
                // A missing popup turns into null, which IsType reports as a failed assertion.
                var reward = Assert.IsType<UIPopupRewardListData>(UIManager.Instance.GetUI(eUIType.Popup_Get_Reward) is { } popup ? ((UIPopupGetReward)popup)._data : null);
                // The popup must name exactly the cash that was added to the balance, in a single
                // reward.
                Assert.Equal(CharInfo.Instance._Goods.Cash - cash, reward._rewards!.Single()._cash);
                break;
            default:
                Assert.Null(Alert);
                Assert.False(UIManager.Instance.IsExistUI(eUIType.Popup_Get_Reward));
                break;
        }
    }
}
