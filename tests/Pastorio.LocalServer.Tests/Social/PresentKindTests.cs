/*
 * Exercises giving presents to other players, through real requests sent by a signed-in client,
 * and compares each reply with the server's own state. The helpers turn nicknames into user
 * numbers and replies into one error number, so a test row can be plain data. Refused rows go
 * through the check and then the purchase and must leave gold, bells and likeability as they were.
 * Accepted rows follow the price and the raise from the reply into the player's state and the
 * friend list. Player reads live server state, so values from before a request are captured before
 * it is sent.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Social;

/// <summary>
/// The present check (80) and the present purchase (81) against the starter player: its friends Rosa at
/// likeability 0 and Tom at 120, 5,000 gold and 50 bells; the flowers cost 300 gold and need no
/// friendship, the cake costs 3 bells and needs 100.
/// </summary>
public sealed class PresentKindTests : SignedInServer
{
    private const int Flowers = 1000101;
    private const int Cake = 1000102;
    private const int NotAPresent = 1000001;

    /// <summary>
    /// Folds a reply into one number: 0 when Result is "Success", otherwise its ErrorNo. ErrorNo is
    /// read only on failure, so a successful reply need not carry it.
    /// </summary>
    private static int ErrorNo(JsonElement reply) => reply.GetProperty("Result").GetString() == "Success" ? 0 : reply.GetProperty("ErrorNo").GetInt32();

    /// <summary>
    /// Looks the friend up again on each call, so a read after a purchase sees the new likeability.
    /// Single throws when the nickname is missing or occurs twice.
    /// </summary>
    private FriendInfo Friend(string nick) => Player.Social.Friends.Single(f => f.NickName == nick);

    /// <summary>
    /// Rows name receivers by word because the static test data is built without a running server,
    /// while user numbers come from one. "self" and "nobody" cover receivers who are not on the
    /// friend list; other words must be a friend's nickname.
    /// </summary>
    private int UserNo(string nick) => nick switch
    {
        "self" => _client.UserNo,
        "nobody" => 987654,
        _ => Friend(nick).UserNo,
    };

    [Fact]
    public void The_starter_player_has_a_friend_close_enough_for_every_present_and_one_still_at_zero()
    {
        // The other tests lean on these two values: Tom's 120 clears the cake's need of 100, and
        // Rosa's 0 falls short of it.
        Assert.Equal([("Rosa", 0), ("Tom", 120)], Player.Social.Friends.Take(2).Select(f => (f.NickName, f.Likeability)));
    }

    [Fact]
    public async Task The_check_echoes_a_present_the_friend_may_receive()
    {
        JsonElement reply = await _client.CallAsync(new Request_PresentStart { UserNo = _client.UserNo, RecvUserNo = UserNo("Tom"), ProductNo = Cake }, eProtocol.PresentStart);
        Assert.Equal((0, _client.UserNo, UserNo("Tom"), Cake),
            (ErrorNo(reply), reply.GetProperty("UserNo").GetInt32(), reply.GetProperty("RecvUserNo").GetInt32(), reply.GetProperty("ProductNo").GetInt32()));
    }

    /// <summary>
    /// Each row breaks one rule. Seventeen flowers cost 17 * 300 = 5,100, just over the 5,000 gold
    /// held, while sixteen cost 4,800 and are bought in the accepted rows. Amounts 0 and 10000 fall
    /// outside the range for one request, so they give BadRequest and not NotEnoughGoods.
    /// </summary>
    public static TheoryData<string, string, int, int, int> Refusals => new()
    {
        { "friendship below the present's need", "Rosa", Cake, 1, SocialErrorNo.FriendshipTooLow },
        { "a product of another shop", "Tom", NotAPresent, 1, ServerErrorNo.UnknownProduct },
        { "the player's own farm", "self", Flowers, 1, SocialErrorNo.NoSuchReceiver },
        { "no such player", "nobody", Flowers, 1, SocialErrorNo.NoSuchReceiver },
        { "more than the player can pay", "Tom", Flowers, 17, ServerErrorNo.NotEnoughGoods },
        { "no present", "Tom", Flowers, 0, ServerErrorNo.BadRequest },
        { "past the most one request sends", "Tom", Flowers, 10000, ServerErrorNo.BadRequest },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_refused_present_takes_nothing_and_raises_nothing(string what, string receiver, int productNo, int amount, int errorNo)
    {
        int before = Player.Social.Friends.Sum(f => f.Likeability);
        // The check request carries no amount, so only rows whose fault lies in the receiver or
        // the product can expect the same error from it.
        if (amount == 1)
        {
            JsonElement check = await _client.CallAsync(new Request_PresentStart { UserNo = _client.UserNo, RecvUserNo = UserNo(receiver), ProductNo = productNo }, eProtocol.PresentStart);
            Assert.True(errorNo == ErrorNo(check), what + " (check)");
        }
        JsonElement reply = await _client.CallAsync(new Request_BuyLikeabilityProduct { RecvUserNo = UserNo(receiver), ProductNo = productNo, Amount = amount }, eProtocol.BuyLikeabilityProduct);

        Assert.True(errorNo == ErrorNo(reply), what + ": " + ErrorNo(reply));
        // Free and paid bells are added together, so the starting 50 holds however they are split.
        // Summing likeability over the whole list also catches a raise given to the wrong friend.
        Assert.Equal((5000, 50, before), (Player.Member.Gold, Player.Member.Cash_Free + Player.Member.Cash_Paid, Player.Social.Friends.Sum(f => f.Likeability)));
    }

    [Fact]
    public async Task The_check_must_come_from_the_player_itself()
    {
        // The receiver and the flowers are acceptable, so the foreign sender number is the one
        // reason left for the refusal.
        JsonElement reply = await _client.CallAsync(new Request_PresentStart { UserNo = _client.UserNo + 1, RecvUserNo = UserNo("Tom"), ProductNo = Flowers }, eProtocol.PresentStart);
        Assert.Equal(ServerErrorNo.BadRequest, ErrorNo(reply));
    }

    [Theory]
    [InlineData("Rosa", Flowers, 16, 5000 - 16 * 300, 50, 16 * 10)]
    [InlineData("Tom", Cake, 2, 5000, 50 - 2 * 3, 2 * 50)]
    public async Task Presents_take_their_whole_price_and_raise_the_friend_s_likeability_by_the_raise_the_reply_carries(string receiver, int productNo, int amount, int gold, int cash, int raise)
    {
        // Must be read before the purchase, since the raise is added to it: Tom starts at 120 and
        // two cakes bring him to 220.
        int start = Friend(receiver).Likeability;
        JsonElement reply = await _client.CallAsync(new Request_BuyLikeabilityProduct { RecvUserNo = UserNo(receiver), ProductNo = productNo, Amount = amount }, eProtocol.BuyLikeabilityProduct);

        Assert.Equal(0, ErrorNo(reply));
        Assert.Equal((UserNo(receiver), raise), (reply.GetProperty("RecvUserNo").GetInt32(), reply.GetProperty("Likeability").GetInt32()));
        JsonElement member = reply.GetProperty("MemberData");
        Assert.Equal((gold, cash), (member.GetProperty("Gold").GetInt32(), member.GetProperty("Cash").GetInt32()));
        Assert.Equal(start + raise, Friend(receiver).Likeability);
        // Asks for the list over the protocol as well, so the stored value and the one a client
        // sees are both checked.
        JsonElement friends = await _client.CallAsync(new Request_GetFriendList(), eProtocol.GetFriendList);
        Assert.Equal(start + raise, friends.GetProperty("Friends").EnumerateArray().Single(f => f.GetProperty("UserNo").GetInt32() == UserNo(receiver)).GetProperty("Likeability").GetInt32());
    }

    [Fact]
    public async Task A_player_off_the_friend_list_may_get_a_present_that_needs_no_friendship_and_no_friend_row_changes()
    {
        // Copied into an array at once; a lazy query would be evaluated after the purchase and
        // compare the new values with themselves.
        int[] likeabilities = [.. Player.Social.Friends.Select(f => f.Likeability)];
        using var other = new TestClient(_server);
        await other.LoginAsync("account-2");
        JsonElement reply = await _client.CallAsync(new Request_BuyLikeabilityProduct { RecvUserNo = other.UserNo, ProductNo = Flowers, Amount = 1 }, eProtocol.BuyLikeabilityProduct);

        Assert.Equal((0, 10), (ErrorNo(reply), reply.GetProperty("Likeability").GetInt32()));
        Assert.Equal(4700, Player.Member.Gold);
        Assert.Equal(likeabilities, Player.Social.Friends.Select(f => f.Likeability));
        // Someone off the friend list is refused the cake for too little friendship, not as an
        // unknown receiver.
        JsonElement cake = await _client.CallAsync(new Request_PresentStart { UserNo = _client.UserNo, RecvUserNo = other.UserNo, ProductNo = Cake }, eProtocol.PresentStart);
        Assert.Equal(SocialErrorNo.FriendshipTooLow, ErrorNo(cake));
    }
}
