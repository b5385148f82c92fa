/*
 * Changes the main map, the language and the saved experience on one server and looks for them on
 * a second one started on the same data. The map is read from the login reply, the other two from
 * the server's player state.
 */
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Store;

/// <summary>The main map, the language and the experience bank's contents are in the stored player state: a server started again finds them.</summary>
public sealed class HomeOptionRestartTests : StoredServerTests
{
    public HomeOptionRestartTests() : base("pastorio-home-")
    {
    }

    [Fact]
    public async Task The_main_map_the_language_and_the_saved_experience_outlive_a_restart()
    {
        int userNo;
        await using (RunningLocalServer server = await StartAsync())
        {
            using var client = new TestClient(server);
            await client.LoginAsync("homebody");
            userNo = client.UserNo;
            PlayerFarm farm = server.Players.FindByUserNo(userNo)!.Farm;
            // The list is changed outside any request, so the farm's lock is taken here by hand.
            lock (farm.Lock) farm.PiggyExp.Add(640); // kept with the next request's change
            // Besides setting the two options, this request is what gets the experience added
            // above stored; without a request after it, the 640 might not be kept.
            await client.CallAsync(new Request_SetGameOption { MainMapNo = 5, Lang = "zh_Hans" }, eProtocol.SetGameOption);
        }

        await using (RunningLocalServer server = await StartAsync())
        {
            using var client = new TestClient(server);
            System.Text.Json.JsonElement login = await client.LoginAsync("homebody");
            // The same account must get its old number back, as the lookup below finds the player
            // by it.
            Assert.Equal(userNo, client.UserNo);
            Assert.Equal(5, login.GetProperty("MemberData").GetProperty("MainMapNo").GetInt32());
            PlayerFarm farm = server.Players.FindByUserNo(userNo)!.Farm;
            Assert.Equal("zh_Hans", farm.Language);
            // Exactly one entry of 640 is expected, so a loss and a double load would both fail.
            Assert.Equal([640], farm.PiggyExp);
        }
    }
}
