/*
 * Starts an adventure on one server, stops it, moves the shared clock on by four minutes and
 * starts a second server on the same stored data. The remaining time and the animal's away mark
 * are then read back, the first from the reply and the second from the server's state.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Store;

/// <summary>An adventure under way goes on counting while the server is stopped, and its team stays away.</summary>
public sealed class AdventureRestartTests : StoredServerTests
{
    public AdventureRestartTests() : base("pastorio-adventure-")
    {
    }

    [Fact]
    public async Task A_running_adventure_is_still_counting_after_a_restart()
    {
        await using (RunningLocalServer server = await StartAsync())
        {
            using var client = new TestClient(server);
            await client.LoginAsync("explorer");
            JsonElement start = await client.CallAsync(new Request_Adventure { AdventureNo = 1, AnimalNo1 = 10002 }, eProtocol.Adventure);
            Assert.Equal("Success", start.GetProperty("Result").GetString());
        }

        // The clock moves while no server is running, so the time can only be right if it is
        // worked out from what was stored.
        _clock.Advance(TimeSpan.FromMinutes(4));

        await using (RunningLocalServer server = await StartAsync())
        {
            using var client = new TestClient(server);
            await client.LoginAsync("explorer");
            JsonElement house = await client.CallAsync(new Request_GetAdventure(), eProtocol.GetAdventure);
            JsonElement running = house.GetProperty("AdventureProcessList").EnumerateArray().Single();
            // Ten minutes less the four that passed leaves 6 * 60 = 360 seconds.
            Assert.Equal(6 * 60, running.GetProperty("RemainProcessSecond").GetInt32());
            // The request named a kind of animal, 10002, while the reply gives the id of the one
            // animal sent, which is the key into the farm's animals.
            int cow = running.GetProperty("AnimalID1").GetInt32();
            Assert.Equal(1, server.Players.FindByUserNo(client.UserNo)!.Farm.Animals[cow].IsAdventureAnimal);
        }
    }
}
