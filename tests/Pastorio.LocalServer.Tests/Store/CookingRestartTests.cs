/*
 * Renews the toy list, makes a toy and cooks on one server, takes a snapshot of the toy list and
 * the inventory as text, and compares both with what a second server on the same data returns. The
 * snapshots are first checked for known contents, so two equally empty states cannot pass.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Store;

/// <summary>A server started again on the same database file still holds the dishes a player cooked, the toys made and the toy list with its renewal time.</summary>
public sealed class CookingRestartTests : StoredServerTests
{
    private const int ApplePie = 110016;

    public CookingRestartTests() : base("pastorio-cook-")
    {
    }

    /// <summary>
    /// Turns the toy list into one comparable line, each toy as product/grade in list order and
    /// then the renewal time, for example "20271/1,... in 600".
    /// </summary>
    private static string Toys(JsonElement reply) =>
        string.Join(",", reply.GetProperty("ToyFactoryList").EnumerateArray().Select(t => t.GetProperty("ProductNo").GetInt32() + "/" + t.GetProperty("Grade").GetInt32()))
        + " in " + reply.GetProperty("ToyFactory").GetProperty("UpdateDate").GetInt32();

    [Fact]
    public async Task The_cooked_dishes_the_toy_made_and_the_renewed_toy_list_outlive_a_restart()
    {
        string uid, toysBefore, inventoryBefore;
        await using (RunningLocalServer server = await StartAsync())
        {
            // The uid is kept for the second server, where the player logs in with it without
            // signing in to the platform again.
            uid = server.Platform.SignIn("baker", "secret").Uid;
            using var client = new TestClient(server);
            await client.LoginAsync(uid);
            await client.CallAsync(new Request_GetToyFactory(), eProtocol.GetToyFactory);
            await client.CallAsync(new Request_AdChanceToyFactory(), eProtocol.AdChanceToyFactory); // the second list
            // The replies to making the toy and to cooking are not checked; their results are
            // expected in the inventory read below.
            await client.CallAsync(new Request_ToyMaker { UserNo = client.UserNo }, eProtocol.ToyMaker_New);
            await client.CallAsync(new Request_Cook { RecipeNo = 1, IngredientNo1 = 100001, IngredientNo2 = 100002, SpiceNo = 101001, Amount = 2 }, eProtocol.Cook_New);
            // Both snapshots are taken last, after all the changes, so they hold what the restart
            // has to preserve.
            toysBefore = Toys(await client.CallAsync(new Request_GetToyFactory(), eProtocol.GetToyFactory));
            inventoryBefore = (await client.CallAsync(new Request_GetInventory(), eProtocol.GetInventory)).GetProperty("InventoryData").GetRawText();
        }
        Assert.StartsWith("20271/1,", toysBefore, StringComparison.Ordinal);
        // Matches the raw JSON, so it relies on Amount coming directly after ProductNo. Four pies
        // are held after cooking with an amount of 2.
        Assert.Contains($"\"ProductNo\":{ApplePie},\"Amount\":4", inventoryBefore, StringComparison.Ordinal);

        await using (RunningLocalServer server = await StartAsync())
        {
            using var client = new TestClient(server);
            await client.LoginAsync(uid);
            // The clock is not moved between the two servers, so the renewal time at the end of
            // the line must match to the second.
            Assert.Equal(toysBefore, Toys(await client.CallAsync(new Request_GetToyFactory(), eProtocol.GetToyFactory)));
            // Comparing raw text also covers the order of the items and each of their fields.
            Assert.Equal(inventoryBefore, (await client.CallAsync(new Request_GetInventory(), eProtocol.GetInventory)).GetProperty("InventoryData").GetRawText());
        }
    }
}
