/*
 * Feeds, harvests and raises one magic tree and sends a sea turtle diving, then starts the server
 * again and expects the same trees and coral office. The state before the restart is kept as text:
 * Office condenses the office reply into one line, and the tree list is kept as raw JSON. The
 * first block fills these strings, the asserts between the blocks check that they hold real
 * progress, and the second block compares them with fresh replies.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Store;

/// <summary>A server started again on the same database file still holds the trees fed and raised and the coral office's bowls and countdown.</summary>
public sealed class TreeCoralRestartTests : StoredServerTests
{
    public TreeCoralRestartTests() : base("pastorio-trees-")
    {
    }

    /// <summary>
    /// Gives the bowls as "id/product" joined by commas, then " in " and the seconds left. The
    /// suffix has no comma, so splitting on commas counts the bowls.
    /// </summary>
    private static string Office(JsonElement reply) =>
        string.Join(",", reply.GetProperty("FishBowlList").EnumerateArray().Select(b => b.GetProperty("FishBowlID").GetInt32() + "/" + b.GetProperty("ProductNo").GetInt32()))
        + " in " + reply.GetProperty("OfficeInfo").GetProperty("RemainPrepareSecond").GetInt32();

    [Fact]
    public async Task The_fed_and_raised_trees_and_the_office_after_a_dive_outlive_a_restart()
    {
        string uid, officeBefore, treesBefore;
        await using (RunningLocalServer server = await StartAsync())
        {
            uid = server.Platform.SignIn("diver", "secret").Uid;
            using var client = new TestClient(server);
            await client.LoginAsync(uid);
            // The cash is set straight on the running server's player, so that the two calls with
            // UseCash = 1 below can be paid for.
            PlayerState player = server.Players.FindByUserNo(client.UserNo)!;
            (player.Member.Cash_Free, player.Member.Cash_Paid, player.Member.Cash) = (100, 0, 100);
            await client.CallAsync(new Request_MagicTreeConsumeComplete { BuildingID = 21 }, eProtocol.MagicTreeConsumeComplete); // 20 + 5 fruit
            await client.CallAsync(new Request_ConsumeMagicTree { BuildingID = 21, YieldPoint = 5, ProductType = 1, MapNo = 1 }, eProtocol.ConsumeMagicTree);
            await client.CallAsync(new Request_MagicTreeConsumeComplete { BuildingID = 21, UseCash = 1 }, eProtocol.MagicTreeConsumeComplete); // 30
            await client.CallAsync(new Request_UpgradeMagicTree { BuildingID = 21 }, eProtocol.UpgradeMagicTree);
            // Taking 15 of the 30 leaves 15, the YieldPoint looked for after the block.
            await client.CallAsync(new Request_ConsumeMagicTree { BuildingID = 21, YieldPoint = 15, ProductType = 1, MapNo = 1 }, eProtocol.ConsumeMagicTree);
            await client.CallAsync(new Request_DiveSeaTurtle { UseCash = 1 }, eProtocol.DiveSeaTurtle);
            officeBefore = Office(await client.CallAsync(new Request_GetCoralOffice(), eProtocol.GetCoralOffice));
            treesBefore = (await client.CallAsync(new Request_GetMagicTree { MapNo = 1 }, eProtocol.GetMagicTree)).GetProperty("MagicTreeList").GetRawText();
        }
        // These three checks keep the comparison after the restart from passing on an untouched
        // state: the tree holds its 15, the countdown stands at 90 and there are six bowls.
        Assert.Contains("\"YieldPoint\":15", treesBefore, StringComparison.Ordinal);
        Assert.EndsWith(" in 90", officeBefore, StringComparison.Ordinal);
        Assert.Equal(6, officeBefore.Split(',').Length);

        await using (RunningLocalServer server = await StartAsync())
        {
            using var client = new TestClient(server);
            await client.LoginAsync(uid);
            // The seconds left are part of the text, so this holds only if the countdown reads 90
            // again.
            Assert.Equal(officeBefore, Office(await client.CallAsync(new Request_GetCoralOffice(), eProtocol.GetCoralOffice)));
            Assert.Equal(treesBefore, (await client.CallAsync(new Request_GetMagicTree { MapNo = 1 }, eProtocol.GetMagicTree)).GetProperty("MagicTreeList").GetRawText());
            JsonElement buildings = await client.CallAsync(new Request_GetBuildings { MapNo = 1 }, eProtocol.GetBuildings);
            // The raised level is looked up in the buildings reply, where the tree is building 21
            // and stands at level 2.
            Assert.Contains(buildings.GetProperty("Buildings").EnumerateArray(), b => b.GetProperty("BuildingID").GetInt32() == 21 && b.GetProperty("Lv").GetInt32() == 2);
        }
    }
}
