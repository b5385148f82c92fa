using System.Globalization;
using Pastorio.Modules;

namespace Pastorio.EndToEnd.Tests.Road;

/// <summary>A coupon link the program was started with, submitted to the local server's coupon endpoint after the login.</summary>
[Collection(RoadCollection.Name)]
public sealed class CouponRoadTests
{
    private const string Link = "pastorio://coupon?SPRING";
    private const string Device = "coupon-device";

    /// <summary>
    /// Read from the preferences on each access, so a wait that polls it sees the moment the login
    /// clears the coupon.
    /// </summary>
    private static string StoredCoupon => PlayerPrefsKey.GetPrefsKeyString(ePrefsKey.QuorvelCoupon, string.Empty);

    /// <summary>
    /// A run started through the link, signing in through the module stand-ins; the coupon host as the embedded
    /// server hands it unless given ({0} the server's host, {1} its port).
    /// </summary>
    private static (RoadHost Road, StandInModules Modules) Start(string? couponHost = null)
    {
        var road = new RoadHost(new LocalServerOptions { CheckPlatformSessions = true }, Link);
        var options = new StandInOptions { AutoAgree = true, AutoLoginAccount = "farmer", AutoLoginSecret = "secret", PlatformAddress = road.Server.PlatformAddress, Did = Device };
        var modules = StandInModules.Install(road.Host, options, new OverlayViews());
        road.Use(() => BootServices.Platform, new LumoBootPlatform());
        // Filled in only here because the server's host and port are known once the road host
        // exists, and it must be set before the login that submits the coupon.
        if (couponHost is not null) GameConfig.Current.CouponHost = string.Format(CultureInfo.InvariantCulture, couponHost, road.Server.Host, road.Server.Port);
        return (road, modules);
    }

    private static int Count(RoadHost road, eProtocol kind) => road.Kinds.Count(k => k == kind);

    [Fact]
    public void The_login_submits_the_coupon_of_the_launch_link_once_with_every_field_and_the_next_login_sends_nothing()
    {
        var (road, modules) = Start();
        using (road)
        using (modules)
        {
            // Taken before the login so that it is a lower bound for the time sent in the dummy
            // field.
            var started = road.Clock.UtcNowMilliseconds;
            road.EnterTitleThroughModules();
            road.StepUntil(() => road.Server.CouponSubmissions.Count > 0, "the coupon submission");

            var submission = Assert.Single(road.Server.CouponSubmissions);
            var login = road.Server.ReceivedRequests.First(r => r.Kind == eProtocol.Zib2LoginMember).Fields!;
            Assert.Equal(["lang", "coupon", "platform", "h", "k", "appid", "did", "etc", "dummy"], submission.Fields.Select(f => f.Key));
            // The uid is compared with the one the login request carried, so no fixed value is
            // needed. Take(8) leaves out the ninth field, dummy, which varies with the clock and
            // gets a range check instead.
            Assert.Equal(
                ["en", "SPRING", "h", login.GetString("Zib_uid"), "", DeepLinkManager.AppID, Device, "{\"server\":\"global\"}"],
                submission.Fields.Take(8).Select(f => f.Value));
            Assert.InRange(long.Parse(submission.Get("dummy")!, CultureInfo.InvariantCulture), started, road.Clock.UtcNowMilliseconds); // the game clock's milliseconds
            Assert.Equal("application/x-www-form-urlencoded;charset=utf-8", submission.ContentType);
            Assert.Equal(string.Empty, StoredCoupon);

            road.Loader.LoadScene(eSceneName.Title);
            // the login's completion asks for the coupon before it asks for the extra info
            road.StepUntil(() => Count(road, eProtocol.Zib2LoginMember) == 2 && Count(road, eProtocol.GetExInfo) == 2, "the second login");
            // One more second gives a wrongly repeated submission time to arrive; without it the
            // count below could pass too early.
            road.Run(1f);

            Assert.Single(road.Server.CouponSubmissions);
        }
    }

    [Theory]
    [InlineData("http://{0}", 1)]
    [InlineData("http://coupons.test", 0)]
    [InlineData("http://10.0.0.1:{1}", 0)]
    public void Plain_http_reaches_only_a_loopback_coupon_host_and_the_coupon_is_forgotten_either_way(string host, int submissions)
    {
        var (road, modules) = Start(host);
        using (road)
        using (modules)
        {
            road.EnterTitleThroughModules();
            // In the cases that expect 0 submissions the count matches from the start, so there
            // the wait really ends when the stored coupon is cleared.
            road.StepUntil(() => road.Server.CouponSubmissions.Count == submissions && StoredCoupon.Length == 0, "the coupon handled");
            road.Run(1f);

            Assert.Equal(submissions, road.Server.CouponSubmissions.Count);
            // The log line must be there when nothing was sent and absent when the coupon went
            // out.
            Assert.Equal(submissions == 0, road.LogLines.Any(l => l.Contains("the coupon is not sent", StringComparison.Ordinal)));
        }
    }
}
