/*
 * Changes a town's slogan, level and emblem as its head, then starts the server again and compares
 * what the town reports. Both runs go through StartHeadAsync, so they share the database path, the
 * clock and the starter options. The spendable score is worked out from the last reply of the
 * first run and carried over in a local variable for the second.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Store;

/// <summary>The head's slogan, the level bought and the emblem changed are the town's own after a restart, the score spent with them.</summary>
public sealed class TownSettingRestartTests : StoredServerTests
{
    public TownSettingRestartTests() : base("pastorio-town-setting-")
    {
    }

    private Task<RunningLocalServer> StartHeadAsync() => LocalServer.StartAsync(new LocalServerOptions
    {
        DatabasePath = DatabasePath, StartChat = false, Clock = _clock, StarterTown = StarterTownRole.Head, StarterLevel = 10,
    });

    [Fact]
    public async Task The_settings_and_the_spent_score_survive_a_restart()
    {
        int spendable;
        await using (RunningLocalServer server = await StartHeadAsync())
        {
            using var client = new TestClient(server);
            await client.LoginAsync("head");
            // The slogan travels percent-encoded, while the town is expected to give it back
            // decoded, with its plain ampersand and spaces.
            await client.CallAsync(new Request_SetTownSlogan { Slogan = Uri.EscapeDataString("Wool & honey") }, eProtocol.SetTownSlogan);
            await client.CallAsync(new Request_TownLvUp(), eProtocol.TownLvUp);
            JsonElement changed = await client.CallAsync(new Request_ChangeTownLogo { SymbolProductNo = 172006, FrameProductNo = 172401 }, eProtocol.ChangeTownLogo);
            JsonElement town = changed.GetProperty("TownInfo");
            spendable = town.GetProperty("TownTotalScore").GetInt32() - town.GetProperty("TownUseScore").GetInt32();
        }

        await using (RunningLocalServer server = await StartHeadAsync())
        {
            using var client = new TestClient(server);
            await client.LoginAsync("head");
            JsonElement town = (await client.CallAsync(new Request_GetTown(), eProtocol.GetTown)).GetProperty("TownInfo");
            Assert.Equal(("Wool & honey", 3, 172006), (town.GetProperty("Slogan").GetString(), town.GetProperty("Lv").GetInt32(), town.GetProperty("SymbolProductNo").GetInt32()));
            // This checks the first run's figure, 2350 after the three deductions. Without it the
            // next comparison would also pass if nothing had been charged at all.
            Assert.Equal(6000 - 600 - 3000 - 50, spendable);
            Assert.Equal(spendable, town.GetProperty("TownTotalScore").GetInt32() - town.GetProperty("TownUseScore").GetInt32());
        }
    }
}
