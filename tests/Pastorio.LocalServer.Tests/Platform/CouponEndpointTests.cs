/*
 * Posts coupon forms to a running server over HTTP and looks at what it keeps in
 * CouponSubmissions. One test checks the order, decoding and content type of kept forms; the other
 * checks that nothing is kept from a form that is too large or when recording is off. Each case
 * starts its own server, so the counts begin at zero.
 */
using System.Net;
using System.Text;

namespace Pastorio.LocalServer.Tests.Platform;

public sealed class CouponEndpointTests
{
    private const string FormType = "application/x-www-form-urlencoded;charset=utf-8";

    private static async Task<HttpStatusCode> PostAsync(RunningLocalServer server, string body)
    {
        using var http = new HttpClient();
        using var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        // The header is added without validation so that it is sent in exactly this spelling,
        // which the test later compares with ContentType.
        content.Headers.TryAddWithoutValidation("Content-Type", FormType);
        using var reply = await http.PostAsync(server.CouponAddress, content);
        return reply.StatusCode;
    }

    [Fact]
    public async Task Each_form_is_answered_200_and_kept_with_its_fields_in_order_decoded_as_a_form()
    {
        await using var server = await LocalServer.StartAsync(new LocalServerOptions { StartChat = false });
        Assert.Equal("/ci/coupon_page/version2/submit", server.CouponAddress.AbsolutePath);

        // Form decoding turns "+" into a space and %2B into a plus, and %C3%A9 is the two-byte
        // UTF-8 form of é. The empty k must be kept as a field.
        Assert.Equal(HttpStatusCode.OK, await PostAsync(server, "lang=en&coupon=A%26B%3DC+d%2B%C3%A9&k=&etc=%7B%22server%22%3A%22global%22%7D&dummy=17"));
        Assert.Equal(HttpStatusCode.OK, await PostAsync(server, "coupon=SECOND"));

        var (first, second) = (server.CouponSubmissions[0], server.CouponSubmissions[1]);
        Assert.Equal(2, server.CouponSubmissions.Count);
        Assert.Equal(
            [new("lang", "en"), new("coupon", "A&B=C d+é"), new("k", ""), new("etc", "{\"server\":\"global\"}"), new("dummy", "17")],
            first.Fields);
        Assert.Equal(FormType, first.ContentType);
        Assert.Equal("SECOND", second.Get("coupon"));
        Assert.Null(second.Get("lang"));
        Assert.Empty(server.ReceivedRequests); // not a request kind of the game server
        Assert.Equal(0, server.Players.Count); // it credits nobody: no player comes into being
    }

    /// <summary>
    /// With "coupon=" in front, the bodies are 5007 and 107 bytes against a limit of 4096. The
    /// small one is answered 200 but not kept, because recording is off.
    /// </summary>
    [Theory]
    [InlineData(5000, true, HttpStatusCode.RequestEntityTooLarge)]
    [InlineData(100, false, HttpStatusCode.OK)]
    public async Task A_form_over_the_body_limit_is_refused_and_nothing_is_kept_without_recording(int length, bool record, HttpStatusCode status)
    {
        await using var server = await LocalServer.StartAsync(new LocalServerOptions { StartChat = false, MaxRequestBodyBytes = 4096, RecordRequests = record });

        Assert.Equal(status, await PostAsync(server, "coupon=" + new string('A', length)));

        Assert.Empty(server.CouponSubmissions);
    }
}
