/*
 * Collects from the starter farm's trees and flowerpot and opens the screens of the feature
 * buildings, checking replies against the player's farm and member records. The tests rely on the
 * starter state: the building numbers below, the points already on the trees and the amounts of
 * their items. An interval is ended by writing 0 to the record, as these tests do not move a
 * clock. Succeeded and Refused read only the Result text, so what was paid or kept is checked
 * separately.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Buildings;

/// <summary>The feature buildings' kinds against the starter farm's trees, flowerpot and fountain.</summary>
public sealed class FeatureKindTests : SignedInServer
{
    private const int MagicTree = 21;   // 5 yield points, due
    private const int DreamTree = 22;   // 3 watering points, its consume interval still running
    private const int Flowerpot = 28;   // ready, 500 gold a refill
    private const int Fountain = 30;

    private static void Succeeded(JsonElement reply) => Assert.Equal("Success", reply.GetProperty("Result").GetString());

    /// <summary>
    /// Accepts any result but Success, so a refusal may change its wording without breaking these
    /// tests.
    /// </summary>
    private static void Refused(JsonElement reply) => Assert.NotEqual("Success", reply.GetProperty("Result").GetString());

    [Fact]
    public async Task A_due_yield_pays_its_points_as_the_trees_item_and_experience_once_and_a_running_interval_is_refused()
    {
        int exp = Player.Member.CurLvExp;
        JsonElement reply = await _client.CallAsync(new Request_MagicTreeConsumeComplete { BuildingID = MagicTree }, eProtocol.MagicTreeConsumeComplete);
        Succeeded(reply);
        Assert.Equal((5, 5), (reply.GetProperty("YieldPoint").GetInt32(), reply.GetProperty("Exp").GetInt32()));
        // The outer YieldPoint is what was paid, while the one in MagicTreeData is what remains on
        // the tree.
        Assert.Equal(0, reply.GetProperty("MagicTreeData").GetProperty("YieldPoint").GetInt32());
        // The player starts with 20 of the tree's item, and the 5 points add one each. The same 5
        // are paid again as experience below.
        Assert.Equal((65320, 20 + 5), (Player.Farm.FunctionalObjects.Single(o => o.FunctionNo == 320).ObjectNo, Player.Farm.FunctionalObjects.Single(o => o.FunctionNo == 320).Amount));
        Assert.Equal(exp + 5, Player.Member.CurLvExp);

        // The first collection left no points, so a repeat must not pay twice.
        Refused(await _client.CallAsync(new Request_MagicTreeConsumeComplete { BuildingID = MagicTree }, eProtocol.MagicTreeConsumeComplete));
        Refused(await _client.CallAsync(new Request_DreamTreeConsumeComplete { BuildingID = DreamTree }, eProtocol.DreamTreeConsumeComplete));
        // A refused collection must leave the points on the tree, or the player would lose them.
        Assert.Equal(3, Player.Farm.DreamTrees[DreamTree].WateringPoint);
        // 99 stands for a building that is not among the dream trees.
        Refused(await _client.CallAsync(new Request_DreamTreeConsumeComplete { BuildingID = 99 }, eProtocol.DreamTreeConsumeComplete));

        // Ends the interval on the record itself. The three points kept through the refusal are
        // then paid: 10 held plus 3 makes 13.
        Player.Farm.DreamTrees[DreamTree].ConsumeInterval = 0;
        reply = await _client.CallAsync(new Request_DreamTreeConsumeComplete { BuildingID = DreamTree }, eProtocol.DreamTreeConsumeComplete);
        Succeeded(reply);
        Assert.Equal(3, reply.GetProperty("WateringPoint").GetInt32());
        Assert.Equal(10 + 3, Player.Farm.FunctionalObjects.Single(o => o.FunctionNo == 510).Amount);
    }

    [Fact]
    public async Task A_trees_timed_product_goes_into_the_inventory_rather_than_paying_gold()
    {
        long gold = Player.Member.Gold;
        JsonElement reply = await _client.CallAsync(new Request_BuildingComplete { BuildingID = MagicTree }, eProtocol.BuildingComplete);
        Succeeded(reply);
        // The product is named in ObjectNo with an amount of 1, and Gold stays 0, which sets a
        // tree apart from a building that pays gold on completion.
        Assert.Equal((33101, 1, 0), (reply.GetProperty("ProcessResult").GetProperty("ObjectNo").GetInt32(), reply.GetProperty("ProcessResult").GetProperty("Amount").GetInt32(), reply.GetProperty("ProcessResult").GetProperty("Gold").GetInt32()));
        Assert.Equal(gold, Player.Member.Gold);
        Assert.Equal(1, Player.Farm.Inventory.Single(i => i.ProductNo == 33101).Amount);
    }

    [Fact]
    public async Task The_flowerpot_refills_seven_times_then_is_refused_until_its_interval_runs_out()
    {
        long gold = Player.Member.Gold;
        // Needs a starting value because the compiler cannot tell that the loop runs. After the
        // loop it holds the seventh reply, the one that carries the interval.
        JsonElement reply = default;
        for (int i = 0; i < 7; i++)
        {
            reply = await _client.CallAsync(new Request_AssetRefill { BuildingID = Flowerpot }, eProtocol.AssetRefill);
            Succeeded(reply);
        }
        Assert.Equal(gold + 7 * 500, Player.Member.Gold);
        Assert.True(reply.GetProperty("AssetRefill").GetProperty("ResetInterval").GetInt32() > 0);
        // The eighth refill falls inside the interval. Gold stays at seven payments of 500, that
        // is 3500 above the start.
        Refused(await _client.CallAsync(new Request_AssetRefill { BuildingID = Flowerpot }, eProtocol.AssetRefill));
        Assert.Equal(gold + 7 * 500, Player.Member.Gold);
    }

    [Fact]
    public async Task The_screens_kinds_answer_the_gift_house_taking_the_storage_lists_record()
    {
        // Emptied so that the animal added next is the first one in the reply.
        Player.Farm.AnimalStorage.Clear(); // a new player keeps four there
        Player.Farm.AnimalStorage.Add(new AnimalData { AnimalID = 70, AnimalNo = 10001, Lv = 2 });
        JsonElement storage = await _client.CallAsync(new Request_GetAnimalStorageList { MapNo = 1 }, eProtocol.GetAnimalStorageList);
        Succeeded(storage);
        Assert.Equal((70, 10001), (storage.GetProperty("Animals")[0].GetProperty("AnimalID").GetInt32(), storage.GetProperty("Animals")[0].GetProperty("AnimalNo").GetInt32()));
        // Sends the storage list's request type under the gift house's protocol number, so the
        // server has to read that record for both kinds.
        Succeeded(await _client.CallAsync(new Request_GetAnimalStorageList(), eProtocol.GetGiftHouse));
        Succeeded(await _client.CallAsync(new Request_GetToyFactory(), eProtocol.GetToyFactory));
        Succeeded(await _client.CallAsync(new Request_GetWall { UserNo = 2, WallID = -1 }, eProtocol.GetWall));
        JsonElement fountain = await _client.CallAsync(new Request_GetLuckyFountain(), eProtocol.GetLuckyFountain);
        Succeeded(fountain);
        Assert.Equal(Fountain, fountain.GetProperty("FountainBuildingInfo").GetProperty("BuildingID").GetInt32());
    }
}
