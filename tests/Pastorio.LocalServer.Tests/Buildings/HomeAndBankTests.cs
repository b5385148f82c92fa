/*
 * Runs the requests made from the homes and checks what is stored on the player's member and farm
 * records. Purchases go through one request, BuyCashProduct, whose product number decides whether
 * a map opens or a piggy slot is added. The zoo test moves the clock before and after the purchase
 * to show from when the ticket box counts. The bank tests put experience into Player.Farm.PiggyExp
 * directly, under the farm's lock, and then read the slots through the server.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Buildings;

/// <summary>
/// What the homes ask of the server: the main map and language (85) on the caller's record, refused for a map not
/// owned; a map bought (62) opening its flag and getting its home, the zoo's ticket box gathering from then on; the
/// experience bank (86, 87) with the piggy slots bought through 62; and the neighbours' map sizes that visitors see.
/// </summary>
public sealed class HomeAndBankTests : ClockedSignedInServer
{
    private const int ZooGold = 60003, PiggySlot2 = 60702, ZooHome = 20004;

    /// <summary>
    /// The error column only tells success (0) from refusal. Any other value expects
    /// ServerErrorNo.BadRequest, so the 400 itself is not compared with the reply.
    /// </summary>
    [Theory]
    [InlineData(2, "ko", 0)]   // the starter beach
    [InlineData(5, "ja", 0)]   // the starter valley
    [InlineData(1, "en", 0)]   // the farm, always owned
    [InlineData(4, "en", 400)] // the zoo, not owned
    [InlineData(0, "en", 400)]
    [InlineData(7, "en", 400)]
    public async Task The_main_map_and_language_are_kept_for_an_owned_map_only(int mapNo, string lang, int error)
    {
        JsonElement reply = await _client.CallAsync(new Request_SetGameOption { MainMapNo = mapNo, Lang = lang, PushOn = 0, FavoriteUserNo = 0 }, eProtocol.SetGameOption);
        Assert.Equal(error == 0 ? 0 : ServerErrorNo.BadRequest, ErrorNo(reply));
        if (error != 0)
        {
            // A new player has main map 1 and no language, so these values show that neither half
            // of a refused request was stored.
            Assert.Equal((1, (string?)null), (Player.Member.MainMapNo, Player.Farm.Language));
            return;
        }
        JsonElement option = reply.GetProperty("Option");
        Assert.Equal((mapNo, lang), (option.GetProperty("MainMapNo").GetInt32(), option.GetProperty("Lang").GetString()));
        Assert.Equal((mapNo, lang), (Player.Member.MainMapNo, Player.Farm.Language));
        // Signs in again to show that the choice is given back at the next login and not only
        // echoed in the reply.
        JsonElement login = await _client.LoginAsync();
        Assert.Equal(mapNo, login.GetProperty("MemberData").GetProperty("MainMapNo").GetInt32());
    }

    [Fact]
    public async Task The_main_map_is_set_on_the_callers_own_record_only()
    {
        // A second client on the same server with its own account, so both players exist side by
        // side and a write to the wrong record would show.
        using var other = new TestClient(_server);
        await other.LoginAsync("account-2");
        await other.CallAsync(new Request_SetGameOption { MainMapNo = 2, Lang = "en" }, eProtocol.SetGameOption);
        Assert.Equal(1, Player.Member.MainMapNo);
        Assert.Equal(2, _server.Players.FindByUserNo(other.UserNo)!.Member.MainMapNo);
    }

    private async Task<int> TicketBoxTimeAsync() =>
        (await _client.CallAsync(new Request_GetTicketBox { UserNo = _client.UserNo }, eProtocol.GetTicketBox)).GetProperty("TicketBoxInfo").GetProperty("ProduceTime").GetInt32();

    [Fact]
    public async Task A_bought_zoo_opens_with_its_home_and_its_ticket_box_gathers_from_then_on()
    {
        // These 300 seconds pass before the zoo is owned and must not be credited later.
        _clock.Advance(TimeSpan.FromSeconds(300));
        Assert.Equal(0, await TicketBoxTimeAsync()); // no zoo yet
        Player.Member.Gold = 50_000;

        JsonElement bought = await _client.CallAsync(new Request_BuyCashProduct { ProductNo = ZooGold, ProductEA = 1 }, eProtocol.BuyCashProduct);
        Assert.Equal(0, ErrorNo(bought));
        // The zoo costs 20,000 gold: 50,000 becomes 30,000.
        Assert.Equal((1, 30_000L), (bought.GetProperty("MemberData").GetProperty("Map4_Enable").GetInt32(), Player.Member.Gold));
        JsonElement buildings = await _client.CallAsync(new Request_GetBuildings { UserNo = _client.UserNo, MapNo = 4 }, eProtocol.GetBuildings);
        // Compares the whole list, so the new map holds its home and no other building.
        Assert.Equal([ZooHome], buildings.GetProperty("Buildings").EnumerateArray().Select(b => b.GetProperty("BuildingNo").GetInt32()));

        _clock.Advance(TimeSpan.FromSeconds(95 * 60));
        // Exactly 5700 seconds, counted from the purchase. Counting from the start of the test
        // would give 6000.
        Assert.Equal(95 * 60, await TicketBoxTimeAsync());
        JsonElement reward = await _client.CallAsync(new Request_TicketBoxReward { UserNo = _client.UserNo }, eProtocol.TicketBoxReward);
        Assert.Equal((316, 31), (reward.GetProperty("TicketBoxReward").GetProperty("Gold").GetInt32(), reward.GetProperty("TicketBoxReward").GetProperty("Exp").GetInt32()));

        // a second purchase of the same map is refused and places nothing more
        JsonElement again = await _client.CallAsync(new Request_BuyCashProduct { ProductNo = ZooGold, ProductEA = 1 }, eProtocol.BuyCashProduct);
        // The 30,000 gold left would still pay for the zoo, so the refusal comes from owning it
        // already and not from the price.
        Assert.NotEqual(0, ErrorNo(again));
        Assert.Single(Player.Farm.Buildings.Values, b => b.BuildingNo == ZooHome);
    }

    /// <summary>
    /// Turns the slots into tuples so that a test can compare number, experience, default mark and
    /// order of the whole bank at once.
    /// </summary>
    private static List<(int Id, int Exp, int IsDefault)> Slots(JsonElement bank) =>
        [.. bank.GetProperty("SlotInfo").EnumerateArray().Select(s => (s.GetProperty("PiggyID").GetInt32(), s.GetProperty("Exp").GetInt32(), s.GetProperty("IsDefault").GetInt32()))];

    [Fact]
    public async Task The_bank_lists_a_slot_per_slot_bought_and_a_bought_slot_adds_one()
    {
        // The list is shared with the server's handlers, so it is changed under the farm's lock.
        lock (Player.Farm.Lock) Player.Farm.PiggyExp.Add(1000);
        JsonElement bank = await _client.CallAsync(new Request_GetPiggyBank(), eProtocol.GetPiggyExpBank);
        // The first slot is the default one, and here it is full: the saved 1000 equals the MaxExp
        // checked next.
        Assert.Equal([(1, 1000, 1)], Slots(bank));
        Assert.Equal(1000, bank.GetProperty("BankInfo").GetProperty("MaxExp").GetInt32());

        int cash = Player.Member.Cash_Free;
        JsonElement bought = await _client.CallAsync(new Request_BuyCashProduct { ProductNo = PiggySlot2, ProductEA = 1 }, eProtocol.BuyCashProduct);
        Assert.Equal(0, ErrorNo(bought));
        // The second slot costs 40 of the free premium currency and raises the slot count from one
        // to two.
        Assert.Equal((2, cash - 40), (Player.Member.MaxPiggyExpBankStorage, Player.Member.Cash_Free));
        bank = await _client.CallAsync(new Request_GetPiggyBank(), eProtocol.GetPiggyExpBank);
        // The bought slot is listed at once with 0 experience, and the first keeps what it had
        // saved.
        Assert.Equal([(1, 1000, 1), (2, 0, 0)], Slots(bank));
    }

    [Fact]
    public async Task Breaking_pays_the_saved_experience_and_empties_the_slots()
    {
        // Sets the slot count on the record, so this test does not depend on a purchase.
        Player.Member.MaxPiggyExpBankStorage = 2;
        lock (Player.Farm.Lock) Player.Farm.PiggyExp.AddRange([30, 40]);
        int exp = Player.Member.CurLvExp;
        JsonElement broken = await _client.CallAsync(new Request_BreakPiggyAll(), eProtocol.BreakPiggyAll);
        Assert.Equal(0, ErrorNo(broken));
        // Both slots stay in the list after breaking. Only their experience goes to 0, and the 30
        // + 40 = 70 moves to the player.
        Assert.Equal([(1, 0, 1), (2, 0, 0)], Slots(broken));
        Assert.Equal(exp + 70, Player.Member.CurLvExp);
        Assert.Equal(exp + 70, broken.GetProperty("MemberData").GetProperty("CurLvExp").GetInt32());
    }

    [Fact]
    public async Task Breaking_at_the_top_level_is_refused_and_keeps_the_saved_experience()
    {
        // Lowering the cap to 1 puts the new player at the top level without having to earn any.
        Player.Member.MaxLv = 1;
        lock (Player.Farm.Lock) Player.Farm.PiggyExp.Add(500);
        JsonElement broken = await _client.CallAsync(new Request_BreakPiggyAll(), eProtocol.BreakPiggyAll);
        Assert.Equal(ServerErrorNo.BadRequest, ErrorNo(broken));
        // The saved points must survive the refusal, as they were not paid out to the player.
        Assert.Equal([500], Player.Farm.PiggyExp);
    }

    [Fact]
    public async Task The_neighbours_show_the_sizes_of_the_maps_they_own()
    {
        JsonElement list = await _client.CallAsync(new Request_GetFriendList(), eProtocol.GetFriendList);
        JsonElement tom = list.GetProperty("Friends").EnumerateArray().Single(f => f.GetProperty("NickName").GetString() == "Tom");
        // Reads Map1_Size to Map6_Size in order. Tom owns maps 1, 2 and 5 at size 16, and 0 marks
        // a map he does not own.
        Assert.Equal([16, 16, 0, 0, 16, 0], Enumerable.Range(1, 6).Select(m => tom.GetProperty("Map" + m + "_Size").GetInt32()));
    }
}
