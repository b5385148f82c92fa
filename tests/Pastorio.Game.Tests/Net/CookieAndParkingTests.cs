/*
 * Checks which stored cookies HttpManager puts into a request's Cookie header, and how
 * ResponseDataContainer keeps replies for later reading. Both are reached through static
 * instances, so a ScreensGame is created before a test and disposed after it. The cookie tests
 * save cookies first and then compare the whole header text, which makes order and separators part
 * of what is checked.
 */
using System.Net;

namespace Pastorio.Game.Tests.Net;

/// <summary>
/// xUnit runs tests of one collection one after another, which matters because they share the
/// static instances.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class CookieAndParkingTests : IDisposable
{
    private readonly ScreensGame _game = new();

    public void Dispose() => _game.Dispose();

    private static HttpRequestInfo Call(string url) => new(url, "", null, false);

    [Theory]
    [InlineData("http://game.example/zelto/iphone/GetShips.php", "plain=1; host=2")]
    [InlineData("https://game.example/zelto/iphone/GetShips.php", "plain=1; host=2; secure=3")]
    [InlineData("https://api.game.example/zelto/iphone/GetShips.php", "plain=1; host=2; secure=3")]
    [InlineData("https://notgame.example/x.php", "")]  // a name that merely ends in the domain text does not match
    [InlineData("https://game.example.evil/x.php", "")] // nor one that contains it
    public void Cookies_go_to_their_domain_and_its_sub_domains_and_secure_ones_only_over_https(string url, string expected)
    {
        HttpManager http = HttpManager.Instance!;
        // A leading dot in the domain makes no difference to matching: "plain" and "host" both
        // reach game.example and api.game.example. "secure" is left out of the http case only
        // because of its flag.
        http.SaveCookie([
            new Cookie("plain", "1", "/", ".game.example"),
            new Cookie("host", "2", "/", "game.example"),
            new Cookie("secure", "3", "/", "game.example") { Secure = true },
        ]);
        Assert.Equal(expected, http.CreateCoookieHeader(Call(url)));
    }

    [Fact]
    public void A_cookie_of_the_same_domain_and_name_replaces_the_stored_one_and_goes_last()
    {
        HttpManager http = HttpManager.Instance!;
        http.SaveCookie([new Cookie("a", "old", "/", "127.0.0.1"), new Cookie("b", "1", "/", "127.0.0.1")]);
        // Replacing removes the old "a" and appends the new one, so the order a, b becomes b, a.
        http.SaveCookie([new Cookie("a", "new", "/", "127.0.0.1")]);
        Assert.Equal("b=1; a=new", http.CreateCoookieHeader(Call("http://127.0.0.1:5080/zelto/iphone/GetShips.php")));
        Assert.Equal("", http.CreateCoookieHeader(Call("http://127.0.0.2:5080/zelto/iphone/GetShips.php")));
    }

    [Fact]
    public void Parked_replies_are_kept_per_kind_newest_first_read_by_class_and_dropped_at_init()
    {
        ResponseDataContainer parking = ResponseDataContainer.Instance!;
        var first = new Response_GetMemberData();
        var second = new Response_GetMemberData();
        parking.AddData(eProtocol.GetMemberData, first);
        parking.AddData(eProtocol.GetMemberData, second);
        Assert.Same(second, parking.GetData<Response_GetMemberData>(eProtocol.GetMemberData));
        Assert.Same(second, parking.GetData<ResponseParam>(eProtocol.GetMemberData)); // a base class reads it too
        Assert.Null(parking.GetData<Response_Login>(eProtocol.GetMemberData));      // another class does not
        Assert.True(parking.IsExistResponse(eProtocol.GetMemberData));               // and it stays parked
        // Deleting a kind this test never parked must pass quietly and leave the parked reply to
        // InitContainer.
        parking.DelData(eProtocol.GetExInfo);
        parking.InitContainer();
        Assert.False(parking.IsExistResponse(eProtocol.GetMemberData));
    }
}
