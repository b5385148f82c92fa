/*
 * Checks the advert chances, the television programmes and the binding of devices to offerwall
 * accounts for a player already signed in by the base class, which supplies the client, the server
 * and the player's state. The first three tests go through requests and read the JSON replies. The
 * last two call AdvertChances.CountWatched directly on the player, because that step is shared by
 * the reward kinds and can be tested without any one of them.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Adverts;

/// <summary>The starter adverts, the offerwall account kinds and the counting step of the advert reward kinds.</summary>
public sealed class AdvertKindTests : SignedInServer
{
    /// <summary>
    /// The order matters, because the tests compare whole lists with it. 1003 is not a kind, and a
    /// later test uses it as the unknown one.
    /// </summary>
    private static readonly int[] Kinds = [1000, 1001, 1002, 1004, 1005, 1006, 1007, 1008, 1009];

    /// <summary>
    /// The number is read only when the result is not Success, so a successful reply needs no
    /// ErrorNo member.
    /// </summary>
    private static int ErrorNo(JsonElement reply) => reply.GetProperty("Result").GetString() == "Success" ? 0 : reply.GetProperty("ErrorNo").GetInt32();

    /// <summary>
    /// Reduces each chance to a tuple, so that lists can be compared by value.
    /// </summary>
    private static List<(int Kind, int Count, int Max)> Chances(JsonElement list) =>
        [.. list.EnumerateArray().Select(c => (c.GetProperty("ActionType").GetInt32(), c.GetProperty("ActionCount").GetInt32(), c.GetProperty("MaxCount").GetInt32()))];

    private static (int UserNo, string NickName) Account(JsonElement reply)
    {
        JsonElement account = reply.GetProperty("OfferwallAccount");
        return (account.GetProperty("UserNo").GetInt32(), account.GetProperty("NickName").GetString()!);
    }

    /// <summary>
    /// Asks which user a device is bound to. User number 0 with an empty nickname means nobody.
    /// </summary>
    private static async Task<(int UserNo, string NickName)> BoundTo(TestClient client, string did) =>
        Account(await client.CallAsync(new Request_GetOfferwallAccount { DID = did }, eProtocol.GetOfferwallAccount));

    [Fact]
    public async Task A_new_player_has_five_adverts_of_each_kind_and_a_switched_on_television_with_two_open_programmes_in_213_214_and_249()
    {
        // The same data is served by separate requests and by the merged user info, and both must
        // agree.
        JsonElement chances = await _client.CallAsync(new Request_GetADProgramChance(), eProtocol.GetADProgramChance);
        JsonElement programmes = await _client.CallAsync(new Request_TakeADProgram(), eProtocol.TakeADProgram);
        JsonElement merged = await _client.CallAsync(new Request_GetUserInfo_Product { UserNo = _client.UserNo }, eProtocol.GetUserInfo_Product);

        // Kind, count watched so far and maximum: nothing watched out of 5.
        var expected = Kinds.Select(k => (k, 0, 5)).ToList();
        foreach (JsonElement chanceReply in new[] { chances, merged.GetProperty("GetADProgramChance") })
            Assert.Equal(expected, Chances(chanceReply.GetProperty("MemberADChance")));
        foreach (JsonElement tv in new[] { programmes, merged.GetProperty("TakeADProgram") })
        {
            JsonElement settings = tv.GetProperty("ADProgramData");
            Assert.Equal((1, 0, 1), (settings.GetProperty("Switch").GetInt32(), settings.GetProperty("Delay").GetInt32(), settings.GetProperty("IsAvailable").GetInt32()));
            var list = tv.GetProperty("ADProgramListData").EnumerateArray().Select(p => (p.GetProperty("ProgramNo").GetInt32(), p.GetProperty("IsReward").GetInt32(), p.GetProperty("RewardAmount").GetInt32() > 0)).ToList();
            Assert.Equal([(1, 0, true), (2, 0, true)], list);
        }
    }

    [Theory]
    [InlineData("another-device", 0)]  // not the device the session signed in on
    [InlineData("device", 1)]          // the session's device, for someone else's user number
    [InlineData("", 0)]
    public async Task A_rebind_is_refused_unless_it_binds_the_sessions_own_device_to_the_caller(string did, int userNoOffset)
    {
        // With offset 1 the device is right but the number is not the caller's; with offset 0 only
        // the device is wrong.
        JsonElement reply = await _client.CallAsync(new Request_SetOfferwallAccount { DID = did, UserNo = _client.UserNo + userNoOffset }, eProtocol.SetOfferwallAccount);

        Assert.Equal(AdvertErrorNo.ForeignDevice, ErrorNo(reply));
        // The refusal must leave no trace, neither in what the server answers for the device nor
        // in the player's own list.
        Assert.Equal(0, (await BoundTo(_client, did)).UserNo);
        Assert.Empty(Player.Shop.OfferwallDevices);
    }

    [Fact]
    public async Task The_account_of_a_device_is_the_user_it_was_last_bound_to_and_nobody_at_first()
    {
        Assert.Equal((0, ""), await BoundTo(_client, "device"));
        JsonElement bound = await _client.CallAsync(new Request_SetOfferwallAccount { DID = "device", UserNo = _client.UserNo }, eProtocol.SetOfferwallAccount);
        // The nickname is read from the server's player, so the reply is checked against the
        // stored name.
        string nickname = Player.Member.NickName!;
        Assert.Equal((_client.UserNo, nickname), Account(bound));

        // Another player signs in on the same device: the device is still bound to the first, until he rebinds it.
        using var second = new TestClient(_server);
        // Signing in on a device is not enough to take it over; only SetOfferwallAccount changes
        // the binding.
        await second.LoginAsync("account-2", "device");
        Assert.Equal((_client.UserNo, nickname), await BoundTo(second, "device"));
        Assert.Equal(0, (await BoundTo(second, "device-2")).UserNo);
        Assert.Equal(0, ErrorNo(await second.CallAsync(new Request_SetOfferwallAccount { DID = "device", UserNo = second.UserNo }, eProtocol.SetOfferwallAccount)));

        // Both players get the same answer, since the binding belongs to the device and not to the
        // one who asks.
        Assert.Equal(second.UserNo, (await BoundTo(_client, "device")).UserNo);
        Assert.Equal(second.UserNo, (await BoundTo(second, "device")).UserNo);
        // The first player's list is empty after the rebind, so a device is not left with two
        // owners.
        Assert.Empty(Player.Shop.OfferwallDevices);
    }

    [Fact]
    public void The_counting_step_raises_its_kinds_count_once_and_puts_the_counted_chances_on_the_reply()
    {
        var reply = new Response_AdChanceLikeability();

        // The step returns the very reply it was given, after filling in the chances.
        Assert.Same(reply, AdvertChances.CountWatched(Player, 1008, reply));

        // Only 1008 goes from 0 to 1; the other kinds stay at 0 of 5.
        var counted = Kinds.Select(k => (k, k == 1008 ? 1 : 0, 5)).ToList();
        Assert.Equal(counted, Player.Shop.AdChances.Select(c => (c.ActionType, c.ActionCount, c.MaxCount)).ToList());
        Assert.Equal(counted, reply.MemberADChance!.Select(c => (c.ActionType, c.ActionCount, c.MaxCount)).ToList());
        // The reply holds separate objects, so a later count does not alter a reply already made.
        Assert.NotSame(Player.Shop.AdChances[0], reply.MemberADChance![0]);
    }

    /// <summary>
    /// In the first case every kind still has adverts, so only the unknown number can be refused.
    /// In the second the count of 5 has reached the maximum.
    /// </summary>
    [Theory]
    [InlineData(1003, 0)] // no such kind
    [InlineData(1001, 5)] // every advert of the kind watched
    public void The_counting_step_refuses_a_kind_without_an_advert_left_and_counts_nothing(int kind, int watched)
    {
        foreach (ADChanceInfo chance in Player.Shop.AdChances) chance.ActionCount = watched;
        var reply = new Response_AdChanceLikeability();

        var refused = Assert.Throws<RequestRefusedException>(() => AdvertChances.CountWatched(Player, kind, reply));

        Assert.Equal(AdvertErrorNo.NoChanceLeft, refused.ErrorNo);
        // The refusal comes before any change: all counts keep their value and the reply gets no
        // list.
        Assert.All(Player.Shop.AdChances, c => Assert.Equal(watched, c.ActionCount));
        Assert.Null(reply.MemberADChance);
    }
}
