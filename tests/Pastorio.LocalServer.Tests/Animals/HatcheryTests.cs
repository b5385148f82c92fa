/*
 * Sends hatch, purchase, nest and fever requests as the starter player and compares the replies
 * with the inventory, mastery, scores and mileage on the live Player. Hatching draws at random, so
 * those tests do not expect particular animals: they check that the results belong to the egg's
 * table and that the totals agree with the reply. Hatch fills in the right inventory entry unless
 * a test gives another. The expected amounts rest on the starter player's eggs, and the fever test
 * moves the manual clock.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Animals;

/// <summary>The egg hatchery, the egg mileage and the nest's state against the starter player: its held eggs 14077 to 14080, its mileage record and its nest tickets.</summary>
public sealed class HatcheryTests : ClockedSignedInServer
{
    private const int MeadowEgg = 14077, MudEgg = 14078, PastureEgg = 14079, SilverEgg = 14080, ChickenEgg = 10901, Chicken = 10001, Sheep = 10003, Cow = 10002;
    private const int Ticket = 29601;

    /// <summary>
    /// Null means the player has no entry for the product, which is also how a used-up egg looks.
    /// </summary>
    private InvenAmountInfo? Held(int productNo) => Player.Farm.Inventory.Find(i => i.ProductNo == productNo);

    private int Amount(int productNo) => Held(productNo)?.Amount ?? 0;

    /// <summary>
    /// Without an inventoryId the entry holding the product is looked up, or 0 is sent if there is
    /// none. Refusal cases pass an id to name a wrong entry.
    /// </summary>
    private Task<JsonElement> Hatch(int productNo, int amount, int? inventoryId = null) =>
        _client.CallAsync(new Request_HatchEgg { ProductNo = productNo, InventoryID = inventoryId ?? Held(productNo)?.InventoryID ?? 0, Amount = amount }, eProtocol.HatchEgg);

    private static List<JsonElement> Results(JsonElement reply) => [.. reply.GetProperty("ProcessResultList").EnumerateArray()];

    [Fact]
    public async Task Ten_eggs_hatch_into_ten_animals_of_the_egg_s_table_that_join_the_inventory_and_the_eggs_leave_it()
    {
        long eggs = Player.Member.Egg;
        // The pasture egg gives cows or 10006. How many of each is left to the draw, so only their
        // sum is compared.
        int before = Amount(Cow) + Amount(10006);
        JsonElement reply = await Hatch(PastureEgg, 10);
        Assert.Equal(0, ErrorNo(reply));

        List<JsonElement> results = Results(reply);
        Assert.Equal(10, results.Count);
        // There is one result for each egg, not one for each kind, so every result uses one egg
        // and gives one animal. The town score is 0 because this player has joined no town.
        Assert.All(results, r =>
        {
            int animal = r.GetProperty("CastProductNo").GetInt32();
            Assert.Contains(animal, HatchTable.AnimalsOf(PastureEgg));
            Assert.Equal(Held(animal)!.InventoryID, r.GetProperty("InventoryID").GetInt32());
            Assert.Equal((1, 1, PastureEgg, 0), (r.GetProperty("RewardAmount").GetInt32(), r.GetProperty("UseAmount").GetInt32(), r.GetProperty("ProductNo").GetInt32(), r.GetProperty("TownScore").GetInt32()));
        });
        // Ten of the twelve eggs held are used.
        Assert.Equal(2, Amount(PastureEgg));
        Assert.Equal(before + 10, Amount(Cow) + Amount(10006));
        // UseEgg is added to the player's Egg here, not taken from it.
        Assert.Equal(eggs + results.Sum(r => r.GetProperty("UseEgg").GetInt32()), Player.Member.Egg);
        Assert.Equal((PastureEgg, 10), (reply.GetProperty("RequestData").GetProperty("ProductNo").GetInt32(), reply.GetProperty("RequestData").GetProperty("Amount").GetInt32()));
    }

    [Fact]
    public async Task The_last_eggs_of_a_kind_leave_no_entry_and_a_hatched_chicken_adds_to_the_chicken_s_mastery()
    {
        int points = Player.Mastery.Animals.Single(m => m.AnimalNo == Chicken).CurLvExp;
        // Three is the whole holding of meadow eggs, so this hatch uses up the entry.
        JsonElement reply = await Hatch(MeadowEgg, 3);
        Assert.Equal(0, ErrorNo(reply));

        Assert.Null(Held(MeadowEgg));
        // The draw decides this number, so the checks below follow it: two chickens mean two
        // mastery entries in the reply and two points more.
        int chickens = Results(reply).Count(r => r.GetProperty("CastProductNo").GetInt32() == Chicken);
        List<JsonElement> masteries = [.. reply.GetProperty("MasteryPointList").EnumerateArray()];
        Assert.Equal(chickens, masteries.Count(m => m.GetProperty("AnimalNo").GetInt32() == Chicken));
        Assert.Equal(points + chickens, Player.Mastery.Animals.Single(m => m.AnimalNo == Chicken).CurLvExp);
    }

    /// <summary>
    /// A null id lets Hatch look up the right entry, and -1 marks the case that uses another egg's
    /// entry.
    /// </summary>
    public static TheoryData<string, int, int, int?, int> Refusals => new()
    {
        { "no egg", PastureEgg, 0, null, ServerErrorNo.BadRequest },
        { "more than ten at a time", PastureEgg, 11, null, 144 },
        { "more eggs than held", SilverEgg, 2, null, ServerErrorNo.NotEnoughGoods },
        { "an inventory entry the player does not have", PastureEgg, 1, 999_999, ServerErrorNo.BadRequest },
        { "another egg's entry", PastureEgg, 1, -1, ServerErrorNo.BadRequest },
        { "a product that is no egg", Cow, 1, null, ServerErrorNo.UnknownProduct },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_hatch_is_refused_whole_and_changes_nothing(string what, int productNo, int amount, int? inventoryId, int error)
    {
        // The mud egg's entry id is only known once the player exists, so it replaces the marker
        // here. The entry is real and holds an egg, just not the one asked for.
        if (inventoryId == -1) inventoryId = Held(MudEgg)!.InventoryID;
        // Kept as text because the inventory is a live list: a reference to it would change along
        // with it and always compare equal.
        string before = JsonSerializer.Serialize(Player.Farm.Inventory);
        long eggs = Player.Member.Egg;
        // Assert.True is used because it takes a message, so a failure names the case.
        Assert.True(error == ErrorNo(await Hatch(productNo, amount, inventoryId)), what);
        Assert.Equal(before, JsonSerializer.Serialize(Player.Farm.Inventory));
        Assert.Equal(eggs, Player.Member.Egg);
    }

    [Fact]
    public async Task A_town_member_s_hatch_scores_each_animal_s_town_score_for_the_player_and_the_town()
    {
        // Membership is what makes a hatch score: without a town the scores in the reply are 0.
        ServerTown town = _server.Players.Towns.Found(Player, "Hatchers", 1, 1, 1);
        JsonElement reply = await Hatch(PastureEgg, 4);
        int scored = Results(reply).Sum(r => r.GetProperty("TownScore").GetInt32());
        Assert.All(Results(reply), r => Assert.Equal(HatchTable.TownScore(r.GetProperty("CastProductNo").GetInt32()), r.GetProperty("TownScore").GetInt32()));
        // Without this, a hatch that scored nothing at all would pass the comparison below.
        Assert.True(scored > 0);
        Assert.Equal((scored, scored), (Player.Social.WeeklyScore, town.Info.TownWeeklyScore));
    }

    [Fact]
    public async Task Each_egg_purchase_adds_the_mileage_given_and_the_fourth_grants_the_sheep_and_starts_a_new_round()
    {
        JsonElement start = await _client.CallAsync(new Request_GetMemberEggMileage(), eProtocol.GetMemberEggMileage);
        Assert.Equal((0, 50, Sheep), (start.GetProperty("EggMileageData").GetProperty("UserMileage").GetInt32(),
            start.GetProperty("EggMileageData").GetProperty("GiveMileage").GetInt32(), start.GetProperty("EggMileageData").GetProperty("RewardAnimalNo").GetInt32()));
        int sheep = Amount(Sheep);
        var seen = new List<(int Mileage, bool Granted)>();
        for (int i = 0; i < 5; i++)
        {
            // The amount grows from 1 to 5 while the mileage still rises by 50: it counts
            // purchases, not eggs.
            JsonElement bought = await _client.CallAsync(new Request_BuyProduct { ProductNo = ChickenEgg, Amount = 1 + i }, eProtocol.BuyProduct);
            JsonElement mileage = bought.GetProperty("EggMileageData");
            // An inventory id above 0 marks the purchase that granted the animal, and it names the
            // entry the animal went into.
            seen.Add((mileage.GetProperty("MemberMileage").GetInt32(), mileage.GetProperty("InventoryID").GetInt32() > 0));
            if (seen[^1].Granted) Assert.Equal(Held(Sheep)!.InventoryID, mileage.GetProperty("InventoryID").GetInt32());
        }
        // The fourth purchase reaches 4 x 50 = 200, which grants the sheep and is reported as 0.
        // The fifth starts the new round at 50.
        Assert.Equal([(50, false), (100, false), (150, false), (0, true), (50, false)], seen);
        Assert.Equal(sheep + 1, Amount(Sheep));
        Assert.Equal(50, Player.Shop.EggMileage!.UserMileage);

        JsonElement building = await _client.CallAsync(new Request_BuyProduct { ProductNo = 20961, Amount = 1 }, eProtocol.BuyProduct);
        Assert.Equal(0, ErrorNo(building));
        // The field may be missing or null; either way a purchase that is no egg reports no
        // mileage.
        Assert.False(building.TryGetProperty("EggMileageData", out JsonElement none) && none.ValueKind != JsonValueKind.Null);
        Assert.Equal(50, Player.Shop.EggMileage!.UserMileage);
    }

    [Fact]
    public async Task The_nest_is_set_to_the_waiting_draw_s_ticket_kind_and_to_none_once_the_draw_is_taken()
    {
        // Asks the server anew each time, so the checks show the stored state and not the reply of
        // the request before. 0 means no draw is waiting.
        async Task<int> Nest() => (await _client.CallAsync(new Request_GetZarirazNest(), eProtocol.GetZarirazNest)).GetProperty("MemberZarirazNest").GetProperty("FunctionNo").GetInt32();

        Assert.Equal(0, await Nest());
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_ZarirazNest { ProductNo = Ticket, FunctionNo = 600 }, eProtocol.ZarirazNest)));
        Assert.Equal(600, await Nest());
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_ZarirazNestReTry { ProductNo = Ticket, FunctionNo = 600 }, eProtocol.ZarirazNestReTry)));
        Assert.Equal(601, await Nest());
        // The retry moved the waiting draw from 600 to 601, so the confirmation names 601.
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_ZarirazNestConfirm { ProductNo = Ticket, FunctionNo = 601 }, eProtocol.ZarirazNestConfirm)));
        Assert.Equal(0, await Nest());
    }

    [Fact]
    public async Task A_new_player_has_a_running_fever_window_for_the_chicken_egg_that_counts_down_with_the_clock()
    {
        async Task<JsonElement> Fever() => (await _client.CallAsync(new Request_GetFeverTimeData(), eProtocol.GetFeverTimeData)).GetProperty("FeverTimeData");

        JsonElement fever = await Fever();
        // 0 seconds to the beginning means the window is already open.
        Assert.Equal((ChickenEgg, 0), (fever.GetProperty("ProductNo").GetInt32(), fever.GetProperty("RemainBeginDateTime").GetInt32()));
        int left = fever.GetProperty("RemainEndDateTime").GetInt32();
        Assert.InRange(left, 29 * 86400, 30 * 86400);
        // The clock is set in milliseconds and the countdown is in seconds: 3,600,000 ms is one
        // hour, so 3600 fewer are left.
        _clock.Set(Moment + 3_600_000);
        Assert.Equal(left - 3600, (await Fever()).GetProperty("RemainEndDateTime").GetInt32());
    }
}
