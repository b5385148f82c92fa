/*
 * Sends well-formed requests that break the game's rules and checks both the error and that the
 * farm is left as it was. FarmSnapshot is taken before a request and compared after it, which
 * catches a change that the reply does not show. Two sets of theory data run the same check over
 * many request kinds, one for repeated ids and one for ids the farm does not hold. The remaining
 * tests move the clock forward to show that a production, an order or a tree pays once per run,
 * and that new units take their ids from one series.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Rules;

/// <summary>
/// The game's rules held against a modified client's well-formed, signed requests: wrapped prices, repeated
/// and duplicated completions, made-up ids, negative love, restores of animals never registered, and the one
/// id series of the farm's units.
/// </summary>
public sealed class RuleGuardTests : ClockedSignedInServer
{
    private const int Buff = 160001; // 15 premium currency

    /// <summary>The error of a completion asked for before its production is done.</summary>
    private const int NotReady = 360;

    /// <summary>
    /// Turns the member, the units and the inventory into one string, so a single comparison covers
    /// them all. The dictionaries are sorted by id because their own order is not guaranteed. Cash
    /// products and magic trees are not part of it, so a test that touches those needs its own
    /// check.
    /// </summary>
    private string FarmSnapshot() => ProtocolJson.Serialize(Player.Member) + ProtocolJson.Serialize(Player.Farm.Animals.Values.OrderBy(a => a.AnimalID).ToList())
        + ProtocolJson.Serialize(Player.Farm.Buildings.Values.OrderBy(b => b.BuildingID).ToList()) + ProtocolJson.Serialize(Player.Farm.Farms.Values.OrderBy(f => f.BuildingID).ToList())
        + ProtocolJson.Serialize(Player.Farm.Ships.Values.OrderBy(s => s.BuildingID).ToList()) + ProtocolJson.Serialize(Player.Farm.SquirrelHouses.Values.OrderBy(s => s.BuildingID).ToList())
        + ProtocolJson.Serialize(Player.Farm.Inventory);

    [Theory]
    [InlineData(286_331_086, ShopBuyErrorNo.OverLimit)] // 15 times it wraps round to a small price
    [InlineData(143_165_577, ShopBuyErrorNo.OverLimit)] // 15 times it wraps to a negative price
    [InlineData(10_000, ShopBuyErrorNo.OverLimit)] // above the most one purchase takes
    [InlineData(-1, ServerErrorNo.BadRequest)]
    public async Task A_cash_product_amount_past_its_bound_is_refused_and_takes_nothing(int amount, int errorNo)
    {
        string before = FarmSnapshot();
        // An amount above the limit and a negative one are refused with different errors. At 15
        // each, 286,331,086 pieces cost 4,294,966,290, which is more than an int can hold.
        Assert.Equal(errorNo, ErrorNo(await _client.CallAsync(new Request_BuyCashProduct { ProductNo = Buff, ProductEA = amount }, eProtocol.BuyCashProduct)));
        Assert.Equal(before, FarmSnapshot());
        // Checked on its own because the snapshot does not include the cash products.
        Assert.Empty(Player.Farm.CashProducts);
    }

    [Fact]
    public void A_price_whose_sum_would_wrap_is_refused_rather_than_made_small()
    {
        var price = new Price(0, 15, 0, 0);
        // The true product is 4,294,966,290 against an int maximum of 2,147,483,647, so Times must
        // throw and not return a wrapped price.
        Assert.Equal(ServerErrorNo.OutOfRange, Assert.Throws<RequestRefusedException>(() => price.Times(286_331_086)).ErrorNo);
        // Adding two prices is guarded in the same way: the maximum plus 1 no longer fits.
        Assert.Equal(ServerErrorNo.OutOfRange, Assert.Throws<RequestRefusedException>(() => new Price(int.MaxValue, 0, 0, 0) + new Price(1, 0, 0, 0)).ErrorNo);
        Assert.Equal(new Price(0, 30, 0, 0), price.Times(2));
    }

    /// <summary>
    /// Sums the gold of the reply's entries. The default id 0 takes every building, any other id
    /// only that one.
    /// </summary>
    private static int Paid(JsonElement reply, int id = 0) =>
        reply.GetProperty("BuildingData").EnumerateArray().Where(e => id == 0 || e.GetProperty("BuildingID").GetInt32() == id).Sum(e => e.GetProperty("Gold").GetInt32());

    [Fact]
    public async Task Completing_every_building_pays_each_finished_production_once_until_the_next_has_run()
    {
        // Copies the ids into a list of its own, including buildings that have nothing to collect.
        List<int> all = [.. Player.Farm.Buildings.Keys];
        long gold = Player.Member.Gold;
        // the bakery's production is done when the farm is made (50 gold), and so is the stored pie house's
        JsonElement first = await _client.CallAsync(new Request_BuildingsComplete { BuildingID = all }, eProtocol.BuildingsComplete);
        // The reply has an entry for each building asked for, even for those that pay 0.
        Assert.Equal(all.Count, first.GetProperty("BuildingData").GetArrayLength());
        Assert.Equal(50, Paid(first, 5));
        Assert.Equal(gold + Paid(first), Player.Member.Gold);
        gold = Player.Member.Gold;
        foreach (int round in new[] { 2, 3 })
        {
            JsonElement again = await _client.CallAsync(new Request_BuildingsComplete { BuildingID = all }, eProtocol.BuildingsComplete);
            // The round stands on both sides only so that a failure message shows which one it
            // was.
            Assert.Equal((round, 0), (round, Paid(again)));
        }
        Assert.Equal(gold, Player.Member.Gold);
        // Asked for alone, an unfinished building is an error, whereas in the list above it is
        // simply answered with 0 gold.
        Assert.Equal(NotReady, ErrorNo(await _client.CallAsync(new Request_BuildingComplete { BuildingID = 5 }, eProtocol.BuildingComplete)));

        // Advance adds to the current time, unlike Set. The clock has stood still since the first
        // completion, so this is minute 29 of the bakery's 30.
        _clock.Advance(TimeSpan.FromMinutes(29));
        Assert.Equal(0, Paid(await _client.CallAsync(new Request_BuildingsComplete { BuildingID = [5] }, eProtocol.BuildingsComplete)));
        Assert.Equal(gold, Player.Member.Gold);
        // The request at minute 29 must not have restarted the production, or the bakery would not
        // be ready one minute later.
        _clock.Advance(TimeSpan.FromMinutes(1)); // the bakery's 30 minutes have run
        JsonElement next = await _client.CallAsync(new Request_BuildingsComplete { BuildingID = all }, eProtocol.BuildingsComplete);
        Assert.Equal(50, Paid(next, 5));
        Assert.Equal(gold + Paid(next), Player.Member.Gold);
    }

    /// <summary>Every list kind, with a list naming one of the farm's units (from the id given) 200 times.</summary>
    public static TheoryData<string, Func<int, RequestParam>, eProtocol, Func<PlayerFarm, int>> Duplicates => new()
    {
        { "completions", id => new Request_BuildingsComplete { BuildingID = Enumerable.Repeat(id, 200).ToList() }, eProtocol.BuildingsComplete, static _ => 5 },
        { "feedings", id => new Request_MealAnimals { AnimalID = [id, id] }, eProtocol.MealAnimalsNew, static f => f.Animals.Keys.Min() },
        { "harvests", id => new Request_FarmsComplete { BuildingID_List = [id, id] }, eProtocol.FarmsComplete, static _ => 43 },
        { "seeds", id => new Request_BuySeeds { Building_List = [id, id], SeedNo_List = [33101, 33101] }, eProtocol.BuySeeds, static _ => 3 },
        { "storage", id => new Request_SetProduceBuildingStorage { BuildingID = [id, id] }, eProtocol.SetProduceBuildingStorage, static _ => 5 },
        { "flamingo", id => new Request_SetFlamingoStorage { AnimalList = [id, id], MapNo = 1 }, eProtocol.SetFlamingoStorage, static f => f.Animals.Keys.Min() },
    };

    /// <summary>
    /// The duplicates are refused as a whole: the first mention of the id must not be carried out
    /// either, which the snapshot comparison shows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Duplicates))]
    public async Task A_list_naming_one_id_twice_is_refused_whole(string what, Func<int, RequestParam> request, eProtocol kind, Func<PlayerFarm, int> unit)
    {
        // The text only names the case in the test results and has no part in the request.
        Assert.NotEmpty(what);
        string before = FarmSnapshot();
        // The theory data is built without a player at hand, so it supplies a function that picks
        // the id from this test's farm when the request is made.
        Assert.Equal(ServerErrorNo.DuplicateId, ErrorNo(await _client.CallAsync(request(unit(Player.Farm)), kind)));
        Assert.Equal(before, FarmSnapshot());
    }

    /// <summary>Every kind that names units, naming an id the farm does not hold (or a unit of another kind).</summary>
    public static TheoryData<string, Func<int, RequestParam>, eProtocol> UnknownIds => new()
    {
        { "buildings", id => new Request_BuildingsComplete { BuildingID = [5, id] }, eProtocol.BuildingsComplete },
        { "a building", id => new Request_BuildingComplete { BuildingID = id }, eProtocol.BuildingComplete },
        { "animals", id => new Request_MealAnimals { AnimalID = [id] }, eProtocol.MealAnimalsNew },
        { "loves", id => new Request_ConfirmLoves { AnimalID = [id] }, eProtocol.ConfirmLoves },
        { "fields", id => new Request_FarmsComplete { BuildingID_List = [id] }, eProtocol.FarmsComplete },
        { "ships", id => new Request_ShipsComplete { BuildingID_List = [id] }, eProtocol.ShipsComplete },
        { "fish", id => new Request_BuyFishes { Building_List = [id], FishNo_List = [34001] }, eProtocol.BuyFishes },
        { "seeds", id => new Request_BuySeeds { Building_List = [id], SeedNo_List = [33101] }, eProtocol.BuySeeds },
        { "greenhouse", id => new Request_SetGreenHouse { BuildingID = [id] }, eProtocol.SetGreenHouse },
        { "inventory", id => new Request_SetInventorys { ProductID_List = [id], ProductNo_List = [20201] }, eProtocol.SetInventorys },
        { "cancelled ships", id => new Request_CancelShips { BuildingID = [id] }, eProtocol.CancelShips },
        { "a squirrel house", id => new Request_SquirrelHouseComplete { BuildingID = id }, eProtocol.SquirrelHouseComplete },
        { "a forest order", id => new Request_BuyForestProduct { BuildingID = id, ProductNo = 35001 }, eProtocol.BuyForestProduct },
    };

    /// <summary>
    /// In the case that names building 5 beside the unknown id, the known building must not be
    /// completed either. Its production is ready on a new farm, so a payment would show in the
    /// snapshot.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnknownIds))]
    public async Task An_id_the_farm_does_not_hold_is_refused_and_nothing_is_made_for_it(string what, Func<int, RequestParam> request, eProtocol kind)
    {
        Assert.NotEmpty(what);
        foreach (int id in new[] { 999_999, -1, Player.Farm.Animals.Keys.Min() }) // unknown, negative, an animal's id where a building is named
        {
            // For the two kinds that name animals the third id is a valid one, so it is skipped.
            // The or belongs to the pattern, which makes the second condition apply to both kinds.
            if (kind is eProtocol.MealAnimalsNew or eProtocol.ConfirmLoves && Player.Farm.Animals.ContainsKey(id)) continue;
            // Taken anew for each id, so a failure points to the request that changed something.
            string before = FarmSnapshot();
            JsonElement reply = await _client.CallAsync(request(id), kind);
            Assert.Equal(ServerErrorNo.UnknownUnit, ErrorNo(reply));
            Assert.Equal(before, FarmSnapshot());
        }
    }

    [Fact]
    public async Task A_negative_or_zero_love_is_refused_not_failed()
    {
        int hazel = Animal("Hazel");
        string before = FarmSnapshot();
        // int.MinValue is included because it has no positive counterpart in an int, so code that
        // merely flips the sign would still hold a negative number.
        foreach (int love in new[] { -1, 0, int.MinValue })
            Assert.Equal(ServerErrorNo.BadRequest, ErrorNo(await _client.CallAsync(new Request_LoveAnimals { UserNo = _client.UserNo, AnimalID = hazel, Love = love, MapNo = 1 }, eProtocol.LoveAnimals)));
        // Without a love bound the amount asked for is not limited by the animal, so the sign has
        // to be checked on its own.
        Player.Farm.Animals[hazel].BaseHappiness = 0; // an animal without a love bound took the love asked as its room
        Assert.Equal(ServerErrorNo.BadRequest, ErrorNo(await _client.CallAsync(new Request_LoveAnimals { UserNo = _client.UserNo, AnimalID = hazel, Love = -3, MapNo = 1 }, eProtocol.LoveAnimals)));
        // The animals are part of the snapshot, so the value has to be put back before the
        // comparison.
        Player.Farm.Animals[hazel].BaseHappiness = 50;
        Assert.Equal(before, FarmSnapshot());
    }

    [Theory]
    [InlineData(10002, -1, false)] // the cow was never registered in the player's animal mastery
    [InlineData(10004, 0, false)] // a mastery held at level 0 is no registration
    [InlineData(19102, 1, false)] // registered, but its row offers no restoring price
    [InlineData(10001, 1, true)]
    [InlineData(10007, 2, true)]
    public async Task A_restore_needs_an_animal_the_player_registered_with_a_restoring_price(int animalNo, int lv, bool restored)
    {
        // Gold and love are raised first, so that a refusal cannot come from a price the player is
        // unable to pay.
        Player.Member.Gold = 100_000;
        Player.Member.Love = 1_000;
        // Removes whatever row the player starts with, so the mastery is exactly what the case
        // describes.
        Player.Mastery.Animals.RemoveAll(m => m.AnimalNo == animalNo);
        // A level of -1 stands for no row at all, while 0 adds a row that is held at level 0.
        if (lv >= 0) Player.Mastery.Animals.Add(new AnimalMasteryInfo { AnimalNo = animalNo, Lv = lv, MaxLvExp = 10 });
        // Taken after the set-up, so only the effect of the request itself is compared.
        string before = FarmSnapshot();
        int error = ErrorNo(await _client.CallAsync(new Request_BuyAnimal { AnimalNo = animalNo, MapNo = 1, Restore = 1 }, eProtocol.BuyAnimal));
        // All three refused cases get the same error, whether the registration or the price is
        // missing.
        Assert.Equal(restored ? 0 : AnimalErrorNo.NoSuchAnimal, error);
        if (!restored) Assert.Equal(before, FarmSnapshot());
    }

    [Fact]
    public async Task A_stall_slot_costs_its_row_and_a_product_that_is_no_stall_slot_is_refused()
    {
        Player.Farm.StallMaxGoldAmount = 1; // one gold slot: the next is the first row's
        Player.Member.Gold = 600;
        // A product that exists but is no stall slot is not on sale here, while a number with no
        // product at all is unknown. The gold of 600 is still whole afterwards.
        Assert.Equal(ShopBuyErrorNo.NotOnSale, ErrorNo(await _client.CallAsync(new Request_BuyStallStorage { ProductNo = 60201 }, eProtocol.BuyStallStorage)));
        Assert.Equal(ServerErrorNo.UnknownProduct, ErrorNo(await _client.CallAsync(new Request_BuyStallStorage { ProductNo = 69999 }, eProtocol.BuyStallStorage)));
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_BuyStallStorage { ProductNo = 60801 }, eProtocol.BuyStallStorage)));
        // The first row costs 500: 600 - 500 leaves 100, and the slots go from 1 to 2.
        Assert.Equal((100L, 2), (Player.Member.Gold, Player.Farm.StallMaxGoldAmount));
        // The remaining 100 gold do not cover the second row, and neither the gold nor the slot
        // count may change.
        Assert.Equal(ServerErrorNo.NotEnoughGoods, ErrorNo(await _client.CallAsync(new Request_BuyStallStorage { ProductNo = 60802 }, eProtocol.BuyStallStorage)));
        Assert.Equal((100L, 2), (Player.Member.Gold, Player.Farm.StallMaxGoldAmount));
    }

    [Fact]
    public async Task A_harvested_field_a_collected_order_and_a_completed_tree_pay_once()
    {
        long gold = Player.Member.Gold;
        await _client.CallAsync(new Request_FarmsComplete { BuildingID_List = [43] }, eProtocol.FarmsComplete); // the ripe wheat
        long harvested = Player.Member.Gold;
        Assert.True(harvested > gold);
        JsonElement again = await _client.CallAsync(new Request_FarmsComplete { BuildingID_List = [43] }, eProtocol.FarmsComplete);
        // Harvesting the empty field again is no error. It is answered with 0 gold for the field,
        // and the member's gold stays the same.
        Assert.Equal((0, harvested), (again.GetProperty("FarmData")[0].GetProperty("SellGold").GetInt32(), Player.Member.Gold));

        // The squirrel house is put into the farm directly, with an id taken from the farm's own
        // series so that it cannot clash with another unit.
        int house = Player.Farm.NextUnitId();
        Player.Farm.Buildings[house] = new BuildingData { BuildingID = house, BuildingNo = 20209, Lv = 1 };
        await _client.CallAsync(new Request_BuyForestProduct { BuildingID = house, ProductNo = 35001 }, eProtocol.BuyForestProduct);
        // The order has only just been placed, so its three minutes have yet to run.
        Assert.Equal(NotReady, ErrorNo(await _client.CallAsync(new Request_SquirrelHouseComplete { BuildingID = house }, eProtocol.SquirrelHouseComplete)));
        _clock.Advance(TimeSpan.FromMinutes(3));
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_SquirrelHouseComplete { BuildingID = house }, eProtocol.SquirrelHouseComplete)));
        // Collecting used the order up. The house stays not ready, since no new one was placed.
        Assert.Equal(NotReady, ErrorNo(await _client.CallAsync(new Request_SquirrelHouseComplete { BuildingID = house }, eProtocol.SquirrelHouseComplete)));

        // Single also states that a new farm has exactly one magic tree.
        int tree = Player.Farm.MagicTrees.Keys.Single(); // its timed product is ready on a new farm, then takes its level's two minutes
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_BuildingComplete { BuildingID = tree }, eProtocol.BuildingComplete)));
        Assert.Equal(NotReady, ErrorNo(await _client.CallAsync(new Request_BuildingComplete { BuildingID = tree }, eProtocol.BuildingComplete)));
        // The tree's two minutes count from the completion just made, as the clock has not moved
        // since.
        _clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_BuildingComplete { BuildingID = tree }, eProtocol.BuildingComplete)));
    }

    [Fact]
    public async Task Animals_and_buildings_share_one_id_series_so_a_tapped_id_names_one_unit()
    {
        // The check is made for another player's farm as well, so the rule does not depend on how
        // this test's player was created.
        PlayerState neighbour = _server.Players.FindByUserNo(2)!;
        foreach (PlayerState player in new[] { Player, neighbour })
        {
            Assert.Empty(player.Farm.Animals.Keys.Intersect(player.Farm.Buildings.Keys));
            Assert.False(player.Farm.Animals.ContainsKey(5)); // the bakery's id: its tap produces the bakery alone
        }

        // every unit a handler makes takes the next id of the series
        Player.Member.Gold = 1_000_000;
        // Currency, level and the animal limit are raised so that none of the four purchases below
        // is refused.
        Player.Member.Cash_Free = 1000;
        Player.Member.Lv = 20;
        Player.Member.MaxGoldAnimal = 50;
        var made = new List<int>
        {
            (await _client.CallAsync(new Request_BuyAnimal { AnimalNo = 10001, MapNo = 1 }, eProtocol.BuyAnimal)).GetProperty("AnimalData").GetProperty("AnimalID").GetInt32(),
            (await _client.CallAsync(new Request_BuyBuilding { BuildingNo = 20201, MapNo = 1 }, eProtocol.BuyBuilding)).GetProperty("BuildingData").GetProperty("BuildingID").GetInt32(),
            (await _client.CallAsync(new Request_BuyFarm { BuildingNo = 22003 }, eProtocol.BuyFarm)).GetProperty("BuildingData").GetProperty("BuildingID").GetInt32(),
            (await _client.CallAsync(new Request_BuyAnimal { AnimalNo = 10001, MapNo = 1 }, eProtocol.BuyAnimal)).GetProperty("AnimalData").GetProperty("AnimalID").GetInt32(),
        };
        // The first id depends on what the farm already holds, so only the sequence is checked.
        // The purchases run in the order listed and switch between animals and buildings, so
        // separate counters per kind would break it.
        int first = made[0];
        Assert.Equal([first, first + 1, first + 2, first + 3], made);
        Assert.Empty(Player.Farm.Animals.Keys.Intersect(Player.Farm.Buildings.Keys));
    }
}
