using System.Text.Json;
using System.Text.Json.Nodes;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Store;

/// <summary>
/// A store written when a farm numbered its animals apart from its buildings (schema 1) is renumbered once when
/// a server opens it: every animal that shared an id with a building gets a fresh id of the farm's one series,
/// keeping its record and its feeding wait, and the next loading reads the new ids.
/// </summary>
public sealed class RenumberTests : IDisposable
{
    private const long Moment = 1_767_000_000_000;

    private readonly string _folder = Directory.CreateTempSubdirectory("pastorio-renumber-").FullName;
    private readonly ServerClock _clock = new();

    public RenumberTests() => _clock.Set(Moment);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string DatabasePath => Path.Combine(_folder, "server", LocalServerOptions.DatabaseFileName);

    private Task<RunningLocalServer> StartAsync() =>
        LocalServer.StartAsync(new LocalServerOptions { DatabasePath = DatabasePath, StartChat = false, Clock = _clock });

    private T Sqlite<T>(Func<Microsoft.Data.Sqlite.SqliteConnection, T> work)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + DatabasePath + ";Pooling=False");
        connection.Open();
        return work(connection);
    }

    private static object? Scalar(Microsoft.Data.Sqlite.SqliteConnection connection, string sql, params (string, object)[] values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach ((string name, object value) in values) command.Parameters.AddWithValue(name, value);
        return command.ExecuteScalar();
    }

    /// <summary>Gives the stored player's animals the ids 1, 2, 3 … (those of the home and the first plots), timers too, and marks the store schema 1.</summary>
    private Dictionary<string, int> WriteOldNumbering(int userNo)
    {
        var names = new Dictionary<string, int>();
        Sqlite(connection =>
        {
            JsonObject state = JsonNode.Parse((string)Scalar(connection, "SELECT state FROM players WHERE user_no = $no", ("$no", userNo))!)!.AsObject();
            JsonObject farm = state["Farm"]!.AsObject();
            JsonObject animals = farm["Animals"]!.AsObject();
            JsonObject? due = farm["_animalsDue"] as JsonObject; // the due moments of a store older still, when there are any
            var renumbered = new JsonObject();
            var dueRenumbered = new JsonObject();
            int next = 1;
            foreach ((string key, JsonNode? animal) in animals.OrderBy(a => int.Parse(a.Key, System.Globalization.CultureInfo.InvariantCulture)).ToList())
            {
                JsonNode copy = animal!.DeepClone();
                copy["AnimalID"] = next;
                names[(string)copy["AnimalName"]!] = next;
                renumbered[next.ToString(System.Globalization.CultureInfo.InvariantCulture)] = copy;
                if (due?[key] is { } moment) dueRenumbered[next.ToString(System.Globalization.CultureInfo.InvariantCulture)] = moment.DeepClone();
                next++;
            }
            farm["Animals"] = renumbered;
            if (due != null) farm["_animalsDue"] = dueRenumbered;
            farm["_nextAnimalId"] = next;
            Scalar(connection, "UPDATE players SET state = $state WHERE user_no = $no", ("$state", state.ToJsonString()), ("$no", userNo));
            Scalar(connection, "UPDATE schema_version SET version = 1");
            return 0;
        });
        return names;
    }

    [Fact]
    public async Task A_store_whose_animals_share_ids_with_buildings_is_renumbered_once_and_the_farm_reads_the_new_ids()
    {
        int userNo;
        await using (RunningLocalServer server = await StartAsync())
        {
            using var client = new TestClient(server);
            await client.LoginAsync("meadow");
            userNo = client.UserNo;
        }
        Dictionary<string, int> old = WriteOldNumbering(userNo);
        Assert.Equal(1, old["Daisy"]);

        _clock.Advance(TimeSpan.FromSeconds(100));
        await using (RunningLocalServer server = await StartAsync())
        {
            using var client = new TestClient(server);
            await client.LoginAsync("meadow");
            JsonElement animals = (await client.CallAsync(new Request_GetAnimals { UserNo = userNo, MapNo = 1 }, eProtocol.GetAnimals)).GetProperty("Animals");
            JsonElement buildings = (await client.CallAsync(new Request_GetBuildings { UserNo = userNo, MapNo = 1 }, eProtocol.GetBuildings)).GetProperty("Buildings");
            var animalIds = animals.EnumerateArray().ToDictionary(a => a.GetProperty("AnimalName").GetString()!, a => a.GetProperty("AnimalID").GetInt32());
            var buildingIds = buildings.EnumerateArray().Select(b => b.GetProperty("BuildingID").GetInt32()).ToHashSet();

            Assert.Equal(old.Keys.Order(), animalIds.Keys.Order());
            Assert.DoesNotContain(animalIds.Values, buildingIds.Contains);
            Assert.Equal(animalIds.Count, animalIds.Values.Distinct().Count());
            // the growing pig keeps its wait, less the 100 seconds the clock ran
            JsonElement pig = animals.EnumerateArray().Single(a => a.GetProperty("AnimalName").GetString() == "Pepper");
            Assert.Equal(500, pig.GetProperty("GrowthInterval").GetInt32());
            // the bakery's id names the bakery alone, and the renumbered hens can be fed under their new ids
            Assert.DoesNotContain(5, animalIds.Values);
            JsonElement fed = await client.CallAsync(new Request_MealAnimals { MapNo = 1, AnimalID = [animalIds["Daisy"]] }, eProtocol.MealAnimalsNew);
            Assert.Equal(animalIds["Daisy"], fed.GetProperty("AnimalData")[0].GetProperty("AnimalID").GetInt32());
        }

        Assert.Equal(2L, Sqlite(connection => Scalar(connection, "SELECT max(version) FROM schema_version")));

        // opened again, nothing moves
        await using (RunningLocalServer server = await StartAsync())
        {
            PlayerState player = server.Players.FindByUserNo(userNo)!;
            Assert.Empty(player.Farm.Animals.Keys.Intersect(player.Farm.Buildings.Keys));
        }
    }
}
