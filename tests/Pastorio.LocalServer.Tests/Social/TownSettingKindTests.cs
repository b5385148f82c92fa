/*
 * Sends the town head's settings and shop requests through the inherited client and compares each
 * reply with the server's own player state, so a wrong answer and a wrong stored value both show.
 * Tests arrange by writing straight into the live town through Info, or into the coupon entry
 * through Coupons, before they send a request. The refusal cases also compare the state before and
 * after. Two tests start a second server of their own, because they need a player who is a plain
 * resident or has no town at all.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Social;

/// <summary>
/// The head's settings against the local server (the starter head of "Clover", level 2): the town's texts,
/// its level bought with score, the emblem's price by the parts changed, and the town shop's coupon and town
/// plot purchases.
/// </summary>
public sealed class TownSettingKindTests : SignedInServer
{
    /// <summary>
    /// The cases below rest on what these options bring up: a town at level 2 whose emblem is
    /// symbol 172002 with frame 172401. Another starter role or level would shift the expected
    /// prices and refusals.
    /// </summary>
    private protected override LocalServerOptions? Options => new() { StarterTown = StarterTownRole.Head, StarterLevel = 10 };

    /// <summary>
    /// Looked up again at each use, and live: a value written through it is what the server reads
    /// on the next request. A player without a town fails here with a null reference.
    /// </summary>
    private TownInfo Info => Player.Social.Town!.Info;

    /// <summary>
    /// The score left is the gap between two stored figures, so a test sets a budget by writing the
    /// total as the used score plus the wanted amount: used + 49 leaves 49.
    /// </summary>
    private int Spendable => Info.TownTotalScore - Info.TownUseScore;

    /// <summary>
    /// A reply without an ErrorNo counts as 0, which the tests take for success.
    /// </summary>
    private static int ErrorNo(JsonElement reply) => reply.TryGetProperty("ErrorNo", out JsonElement no) ? no.GetInt32() : 0;

    /// <summary>
    /// Texts travel percent-encoded, so the server has to decode before it measures: "[ff0000]"
    /// becomes "%5Bff0000%5D", 12 characters for 8, and would push a notice of 30 to 34.
    /// </summary>
    private static string Escaped(string text) => Uri.EscapeDataString(text);

    /// <summary>
    /// Each row brings its own reader for the stored field, so one test body serves three texts.
    /// The sheep takes two UTF-16 units, so that introduction is 31 units long but 30 characters,
    /// and passes only when the pair counts once. The notice is 8 characters of markup plus 22
    /// letters, 30 together.
    /// </summary>
    public static TheoryData<string, RequestParam, eProtocol, Func<TownInfo, string?>, string> Texts => new()
    {
        { "a slogan of 60", new Request_SetTownSlogan { Slogan = Escaped(new string('s', 60)) }, eProtocol.SetTownSlogan, static t => t.Slogan, new string('s', 60) },
        { "an introduction of 30 with a pair", new Request_SetTownIntro { Intro = Escaped("🐑" + new string('i', 29)) }, eProtocol.SetTownIntro, static t => t.Intro, "🐑" + new string('i', 29) },
        { "a notice of 30 with markup kept as text", new Request_SetTownNotice { Notice = Escaped("[ff0000]" + new string('n', 22)) }, eProtocol.SetTownNotice, static t => t.Notice, "[ff0000]" + new string('n', 22) },
        { "an empty notice", new Request_SetTownNotice { Notice = string.Empty }, eProtocol.SetTownNotice, static t => t.Notice, string.Empty },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public async Task The_head_s_text_is_kept_unescaped_up_to_its_length(string what, RequestParam request, eProtocol kind, Func<TownInfo, string?> field, string expected)
    {
        JsonElement reply = await _client.CallAsync(request, kind);

        // The row's description is the failure message, so a failing case names itself.
        Assert.True(ErrorNo(reply) == 0, what);
        Assert.Equal(expected, field(Info));
        Assert.Equal(4, reply.GetProperty("ResidentInfo").GetArrayLength());
        Assert.Equal(Player.Member.UserNo, reply.GetProperty("MemberData").GetProperty("UserNo").GetInt32());
    }

    [Theory]
    [InlineData(eProtocol.SetTownSlogan, 61)]
    [InlineData(eProtocol.SetTownIntro, 31)]
    [InlineData(eProtocol.SetTownNotice, 31)]
    public async Task One_character_more_than_the_town_allows_is_refused_and_the_text_stays(eProtocol kind, int length)
    {
        // Escaping leaves the letter x as it is, so the text is exactly one over the limits of 60,
        // 30 and 30 both before and after decoding.
        string text = Escaped(new string('x', length));
        RequestParam request = kind switch
        {
            eProtocol.SetTownSlogan => new Request_SetTownSlogan { Slogan = text },
            eProtocol.SetTownIntro => new Request_SetTownIntro { Intro = text },
            _ => new Request_SetTownNotice { Notice = text },
        };
        // Holds all three texts, so a refused request that wrote into another field would show as
        // well.
        var before = (Info.Slogan, Info.Intro, Info.Notice);

        Assert.Equal(TownErrorNo.TextTooLong, ErrorNo(await _client.CallAsync(request, kind)));
        Assert.Equal(before, (Info.Slogan, Info.Intro, Info.Notice));
    }

    [Fact]
    public async Task The_level_costs_its_need_score_raises_the_room_for_residents_and_stops_at_the_top()
    {
        // One short of the 3000 that level 3 needs, counted from the used score so that the
        // starter town's own figures do not matter.
        Info.TownTotalScore = Info.TownUseScore + 2999;
        Assert.Equal(ServerErrorNo.NotEnoughGoods, ErrorNo(await _client.CallAsync(new Request_TownLvUp(), eProtocol.TownLvUp)));
        Assert.Equal(2, Info.Lv);

        Info.TownTotalScore = Info.TownUseScore + 3000; // exactly level 3's need
        JsonElement reply = await _client.CallAsync(new Request_TownLvUp(), eProtocol.TownLvUp);
        JsonElement town = reply.GetProperty("TownInfo");
        // The whole 3000 goes into the level, which leaves exactly 0 to spend.
        Assert.Equal((3, 30, 0), (town.GetProperty("Lv").GetInt32(), town.GetProperty("MaxResidentCount").GetInt32(), Spendable));

        // The level is set directly to skip the climb. The large score added next rules out a
        // shortage, so the refusal can only come from the top level.
        Info.Lv = 6;
        Info.TownTotalScore += 100_000;
        Assert.Equal(TownErrorNo.TopLevel, ErrorNo(await _client.CallAsync(new Request_TownLvUp(), eProtocol.TownLvUp)));
        Assert.Equal(6, Info.Lv);
    }

    [Theory]
    [InlineData(172002, 172401, 0)]     // the town's own emblem again: free
    [InlineData(172006, 172401, 50)]    // a new symbol, the frame kept: the symbol's score alone
    [InlineData(172006, 172404, 100)]   // both parts changed
    public async Task The_emblem_costs_the_score_of_the_parts_changed(int symbol, int frame, int price)
    {
        // Read before the request, because only the difference is checked; the starter town must
        // have at least 100 to spend for the dearest row to be accepted.
        int before = Spendable;
        JsonElement reply = await _client.CallAsync(new Request_ChangeTownLogo { SymbolProductNo = symbol, FrameProductNo = frame }, eProtocol.ChangeTownLogo);

        Assert.Equal(0, ErrorNo(reply));
        Assert.Equal((symbol, frame), (Info.SymbolProductNo, Info.FrameProductNo));
        Assert.Equal(before - price, Spendable);
        Assert.Equal(symbol, reply.GetProperty("TownInfo").GetProperty("SymbolProductNo").GetInt32());
    }

    [Theory]
    [InlineData(172003, 172401, TownErrorNo.EmblemLocked)]    // needs town level 3
    [InlineData(172401, 172401, TownErrorNo.EmblemLocked)]    // a frame in the symbol's place
    [InlineData(172099, 172401, TownErrorNo.EmblemLocked)]    // no such emblem
    [InlineData(172006, 172401, ServerErrorNo.NotEnoughGoods)] // 50 due, 49 left
    public async Task An_emblem_locked_unknown_or_unaffordable_is_refused_and_the_town_keeps_its_own(int symbol, int frame, int error)
    {
        // One short of the 50 the last row's symbol costs. The other rows run on the same 49 and
        // still expect EmblemLocked, not NotEnoughGoods.
        Info.TownTotalScore = Info.TownUseScore + 49;

        Assert.Equal(error, ErrorNo(await _client.CallAsync(new Request_ChangeTownLogo { SymbolProductNo = symbol, FrameProductNo = frame }, eProtocol.ChangeTownLogo)));
        Assert.Equal((172002, 172401, 49), (Info.SymbolProductNo, Info.FrameProductNo, Spendable));
    }

    [Fact]
    public async Task A_resident_s_settings_are_refused_and_change_nothing()
    {
        // A server of its own, since the inherited one makes its player the head.
        await using RunningLocalServer server = await LocalServer.StartAsync(new LocalServerOptions { StarterTown = StarterTownRole.Resident });
        using var resident = new TestClient(server);
        await resident.LoginAsync();
        // Taken from the second server's players; Player belongs to the inherited server and would
        // show a town these requests never touch.
        TownInfo town = server.Players.FindByUserNo(resident.UserNo)!.Social.Town!.Info;
        // Covers what the four requests below would change, and the used score, so a charge
        // without an effect shows too.
        var before = (town.Intro, town.Slogan, town.Lv, town.SymbolProductNo, town.TownUseScore);

        Assert.Equal(TownErrorNo.NotHead, ErrorNo(await resident.CallAsync(new Request_SetTownIntro { Intro = "Ours" }, eProtocol.SetTownIntro)));
        Assert.Equal(TownErrorNo.NotHead, ErrorNo(await resident.CallAsync(new Request_SetTownSlogan { Slogan = "Ours" }, eProtocol.SetTownSlogan)));
        Assert.Equal(TownErrorNo.NotHead, ErrorNo(await resident.CallAsync(new Request_TownLvUp(), eProtocol.TownLvUp)));
        Assert.Equal(TownErrorNo.NotHead, ErrorNo(await resident.CallAsync(new Request_ChangeTownLogo { SymbolProductNo = 172001, FrameProductNo = 172401 }, eProtocol.ChangeTownLogo)));
        Assert.Equal(before, (town.Intro, town.Slogan, town.Lv, town.SymbolProductNo, town.TownUseScore));
    }

    /// <summary>
    /// The live coupon entry, so a test can set the amount by writing to it. Single throws when the
    /// player holds no such entry or two of them.
    /// </summary>
    private FunctionalObjectData Coupons => Player.Farm.FunctionalObjects.Single(o => o.FunctionNo == 326);

    [Fact]
    public async Task The_town_plot_is_sold_for_its_coupons_to_residents_only()
    {
        int held = Coupons.Amount;
        JsonElement reply = await _client.CallAsync(new Request_BuyFarm { BuildingNo = 22020 }, eProtocol.BuyFarm);

        Assert.Equal(0, ErrorNo(reply));
        Assert.Equal(22020, reply.GetProperty("BuildingData").GetProperty("BuildingNo").GetInt32());
        Assert.Equal(held - 4, Coupons.Amount);

        // Started without options, its player belongs to no town, so the same purchase is refused
        // with NoTown and the building count stays.
        await using RunningLocalServer server = await LocalServer.StartAsync();
        using var outsider = new TestClient(server);
        await outsider.LoginAsync();
        PlayerState player = server.Players.FindByUserNo(outsider.UserNo)!;
        int buildings = player.Farm.Buildings.Count;
        Assert.Equal(TownErrorNo.NoTown, ErrorNo(await outsider.CallAsync(new Request_BuyFarm { BuildingNo = 22020 }, eProtocol.BuyFarm)));
        Assert.Equal(buildings, player.Farm.Buildings.Count);
    }

    [Fact]
    public async Task A_town_product_takes_its_coupons_times_the_amount_from_its_town_level()
    {
        int held = Coupons.Amount;
        long gold = Player.Member.Gold;
        // The product costs 5 coupons, so two need 10 and 9 is one short; a server that charged
        // for a single piece would accept this.
        Coupons.Amount = 9;
        Assert.Equal(ServerErrorNo.NotEnoughGoods, ErrorNo(await _client.CallAsync(new Request_BuyProduct { ProductNo = 20207, Amount = 2 }, eProtocol.BuyProduct)));
        // Given back so that the next refusal cannot come from a shortage of coupons, only from
        // the town's level.
        Coupons.Amount = held;
        Assert.Equal(ShopBuyErrorNo.TownLevel, ErrorNo(await _client.CallAsync(new Request_BuyProduct { ProductNo = 20601, Amount = 1 }, eProtocol.BuyProduct)));
        Assert.Equal(held, Coupons.Amount);

        JsonElement reply = await _client.CallAsync(new Request_BuyProduct { ProductNo = 20207, Amount = 2 }, eProtocol.BuyProduct);

        Assert.Equal(0, ErrorNo(reply));
        // 2 times 5 coupons are gone, and the gold is compared as well because the coupons are the
        // whole price.
        Assert.Equal((held - 10, gold), (Coupons.Amount, Player.Member.Gold));
        Assert.Equal(held - 10, reply.GetProperty("FunctionalObjectData").EnumerateArray().Single(o => o.GetProperty("FunctionNo").GetInt32() == 326).GetProperty("Amount").GetInt32());
    }

    [Fact]
    public async Task An_animal_of_the_town_shop_is_placed_for_its_coupons_alone()
    {
        int held = Coupons.Amount;
        // A tuple of values, not a reference to the member, so it keeps the old amounts while the
        // purchase runs.
        var before = (Player.Member.Gold, Player.Member.Cash);
        JsonElement reply = await _client.CallAsync(new Request_BuyAnimal { AnimalNo = 10003, PosX = 16 * 20, PosY = 16 * 20, MapNo = 1 }, eProtocol.BuyAnimal);

        Assert.Equal(0, ErrorNo(reply));
        Assert.Equal(10003, reply.GetProperty("AnimalData").GetProperty("AnimalNo").GetInt32());
        Assert.Equal(held - 3, Coupons.Amount);
        Assert.Equal(before, (Player.Member.Gold, Player.Member.Cash));
    }
}
