/*
 * Measures whether waits keep running while no server does. SowAsync starts a server, sows a
 * field, adds a squirrel house, lets the test send its own requests and stops the server; the test
 * then moves the shared clock and starts a second server on the same database. As the clock stands
 * still otherwise, the seconds left are exact: the full wait less the time advanced. Rewrite edits
 * the stored farm between the two runs, to give it an older form.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Store;

/// <summary>The waits the server set go on while it is stopped: a server started again on its database counts them from the clock.</summary>
public sealed class TimerRestartTests : StoredServerTests
{
    /// <summary>
    /// Flowerpot is the id of one building on the farm, whereas SquirrelHouseNo is a kind of
    /// building; the house made from it gets an id of its own in _house.
    /// </summary>
    private const int Flowerpot = 28, SquirrelHouseNo = 20209;
    private static readonly int Daisy = Pastorio.Testing.StarterUnits.Animal("Daisy");

    /// <summary>
    /// Set by SowAsync before it calls rest. The callbacks read the field when they run, so they
    /// see the new id and not 0.
    /// </summary>
    private int _house;

    public TimerRestartTests() : base("pastorio-timers-")
    {
    }

    /// <summary>
    /// Single makes the lookup strict: a missing or doubled id throws instead of giving a
    /// misleading interval. The id's name is passed in because fields go by BuildingID and animals
    /// by AnimalID.
    /// </summary>
    private static int Interval(JsonElement reply, string list, string idName, int id) =>
        reply.GetProperty(list).EnumerateArray().Single(u => u.GetProperty(idName).GetInt32() == id).GetProperty("GrowthInterval").GetInt32();

    /// <summary>Signs the sower in, sows wheat (600 s) on field 3, does the rest and stops the server; the sower's user number.</summary>
    private async Task<int> SowAsync(Func<TestClient, Task> rest)
    {
        // Declared before the client and so disposed after it. When the caller's await ends the
        // server has stopped, and the database can be rewritten or opened by another.
        await using RunningLocalServer server = await StartAsync();
        using var client = new TestClient(server);
        await client.LoginAsync("sower");
        await client.CallAsync(new Request_BuySeeds { MapNo = 1, Building_List = [3], SeedNo_List = [33102] }, eProtocol.BuySeeds);
        // the starter farm has no squirrel house: one is built, kept with the next request's change
        PlayerFarm farm = server.Players.FindByUserNo(client.UserNo)!.Farm;
        // The id is taken from the farm's own series, to keep it apart from the units already
        // there. The test whose rest sends no request does not look at this house afterwards.
        _house = farm.NextUnitId();
        farm.Buildings[_house] = new BuildingData { BuildingID = _house, BuildingNo = SquirrelHouseNo, Lv = 1 };
        await rest(client);
        return client.UserNo;
    }

    [Fact]
    public async Task A_crop_a_feeding_an_order_and_the_flowerpots_wait_count_down_while_the_server_is_stopped()
    {
        int userNo = await SowAsync(async client =>
        {
            await client.CallAsync(new Request_MealAnimals { MapNo = 1, AnimalID = [Daisy] }, eProtocol.MealAnimalsNew);
            await client.CallAsync(new Request_BuyForestProduct { BuildingID = _house, ProductNo = 35001 }, eProtocol.BuyForestProduct);
            // The clock does not move between the refills, so whichever of the seven starts the
            // wait of 3600 s, it starts at the same moment.
            for (int i = 0; i < 7; i++) await client.CallAsync(new Request_AssetRefill { BuildingID = Flowerpot }, eProtocol.AssetRefill);
        });

        // Moved while no server runs, so the second server has to work out the elapsed time from
        // what was stored.
        _clock.Advance(TimeSpan.FromSeconds(60));

        await using (RunningLocalServer server = await StartAsync())
        {
            using var client = new TestClient(server);
            await client.LoginAsync("sower");
            Assert.Equal(userNo, client.UserNo);
            JsonElement farms = await client.CallAsync(new Request_GetFarms { UserNo = userNo, MapNo = 1 }, eProtocol.GetFarms);
            // Wheat's 600 s less 60 leave 540; the same 60 s come off the other waits below.
            Assert.Equal(600 - 60, Interval(farms, "Farms", "BuildingID", 3));
            JsonElement animals = await client.CallAsync(new Request_GetAnimals { UserNo = userNo, MapNo = 1 }, eProtocol.GetAnimals);
            // The full wait is read from the animal's record and not written as a number, so the
            // check follows the data of the farm.
            int fed = server.Players.FindByUserNo(userNo)!.Farm.Animals[Daisy].GrowthTime;
            Assert.Equal(fed - 60, Interval(animals, "Animals", "AnimalID", Daisy));
            JsonElement houses = await client.CallAsync(new Request_GetSquirrelHouse(), eProtocol.GetSquirrelHouse);
            Assert.Equal(3 * 60 - 60, houses.GetProperty("SquirrelHouseInfoList").EnumerateArray().Single(h => h.GetProperty("BuildingID").GetInt32() == _house).GetProperty("ProduceInterval").GetInt32());
            JsonElement pot = await client.CallAsync(new Request_GetAssetRefill { BuildingID = Flowerpot }, eProtocol.GetAssetRefill);
            Assert.Equal(3600 - 60, pot.GetProperty("AssetRefill").GetProperty("ResetInterval").GetInt32());
        }
    }

    [Fact]
    public async Task The_beachs_trips_the_valleys_order_and_the_units_maps_are_as_they_were_after_a_restart()
    {
        // All but Sardine are building ids, which the farm must already have; Sardine is the
        // number of the fish.
        const int GoldShip = 50, CashShip = 51, ValleyHouse = 52, BeachHome = 53, Sardine = 34001;
        int userNo = await SowAsync(async client =>
        {
            // The two lists go together by position, so both ships sail for the same fish. One
            // trip is then cancelled, which leaves a ship at sea and an idle one to compare after
            // the restart.
            await client.CallAsync(new Request_BuyFishes { MapNo = 2, Building_List = [GoldShip, CashShip], FishNo_List = [Sardine, Sardine] }, eProtocol.BuyFishes);
            await client.CallAsync(new Request_CancelShips { BuildingID = [CashShip] }, eProtocol.CancelShips);
            await client.CallAsync(new Request_BuyForestProduct { BuildingID = ValleyHouse, ProductNo = 35001 }, eProtocol.BuyForestProduct);
        });

        _clock.Advance(TimeSpan.FromSeconds(60));

        await using RunningLocalServer server = await StartAsync();
        using var client = new TestClient(server);
        await client.LoginAsync("sower");
        JsonElement ships = (await client.CallAsync(new Request_GetShips { UserNo = userNo, MapNo = 2 }, eProtocol.GetShips)).GetProperty("Ships");
        static (int, int) Trip(JsonElement list, int id)
        {
            JsonElement ship = list.EnumerateArray().Single(u => u.GetProperty("BuildingID").GetInt32() == id);
            return (ship.GetProperty("FishNo").GetInt32(), ship.GetProperty("GrowthInterval").GetInt32());
        }
        // A trip of 1800 s less 60 leaves 1740, while the cancelled one must not come back: no
        // fish and no wait.
        Assert.Equal((Sardine, 30 * 60 - 60), Trip(ships, GoldShip));
        Assert.Equal((0, 0), Trip(ships, CashShip));
        JsonElement houses = (await client.CallAsync(new Request_GetSquirrelHouse(), eProtocol.GetSquirrelHouse)).GetProperty("SquirrelHouseInfoList");
        JsonElement house = houses.EnumerateArray().Single(h => h.GetProperty("BuildingID").GetInt32() == ValleyHouse);
        Assert.Equal((35001, 3 * 60 - 60), (house.GetProperty("ProductNo").GetInt32(), house.GetProperty("ProduceInterval").GetInt32()));
        JsonElement beach = await client.CallAsync(new Request_GetBuildings { UserNo = userNo, MapNo = 2 }, eProtocol.GetBuildings);
        // The order counts as well as the ids. Map 2 must list these three and nothing else, so
        // neither house 52 nor the one SowAsync added may turn up on the beach.
        Assert.Equal([GoldShip, CashShip, BeachHome], beach.GetProperty("Buildings").EnumerateArray().Select(b => b.GetProperty("BuildingID").GetInt32()));
    }

    [Fact]
    public async Task A_store_that_kept_due_moments_beside_the_records_has_its_waits_taken_over()
    {
        int userNo = await SowAsync(static _ => Task.CompletedTask);
        // the farm as such a store wrote it: the seconds the record was last given, and its due moment beside it
        Rewrite(userNo, farm =>
        {
            // Without _timersAt the wait has to come from _fieldsDue, which counts in
            // milliseconds: 600 000 after Moment. When 90 s have passed 510 000 are left, hence
            // 510 s, although the record by itself still says 600.
            farm.Remove("_timersAt");
            farm["_fieldsDue"] = new JsonObject { ["3"] = Moment + 600_000 };
            farm["Farms"]!["3"]!["GrowthInterval"] = 600;
        });
        _clock.Advance(TimeSpan.FromSeconds(90));

        await using (RunningLocalServer server = await StartAsync())
        {
            using var client = new TestClient(server);
            await client.LoginAsync("sower");
            JsonElement farms = await client.CallAsync(new Request_GetFarms { UserNo = userNo, MapNo = 1 }, eProtocol.GetFarms);
            Assert.Equal(600 - 90, Interval(farms, "Farms", "BuildingID", 3));
        }
    }

    /// <summary>
    /// Loads the player's state as JSON, lets changeFarm edit the farm in place and writes the
    /// whole state back; the farm is a node of that state, so nothing has to be assigned. Call it
    /// between two servers, because a running one holds its players in memory.
    /// </summary>
    private void Rewrite(int userNo, Action<JsonObject> changeFarm)
    {
        using var connection = new SqliteConnection("Data Source=" + DatabasePath + ";Pooling=False");
        connection.Open();
        using SqliteCommand read = connection.CreateCommand();
        read.CommandText = "SELECT state FROM players WHERE user_no = $no";
        read.Parameters.AddWithValue("$no", userNo);
        JsonObject state = JsonNode.Parse((string)read.ExecuteScalar()!)!.AsObject();
        changeFarm(state["Farm"]!.AsObject());
        using SqliteCommand write = connection.CreateCommand();
        write.CommandText = "UPDATE players SET state = $state WHERE user_no = $no";
        write.Parameters.AddWithValue("$state", state.ToJsonString());
        write.Parameters.AddWithValue("$no", userNo);
        // An update that matches no row raises no error of its own, so the count is checked.
        Assert.Equal(1, write.ExecuteNonQuery());
    }
}
