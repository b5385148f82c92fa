/*
 * Runs one town through two server lifetimes. The first signs a player in, makes a town, changes
 * its mission difficulty and converts the love of two animals; the second logs the same player in
 * and reads the results back. The first server is disposed at the end of its block, before the
 * second starts, so what the second reports has to come from storage.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Store;

/// <summary>A server started again on the same database still holds a town's new mission difficulty, its week's change, a resident's conversions left and the converted animals' love.</summary>
public sealed class TownMissionRestartTests : StoredServerTests
{
    public TownMissionRestartTests() : base("pastorio-town-mission-")
    {
    }

    [Fact]
    public async Task The_difficulty_change_and_the_love_conversions_outlive_a_restart()
    {
        // Declared outside the server blocks because the second run needs both: the uid to log in
        // without signing in again, the animal's ID to find Daisy.
        string uid;
        int daisy;
        await using (RunningLocalServer server = await StartAsync())
        {
            uid = server.Platform.SignIn("founder", "secret").Uid;
            using var client = new TestClient(server);
            await client.LoginAsync(uid);
            await client.CallAsync(new Request_MakeTown { TownName = "MissionHill", FrameProductNo = 1, SymbolProductNo = 2, PatternProductNo = 3 }, eProtocol.MakeTown);
            PlayerState player = server.Players.FindByUserNo(client.UserNo)!;
            daisy = player.Farm.Animals.Values.Single(a => a.AnimalName == "Daisy").AnimalID;
            int pip = player.Farm.Animals.Values.Single(a => a.AnimalName == "Pip").AnimalID;
            Assert.Equal("Success", (await client.CallAsync(new Request_ChangeMissionDifficulty { MissionDifficulty = 3 }, eProtocol.ChangeMissionDifficulty)).GetProperty("Result").GetString());
            Assert.Equal("Success", (await client.CallAsync(new Request_LoveConvert { MapNo = PlayerFarm.MainMapNo, AnimalIDList = [daisy, pip] }, eProtocol.LoveConvert)).GetProperty("Result").GetString());
        }

        await using (RunningLocalServer server = await StartAsync())
        {
            using var client = new TestClient(server);
            await client.LoginAsync(uid);
            JsonElement town = (await client.CallAsync(new Request_GetTown(), eProtocol.GetTown)).GetProperty("TownInfo");
            // The three values are the difficulty chosen, 0 because this week's change is used up,
            // and the 8 conversions left after two animals were converted.
            Assert.Equal((3, 0, 8), (town.GetProperty("MissionDifficulty").GetInt32(), town.GetProperty("IsChangeAvailableTownDifficulty").GetInt32(), town.GetProperty("LoveConvertCount").GetInt32()));
            Assert.Equal(0, server.Players.FindByUserNo(client.UserNo)!.Farm.Animals[daisy].Happiness);
        }
    }
}
