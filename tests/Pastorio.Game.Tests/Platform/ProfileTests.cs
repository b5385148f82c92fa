/*
 * Tests the profile cache: fetching profiles and pictures, forgetting them, limiting retries and
 * changing comments. The cache is polled: a question such as IsEnableUseAvatar answers from what
 * is stored and, if something is missing, starts the request for it. Tests therefore ask, step
 * frames until the answer turns up, and ask again. Profiles come from the harness's local
 * platform, while ScriptedHandler can replace the picture download.
 */
using System.Net;
using Pastorio.Modules;

namespace Pastorio.Game.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class ProfileTests
{
    /// <summary>
    /// Signs in on the platform directly, which gives the uid a profile there without the game
    /// knowing of it.
    /// </summary>
    private static string SignIn(PlatformHarness h, string account) => h.Server.Platform.SignIn(account, "secret").Uid;

    [Fact]
    public void Avatar_polling_requests_the_profile_then_the_picture_and_answers_true_once_cached()
    {
        using var h = new PlatformHarness();
        var uid = SignIn(h, "neighbour");
        var profile = h.Profile;

        // The first poll finds no profile and requests it. Once that has come, the next poll finds
        // no picture and starts the download. Only a later poll can answer true.
        Assert.False(profile.IsEnableUseAvatar(uid));
        Assert.True(profile.IsRequestProfile(uid));
        h.StepUntil(() => profile.IsExist(uid));
        Assert.StartsWith("http://127.0.0.1:", profile.GetAvatarURL(uid), StringComparison.Ordinal);
        Assert.False(profile.IsEnableUseAvatar(uid));
        Assert.True(profile.IsRequestDownload(uid));
        h.StepUntil(() => profile.IsEnableUseAvatar(uid));

        var picture = profile.GetAvatar(uid)!;
        Assert.Equal(32, picture.Width);
        Assert.NotNull(picture.EncodedImage);
    }

    [Fact]
    public void Lookups_of_an_uncached_uid_are_empty_and_fully_cached_lists_send_nothing()
    {
        using var h = new PlatformHarness();
        var uid = SignIn(h, "cached");
        var profile = h.Profile;
        Assert.Equal(string.Empty, profile.GetComment(uid));
        Assert.Equal(string.Empty, profile.GetAvatarURL(uid));
        Assert.Null(profile.GetAvatar(uid));

        // A null or empty uid must not be noted as requested.
        profile.GetProfile((string?)null);
        profile.GetProfile(string.Empty);
        Assert.Empty(profile._requestProfiles);

        profile.GetProfile([uid, uid]);
        h.StepUntil(() => profile.IsExist(uid));
        Assert.Equal(2, profile._profiles.Count); // listed twice, answered twice; lookups use the first
        var calls = h.Modules.Zib.Calls.Count;
        profile.GetProfile([uid]);
        // The uid is cached by now, so asking for it again must leave the module's call count as
        // it was.
        Assert.Equal(calls, h.Modules.Zib.Calls.Count);
    }

    [Fact]
    public void Remove_profile_forgets_every_occurrence_so_the_uid_is_fetched_again()
    {
        using var h = new PlatformHarness();
        var uid = SignIn(h, "twice");
        var profile = h.Profile;
        // The uid is asked for three times, twice in a list and once alone, so removal has to
        // clear repeated entries and not just the first.
        profile.GetProfile([uid, uid]);
        profile.GetProfile(uid);
        h.StepUntil(() => profile.IsExist(uid));

        profile.RemoveProfile(uid);

        Assert.False(profile.IsExist(uid));
        Assert.False(profile.IsRequestProfile(uid));
        // This check is also a poll: it asks for the profile again, which is why one request is
        // listed on the next line.
        Assert.False(profile.IsEnableUseComment(uid));
        Assert.Single(profile._requestProfiles);
        h.StepUntil(() => profile.IsEnableUseComment(uid));
    }

    /// <summary>
    /// Four kinds of failure: an error status, a body that is no image, a body one byte over the
    /// size limit, and a tiny file whose header claims 40000 by 40000 pixels.
    /// </summary>
    public static TheoryData<string, HttpStatusCode, byte[]> BadPictures => new()
    {
        { "not found", HttpStatusCode.NotFound, [] },
        { "not a picture", HttpStatusCode.OK, "<html>hello</html>"u8.ToArray() },
        { "too large", HttpStatusCode.OK, new byte[AvatarFetcher.MaxBytes + 1] },
        { "huge sides", HttpStatusCode.OK, Png(40000, 40000) },
    };

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void A_picture_that_fails_keeps_the_default_and_is_retried_a_limited_number_of_times(string what, HttpStatusCode status, byte[] body)
    {
        using var h = new PlatformHarness();
        var served = 0;
        AvatarFetcher.UseHandler(new ScriptedHandler(() =>
        {
            // The fetch runs off the main thread, so the counter is raised with Interlocked and
            // read with Volatile.
            Interlocked.Increment(ref served);
            return new HttpResponseMessage(status) { Content = new ByteArrayContent(body) };
        }));
        var uid = SignIn(h, "broken");
        var profile = h.Profile;
        // Asking is what starts a download, so each call both checks the answer and may begin the
        // next try.
        bool Unusable() => !profile.IsEnableUseAvatar(uid);

        for (var attempt = 1; attempt <= LumoProfile.MaxDownloadAttempts; attempt++)
        {
            Assert.False(profile.IsRequestDownload(uid), what); // the earlier try has ended
            h.StepUntil(() =>
            {
                Assert.True(Unusable(), what);
                return profile.IsRequestDownload(uid);
            }, "try " + attempt + " of " + what);
            // Waits for the fetch itself to end, so that the count of served answers is final
            // before it is compared with the attempt number.
            Ended(profile.GetDownload(uid)!, what);
            Assert.Equal(attempt, Volatile.Read(ref served));
            h.Frames(1); // the failure is counted
            Assert.True(Unusable(), what);
            // Runs a single frame that lasts one second longer than the retry delay, which passes
            // the wait without real time going by.
            h.Host.Run(1, (float)LumoProfile.RetryDelaySeconds + 1); // the wait before the next try passes
        }

        // The tries are used up. Polling three more times, with the full delay passing each time,
        // must not reach the handler again.
        for (var i = 0; i < 3; i++)
        {
            Assert.True(Unusable(), what);
            h.Host.Run(1, (float)LumoProfile.RetryDelaySeconds + 1);
        }
        Ended(profile.GetDownload(uid)!, what); // a further try would be this one
        Assert.Equal(LumoProfile.MaxDownloadAttempts, Volatile.Read(ref served));
        Assert.Null(profile.GetAvatar(uid));
    }

    /// <summary>
    /// Only absolute http and https addresses pass; a file, ftp, relative or empty address is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://example.org/a.png", false)]
    [InlineData("/relative/a.png", false)]
    [InlineData("", false)]
    [InlineData("http://example.org/a.png", true)]
    [InlineData("https://example.org/a.png", true)]
    public void Only_http_and_https_picture_addresses_are_fetched(string url, bool allowed) => Assert.Equal(allowed, AvatarFetcher.IsAllowed(url));

    [Fact]
    public void A_refused_comment_change_puts_the_previous_comment_back()
    {
        var options = new StandInOptions { AutoLoginAccount = "writer", AutoLoginSecret = "secret" };
        using var h = new PlatformHarness(options);
        var uid = SignIn(h, "writer");
        h.Server.Platform.SetComment(uid, "before");
        var profile = h.Profile;
        profile.GetProfile(uid);
        h.StepUntil(() => profile.IsExist(uid));

        options.ReplyErrors["user/modify_info"] = 1100;
        profile.ChangeComment(uid, "after");
        // The new comment shows at once, before the platform has answered; the refusal then brings
        // "before" back.
        Assert.Equal("after", profile.GetComment(uid));
        h.StepUntil(() => profile.GetComment(uid) == "before");
    }

    [Fact]
    public void An_accepted_comment_change_reaches_the_platform()
    {
        using var h = new PlatformHarness(new StandInOptions { AutoLoginAccount = "writer", AutoLoginSecret = "secret" });
        var probe = ReplyProbe.Create();
        h.Manager._LumoAuth.Auth(probe.GameObject, "OnReply");
        // The sign-in must have answered before the change, since its reply supplies the uid.
        h.StepUntil(() => probe.Replies.Count > 0);
        var uid = probe.Last.GetProperty("uid").GetString()!;

        h.Profile.ChangeComment(uid, "Moo");
        h.StepUntil(() => h.Server.Platform.GetComment(uid) == "Moo");
    }

    /// <summary>Waits for a picture fetch, which runs off the main thread, to end.</summary>
    private static void Ended(Task fetch, string what) => Assert.True(fetch.Wait(TimeSpan.FromSeconds(30)), "the fetch did not end: " + what);

    /// <summary>
    /// Builds only the start of a PNG: the 8-byte signature and the IHDR chunk (4 length, 4 type,
    /// 13 data and 4 checksum bytes), 33 bytes in all. Width sits at offset 16 and height at 20,
    /// both big-endian as the format requires. There is no pixel data, so huge sides cost nothing
    /// to make.
    /// </summary>
    private static byte[] Png(int width, int height)
    {
        var png = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(png, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }

    /// <summary>
    /// Answers each request from the given function without touching the network. The function runs
    /// once per request, so it can count them and return a new response each time.
    /// </summary>
    private sealed class ScriptedHandler(Func<HttpResponseMessage> answer) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) => Task.FromResult(answer());
    }
}
