/*
 * Drives the platform plugin's sign-in, guest, binding and dialog calls against a local platform
 * server, and checks the replies, the kept device token and the views shown. A call returns a code
 * at once, while its answer arrives later as JSON at the probe's OnReply, so the tests step frames
 * until the number of replies has grown and then read the last one. PlatformHarness holds the
 * server, the plugin manager and the views with their prepared answers; StandInOptions set
 * accounts, the device id and injected errors. Tokens and saved guests live in the static
 * Settings, so the class joins the engine collection.
 */
using Pastorio.Modules;

namespace Pastorio.Game.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class AccountTests
{
    [Fact]
    public void Sign_in_with_the_configured_account_answers_a_session_the_game_server_accepts()
    {
        // With an account configured the sign-in needs no answer from the view, so none is
        // prepared.
        using var h = new PlatformHarness(new StandInOptions { AutoLoginAccount = "farmer", AutoLoginSecret = "secret", Did = "did-1" });
        var probe = ReplyProbe.Create();

        // SUCCESS here means that the call was accepted; whether the sign-in worked is told by the
        // error code in the reply.
        Assert.Equal(ErrorCode.SUCCESS, h.Manager._LumoAuth.Auth(probe.GameObject, "OnReply"));
        h.StepUntil(() => probe.Replies.Count > 0);

        var reply = probe.Last;
        Assert.Equal(0, reply.GetProperty(AttributeName.ErrorCode).GetInt32());
        Assert.Equal("did-1", reply.GetProperty(AttributeName.DID).GetString());
        // Asks the server itself about the uid and key, so a reply with a made-up session key
        // would not pass.
        Assert.True(h.Server.Platform.IsSession(reply.GetProperty(AttributeName.UID).GetString(), reply.GetProperty(AttributeName.SessionKey).GetString()));
    }

    /// <summary>
    /// A null pick stands for closing the view. An injected error other than 0 decides the outcome
    /// even though an account was picked, as the last two rows show.
    /// </summary>
    public static TheoryData<string, string?, int, int> SignInOutcomes => new()
    {
        // what, picked in the view, injected reply error, expected error_code
        { "view picks an account", "picked", 0, 0 },
        { "view closed", null, 0, ErrorCode.DIALOG_CLOSE },
        { "injected close", "picked", ErrorCode.DIALOG_CLOSE, ErrorCode.DIALOG_CLOSE },
        { "injected failure", "picked", ErrorCode.AUTH_FAIL, ErrorCode.AUTH_FAIL },
    };

    [Theory]
    [MemberData(nameof(SignInOutcomes))]
    public void Sign_in_through_the_view_answers_success_cancel_or_the_injected_code(string what, string? picked, int injected, int expected)
    {
        var options = new StandInOptions();
        // ReplyErrors is keyed by the name of the call and changes the code in the later reply,
        // not the code that Auth returns.
        if (injected != 0) options.ReplyErrors["Auth"] = injected;
        using var h = new PlatformHarness(options);
        h.Views.SignInAnswer = picked;
        var probe = ReplyProbe.Create();

        h.Manager._LumoAuth.Auth(probe.GameObject, "OnReply");
        h.StepUntil(() => probe.Replies.Count > 0);

        // Compared through Assert.True so that a failure names its row by the text in what.
        Assert.True(expected == probe.Last.GetProperty("error_code").GetInt32(), what);
        // A session key may be present in the reply exactly when the code is 0.
        Assert.Equal(expected == 0, probe.Last.TryGetProperty("sessionkey", out _));
    }

    [Fact]
    public void The_sign_in_view_offers_the_account_last_signed_in_to_the_game_on_the_device()
    {
        using var h = new PlatformHarness(new StandInOptions { Did = "did-7" });
        h.Views.SignInAnswer = "alice";
        var probe = ReplyProbe.Create();
        h.Manager._LumoAuth.Auth(probe.GameObject, "OnReply");
        h.StepUntil(() => probe.Replies.Count > 0);
        var session = probe.Last;
        // The game login passes on the uid and session key of the platform reply, with the same
        // device id the harness was given. The offer is tied to that device, so a different id
        // here would leave the second view without a suggestion.
        var login = h.Call<Response_Login>(new Request_Login
        {
            Protocol = eProtocol.Zib2LoginMember,
            Zib_uid = session.GetProperty(AttributeName.UID).GetString(),
            Zib_sessionkey = session.GetProperty(AttributeName.SessionKey).GetString(),
            Zib_did = "did-7",
        });
        Assert.NotNull(login?.MemberData);

        // signed out, the device asks again, offering the account last signed in to the game there
        h.Manager._LumoAuth.Logout(probe.GameObject, "OnReply");
        h.StepUntil(() => probe.Replies.Count > 1);
        // Signing out has dropped the device token; with the token still kept, this call would
        // sign in silently and show no view.
        h.Manager._LumoAuth.Auth(probe.GameObject, "OnReply");
        h.StepUntil(() => probe.Replies.Count > 2);

        // nothing to offer before the first game login on the device, then its account
        Assert.Equal(["", "alice"], h.Views.SuggestedAccounts);
    }

    /// <summary>
    /// Signs in and returns the reply to that call. The count is taken before the call, so the
    /// probe may already hold replies, but none may still be on its way, or it would be taken for
    /// the answer.
    /// </summary>
    private static System.Text.Json.JsonElement SignIn(PlatformHarness h, ReplyProbe probe)
    {
        int before = probe.Replies.Count;
        h.Manager._LumoAuth.Auth(probe.GameObject, "OnReply");
        h.StepUntil(() => probe.Replies.Count > before);
        return probe.Last;
    }

    [Fact]
    public void A_sign_in_through_the_view_is_kept_as_a_device_token_so_the_next_sign_in_asks_nothing_until_signing_out()
    {
        using var h = new PlatformHarness(new StandInOptions { Did = "did-5" });
        h.Views.SignInAnswer = "alice";
        var probe = ReplyProbe.Create();

        var first = SignIn(h, probe);
        Assert.Equal(0, first.GetProperty("error_code").GetInt32());
        Assert.False(first.TryGetProperty("device_token", out _)); // the game never sees the token
        // Read straight from the settings, as the reply leaves the token out. It is kept to check
        // later that the platform has dropped it too.
        string token = Settings.GetString(ZibStandIn.DeviceTokenKey);
        Assert.True(token.Length >= 64);

        h.Views.SignInAnswer = null; // a view shown now would cancel
        // Success is itself the proof that no view was shown, because a view would now answer with
        // DIALOG_CLOSE.
        var silent = SignIn(h, probe);
        Assert.Equal(0, silent.GetProperty("error_code").GetInt32());
        Assert.Equal(first.GetProperty(AttributeName.UID).GetString(), silent.GetProperty(AttributeName.UID).GetString());
        Assert.True(h.Server.Platform.IsSession(silent.GetProperty(AttributeName.UID).GetString(), silent.GetProperty(AttributeName.SessionKey).GetString()));
        // The views note one suggested account for a showing, so a single entry means that only
        // the first sign-in asked.
        Assert.Single(h.Views.SuggestedAccounts);

        h.Manager._LumoAuth.Logout(probe.GameObject, "OnReply");
        // Two sign-ins have answered before, so the third reply is the one to the sign-out.
        h.StepUntil(() => probe.Replies.Count == 3);
        Assert.False(Settings.HasKey(ZibStandIn.DeviceTokenKey));
        Assert.False(h.Server.Platform.TrySignInWithDeviceToken(token, "did-5", out _, out _, out _)); // forgotten on the platform too
        // No token is left and the view still answers null, so the closing code shows that the
        // view was asked again; the count of two below confirms it.
        Assert.Equal(ErrorCode.DIALOG_CLOSE, SignIn(h, probe).GetProperty("error_code").GetInt32());
        Assert.Equal(2, h.Views.SuggestedAccounts.Count);
    }

    [Fact]
    public void A_token_the_platform_no_longer_knows_is_forgotten_and_the_view_asks_again()
    {
        using var h = new PlatformHarness(new StandInOptions { Did = "did-6" });
        h.Views.SignInAnswer = "alice";
        var probe = ReplyProbe.Create();
        SignIn(h, probe);
        string token = Settings.GetString(ZibStandIn.DeviceTokenKey);
        // Drops the token on the platform alone. The device still has it in its settings and will
        // try it first.
        h.Server.Platform.ForgetDeviceToken(token);

        var again = SignIn(h, probe);

        Assert.Equal(0, again.GetProperty("error_code").GetInt32());
        // The first entry is from the first sign-in, the second from the view that opened after
        // the platform refused the token.
        Assert.Equal(2, h.Views.SuggestedAccounts.Count);
        // The new sign-in must replace the useless token, or the following one would be refused
        // and ask again.
        Assert.NotEqual(token, Settings.GetString(ZibStandIn.DeviceTokenKey));
    }

    [Fact]
    public void A_wrong_secret_asks_again_offering_the_account_and_the_right_one_signs_in()
    {
        using var h = new PlatformHarness(new StandInOptions { Did = "did-8" });
        // Signing in on the platform first creates the account with this secret, and gives the uid
        // that the game's sign-in must end up with.
        string uid = h.Server.Platform.SignIn("alice", "the right one").Uid;
        h.Views.SignInAnswer = "alice";
        // The queued secret is used for the first showing of the view; after that the queue is
        // empty and SignInSecret is taken.
        h.Views.SignInSecrets.Enqueue("a wrong one");
        h.Views.SignInSecret = "the right one";
        var probe = ReplyProbe.Create();

        var signed = SignIn(h, probe);

        Assert.Equal(["", "alice"], h.Views.SuggestedAccounts);
        // The refused attempt stays between the view and the platform; the game gets one reply,
        // the successful one.
        Assert.Single(probe.Replies);
        Assert.Equal((0, uid), (signed.GetProperty("error_code").GetInt32(), signed.GetProperty(AttributeName.UID).GetString()));
        Assert.True(Settings.HasKey(ZibStandIn.DeviceTokenKey));
    }

    [Fact]
    public void A_configured_account_with_a_wrong_secret_is_refused_with_the_platforms_code_and_keeps_no_token()
    {
        using var h = new PlatformHarness(new StandInOptions { AutoLoginAccount = "alice", AutoLoginSecret = "a wrong one", Did = "did-9" });
        // The account has to exist with another secret before the sign-in, so that the configured
        // one is wrong.
        h.Server.Platform.SignIn("alice", "the right one");
        var probe = ReplyProbe.Create();

        var refused = SignIn(h, probe);

        // A configured account does not fall back to the view as a picked one does after a wrong
        // secret; the refusal goes straight to the game.
        Assert.Equal(ErrorCode.AUTH_FAIL, refused.GetProperty("error_code").GetInt32());
        Assert.False(refused.TryGetProperty(AttributeName.SessionKey, out _));
        Assert.False(Settings.HasKey(ZibStandIn.DeviceTokenKey));
    }

    [Fact]
    public void A_refused_sign_in_call_returns_its_code_and_sends_nothing()
    {
        var options = new StandInOptions { AutoLoginAccount = "farmer", AutoLoginSecret = "secret" };
        // CallResults sets what the call itself returns, unlike ReplyErrors, which lets the call
        // through and changes its reply.
        options.CallResults["Auth"] = ErrorCode.INVALID;
        using var h = new PlatformHarness(options);
        var probe = ReplyProbe.Create();

        Assert.Equal(ErrorCode.INVALID, h.Manager._LumoAuth.Auth(probe.GameObject, "OnReply"));
        // Gives a reply ten frames to turn up before its absence is checked.
        h.Frames(10);
        Assert.Empty(probe.Replies);
    }

    [Fact]
    public void Guest_login_creates_an_account_then_re_authorises_the_saved_one()
    {
        using var h = new PlatformHarness(new StandInOptions { Did = "did-g" });
        var probe = ReplyProbe.Create();
        var auth = h.Manager._LumoAuth;

        // No guest is saved yet, so this call creates one, as the reply's type shows.
        auth.GuestAuth(probe.GameObject, "OnReply");
        h.StepUntil(() => probe.Replies.Count == 1);
        var created = probe.Last;
        Assert.Equal(AsyncRequestType.GuestCreate, created.GetProperty("type").GetString());
        Assert.Equal("did-g", created.GetProperty("did").GetString());
        var guest = created.GetProperty("guest_uid").GetString()!;

        // Saves the new guest as the device's own. That is what turns the next GuestAuth, though
        // called with the same arguments, from creating into re-authorising.
        new Pastorio.State.LumoLoginInfo().SetLumoGuestLoginInfo(guest, "did-g");
        auth.GuestAuth(probe.GameObject, "OnReply");
        h.StepUntil(() => probe.Replies.Count == 2);
        Assert.Equal(AsyncRequestType.GuestAuth, probe.Last.GetProperty("type").GetString());
        Assert.True(probe.Last.GetProperty("is_auth").GetBoolean());

        // This overload names the guest itself instead of taking the saved one. An unknown guest
        // still gets a reply, with is_auth false, so the wait below ends.
        auth.GuestAuth(probe.GameObject, "unknown-guest", "OnReply");
        h.StepUntil(() => probe.Replies.Count == 3);
        Assert.False(probe.Last.GetProperty("is_auth").GetBoolean());
    }

    /// <summary>A new guest account, through the probe's first reply.</summary>
    private static string CreateGuest(PlatformHarness h, ReplyProbe probe)
    {
        h.Manager._LumoAuth.CreateGuest(probe.GameObject, "OnReply");
        // Waits for exactly one reply, so the probe must be new. With one reply already there the
        // wait would end at once on the old one, and with two it could not be met.
        h.StepUntil(() => probe.Replies.Count == 1);
        return probe.Last.GetProperty("guest_uid").GetString()!;
    }

    [Fact]
    public void A_guest_is_bound_to_the_acquired_account_once()
    {
        // The bind account answers GuestAcquireUid, so no view answer has to be prepared.
        using var h = new PlatformHarness(new StandInOptions { BindAccount = "binder", BindSecret = "secret" });
        var probe = ReplyProbe.Create();
        var auth = h.Manager._LumoAuth;
        var guest = CreateGuest(h, probe);

        auth.GuestAcquireUid(probe.GameObject, "OnReply");
        h.StepUntil(() => probe.Replies.Count == 2);
        var uid = probe.Last.GetProperty("uid").GetString()!;
        auth.GuestBind(guest, uid, probe.GameObject, "OnReply");
        h.StepUntil(() => probe.Replies.Count == 3);
        Assert.Equal(0, probe.Last.GetProperty("error_code").GetInt32());
        // The second attempt names another uid and is refused all the same, so it is the guest
        // that is used up and not the account.
        auth.GuestBind(guest, "another", probe.GameObject, "OnReply");
        h.StepUntil(() => probe.Replies.Count == 4);
        Assert.Equal(ErrorCode.INUSE, probe.Last.GetProperty("error_code").GetInt32());
    }

    [Fact]
    public void A_guest_bound_through_the_view_s_new_account_signs_in_to_that_account_next_without_the_view()
    {
        using var h = new PlatformHarness(new StandInOptions { Did = "did-b" });
        var probe = ReplyProbe.Create();
        var auth = h.Manager._LumoAuth;
        var guest = CreateGuest(h, probe);
        // A name for a new account, so the binding goes through the view and creates the account
        // it binds to.
        h.Views.SignInAnswer = OverlayViews.NewAccountName();

        auth.GuestAcquireUid(probe.GameObject, "OnReply");
        h.StepUntil(() => probe.Replies.Count == 2);
        var uid = probe.Last.GetProperty("uid").GetString()!;
        Assert.Equal("did-b", probe.Last.GetProperty("did").GetString());
        Assert.True(h.Server.Platform.TakeBindingSignIn(uid, "did-b")); // the platform knows the binding's sign-in on this device
        auth.GuestBind(guest, uid, probe.GameObject, "OnReply");
        h.StepUntil(() => probe.Replies.Count == 3);
        // A view shown from here on would sign in to a different account, so getting the bound uid
        // below proves that none was used.
        h.Views.SignInAnswer = "someone-else";

        auth.Auth(probe.GameObject, "OnReply");
        h.StepUntil(() => probe.Replies.Count == 4);

        Assert.Equal(uid, probe.Last.GetProperty(AttributeName.UID).GetString());
        Assert.Single(h.Views.SuggestedAccounts); // only the binding's view showed
        auth.Auth(probe.GameObject, "OnReply");
        h.StepUntil(() => probe.Replies.Count == 5);
        // later sign-ins come from the device token the bound sign-in left, not from the binding again
        Assert.Equal(uid, probe.Last.GetProperty(AttributeName.UID).GetString());
        Assert.Single(h.Views.SuggestedAccounts);
    }

    [Fact]
    public void The_social_connect_of_the_signed_in_account_is_recorded_by_the_platform()
    {
        using var h = new PlatformHarness(new StandInOptions { AutoLoginAccount = "linker", AutoLoginSecret = "secret" });
        var probe = ReplyProbe.Create();
        h.Manager._LumoAuth.Auth(probe.GameObject, "OnReply");
        h.StepUntil(() => probe.Replies.Count == 1);
        var uid = probe.Last.GetProperty(AttributeName.UID).GetString()!;
        // Checked beforehand so that the link found at the end can only come from the dialog.
        Assert.False(h.Server.Platform.IsSocialLinked(uid, "facebook"));

        // The call names the service but no account; the platform records the link for the one
        // signed in just before.
        h.Manager._LumoDialog!.OpenSocialDialog(SocialService.Facebook, probe.GameObject, "OnReply");
        h.StepUntil(() => probe.Replies.Count == 2);

        Assert.Equal((0, "facebook"), (probe.Last.GetProperty("error_code").GetInt32(), probe.Last.GetProperty("service").GetString()));
        Assert.True(h.Server.Platform.IsSocialLinked(uid, "facebook"));
    }

    [Fact]
    public void The_guest_id_and_session_key_never_reach_the_log_and_the_settings_file_is_the_owners_alone()
    {
        var lines = new List<string>();
        void Capture(Pastorio.Engine.Core.LogLevel level, string line)
        {
            // The lock allows for lines logged from other threads while the test is reading the
            // list.
            lock (lines) lines.Add(line);
        }
        Pastorio.Engine.Core.Log.MessageLogged += Capture;
        try
        {
            using var h = new PlatformHarness(new StandInOptions { AutoLoginAccount = "farmer", AutoLoginSecret = "secret" });
            var probe = ReplyProbe.Create();
            h.Manager._LumoAuth.Auth(probe.GameObject, "OnReply");
            h.Manager._LumoAuth.CreateGuest(probe.GameObject, "OnReply");
            // Sign-in and guest creation are both under way at once. The two replies are therefore
            // told apart by their contents below and not by their order.
            h.StepUntil(() => probe.Replies.Count == 2);
            var key = System.Text.Json.JsonDocument.Parse(probe.Replies.First(r => r.Contains("sessionkey", StringComparison.Ordinal))).RootElement.GetProperty("sessionkey").GetString()!;
            var guest = System.Text.Json.JsonDocument.Parse(probe.Replies.First(r => r.Contains("guest_uid", StringComparison.Ordinal))).RootElement.GetProperty("guest_uid").GetString()!;
            // Saving the guest puts the id through the settings as well, so the log check covers
            // that step and the settings file checked below has been given something to keep.
            new Pastorio.State.LumoLoginInfo().SetLumoGuestLoginInfo(guest, "d");

            lock (lines) Assert.DoesNotContain(lines, l => l.Contains(key, StringComparison.Ordinal) || l.Contains(guest, StringComparison.Ordinal));
            // Unix file modes are not available on Windows. Elsewhere the file must be readable
            // and writable by its owner, with no rights for group or others.
            if (!OperatingSystem.IsWindows())
            {
                var file = Path.Combine(Pastorio.Engine.App.Application.PersistentDataPath, "settings.json");
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
            }
        }
        finally
        {
            // The log event is static, so a handler left on it would go on collecting lines from
            // later tests.
            Pastorio.Engine.Core.Log.MessageLogged -= Capture;
        }
    }

    [Theory]
    [InlineData(LumoDialog.eDialogType.Home, "home")]
    [InlineData(LumoDialog.eDialogType.User, "profile")]
    [InlineData(LumoDialog.eDialogType.Game, "game")]
    [InlineData(LumoDialog.eDialogType.EditProfile, "edit/profile/picture")]
    [InlineData(LumoDialog.eDialogType.EditFacebook, "edit/facebook")]
    [InlineData(LumoDialog.eDialogType.Inquiry, "inquiry")]
    public void Dialogs_open_their_path_and_answer_when_closed(LumoDialog.eDialogType type, string path)
    {
        var options = new StandInOptions();
        // Sets the code for the dialog's reply, so the answer seen after closing can be told from
        // a plain 0.
        options.ReplyErrors["ShowDialog"] = ErrorCode.LUMO_USER_EXIT;
        using var h = new PlatformHarness(options);
        var probe = ReplyProbe.Create();

        Assert.Equal(0, h.Manager._LumoDialog!.OpenDialog(type, probe.GameObject, "OnReply"));
        h.Frames();
        Assert.Equal([path], h.Views.DialogsShown);
        // The dialog is open at this point, and no answer may come before it is closed; CloseAll
        // and the frames after it bring the reply.
        Assert.Empty(probe.Replies);
        h.Views.CloseAll();
        h.Frames();
        Assert.Equal(ErrorCode.LUMO_USER_EXIT, probe.Last.GetProperty("error_code").GetInt32());
    }

    [Fact]
    public void Social_connect_names_the_service_and_the_dummy_refuses_everything()
    {
        using var h = new PlatformHarness();
        var probe = ReplyProbe.Create();
        h.Manager._LumoDialog!.OpenSocialDialog(SocialService.Facebook, probe.GameObject, "OnReply");
        h.StepUntil(() => probe.Replies.Count > 0);
        Assert.Equal("facebook", probe.Last.GetProperty("service").GetString());

        // The dummy answers these five calls with NOTSUP directly, including those that were
        // handed a probe to reply to.
        var dummy = new OvxZib2PluginDummy();
        Assert.All(new[]
        {
            dummy.InitializeEx(), dummy.Auth(probe.GameObject, "OnReply"), dummy.AsyncRequest("users", null, probe.GameObject, "OnReply"),
            dummy.GuestBind("g", "u", probe.GameObject, "OnReply"), dummy.SetAuthDialogClear(),
        }, code => Assert.Equal(ErrorCode.NOTSUP, code));
        h.Frames();
        // The one reply is that of the social dialog above; even after further frames the dummy
        // has sent none.
        Assert.Single(probe.Replies);
    }
}
