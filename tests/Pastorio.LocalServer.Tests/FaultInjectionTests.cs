/*
 * Arms faults on the running server and checks what a signed-in client then gets for its
 * member-data call. A fault must be armed before the call it is meant for, and that call uses it
 * up. The delay tests stop the server's clock through HeldCallAsync, so a held reply moves on only
 * when the test advances the clock. Limits given to WaitAsync run in real time and only keep a
 * failing test from hanging.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests;

public sealed class FaultInjectionTests : SignedInServer
{
    [Theory]
    [InlineData(false, JsonValueKind.Number)]
    [InlineData(true, JsonValueKind.String)]
    public async Task An_error_for_the_next_call_of_a_kind_hits_that_call_only(bool asText, JsonValueKind kind)
    {
        _server.Faults.FailNext(eProtocol.GetMemberData, 1100, asText, maintenanceNotice: new MaintenanceNoticeInfo { Contents = "soon", EndDateSecond = 60 });
        JsonElement failed = await _client.CallAsync(new Request_GetMemberData(), eProtocol.GetMemberData);
        Assert.Equal("Fail", failed.GetProperty("Result").GetString());
        // The same error number can travel as a JSON number or as text, so the kind is compared;
        // GetInt32 would throw on the text form.
        Assert.Equal(kind, failed.GetProperty("ErrorNo").ValueKind);
        Assert.Equal(60, failed.GetProperty("MaintenanceNotice").GetProperty("EndDateSecond").GetInt32());

        // An identical call with nothing armed in between shows that the fault was used up.
        JsonElement next = await _client.CallAsync(new Request_GetMemberData(), eProtocol.GetMemberData);
        Assert.Equal("Success", next.GetProperty("Result").GetString());
    }

    [Fact]
    public async Task A_dropped_connection_fails_the_transport()
    {
        _server.Faults.DropNext(eProtocol.GetMemberData);
        await Assert.ThrowsAnyAsync<HttpRequestException>(() => _client.PostAsync(new Request_GetMemberData(), eProtocol.GetMemberData));
    }

    [Fact]
    public async Task Undecryptable_ill_typed_and_noisy_replies()
    {
        _server.Faults.UndecryptableNext(eProtocol.GetMemberData);
        string undecryptable = await _client.PostAsync(new Request_GetMemberData(), eProtocol.GetMemberData);
        // DecryptAES answers an empty string here and does not throw, so the raw reply is
        // decrypted by hand.
        Assert.Equal("", Crypto.DecryptAES(undecryptable, _server.Keys.BodyKey));

        _server.Faults.IllTypedNext(eProtocol.GetMemberData);
        JsonElement illTyped = await _client.CallAsync(new Request_GetMemberData(), eProtocol.GetMemberData);
        Assert.Equal(JsonValueKind.String, illTyped.GetProperty("ServTimeStamp").ValueKind);

        _server.Faults.NoisyBase64Next(eProtocol.GetMemberData);
        string noisy = await _client.PostAsync(new Request_GetMemberData(), eProtocol.GetMemberData);
        // The comparison is ordinal because a culture-aware one can ignore this invisible mark and
        // match any text.
        Assert.StartsWith("\uFEFF", noisy, StringComparison.Ordinal);
        Assert.All(noisy.TrimStart('\uFEFF').Split("\r\n", StringSplitOptions.RemoveEmptyEntries), line => Assert.True(line.Length <= 76));
        Assert.Equal("Success", _client.Decrypt(noisy).GetProperty("Result").GetString());
    }

    /// <summary>Sends a member-data call whose reply a delay holds on the stopped server clock; answers it once the hold has begun.</summary>
    private async Task<Task<JsonElement>> HeldCallAsync(TimeSpan delay)
    {
        // The clock stops before the delay is armed, so no real time counts towards it.
        _server.Clock.Stop();
        Task held = _server.Faults.DelayNext(eProtocol.GetMemberData, delay);
        Task<JsonElement> call = _client.CallAsync(new Request_GetMemberData(), eProtocol.GetMemberData);
        // Waits until the server holds the reply, so that a later Advance counts against the
        // delay. The call itself is returned unawaited, since it cannot finish yet.
        await held.WaitAsync(TimeSpan.FromSeconds(30));
        return call;
    }

    [Fact]
    public async Task A_delay_holds_the_reply_until_the_servers_clock_has_passed_it()
    {
        Task<JsonElement> call = await HeldCallAsync(TimeSpan.FromMilliseconds(300));

        // One millisecond short of the 300; the last step below makes 299 + 1 = 300 and releases
        // the reply.
        _server.Clock.Advance(TimeSpan.FromMilliseconds(299));
        await _client.CallAsync(new Request_GetMemberData(), eProtocol.GetMemberData); // a later call goes past it
        Assert.False(call.IsCompleted);
        _server.Clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.Equal("Success", (await call.WaitAsync(TimeSpan.FromSeconds(30))).GetProperty("Result").GetString());
    }

    [Fact]
    public async Task A_held_reply_does_not_hold_up_the_servers_stop()
    {
        Task<JsonElement> call = await HeldCallAsync(TimeSpan.FromMinutes(1));

        await _server.StopAsync().WaitAsync(TimeSpan.FromSeconds(20)); // well before the host's own 30 s grace
        Exception? ended = await Record.ExceptionAsync(() => call.WaitAsync(TimeSpan.FromSeconds(30)));
        // Null means the call was answered and TimeoutException that it was still pending after 30
        // s. Any other exception is the expected end of a call cut off by the stop.
        Assert.False(ended is null or TimeoutException, "the held call was answered, or never ended: " + ended);
    }
}
