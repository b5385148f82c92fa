using Pastorio.Modules;

namespace Pastorio.Game.Tests.Platform;

/// <summary>The promotion and offerwall module bridges against their recording stand-ins, and the main-thread action queue.</summary>
[Collection(EngineCollection.Name)]
public sealed class PromotionBridgeTests
{
    /// <summary>Every callback of both bridges, recording what reaches it as text.</summary>
    private sealed class Received : ILUMOPromotionViewCallback, ILUMOPromotionInfoCallback, ILUMOPromotionBadgeCallback, ILUMOPromotionBannerCallback,
        ILUMOPromotionAppInvitationDataCallback, ILUMOPromotionShareCallback, OvxOfferwallCallback, OvxOfferwallRewardCallback
    {
        /// <summary>
        /// The name prefixes view results only, and no separator is added, so a caller that wants
        /// one passes a trailing space, as in "news ".
        /// </summary>
        public Received(string name = "") => Name = name;

        public string Name { get; }

        public List<string> Lines { get; } = [];

        public void onLUMOPromotionViewResult(int result, int resultType) => Lines.Add($"{Name}view {result} {resultType}");
        public void onLUMOPromotionInfoResult(int result, string jsonData) => Lines.Add($"info {result} {jsonData}");
        public void onLUMOPromotionBadgeResult(int result, string jsonData) => Lines.Add($"badge {result} {jsonData}");
        public void onLUMOPromotionBannerResult(int result, string jsonData) => Lines.Add($"banner {result} {jsonData}");
        public void onLUMOPromotionAppInvitationDataResult(int result, string jsonData) => Lines.Add($"invitation {result} {jsonData}");
        public void onLUMOPromotionShareResult(int result) => Lines.Add($"share {result}");
        public void onOfferwallCallback(int result) => Lines.Add($"offerwall {result}");
        public void onOfferwallRewardCallback(int error, string errorMessage, int result, string eventID, string assetCode, int assetAmount) =>
            Lines.Add($"reward {error} {errorMessage} {result} {eventID} {assetCode} {assetAmount}");
    }

    private sealed class Bridges : IDisposable
    {
        public Bridges()
        {
            Modules = StandInModules.Install(Game.Host, new StandInOptions(), new ScriptedViews());
            // The object names matter: each plugin passes its own object's name to the module as
            // the receiver of answers, and the tests expect "Promotion" and "OfferwallModule" in
            // the recorded arguments.
            Promotion = new GameObject("Promotion").AddComponent<OvxLUMOPromotionPlugin>();
            Offerwall = new GameObject("OfferwallModule").AddComponent<OvxOfferwallPlugin>();
            Promotion.PromotionInitialize();
            Offerwall.createPlugin();
        }

        public ScreensGame Game { get; } = new();

        public StandInModules Modules { get; }

        public OvxLUMOPromotionPlugin Promotion { get; }

        public OvxOfferwallPlugin Offerwall { get; }

        public void Dispose()
        {
            // The modules go first, as they were installed on the host that the game owns.
            Modules.Dispose();
            Game.Dispose();
        }
    }

    [Fact]
    public void Each_promotion_call_reaches_the_module_with_its_arguments_and_the_receivers_name_last_where_an_answer_follows()
    {
        using var b = new Bridges();
        var cb = new Received();
        var p = b.Promotion;

        p.PromotionShow(OvxLUMOPromotionInterface.PROMOTION_NEWS, 1, "u", cb);
        p.PromotionShowCustom(OvxLUMOPromotionInterface.PROMOTION_SPOT, "c", "u", cb);
        p.ShowOfferwall("u", cb);
        p.ShowReview("u", cb);
        p.ShowNativeReview("u");
        p.ShowExit("u", cb);
        p.GetViewInfo(OvxLUMOPromotionInterface.PROMOTION_BOARD, "c", "u", cb);
        p.GetBadgeInfo("u", cb);
        p.PromotionGetBannerInfo("camp", "top", "u", cb);
        p.PromotionGetAppInvitationData("u", "extra", cb);
        p.PromotionShowUAShare("hello", "link", cb);
        p.SetAdditionalInfo("extra");
        p.UpdatePromotionData();
        // Answers maps a module method name to the value it returns, so this must be set before
        // the state is asked for.
        b.Modules.Promotion.Answers["getOfferwallState"] = OvxLUMOPromotionInterface.OFFERWALL_STATE_DISABLED;
        Assert.Equal(OvxLUMOPromotionInterface.OFFERWALL_STATE_DISABLED, p.GetOfferwallState());
        Assert.Equal("desktop", p.GetVersion());

        // Joining the arguments makes each call one comparable text, so a wrong order or a missing
        // receiver name fails the test. The last flag tells static calls apart, and only
        // getVersion is expected to be one.
        var calls = b.Modules.Promotion.Calls.Select(c => (c.Method, string.Join(",", c.Args), c.IsStatic)).ToList();
        Assert.Equal(
        [
            ("init", "", false),
            ("showPromotion", "1,1,u,Promotion", false),
            ("showCustomContents", "2,c,u,Promotion", false),
            ("showOfferwall", "u,Promotion", false),
            ("showReview", "u,Promotion", false),
            ("showNativeReview", "u", false),
            ("showExit", "u,Promotion", false),
            ("getViewInfo", "1,c,u,Promotion", false),
            ("getBadgeInfo", "u,Promotion", false),
            ("getBannerInfo", "camp,top,u,Promotion", false),
            ("getAppInvitationData", "u,extra,Promotion", false),
            ("showUAShare", "hello,link,Promotion", false),
            ("setAdditionalInfo", "extra", false),
            ("updatePromotionData", "", false),
            ("getOfferwallState", "", false),
            ("getVersion", "", true),
        ], calls);
        // The calls share one module object, so a bridge that built a new one for a call would
        // raise this count.
        Assert.Equal(1, b.Modules.Promotion.Constructed);
    }

    /// <summary>(handler, message, what reaches the callback; empty when nothing does).</summary>
    public static TheoryData<string, string, string> PromotionMessages => new()
    {
        { "setPromotionViewHandler", "7\t2", "view 7 2" },
        { "setPromotionViewHandler", "-6\t21\tmore", "view -6 21" },
        { "setPromotionViewHandler", "7", "" },
        { "setPromotionViewHandler", "7\tclose", "" },
        { "setPromotionViewHandler", " 7\t2", "" },
        { "setPromotionInfoHandler", "0\t{\"a\":\"x\ty\"}", "info 0 {\"a\":\"x\ty\"}" },
        { "setPromotionInfoHandler", "0", "" },
        { "setPromotionInfoHandler", "ok\t{}", "" },
        { "setPromotionBadgeHandler", "-9\t{}", "badge -9 {}" },
        { "setPromotionBadgeHandler", "1.5\t{}", "" },
        { "setPromotionBannerHandler", "1\t[]", "banner 1 []" },
        { "setPromotionBannerHandler", "", "" },
        { "setPromotionAppInvitationDataHandler", "10\t{\"link\":1}", "invitation 10 {\"link\":1}" },
        { "setPromotionAppInvitationDataHandler", "10{}", "" },
        { "setPromotionShareHandler", "-6", "share -6" },
        { "setPromotionShareHandler", "0\t1", "" },
        { "setPromotionShareHandler", "done", "" },
    };

    /// <summary>
    /// Cases follow the split at tabs. A view result needs two whole numbers and ignores further
    /// pieces, so "-6\t21\tmore" gives "view -6 21", while " 7" is refused for its leading space.
    /// The JSON answers split at the first tab only, so a tab inside the payload survives. A share
    /// answer must be a number as a whole, so "0\t1" is dropped.
    /// </summary>
    [Theory]
    [MemberData(nameof(PromotionMessages))]
    public void A_promotion_answer_reaches_its_callback_only_with_enough_pieces_and_decimal_numbers(string handler, string message, string expected)
    {
        using var b = new Bridges();
        var cb = new Received();
        var p = b.Promotion;
        // One call of each kind registers the same receiver for view, info, badge, banner,
        // invitation and share answers. An empty result then means that the message was refused,
        // not that no callback was there.
        p.ShowExit("u", cb);
        p.GetViewInfo(0, "c", "u", cb);
        p.GetBadgeInfo("u", cb);
        p.PromotionGetBannerInfo("camp", "top", "u", cb);
        p.PromotionGetAppInvitationData("u", "", cb);
        p.PromotionShowUAShare("m", "l", cb);

        b.Modules.Promotion.Reply(handler, message);
        b.Game.Host.Run(2);

        Assert.Equal(expected.Length == 0 ? [] : [expected], cb.Lines);
    }

    [Fact]
    public void A_view_result_goes_to_the_handler_of_the_last_view_call_whichever_view_it_answers()
    {
        using var b = new Bridges();
        var news = new Received("news ");
        var review = new Received("review ");
        // The bridge keeps one view callback, so the ShowReview call below replaces this one. The
        // news close result, whose type is 1, therefore arrives as "review view 0 1".
        b.Promotion.PromotionShow(OvxLUMOPromotionInterface.PROMOTION_NEWS, 0, "u", news);
        b.Promotion.ShowReview("u", review);

        b.Modules.Promotion.Reply("setPromotionViewHandler", "0\t" + OvxLUMOPromotionInterface.PROMOTION_RESULT_NEWS_CLOSE);
        b.Game.Host.Run(2);

        Assert.Empty(news.Lines);
        Assert.Equal(["review view 0 1"], review.Lines);
    }

    [Fact]
    public void Without_a_registered_callback_a_promotion_answer_is_dropped()
    {
        using var b = new Bridges();
        // With no scripted answers the state falls back to OFFERWALL_STATE_UNKNOWN and the version
        // to an empty string.
        b.Modules.Promotion.Answers.Clear();
        // ShowNativeReview takes no callback, so it leaves the view handler unset.
        b.Promotion.ShowNativeReview("u");

        // The handlers are called directly, so an exception from a missing callback would fail the
        // test here.
        b.Promotion.setPromotionViewHandler("1\t2");
        b.Promotion.setPromotionShareHandler("1");

        Assert.Equal(OvxLUMOPromotionInterface.OFFERWALL_STATE_UNKNOWN, b.Promotion.GetOfferwallState());
        Assert.Equal("", b.Promotion.GetVersion());
    }

    /// <summary>
    /// The plain answer must be a single number, so "-11\t0" is dropped. The reward answer needs
    /// six pieces, of which the error, the result and the amount must be numbers: "done" or
    /// "thirty" in those places drops the whole message.
    /// </summary>
    [Theory]
    [InlineData("offerwallCallbackBridge", "-11", "offerwall -11")]
    [InlineData("offerwallCallbackBridge", "-11\t0", "")]
    [InlineData("offerwallRewardCallbackBridge", "0\tok\t4\tev-1\tgem\t30", "reward 0 ok 4 ev-1 gem 30")]
    [InlineData("offerwallRewardCallbackBridge", "0\tok\t4\tev-1\tgem", "")]
    [InlineData("offerwallRewardCallbackBridge", "0\tok\tdone\tev-1\tgem\t30", "")]
    [InlineData("offerwallRewardCallbackBridge", "0\tok\t4\tev-1\tgem\tthirty", "")]
    public void The_offerwall_modules_answers_reach_the_callbacks_given_at_initialisation(string handler, string message, string expected)
    {
        using var b = new Bridges();
        var cb = new Received();
        b.Offerwall.initializeEx("u", true, cb, cb);

        b.Modules.OfferwallModule.Reply(handler, message);
        b.Game.Host.Run(2);

        Assert.Equal(expected.Length == 0 ? [] : [expected], cb.Lines);
        // The initialise call is the first one recorded, so createPlugin in Bridges left no call
        // before it. The flag is compared in its .NET text form, "True".
        Assert.Equal(("initializeBridgeEx", "u,True,OfferwallModule"), (b.Modules.OfferwallModule.Calls[0].Method, string.Join(",", b.Modules.OfferwallModule.Calls[0].Args)));
    }

    [Fact]
    public void The_offerwall_module_calls_reach_the_module_and_initialize_keeps_no_reward_callback()
    {
        using var b = new Bridges();
        var cb = new Received();
        var o = b.Offerwall;

        o.initialize("u", false, cb);
        o.showEx("info");
        Assert.Equal(0, o.getOfferwallState());
        Assert.Equal("desktop", o.getVersion());
        o.destroy();
        // The message is well formed and would be delivered if a reward callback were registered,
        // so the empty list below comes from initialize having stored none.
        o.offerwallRewardCallbackBridge("0\tok\t4\tev\tgem\t1");

        Assert.Equal(["initializeBridge:u,False,OfferwallModule", "showEx:info", "getOfferwallState:", "getVersion:", "destroy:"],
            b.Modules.OfferwallModule.Calls.Select(c => c.Method + ":" + string.Join(",", c.Args)));
        // The plain callback is still held after destroy.
        Assert.Same(cb, o.offercallbackCB);
        Assert.Null(o.offerwallRewardCallbackCB);
        Assert.Empty(cb.Lines);
    }

    /// <summary>
    /// Logs the thread only on its first step, then waits a frame before the second, so the log
    /// shows both where a routine started and in which frame it went on.
    /// </summary>
    private static IEnumerator<Wait> Step(List<string> log, string name)
    {
        log.Add(name + Here);
        yield return Wait.NextFrame;
        log.Add(name + " again");
    }

    private static string Here => "@" + Environment.CurrentManagedThreadId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A headless engine with the queue's object made and one frame run.</summary>
    private static (ScreensGame Game, OvxCommonUtil Util) StartQueue()
    {
        // The caller owns the returned game and must dispose it. The engine is created before
        // InitPlugin so that there is a scene in which the queue's object can be found.
        var game = new ScreensGame();
        OvxCommonUtil.InitPlugin();
        var found = GameObject.FindInScene(OvxCommonUtil.ObjectName);
        Assert.NotNull(found);
        Assert.True(found.KeepAcrossScenes);
        game.Host.Run(1);
        return (game, found.GetComponent<OvxCommonUtil>()!);
    }

    [Fact]
    public void Routines_queued_before_a_frame_all_start_in_that_frame_in_order()
    {
        var (game, util) = StartQueue();
        using var _ = game;
        var log = new List<string>();
        string main = Here;

        util.Enqueue(Step(log, "a"));
        util.Enqueue(Step(log, "b"));
        util.Enqueue(Step(log, "c"));
        // Enqueue only stores the routine; nothing runs until the next frame.
        Assert.Empty(log);
        game.Host.Run(1);

        Assert.Equal(["a" + main, "b" + main, "c" + main], log);
        game.Host.Run(1);
        // The first three entries are the starts, so what follows them are the second steps, one
        // frame later and in the same order.
        Assert.Equal(["a again", "b again", "c again"], log.Skip(3));
    }

    [Fact]
    public void A_routine_queued_from_another_thread_runs_on_the_main_thread_as_does_one_queued_by_a_queued_one()
    {
        var (game, util) = StartQueue();
        using var _ = game;
        var log = new List<string>();
        string main = Here;
        int worker = 0;

        var thread = new Thread(() =>
        {
            worker = Environment.CurrentManagedThreadId;
            // Calling an iterator method runs none of its body, so although Nested is called on
            // the worker, its first line logs the thread that later steps it.
            util.Enqueue(Nested(util, log));
        });
        thread.Start();
        // Joining makes sure the routine is queued before the empty check and the frame below.
        thread.Join();
        Assert.Empty(log);
        game.Host.Run(1);

        Assert.NotEqual(Environment.CurrentManagedThreadId, worker);
        // Both entries appear after a single frame, so the queue also takes in what is added while
        // it is being emptied.
        Assert.Equal(["outer" + main, "inner" + main], log);
    }

    /// <summary>
    /// Queues the inner routine before its first yield, that is, while the frame that started this
    /// one is still working through the queue.
    /// </summary>
    private static IEnumerator<Wait> Nested(OvxCommonUtil util, List<string> log)
    {
        log.Add("outer" + Here);
        util.Enqueue(Step(log, "inner"));
        yield return Wait.NextFrame;
    }
}
