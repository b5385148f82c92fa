using Pastorio.Modules;

namespace Pastorio.Game.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class BridgeCallTests
{
    /// <summary>A phone class whose objects record every call with its arguments and answer a fixed code.</summary>
    private sealed class Recorder : PhoneClass
    {
        /// <summary>
        /// Objects constructed from this class write into this one list, so call order holds across
        /// instances.
        /// </summary>
        public List<(string Method, object?[] Args)> Calls { get; } = [];

        public override PhoneObject? Construct(object?[] args) => new Recorded(this);

        /// <summary>
        /// A static's value is its own name, which lets a test see which static the plugin picked.
        /// </summary>
        public override object? GetStatic(string field) => field;

        private sealed class Recorded(Recorder owner) : PhoneObject
        {
            public override object? Call(string method, object?[] args)
            {
                owner.Calls.Add((method, args));
                // An arbitrary code, so a caller that returns 7 must have passed the bridge's
                // answer through.
                return 7;
            }
        }
    }

    [Fact]
    public void Account_calls_pass_the_object_by_name_and_a_missing_parameter_as_the_empty_text()
    {
        using var game = new ScreensGame();
        var recorder = new Recorder();
        // Registered before the first plugin call, so that the calls below reach the recorder.
        PhoneBridge.Register(OvxZib2PluginAndroid.ClassName, recorder);
        var target = new GameObject("Screen");

        Assert.Equal(7, OvxZib.plugin.AsyncRequest(AsyncRequestType.GuestCreate, null, target, "OnGuest"));
        OvxZib.plugin.SocialRequest(SocialService.Facebook, SocialRequestType.Connect, null, target, "OnSocial");
        OvxZib.plugin.InitializeEx();

        // The target object crosses as its name "Screen", and the null parameter as an empty text
        // rather than null.
        Assert.Equal(["guest/create", "", "Screen", "OnGuest"], recorder.Calls[0].Args);
        Assert.Equal(["facebook", "social/connect", "", "Screen", "OnSocial"], recorder.Calls[1].Args);
        Assert.Equal([OvxZib.APP_ID, 0], recorder.Calls[2].Args);
        // Both names stand for the same request.
        Assert.Equal(SocialRequestType.Share, SocialRequestType.ShareAppActivity);
    }

    [Fact]
    public void Without_the_phone_class_the_account_bridge_refuses_with_not_supported()
    {
        using var game = new ScreensGame();
        // No phone class is registered here, so the call returns an error code instead of
        // throwing.
        Assert.Equal(ErrorCode.NOTSUP, OvxZib.plugin.Auth(new GameObject("Screen"), "OnAuth"));
    }

    /// <summary>
    /// States 0, 1 and 2 each pick their own static; an unknown number such as 9 falls back to the
    /// live one.
    /// </summary>
    [Theory]
    [InlineData(0, "LIVE_SERVER")]
    [InlineData(1, "STAGING_SERVER")]
    [InlineData(2, "SANDBOX_SERVER")]
    [InlineData(9, "LIVE_SERVER")]
    public void The_server_state_is_the_module_managers_static_of_that_name(int state, string field)
    {
        using var game = new ScreensGame();
        var recorder = new Recorder();
        PhoneBridge.Register(OvxActiveUserPlugin.ClassName, recorder);
        // The same recorder also answers for the class holding the server states, so the plugin's
        // static lookup returns the field name that the first argument is compared with.
        PhoneBridge.Register(OvxActiveUserPlugin.ServerStateClassName, recorder);
        var plugin = new OvxActiveUserPlugin();

        plugin.startWithoutNotice(state, true);
        plugin.setPermissionViewState(1);
        plugin.onApplicationResumed();

        Assert.Equal("start", recorder.Calls[0].Method);
        Assert.Equal([field, true], recorder.Calls[0].Args);
        Assert.Equal("setIsShowPermissionView", recorder.Calls[1].Method);
        // The number 1 crosses the bridge as true.
        Assert.Equal([true], recorder.Calls[1].Args);
        Assert.Equal("onActivityStarted", recorder.Calls[2].Method);
    }

    [Fact]
    public void A_reply_delay_holds_the_answer_back_and_it_still_arrives()
    {
        using var h = new PlatformHarness(new StandInOptions { ReplyDelayMilliseconds = 300 });
        var probe = ReplyProbe.Create();
        h.Manager._LumoDialog!.OpenSocialDialog(SocialService.Facebook, probe.GameObject, "OnReply");
        h.Frames(2);
        // Two frames are run well before the 300 milliseconds are expected to be over, so nothing
        // may have arrived.
        Assert.Empty(probe.Replies);
        h.StepUntil(() => probe.Replies.Count == 1);
    }

    [Fact]
    public void The_configuration_file_sets_every_behaviour_and_a_missing_one_gives_the_defaults()
    {
        var options = StandInOptions.Parse("""
            { "AutoAgree": true, "AutoLoginAccount": "farmer", "AutoLoginSecret": "hay", "BindAccount": "binder", "BindSecret": "oats", "Did": "d-1",
              "ReplyDelayMilliseconds": -5, "PlatformAddress": "http://127.0.0.1:9/platform/",
              "ReplyErrors": { "Auth": 2001, "users": 1100 }, "CallResults": { "InitializeEx": -1 } }
            """);
        Assert.True(options.AutoAgree);
        // The negative delay of -5 in the text is read as 0.
        Assert.Equal(("farmer", "binder", "d-1", 0), (options.AutoLoginAccount, options.BindAccount, options.Did, options.ReplyDelayMilliseconds));
        Assert.Equal(("hay", "oats"), (options.AutoLoginSecret, options.BindSecret));
        Assert.Equal(new Uri("http://127.0.0.1:9/platform/"), options.PlatformAddress);
        Assert.Equal(2001, options.ReplyError("Auth"));
        // A call that the configuration does not name has error 0.
        Assert.Equal(0, options.ReplyError("Logout"));
        Assert.Equal(-1, options.CallResult("InitializeEx"));

        // The fresh GUID makes a folder that does not exist, so Load must fall back to defaults
        // instead of failing.
        var missing = StandInOptions.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), StandInOptions.FileName));
        Assert.False(missing.AutoAgree);
        Assert.Null(missing.PlatformAddress);
    }

    [Fact]
    public void A_platform_that_does_not_start_ends_in_the_exit_alert()
    {
        var options = new StandInOptions();
        // Makes the InitializeEx call answer with an error, so InitModule returns false and the
        // alert opens in the frames after it.
        options.CallResults["InitializeEx"] = ErrorCode.INVALID;
        using var h = new PlatformHarness(options, initModules: false);

        Assert.False(h.Manager.InitModule());
        h.Frames();
        Assert.Contains(Pastorio.Game.Tests.UI.ScreenProbe.OpenScreens, s => s.Type == eUIType.Popup_Alert);
    }
}
