namespace Pastorio.Game.Tests.Boot;

[Collection(EngineCollection.Name)]
public sealed class TitleLoginRulesTests
{
    [Theory]
    [InlineData("https://store.example/app", true)]
    [InlineData("http://store.example/app", true)]
    [InlineData("market://details?id=x", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/relative/path", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_store_address_opens_only_when_absolute_http_or_https(string? address, bool opened)
    {
        using var game = new ScreensGame();
        Assert.Equal(opened, UITitleLogin.OpenStoreAddress(address));
    }

    [Theory]
    [InlineData("127.0.0.1:5080", true)]
    [InlineData("localhost", true)]
    [InlineData("10.1.2.3:5080", false)]
    [InlineData("", false)]
    public void The_development_login_needs_a_debug_build_and_a_loopback_server(string host, bool loopback)
    {
        var debugBuild =
#if DEBUG
            true;
#else
            false;
#endif
        var expected = debugBuild && loopback;
        Assert.Equal(expected, UITitleLogin.IsEditorLoginAllowed(new GameConfig { ServerHost = host }));
    }

    [Theory]
    [InlineData("""{"error_code":0,"uid":"u1","did":"d1","sessionkey":"s1"}""", 0, "u1", false)]
    [InlineData("""{"error_code":"2001"}""", 2001, "", false)]
    [InlineData("""{"error_code":0,"type":"guest/auth","is_auth":true}""", 0, "", true)]
    [InlineData("""{"error_code":0,"type":"guest/auth","is_auth":"false"}""", 0, "", false)]
    [InlineData("not json", -1, "", false)]
    [InlineData("", -1, "", false)]
    public void Platform_answers_are_read_leniently(string text, int code, string uid, bool isAuth)
    {
        var answer = PlatformAnswer.Read(text);
        Assert.Equal((code, uid, isAuth), (answer.ErrorCode, answer.Uid, answer.IsAuth));
    }

    [Theory]
    [InlineData(8, 0, 2)]
    [InlineData(8, 7, 9)]
    [InlineData(34, 0, 2)]
    [InlineData(34, 33, 10)]
    [InlineData(3, 2, 8)]
    public void The_loading_state_before_a_request_runs_from_2_to_at_most_10(int count, int sent, int state) =>
        Assert.Equal(state, LoadingLists.StateBefore(count, count - sent));
}
