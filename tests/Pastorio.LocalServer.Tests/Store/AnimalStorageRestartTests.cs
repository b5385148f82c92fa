/*
 * Changes the animal storage and the flamingo's stock on one server, then checks on a second one,
 * started on the same data, that both read the same. The storage is compared as pairs of animal id
 * and storage id, in order, so a restart that renumbered or reordered the entries would fail.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Store;

/// <summary>The animals kept in the animal storage and at the flamingo are still there, under the same storage ids, after a restart.</summary>
public sealed class AnimalStorageRestartTests : StoredServerTests
{
    public AnimalStorageRestartTests() : base("pastorio-storage-")
    {
    }

    /// <summary>
    /// Reduces the storage of map 1 to its pairs of ids, which as tuples compare by value.
    /// </summary>
    private static async Task<List<(int AnimalID, int StorageID)>> Stored(TestClient client)
    {
        JsonElement reply = await client.CallAsync(new Request_GetAnimalStorageList { MapNo = 1 }, eProtocol.GetAnimalStorageList);
        return [.. reply.GetProperty("Animals").EnumerateArray().Select(a => (a.GetProperty("AnimalID").GetInt32(), a.GetProperty("StorageID").GetInt32()))];
    }

    [Fact]
    public async Task The_stored_animals_and_their_ids_and_the_flamingo_kinds_survive_a_restart()
    {
        List<(int AnimalID, int StorageID)> kept;
        await using (RunningLocalServer server = await StartAsync())
        {
            using var client = new TestClient(server);
            await client.LoginAsync("keeper");
            List<(int AnimalID, int StorageID)> first = await Stored(client);
            // An animal is taken out by both of its ids before the restart, so the stored list is
            // one the player has changed rather than the untouched starting one.
            JsonElement taken = await client.CallAsync(new Request_GetAnimalStorage { StorageID = first[1].StorageID, AnimalID = first[1].AnimalID, MapNo = 1 }, eProtocol.GetAnimalStorage);
            Assert.Equal("Success", taken.GetProperty("Result").GetString());
            await client.CallAsync(new Request_SellFlamingoStorage { AnimalNo = 10007, Amount = 1 }, eProtocol.SellFlamingoStorage);
            // Read after both changes, as this is the state the second server has to show.
            kept = await Stored(client);
            Assert.Equal(3, kept.Count);
        }

        await using (RunningLocalServer server = await StartAsync())
        {
            using var client = new TestClient(server);
            await client.LoginAsync("keeper");
            Assert.Equal(kept, await Stored(client));
            JsonElement list = await client.CallAsync(new Request_GetFlamingoList(), eProtocol.GetFlamingoList);
            // Two of kind 10007 remain after one was sold, so the sale itself has to be stored.
            // The order of the kinds counts as well.
            Assert.Equal([(10007, 2), (10004, 1)], list.GetProperty("FlamingoAnimalStorage").EnumerateArray().Select(s => (s.GetProperty("AnimalNo").GetInt32(), s.GetProperty("Amount").GetInt32())));
            // Taking an animal out with an id noted before the restart shows that the ids still
            // work and are not merely listed.
            Assert.Equal("Success", (await client.CallAsync(new Request_GetAnimalStorage { StorageID = kept[2].StorageID, AnimalID = kept[2].AnimalID, MapNo = 1 }, eProtocol.GetAnimalStorage)).GetProperty("Result").GetString());
        }
    }
}
