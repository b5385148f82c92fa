/*
 * Tests how a coupon travels from a deep link to the coupon endpoint. ParsingDeepLinkCoupon, or
 * Init with a launch address, stores the coupon in the player preferences; TryRequestServer takes
 * it out and posts it as a form. A recording handler replaces the network and withholds its answer
 * until Release is set, so tests can look at the state during a post. The last test activates
 * links in a running game and checks the scene change.
 */
using System.Net;
using Pastorio.Modules;

namespace Pastorio.Game.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class DeepLinkTests : IDisposable
{
    /// <summary>
    /// Each game of one test uses this folder, so stored preferences survive a restart; the GUID
    /// keeps tests apart.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pastorio-links-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingHandler _handler = new();
    /// <summary>
    /// Not readonly, because the restart test disposes the game and starts another in its place.
    /// </summary>
    private ScreensGame _game;

    private EngineHost _host => _game.Host;

    public DeepLinkTests()
    {
        _game = Start(null);
        DeepLinkManager.UseHandler(_handler);
    }

    public void Dispose()
    {
        // Lets a post that is still held finish before the game is disposed. The folder goes last,
        // after the game that uses it.
        _handler.Release.TrySetResult();
        DeepLinkManager.UseHandler(null);
        _game.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>A headless game started through the launch address, posting coupons to the test's endpoint, with a player signed in on the platform.</summary>
    private ScreensGame Start(string? launchUrl)
    {
        var game = new ScreensGame(_root, launchUrl: launchUrl);
        game.Use(() => GameConfig.Current, new GameConfig { CouponHost = "coupons.test:8443" });
        // The posted form must carry these values: "U-1" and, with its space encoded, "D 2".
        CharInfo.Instance._Lumo.SetLumoLoginInfo("key", "U-1", "D 2");
        return game;
    }

    private static DeepLinkManager Links => DeepLinkManager.Instance!;

    /// <summary>
    /// The empty default makes "no coupon" and "coupon cleared" read the same.
    /// </summary>
    private static string StoredCoupon => PlayerPrefsKey.GetPrefsKeyString(ePrefsKey.QuorvelCoupon, string.Empty);

    private sealed class RecordingHandler : HttpMessageHandler
    {
        public List<(Uri Url, string? ContentType, string Body)> Posts { get; } = [];

        /// <summary>
        /// Continuations run asynchronously, so setting the result does not run the rest of the
        /// post inside the test's own call.
        /// </summary>
        public TaskCompletionSource Release { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // NonValidated gives the header text as it was set, without parsing it, so the test
            // can compare the exact spelling and spacing.
            var type = request.Content!.Headers.NonValidated.TryGetValues("Content-Type", out var values) ? string.Join(";", values) : null;
            var body = await request.Content.ReadAsStringAsync(cancellationToken);
            // The handler may run on another thread than the test. The post is recorded before the
            // wait below, so it is visible while the answer is held.
            lock (Posts) Posts.Add((request.RequestUri!, type, body));
            await Release.Task.WaitAsync(cancellationToken);
            return new HttpResponseMessage(HttpStatusCode.OK);
        }
    }

    /// <summary>
    /// Splits at the first equals sign only and decodes afterwards, so an encoded "&amp;" or "="
    /// stays part of its value.
    /// </summary>
    private static List<(string Name, string Value)> Pairs(string body) =>
        [.. body.Split('&').Select(p => p.Split('=', 2)).Select(p => (WebUtility.UrlDecode(p[0]), WebUtility.UrlDecode(p[1])))];

    /// <summary>Waits for a post the manager handed out to end: the endpoint answered it (or it failed).</summary>
    private static void Finished(Task post) => Assert.True(post.Wait(TimeSpan.FromSeconds(30)), "the coupon post did not end");

    /// <summary>
    /// A second question mark ends the coupon, so "FIRST?SECOND" gives "FIRST" and "??X" gives an
    /// empty text, which counts as no coupon. Other characters, such as "A&amp;B=C%", are stored
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("pastorio://open?ABC", "ABC")]
    [InlineData("pastorio://open?FIRST?SECOND", "FIRST")]
    [InlineData("pastorio://open?A&B=C%", "A&B=C%")]
    [InlineData("pastorio://open", "OLD")]
    [InlineData("pastorio://open?", "OLD")]
    [InlineData("pastorio://open??X", "OLD")]
    public void The_coupon_is_the_text_after_the_first_question_mark_and_a_link_without_one_changes_nothing(string url, string stored)
    {
        // Stores a known coupon first, so that "changes nothing" can be told from "clears it".
        Links.ParsingDeepLinkCoupon("x?OLD");

        Links.ParsingDeepLinkCoupon(url);

        Assert.Equal(stored, StoredCoupon);
    }

    [Fact]
    public void The_coupon_of_the_launch_address_is_kept_across_a_restart_until_the_next_login_sends_it()
    {
        _game.Dispose();
        _game = Start("pastorio://open?START");
        Links.Init();
        Assert.Equal("START", StoredCoupon);

        // The second start has no launch address, so the coupon sent below can only come from the
        // stored preferences.
        _game.Dispose();
        _game = Start(null);
        Links.Init();
        _handler.Release.TrySetResult();
        Finished(Links.TryRequestServer());

        Assert.Contains(("coupon", "START"), Pairs(Assert.Single(_handler.Posts).Body));
    }

    [Fact]
    public void A_coupon_with_ampersand_and_equals_arrives_as_one_value_and_is_forgotten_before_the_answer()
    {
        Links.ParsingDeepLinkCoupon("pastorio://open?A&B=C d+é");

        var post = Links.TryRequestServer();

        Assert.False(post.IsCompleted); // the endpoint holds its answer until released
        // The coupon is removed when the post starts, not when it succeeds.
        Assert.Equal(string.Empty, StoredCoupon);
        var again = Links.TryRequestServer(); // the coupon is gone: nothing more is sent
        _handler.Release.TrySetResult();
        Finished(post);
        Finished(again);
        // Two requests were made but one post was recorded, which shows the second found no
        // coupon.
        var (url, type, body) = Assert.Single(_handler.Posts);
        Assert.Equal("https://coupons.test:8443/ci/coupon_page/version2/submit", url.ToString());
        Assert.Equal("application/x-www-form-urlencoded;charset=utf-8", type);
        var pairs = Pairs(body);
        Assert.Equal(["lang", "coupon", "platform", "h", "k", "appid", "did", "etc", "dummy"], pairs.Select(p => p.Name));
        // The first eight values are fixed; the ninth depends on the clock and is checked by
        // itself below.
        Assert.Equal(["en", "A&B=C d+é", "h", "U-1", "", DeepLinkManager.AppID, "D 2", "{\"server\":\"global\"}"], pairs.Take(8).Select(p => p.Value));
        Assert.Equal(_game.Clock.UtcNowMilliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture), pairs[8].Value); // the game clock's milliseconds
    }

    /// <summary>
    /// An unusable host also uses up the coupon: nothing is posted, yet the stored text is empty
    /// afterwards. A scheme with a non-loopback host, or a path after the host, makes the endpoint
    /// unusable.
    /// </summary>
    [Theory]
    [InlineData("", "coupons.test")]
    [InlineData("C", "")]
    [InlineData("C", "http://coupons.test")]
    [InlineData("C", "coupons.test/other")]
    public void No_coupon_or_no_usable_endpoint_sends_nothing(string coupon, string host)
    {
        _game.Use(() => GameConfig.Current, new GameConfig { CouponHost = host });
        if (coupon.Length > 0) Links.ParsingDeepLinkCoupon("x?" + coupon);
        // Released in advance, so that a post sent by mistake would end and be recorded instead of
        // being held.
        _handler.Release.TrySetResult();

        Finished(Links.TryRequestServer());

        Assert.Empty(_handler.Posts);
        Assert.Equal(string.Empty, StoredCoupon);
    }

    [Theory]
    [InlineData("coupons.test:8443", "https://coupons.test:8443")]
    [InlineData("127.0.0.1:5080", "http://127.0.0.1:5080")]
    [InlineData("localhost", "http://localhost")]
    [InlineData("[::1]:9000", "http://[::1]:9000")]
    [InlineData("http://127.0.0.1:5080", "http://127.0.0.1:5080")]
    [InlineData("HTTP://localhost:81", "http://localhost:81")]
    [InlineData("127.0.0.1.coupons.test", "https://127.0.0.1.coupons.test")]
    [InlineData("10.0.0.1:5080", "https://10.0.0.1:5080")]
    [InlineData("http://coupons.test", null)]
    [InlineData("http://10.0.0.1:5080", null)]
    [InlineData("http://", null)]
    [InlineData("https://coupons.test", null)]
    [InlineData("http://127.0.0.1:5080/", null)]
    public void Plain_http_is_taken_only_for_a_loopback_host_and_https_otherwise(string host, string? root)
    {
        Assert.Equal(root is null ? null : root + DeepLinkManager.CouponPath, DeepLinkManager.GetCouponAddress(host)?.ToString());
    }

    [Theory]
    [InlineData(eSceneName.Loading, false)]
    [InlineData(eSceneName.Field, true)]
    public void A_link_while_running_reloads_the_title_once_however_often_Init_ran(eSceneName scene, bool leavesField)
    {
        using var modules = StandInModules.Install(_host, new StandInOptions(), new ScriptedViews());
        LumoManager.Instance!.Init();
        LumoManager.Instance._Push.Init();
        _ = GameInfo.Instance;
        // The title scene does nothing when built; the test only needs the loader to be able to
        // switch to it.
        SceneManager.Register("Title", () => new DelegateScene(() => { }));
        SceneLoader.Instance.Init(scene);
        Links.Init();
        // The repeated Init must not make one link act twice.
        Links.Init();

        DeepLink.Activate("pastorio://open");
        _host.Run(3);
        // A link without a coupon leaves the running scene alone.
        Assert.Equal(scene, SceneLoader.Instance.GetCurrentScene());

        DeepLink.Activate("pastorio://open?NEW");
        _host.Run(3);

        // The scene before Title must still be the starting one; a second reload would have made
        // it Title.
        Assert.Equal((scene, eSceneName.Title), (SceneLoader.Instance.GetBeforeScene(), SceneLoader.Instance.GetCurrentScene()));
        Assert.Equal("NEW", StoredCoupon);
        // The come-back push is scheduled only when the link takes the player out of the field,
        // not from the loading scene.
        Assert.Equal(leavesField, modules.Push.Scheduled.Any(e => e.PushId == LocalPush.ComeBackPush));
    }
}
