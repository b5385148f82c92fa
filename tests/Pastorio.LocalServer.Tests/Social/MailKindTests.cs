/*
 * Checks the present box and the guest book walls by sending requests as one or more clients and
 * comparing the replies with the stored mail on the server. The expected counts, item numbers and
 * expiry times come from the MailFixtures constants, so these tests and the fixtures must change
 * together. Helpers fill in honest user numbers by default and let a test override them to act in
 * another player's name. Expiry is tested by advancing the server's clock, and state is read from
 * the player objects before and after a call to show what a refusal left alone.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Social;

/// <summary>
/// The present box (76, 77, 78) and the guest books (120, 124, 125, 126) against a new player's fixtures:
/// pages, takes, writing and whispers, deletes, the visit count, and the rules that the acting player is the
/// signed-in one, whispers reach only their readers and only an owner deletes, only on the own wall.
/// </summary>
public sealed class MailKindTests : SignedInServer
{
    /// <summary>
    /// Gives 0 for success and otherwise the reply's own error number, so tests can ask for 0, for
    /// a certain refusal or for a refusal of whatever number.
    /// </summary>
    private static int ErrorNo(JsonElement reply) => reply.GetProperty("Result").GetString() == "Success" ? 0 : reply.GetProperty("ErrorNo").GetInt32();

    /// <summary>
    /// Keeps the order of the JSON array, which the paging tests depend on.
    /// </summary>
    private static int[] Ids(JsonElement list, string id) => [.. list.EnumerateArray().Select(e => e.GetProperty(id).GetInt32())];

    /// <summary>
    /// Pages count from 1. Passing userNo asks for another player's box while still signed in as
    /// _client.
    /// </summary>
    private Task<JsonElement> Box(int page, int perPage = 9, int? userNo = null) =>
        _client.CallAsync(new Request_GetPresentBox { UserNo = userNo ?? _client.UserNo, PageNo = page, PagePerCount = perPage }, eProtocol.GetPresentBox);

    /// <summary>
    /// The user number follows the chosen client unless it is given. Setting userNo alone makes the
    /// signed-in player try to take from someone else's box.
    /// </summary>
    private Task<JsonElement> Take(int presentIdx, TestClient? client = null, int? userNo = null) =>
        (client ?? _client).CallAsync(new Request_GetPresent { UserNo = userNo ?? (client ?? _client).UserNo, PresentIDX = presentIdx }, eProtocol.GetPresent);

    /// <summary>
    /// An after of -1 asks for the first page; otherwise the page continues behind the entry with
    /// that id.
    /// </summary>
    private static Task<JsonElement> Wall(TestClient client, int owner, int after = -1) =>
        client.CallAsync(new Request_GetWall { UserNo = owner, WallID = after }, eProtocol.GetWall);

    /// <summary>
    /// The receiver defaults to the wall's owner and the writer to the sending client, so naming
    /// another writer forges the author. The text is sent percent-escaped and comes back in plain
    /// form, as the whisper test checks.
    /// </summary>
    private static Task<JsonElement> Write(TestClient client, int owner, int type, string text, int? receiver = null, int? writer = null) =>
        client.CallAsync(new Request_WriteWall_New { RecvUserNo = receiver ?? owner, WriteUserNo = writer ?? client.UserNo, WallType = type, WallOwnerNo = owner, Contents = Uri.EscapeDataString(text) }, eProtocol.WriteWall_New);

    /// <summary>
    /// Returns the stored present itself, not a reply, and throws when the fixtures hold no match.
    /// </summary>
    private PlayerMail.StoredPresent Present(Func<PlayerMail.StoredPresent, bool> match) => Player.Mail.Presents.First(match);

    /// <summary>
    /// Logs in another account on the same server and copies its user number from the reply, as the
    /// other helpers read it from the client. The caller must dispose the client.
    /// </summary>
    private async Task<TestClient> SecondAsync(string account)
    {
        var other = new TestClient(_server);
        JsonElement login = await other.LoginAsync(account);
        other.UserNo = login.GetProperty("MemberData").GetProperty("UserNo").GetInt32();
        return other;
    }

    [Fact]
    public async Task The_box_pages_newest_first_with_the_whole_box_s_last_id_and_ages_and_expiries_as_of_now()
    {
        JsonElement first = await Box(1);
        JsonElement third = await Box(3);
        // Three pages of nine are expected to hold the whole box, so more than 27 fixture presents
        // would break the count below.
        int[] all = [.. Ids(first.GetProperty("PresentList"), "PresentIDX"), .. Ids((await Box(2)).GetProperty("PresentList"), "PresentIDX"), .. Ids(third.GetProperty("PresentList"), "PresentIDX")];

        Assert.Equal(MailFixtures.PresentCount, all.Length);
        // Ids falling across the page joins show both the newest-first order and that the pages
        // fit together.
        Assert.Equal(all.OrderDescending(), all);
        // Page 1 already names the lowest id of the whole box, so a reader can tell where the list
        // ends without fetching the other pages.
        Assert.Equal(all[^1], first.GetProperty("LastPresentIDX").GetInt32());
        // A page past the end is an empty list and not an error.
        Assert.Empty((await Box(4)).GetProperty("PresentList").EnumerateArray());
        JsonElement[] presents = [.. first.GetProperty("PresentList").EnumerateArray()];
        Assert.Contains(presents, p => p.GetProperty("SendUserNo").GetInt32() == 1 && p.GetProperty("TextNo").GetInt32() > 0);
        Assert.Contains(presents, p => p.GetProperty("ObjectNo").GetInt32() == MailFixtures.GiftBoxNo);
        Assert.Contains(presents, p => p.GetProperty("ObjectNo").GetInt32() == MailFixtures.ItemNo && p.GetProperty("Gold").GetInt32() > 0);
        Assert.Contains(presents, p => p.GetProperty("GiftBoxRemainSecond").GetInt32() is > 0 and <= MailFixtures.ExpiringSeconds);
        // A remaining time of -1 marks a present that does not expire.
        Assert.Contains(presents, p => p.GetProperty("GiftBoxRemainSecond").GetInt32() == -1 && p.GetProperty("Interval").GetInt32() > 0);

        // Moves the clock to the very moment of expiry. The present must still be listed, with 0
        // seconds left, and not vanish from the box.
        _server.Clock.Advance(TimeSpan.FromSeconds(MailFixtures.ExpiringSeconds));
        JsonElement later = (await Box(1)).GetProperty("PresentList");
        Assert.Contains(later.EnumerateArray(), p => p.GetProperty("GiftBoxRemainSecond").GetInt32() == 0);
    }

    [Fact]
    public async Task Taking_one_gives_its_goods_and_item_marks_it_and_drops_it_from_the_pages()
    {
        // This present carries gold as well as an item, so one take shows both being paid out.
        PlayerMail.StoredPresent both = Present(p => p.Info.ObjectNo == MailFixtures.ItemNo);
        long gold = Player.Member.Gold;
        JsonElement reply = await Take(both.Info.PresentIDX);

        JsonElement taken = reply.GetProperty("PresentInfo")[0];
        // GetItem falls to 0 once a present is taken; the test on another player's box shows 1 for
        // one still waiting.
        Assert.Equal((0, both.Info.PresentIDX, 0), (ErrorNo(reply), taken.GetProperty("PresentIDX").GetInt32(), taken.GetProperty("GetItem").GetInt32()));
        Assert.Equal(gold + both.Info.Gold, reply.GetProperty("MemberData").GetProperty("Gold").GetInt64());
        InvenAmountInfo stack = Player.Farm.Inventory.Single(i => i.ProductNo == MailFixtures.ItemNo);
        // The reply must name the real stack in the server's inventory, so its id is compared with
        // the stored entry.
        Assert.Equal(stack.InventoryID, taken.GetProperty("InventoryID").GetInt32());
        // A page size of 99 puts the whole box on one page, so the present cannot simply have
        // slipped to a later one.
        Assert.DoesNotContain(both.Info.PresentIDX, Ids((await Box(1, 99)).GetProperty("PresentList"), "PresentIDX"));
        Assert.NotEqual(0, ErrorNo(await Take(both.Info.PresentIDX))); // taken already
    }

    [Fact]
    public async Task A_gift_box_taken_goes_into_the_server_s_inventory_so_using_it_opens_it()
    {
        PlayerMail.StoredPresent box = Present(p => p.Info.ObjectNo == MailFixtures.GiftBoxNo);
        Assert.Equal(0, ErrorNo(await Take(box.Info.PresentIDX)));
        // Opening the box works from the server's inventory, so success here proves that taking
        // the present really stored it there.
        JsonElement used = await _client.CallAsync(new Request_UseGiftBox { GiftBoxNo = MailFixtures.GiftBoxNo }, eProtocol.UseGiftBox);
        Assert.Equal(0, ErrorNo(used));
        Assert.True(used.GetProperty("RewardInfo").GetProperty("Love").GetInt32() > 0);
    }

    [Fact]
    public async Task Take_all_takes_what_has_not_expired_and_answers_the_box_afterwards()
    {
        // One second past the limit, so the present has clearly expired and not just reached zero.
        _server.Clock.Advance(TimeSpan.FromSeconds(MailFixtures.ExpiringSeconds + 1));
        long gold = Player.Member.Gold;
        // Summed before the call, while the presents are still untaken, and with the same clock
        // the server uses to judge expiry.
        int expected = Player.Mail.Presents.Where(p => !p.IsExpired(_server.Clock.NowMilliseconds)).Sum(p => p.Info.Gold);

        JsonElement reply = await _client.CallAsync(new Request_GetPresentAll(), eProtocol.GetPresentAll);

        Assert.Equal(0, ErrorNo(reply));
        Assert.Equal(expected, reply.GetProperty("PresentInfo").GetProperty("Gold").GetInt32());
        Assert.Equal(gold + expected, Player.Member.Gold);
        // The ids are sorted before comparing, so the order of the reply does not matter. The
        // expected pair must itself be in rising order.
        Assert.Equal([MailFixtures.ItemNo, MailFixtures.GiftBoxNo], Ids(reply.GetProperty("PresentObject"), "ObjectNo").Order());
        // The expired present is the one entry left: it is neither paid out nor removed.
        JsonElement left = Assert.Single(reply.GetProperty("PresentList").EnumerateArray());
        Assert.Equal(0, left.GetProperty("GiftBoxRemainSecond").GetInt32());
        // The member's present count is 0 although the expired one is still listed, so that one is
        // not counted.
        Assert.Equal(0, reply.GetProperty("MemberData").GetProperty("Present").GetInt32());
    }

    [Fact]
    public async Task Another_player_s_box_is_neither_shown_nor_taken_and_a_guest_sends_no_presents()
    {
        using TestClient other = await SecondAsync("account-2");
        int theirs = _server.Players.FindByUserNo(other.UserNo)!.Mail.Presents[0].Info.PresentIDX;
        Assert.NotEqual(0, ErrorNo(await Box(1, userNo: other.UserNo)));
        // Uses a present id that really exists in the other box, so a wrong id cannot be the cause
        // of the refusal. The flag read next must still say untaken.
        Assert.NotEqual(0, ErrorNo(await Take(theirs, userNo: other.UserNo)));
        Assert.Equal(1, _server.Players.FindByUserNo(other.UserNo)!.Mail.Presents[0].Info.GetItem);

        using var guest = new TestClient(_server);
        JsonElement login = await guest.CallAsync(new Request_Login { GuestUser = 1, Guest_Zib_uid = _server.Platform.CreateGuest(), Zib_did = "guest-phone" }, eProtocol.Zib2LoginMember);
        guest.UserNo = login.GetProperty("MemberData").GetProperty("UserNo").GetInt32();
        JsonElement sent = await guest.CallAsync(new Request_PresentStart { UserNo = guest.UserNo, RecvUserNo = _client.UserNo, ProductNo = 1 }, eProtocol.PresentStart);
        Assert.Equal(SocialErrorNo.GuestAccount, ErrorNo(sent));
    }

    [Fact]
    public async Task The_wall_pages_after_the_id_given_with_the_last_id_of_the_whole_wall()
    {
        JsonElement first = await Wall(_client, _client.UserNo);
        int[] page1 = Ids(first.GetProperty("Wall"), "WallID");
        // The last id of the first page is the starting point of the second, which must neither
        // repeat nor skip that entry; the count and order checks below would show it.
        JsonElement second = await Wall(_client, _client.UserNo, page1[^1]);
        int[] all = [.. page1, .. Ids(second.GetProperty("Wall"), "WallID")];

        Assert.Equal(WallHandlers.PageSize, page1.Length);
        Assert.Equal(MailFixtures.WallCount, all.Length);
        Assert.Equal(all.OrderDescending(), all);
        // As with presents, the first page already gives the last id of the whole wall.
        Assert.Equal(all[^1], first.GetProperty("LastWallID").GetInt32());
        Assert.Equal(MailFixtures.StartPopularity, first.GetProperty("Popularity").GetInt32());
        Assert.Contains(first.GetProperty("Wall").EnumerateArray(), w => w.GetProperty("WallType").GetInt32() == 2);
        Assert.Contains(first.GetProperty("Wall").EnumerateArray(), w => w.GetProperty("WriteUserNo").GetInt32() == _client.UserNo);
    }

    [Fact]
    public async Task A_whisper_reaches_the_owner_its_writer_and_its_addressee_and_never_a_third_player()
    {
        using TestClient writer = await SecondAsync("account-2");
        using TestClient third = await SecondAsync("account-3");
        // Type 2 is a whisper and type 1 an open entry. The visitor whispers to the owner, and the
        // owner whispers back on the same wall with the visitor as receiver.
        JsonElement written = await Write(writer, _client.UserNo, 2, "only for you");
        // A write answers with the new entry first in Wall, so its id can be taken from there.
        int id = written.GetProperty("Wall")[0].GetProperty("WallID").GetInt32();
        JsonElement reply = await Write(_client, _client.UserNo, 2, "thanks, friend", receiver: writer.UserNo);
        int replyId = reply.GetProperty("Wall")[0].GetProperty("WallID").GetInt32();
        JsonElement open = await Write(third, _client.UserNo, 1, "hello all");

        Assert.Equal((0, 0), (ErrorNo(written), ErrorNo(open)));
        Assert.Equal("only for you", written.GetProperty("Wall")[0].GetProperty("Contents").GetString());
        Assert.Contains(id, Ids((await Wall(_client, _client.UserNo)).GetProperty("Wall"), "WallID"));
        // The writer does not own this wall and did not write the reply, so seeing it rests on
        // being its addressee.
        Assert.Contains(replyId, Ids((await Wall(writer, _client.UserNo)).GetProperty("Wall"), "WallID"));
        int[] seen = Ids((await Wall(third, _client.UserNo)).GetProperty("Wall"), "WallID");
        Assert.DoesNotContain(id, seen);
        Assert.DoesNotContain(replyId, seen);
        // The third player's own open entry must be visible; otherwise an empty page would pass
        // the two checks above.
        Assert.Contains(open.GetProperty("Wall")[0].GetProperty("WallID").GetInt32(), seen);
    }

    [Fact]
    public async Task Writing_as_another_player_and_a_visitor_s_delete_are_refused_and_the_owner_deletes_only_the_own_wall()
    {
        using TestClient visitor = await SecondAsync("account-2");
        // Ids from both walls are read from the server, so the refusals below concern entries that
        // exist and not unknown numbers.
        int mine = Player.Mail.Wall[^1].Info.WallID;
        int theirs = _server.Players.FindByUserNo(visitor.UserNo)!.Mail.Wall[^1].Info.WallID;
        int before = Player.Mail.Wall.Count;

        Assert.NotEqual(0, ErrorNo(await Write(visitor, _client.UserNo, 1, "in your name", writer: _client.UserNo)));
        Assert.NotEqual(0, ErrorNo(await visitor.CallAsync(new Request_DelWalls { WallIDList = [mine] }, eProtocol.DelWalls)));
        Assert.NotEqual(0, ErrorNo(await _client.CallAsync(new Request_DelWalls { WallIDList = [theirs] }, eProtocol.DelWalls)));
        // Deleting everything takes no owner, so the visitor's request succeeds but clears the
        // visitor's own wall. The count after it shows that the signed-in player's wall lost
        // nothing.
        Assert.Equal(0, ErrorNo(await visitor.CallAsync(new Request_DelWallAll(), eProtocol.DelWallAll)));
        Assert.Equal(before, Player.Mail.Wall.Count);

        // Takes the entry from the other end of the list, so the two ids differ as long as the
        // wall holds at least two entries.
        int older = Player.Mail.Wall[0].Info.WallID;
        JsonElement deleted = await _client.CallAsync(new Request_DelWalls { WallIDList = [mine, older] }, eProtocol.DelWalls);
        // The deleted ids are answered in the order they were sent.
        Assert.Equal([mine, older], Ids(deleted.GetProperty("DeleteWallIDList"), "WallID"));
        Assert.Equal(before - 2, Player.Mail.Wall.Count);
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_DelWallAll(), eProtocol.DelWallAll)));
        JsonElement empty = await Wall(_client, _client.UserNo);
        // An empty wall answers 0 as its last id instead of leaving the field out.
        Assert.Equal((0, 0), (empty.GetProperty("Wall").GetArrayLength(), empty.GetProperty("LastWallID").GetInt32()));
    }

    [Fact]
    public async Task A_visit_through_the_loading_chain_counts_once_a_visitor_among_today_s_visitors()
    {
        using TestClient visitor = await SecondAsync("account-2");
        // The visitor loads the owner's map twice, so a list that added one entry per load would
        // name the visitor two times.
        for (int i = 0; i < 2; i++)
            await visitor.CallAsync(new Request_GetUserInfo_Map { UserNo = _client.UserNo, MapNo = Player.Member.MainMapNo }, eProtocol.GetUserInfo_Map);
        // The owner loads the own map as well and must not appear among the visitors.
        await _client.CallAsync(new Request_GetUserInfo_Map { UserNo = _client.UserNo, MapNo = Player.Member.MainMapNo }, eProtocol.GetUserInfo_Map);

        JsonElement wall = await Wall(_client, _client.UserNo);
        // After these three loads Today is 2, while the visitor list holds the visitor a single
        // time.
        Assert.Equal(2, wall.GetProperty("Today").GetInt32());
        Assert.Equal([visitor.UserNo], Ids(wall.GetProperty("TodayVisitor"), "UserNo"));
    }
}
