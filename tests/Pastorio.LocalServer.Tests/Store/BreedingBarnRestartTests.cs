/*
 * Sets a main animal and obtains a special offer in the breeding barn, stops the server, moves the
 * clock on by four minutes and reads the barn again from a second server on the same data. Both
 * must come back unchanged except for their remaining times, which must be four minutes shorter.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Store;

/// <summary>The breeding barn's main animal, its lock and the special offer are kept across a restart, their times still counting.</summary>
public sealed class BreedingBarnRestartTests : StoredServerTests
{
    public BreedingBarnRestartTests() : base("pastorio-barn-")
    {
    }

    [Fact]
    public async Task The_barn_shows_the_same_main_animal_and_special_offer_after_a_restart()
    {
        int daisy;
        await using (RunningLocalServer server = await StartAsync())
        {
            using var client = new TestClient(server);
            await client.LoginAsync("breeder");
            // The id is looked up by name in the server's state, which needs exactly one animal
            // called Daisy. It is kept outside the block to be compared after the restart.
            daisy = server.Players.FindByUserNo(client.UserNo)!.Farm.Animals.Values.Single(a => a.AnimalName == "Daisy").AnimalID;
            await client.CallAsync(new Request_GetBreedingHouse_New { ConfirmFlag = 1 }, eProtocol.GetBreedingHouse_New);
            // This reply is not checked; the offer it brings is verified after the restart.
            await client.CallAsync(new Request_AdChanceBreedingHouseSpecial(), eProtocol.AdChanceBreedingHouseSpecial);
            JsonElement set = await client.CallAsync(new Request_SetBreedingHouseAnimal_New { AnimalID = daisy, ReRequest = 1 }, eProtocol.SetBreedingHouseAnimal_New);
            Assert.Equal("Success", set.GetProperty("Result").GetString());
        }

        _clock.Advance(TimeSpan.FromMinutes(4));

        await using (RunningLocalServer server = await StartAsync())
        {
            using var client = new TestClient(server);
            await client.LoginAsync("breeder");
            JsonElement barn = await client.CallAsync(new Request_GetBreedingHouse_New { ConfirmFlag = 1 }, eProtocol.GetBreedingHouse_New);
            JsonElement main = barn.GetProperty("MainAnimalData");
            // RegDate holds seconds left here, not a date: ten minutes less four gives 6 * 60 =
            // 360.
            Assert.Equal((10001, daisy, 6 * 60), (main.GetProperty("AnimalNo").GetInt32(), main.GetProperty("AnimalID").GetInt32(), main.GetProperty("RegDate").GetInt32()));
            JsonElement special = barn.GetProperty("SpecialBreedData");
            // The wait for the next special offer has gone from sixty minutes to 56, that is 3360
            // seconds, while the pair of animals on offer is the same.
            Assert.Equal((10002, 10007, 56 * 60), (special.GetProperty("ApplyAnimalNo").GetInt32(), special.GetProperty("AcceptAnimalNo").GetInt32(), special.GetProperty("NextSpecialTime").GetInt32()));
        }
    }
}
