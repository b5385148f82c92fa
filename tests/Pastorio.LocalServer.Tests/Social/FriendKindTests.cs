/*
 * Exercises the friend list requests over a signed-in client and checks the reply's error number
 * together with the lists in the server's player state. Friends are looked up by nickname among
 * the fixtures every new player gets, and a second or guest client is logged in where a test needs
 * another account. Refusals are gathered in one table and compared against a text snapshot of the
 * lists, so a request that does part of its work before failing is caught. Each test has its own
 * server, so changes to the lists do not carry over.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Social;

/// <summary>
/// The friend list's kinds against a new player: favourites (121, 122), removing (123), blocking and
/// unblocking (83), adding (84) and finding by nickname (91), each acting only on the signed-in player's
/// lists; and the players a new player meets in the friends window.
/// </summary>
public sealed class FriendKindTests : SignedInServer
{
    /// <summary>
    /// Turns a successful reply into 0 and reads the ErrorNo field of other replies, so success and
    /// refusal can be compared as one number.
    /// </summary>
    private static int ErrorNo(JsonElement reply) => reply.GetProperty("Result").GetString() == "Success" ? 0 : reply.GetProperty("ErrorNo").GetInt32();

    /// <summary>
    /// Searches all players of the server, friend or not. The null check is switched off, so a
    /// nickname missing from the fixtures fails where the result is first used.
    /// </summary>
    private PlayerState Named(string nick) => _server.Players.FindByNickName(nick)!;

    /// <summary>
    /// Looks only in the signed-in player's friends and gives null when the nickname is not there,
    /// which the tests use to prove a removal.
    /// </summary>
    private FriendInfo? Friend(string nick) => Player.Social.Friends.Find(f => f.NickName == nick);

    /// <summary>
    /// Joins four lists into one text, so an added or lost entry, a changed field or a new order
    /// shows up in a single comparison. The ranking list is not part of it.
    /// </summary>
    private string Lists() => ProtocolJson.Serialize(Player.Social.Friends) + ProtocolJson.Serialize(Player.Social.Blocks) + ProtocolJson.Serialize(Player.Social.Followers) + ProtocolJson.Serialize(Player.Social.Recommends);

    [Fact]
    public void A_new_player_meets_the_game_master_rankers_recommended_users_followers_and_a_blocked_user_each_with_a_farm()
    {
        PlayerSocial social = Player.Social;
        Assert.Contains(social.Friends, f => f.UserNo == 1);
        // Being listed is not enough: the player behind user number 1 must exist on the server
        // with buildings on the farm.
        Assert.NotEmpty(_server.Players.FindByUserNo(1)!.Farm.Buildings);
        Assert.Equal([800, 801, 810], social.TopRanks.Select(r => r.GroupNo));
        // The next three checks ask for an overlap: at least one ranker, one recommended user and
        // one follower must also be a friend.
        Assert.Contains(social.TopRanks, r => social.Friends.Exists(f => f.UserNo == r.UserNo));
        Assert.Contains(social.Recommends, r => social.Friends.Exists(f => f.UserNo == r.UserNo));
        Assert.Contains(social.Followers, r => social.Friends.Exists(f => f.UserNo == r.UserNo));
        Assert.Contains(social.Friends, f => f.Favorite == 1);
        Assert.Contains(social.Friends, f => f.Quiescence == 1);
        Assert.Contains(social.Friends, f => f.TownName is { Length: > 0 } && f.SymbolProductNo > 0 && f.FrameProductNo > 0);
        BlockUserInfo blocked = Assert.Single(social.Blocks);
        // The blocked user is looked up as a real player too. Assert.Single has already made sure
        // there is exactly one block, which other tests rely on when they take Blocks[0].
        Assert.NotEmpty(_server.Players.FindByUserNo(blocked.TargetUserNo)!.Farm.Buildings);
        // Rankers are either user 1 or carry a number from the range that starts at FirstUserNo.
        Assert.All(social.TopRanks, r => Assert.True(r.UserNo is 1 or >= PlayerStore.FirstUserNo));
    }

    /// <summary>
    /// Both kinds send the same request class, so the protocol kind alone decides whether the flag
    /// becomes 1 or 0.
    /// </summary>
    [Theory]
    [InlineData(eProtocol.SetFavoriteFriend, "Tom", 1)]
    [InlineData(eProtocol.CancelFavoriteFriend, "Lily", 0)]
    public async Task A_favourite_is_set_and_cancelled_for_a_friend_and_the_reply_echoes_the_friend(eProtocol kind, string nick, int favorite)
    {
        int userNo = Friend(nick)!.UserNo;
        JsonElement reply = await _client.CallAsync(new Request_SetFavoriteFriend { FriendUserNo = userNo }, kind);
        // The flag is looked up again after the call, so it is the server's state that is checked,
        // while the user number comes from the reply.
        Assert.Equal((0, userNo, favorite), (ErrorNo(reply), reply.GetProperty("FriendUserNo").GetInt32(), Friend(nick)!.Favorite));
    }

    [Fact]
    public async Task Refused_requests_change_no_list()
    {
        // Gives the cases a real player who is not a friend, and makes "account-2" a known
        // account. In the list with "no-such-account" it is therefore the unknown name that spoils
        // the request.
        using var other = new TestClient(_server);
        await other.LoginAsync("account-2");
        // Taken after the second login and before the first case, so a difference at the end can
        // only come from the refused requests.
        string before = Lists();
        // Ivy exists but is not a friend. Sent after Tom in one removal, she must make the whole
        // request fail, with Tom still in the list.
        string ivy = Named("Ivy").Member.zib_uid!;
        (RequestParam Request, eProtocol Kind, int ErrorNo)[] cases =
        [
            (new Request_SetFavoriteFriend { FriendUserNo = Named("Ivy").UserNo }, eProtocol.SetFavoriteFriend, SocialErrorNo.NotAFriend),
            (new Request_SetFavoriteFriend { FriendUserNo = other.UserNo }, eProtocol.CancelFavoriteFriend, SocialErrorNo.NotAFriend),
            (new Request_DelFriends { ZibuidList = [Friend("Tom")!.zib_uid!, ivy] }, eProtocol.DelFriends, SocialErrorNo.NotAFriend),
            (new Request_DelFriends { ZibuidList = [Friend("Tom")!.zib_uid!, Friend("Tom")!.zib_uid!] }, eProtocol.DelFriends, ServerErrorNo.DuplicateId),
            (new Request_DelFriends { ZibuidList = [] }, eProtocol.DelFriends, ServerErrorNo.BadRequest),
            (new Request_SetBlockUser { TargetUserNo = _client.UserNo, Action = 1 }, eProtocol.SetBlockUser, SocialErrorNo.NotAllowedUser),
            (new Request_SetBlockUser { TargetUserNo = 987654, Action = 1 }, eProtocol.SetBlockUser, SocialErrorNo.NotAllowedUser),
            (new Request_SetBlockUser { TargetUserNo = Friend("Tom")!.UserNo, Action = 0 }, eProtocol.SetBlockUser, SocialErrorNo.NotAllowedUser),
            (new Request_SetBlockUser { TargetUserNo = Friend("Tom")!.UserNo, Action = 2 }, eProtocol.SetBlockUser, ServerErrorNo.BadRequest),
            (new Request_AddFriends { ZibuidList = ["account-2", "no-such-account"] }, eProtocol.AddFriends, SocialErrorNo.NotAllowedUser),
            (new Request_AddFriends { ZibuidList = ["account-1"] }, eProtocol.AddFriends, SocialErrorNo.NotAllowedUser),
            (new Request_AddFriends { ZibuidList = [Player.Social.Blocks[0].zib_uid!] }, eProtocol.AddFriends, SocialErrorNo.NotAllowedUser),
            (new Request_AddFriends { ZibuidList = ["-1"] }, eProtocol.AddFriends, SocialErrorNo.NotAllowedUser),
        ];
        // The cases run one after another on the same player with no reset, so each relies on the
        // earlier ones having changed nothing. The kind stands on both sides of the comparison so
        // that a failure message names the request.
        foreach ((RequestParam request, eProtocol kind, int errorNo) in cases)
            Assert.Equal((kind, errorNo), (kind, ErrorNo(await _client.CallAsync(request, kind))));
        // Catches partial work: Tom removed before Ivy was refused, or account-2 added before the
        // unknown account was reached.
        Assert.Equal(before, Lists());
    }

    [Fact]
    public async Task Removing_friends_answers_their_user_numbers_and_touches_only_the_acting_player()
    {
        using var other = new TestClient(_server);
        await other.LoginAsync("account-2");
        PlayerState second = _server.Players.FindByUserNo(other.UserNo)!;
        // The second player has a friend list of their own, and its length is kept to show that
        // the removal did not reach it.
        int friendsOfOther = second.Social.Friends.Count;
        // Both entries are fetched before the request, because looking them up afterwards gives
        // null.
        FriendInfo tom = Friend("Tom")!, nora = Friend("Nora")!;

        JsonElement reply = await _client.CallAsync(new Request_DelFriends { ZibuidList = [tom.zib_uid!, nora.zib_uid!] }, eProtocol.DelFriends);

        Assert.Equal(0, ErrorNo(reply));
        // The user numbers come back in the order in which the friends were named in the request.
        Assert.Equal([tom.UserNo, nora.UserNo], reply.GetProperty("DelFriendUserNo").EnumerateArray().Select(d => d.GetProperty("FriendUserNo").GetInt32()));
        Assert.Null(Friend("Tom"));
        Assert.Null(Friend("Nora"));
        Assert.Equal(friendsOfOther, second.Social.Friends.Count);
    }

    [Fact]
    public async Task Blocking_drops_the_user_from_friends_recommended_and_followers_and_unblocking_lifts_it()
    {
        // Max serves here because he is both a friend and a follower, so the block has two lists
        // to clear. His number is kept, since he can no longer be found by nickname among the
        // friends once blocked.
        int max = Friend("Max")!.UserNo;
        Assert.Contains(Player.Social.Followers, f => f.UserNo == max);

        JsonElement block = await _client.CallAsync(new Request_SetBlockUser { TargetUserNo = max, Action = 1 }, eProtocol.SetBlockUser);
        Assert.Equal((0, 1, max, "Max"), (ErrorNo(block), block.GetProperty("BlockInfo").GetProperty("Action").GetInt32(), block.GetProperty("BlockInfo").GetProperty("UserNo").GetInt32(), block.GetProperty("BlockInfo").GetProperty("NickName").GetString()));
        Assert.Null(Friend("Max"));
        Assert.DoesNotContain(Player.Social.Followers, f => f.UserNo == max);
        Assert.Contains(Player.Social.Blocks, b => b.TargetUserNo == max);
        // Blocking a user who is already blocked is refused, not silently repeated.
        Assert.Equal(SocialErrorNo.NotAllowedUser, ErrorNo(await _client.CallAsync(new Request_SetBlockUser { TargetUserNo = max, Action = 1 }, eProtocol.SetBlockUser)));

        // Action 0 lifts the block that action 1 set. It needs an existing block: the refusal
        // table expects an error for unblocking Tom, who has none.
        JsonElement unblock = await _client.CallAsync(new Request_SetBlockUser { TargetUserNo = max, Action = 0 }, eProtocol.SetBlockUser);
        Assert.Equal((0, 0), (ErrorNo(unblock), unblock.GetProperty("BlockInfo").GetProperty("Action").GetInt32()));
        Assert.DoesNotContain(Player.Social.Blocks, b => b.TargetUserNo == max);
    }

    [Fact]
    public async Task Adding_answers_the_whole_new_friend_list_and_a_friend_already_there_is_not_added_twice()
    {
        using var other = new TestClient(_server);
        await other.LoginAsync("account-2");
        int count = Player.Social.Friends.Count;

        // Mixes a new account with an existing friend. Tom does not make the request fail; he is
        // passed over.
        JsonElement reply = await _client.CallAsync(new Request_AddFriends { ZibuidList = ["account-2", Friend("Tom")!.zib_uid!] }, eProtocol.AddFriends);

        Assert.Equal(0, ErrorNo(reply));
        // Two ids were sent but the list grows by one. Friends carries the full list, while
        // AddFriends names just the newcomer.
        Assert.Equal(count + 1, reply.GetProperty("Friends").GetArrayLength());
        Assert.Equal([other.UserNo], reply.GetProperty("AddFriends").EnumerateArray().Select(a => a.GetProperty("FriendUserNo").GetInt32()));
        Assert.Contains(Player.Social.Friends, f => f.UserNo == other.UserNo);
        // Adding works one way: the added player does not get the signed-in player as a friend.
        Assert.DoesNotContain(_server.Players.FindByUserNo(other.UserNo)!.Social.Friends, f => f.UserNo == _client.UserNo);
    }

    /// <summary>
    /// The misses cover a different letter case, a percent sign that must not act as a wildcard,
    /// and an empty name.
    /// </summary>
    [Theory]
    [InlineData("Ivy", true)]
    [InlineData("ivy", false)]
    [InlineData("Iv%", false)]
    [InlineData("Farmer10001", false)]
    [InlineData("", false)]
    public async Task A_search_finds_an_exact_nickname_only_and_never_the_player_himself(string nick, bool found)
    {
        JsonElement reply = await _client.CallAsync(new Request_SearchFriends { NickName = nick }, eProtocol.SearchFriends);
        Assert.Equal(0, ErrorNo(reply));
        // A search without a match is still a success, so the result has to be read from
        // FriendInfo. A missing property and a JSON null both count as not found.
        bool has = reply.TryGetProperty("FriendInfo", out JsonElement info) && info.ValueKind == JsonValueKind.Object;
        Assert.Equal(found, has);
        if (found) Assert.Equal(Named(nick).UserNo, info.GetProperty("UserNo").GetInt32());
    }

    [Fact]
    public async Task A_guest_may_neither_add_nor_block()
    {
        using var guest = new TestClient(_server);
        // Guests log in with a raw request carrying a fresh guest id from the platform, so the
        // user number has to be copied from the reply by hand.
        JsonElement login = await guest.CallAsync(new Request_Login { GuestUser = 1, Guest_Zib_uid = _server.Platform.CreateGuest(), Zib_did = "guest-phone" }, eProtocol.Zib2LoginMember);
        Assert.Equal(0, ErrorNo(login));
        guest.UserNo = login.GetProperty("MemberData").GetProperty("UserNo").GetInt32();
        // Both targets are ordinary accounts, and the expected error names the guest account as
        // the reason for the refusal.
        Assert.Equal(SocialErrorNo.GuestAccount, ErrorNo(await guest.CallAsync(new Request_AddFriends { ZibuidList = ["account-1"] }, eProtocol.AddFriends)));
        Assert.Equal(SocialErrorNo.GuestAccount, ErrorNo(await guest.CallAsync(new Request_SetBlockUser { TargetUserNo = _client.UserNo, Action = 1 }, eProtocol.SetBlockUser)));
    }
}
