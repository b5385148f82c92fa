/*
 * Checks the requests that feed, finish and upgrade magic and dream trees, against the starter
 * player's trees 21 and 22. Each test first adjusts Player directly, since the starter trees
 * already hold points or a running time, then sends requests through _client and reads the error
 * number, the reply and Player. An error number of 0 means accepted. Time moves only where a test
 * sets _clock, and several tests send a request that must be refused before the one that must
 * succeed, so their steps cannot be reordered.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Buildings;

/// <summary>Feeding, finishing and upgrading the starter farm's magic and dream trees on the server's clock.</summary>
public sealed class TreeKindTests : ClockedSignedInServer
{
    private const int MagicTree = 21;   // 5 yield points, due
    private const int DreamTree = 22;   // 3 watering points, 600 seconds still to run

    /// <summary>
    /// Amount held of the one object with this function number; Single throws if the player has
    /// none or several, so a changed starter inventory shows up here.
    /// </summary>
    private int Held(int function) => Player.Farm.FunctionalObjects.Single(o => o.FunctionNo == function).Amount;

    /// <summary>
    /// Each row is a product type and its price in gold, coin, crown and egg. One price is non-zero
    /// per row, so charging the wrong currency fails the test.
    /// </summary>
    [Theory]
    [InlineData(1, 300, 0, 0, 0)]
    [InlineData(4, 0, 3, 0, 0)]
    [InlineData(5, 0, 0, 1, 0)]
    [InlineData(6, 0, 0, 0, 2)]
    public async Task Feeding_the_magic_tree_takes_the_rows_price_on_the_tab_and_starts_its_time(int productType, int gold, int coin, int crown, int egg)
    {
        // Ten of each covers the dearest row, 3 coins; gold is left at the starter amount, which
        // has to cover 300.
        Player.Member.Crown = 10;
        Player.Member.Egg = 10;
        Player.Member.Coin = 10;
        // The starter tree has 5 points due, so it is emptied to make it ready for feeding.
        Player.Farm.MagicTrees[MagicTree].YieldPoint = 0;
        (long gold0, int coin0, int crown0, int egg0) = (Player.Member.Gold, Player.Member.Coin, Player.Member.Crown, Player.Member.Egg);

        JsonElement reply = await _client.CallAsync(new Request_ConsumeMagicTree { BuildingID = MagicTree, YieldPoint = 5, ProductType = productType, MapNo = 1 }, eProtocol.ConsumeMagicTree);

        Assert.Equal(0, ErrorNo(reply));
        // All four balances are compared at once, which also proves that the currencies not in the
        // row stay untouched.
        Assert.Equal((gold0 - gold, coin0 - coin, crown0 - crown, egg0 - egg), (Player.Member.Gold, Player.Member.Coin, Player.Member.Crown, Player.Member.Egg));
        Assert.Equal((5, 60), (reply.GetProperty("MagicTreeData").GetProperty("YieldPoint").GetInt32(), reply.GetProperty("MagicTreeData").GetProperty("ConsumeInterval").GetInt32()));
        // a second feeding while it consumes is refused
        Assert.Equal(361, ErrorNo(await _client.CallAsync(new Request_ConsumeMagicTree { BuildingID = MagicTree, YieldPoint = 5, ProductType = 1, MapNo = 1 }, eProtocol.ConsumeMagicTree)));
    }

    [Fact]
    public async Task The_dream_trees_town_tab_takes_its_product_and_the_magic_trees_sells_nothing()
    {
        // Both trees are emptied first, so the refusals below come from the product, the tab, the
        // row or the id and not from points still waiting.
        Player.Farm.DreamTrees[DreamTree].WateringPoint = 0;
        Player.Farm.MagicTrees[MagicTree].YieldPoint = 0;
        // With none of the product held the feeding must fail; the same request passes below once
        // 2 are held, which pins the refusal to the missing product.
        Player.Farm.FunctionalObjects.Single(o => o.ObjectNo == 29751).Amount = 0;
        Assert.NotEqual(0, ErrorNo(await _client.CallAsync(new Request_ConsumeDreamTree { BuildingID = DreamTree, WateringPoint = 3, ProductType = 7, MapNo = 1 }, eProtocol.ConsumeDreamTree)));
        Player.Farm.FunctionalObjects.Single(o => o.ObjectNo == 29751).Amount = 2;

        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_ConsumeDreamTree { BuildingID = DreamTree, WateringPoint = 3, ProductType = 7, MapNo = 1 }, eProtocol.ConsumeDreamTree)));
        // One product pays for the whole feeding, whatever its 3 watering points: 2 held become 1.
        Assert.Equal(1, Player.Farm.FunctionalObjects.Single(o => o.ObjectNo == 29751).Amount);
        // The magic tree is empty and its id is right, so 134 answers product type 7 itself.
        Assert.Equal(134, ErrorNo(await _client.CallAsync(new Request_ConsumeMagicTree { BuildingID = MagicTree, YieldPoint = 5, ProductType = 7, MapNo = 1 }, eProtocol.ConsumeMagicTree)));
        // a row the table does not have, and a tree of the other kind's id
        Assert.NotEqual(0, ErrorNo(await _client.CallAsync(new Request_ConsumeMagicTree { BuildingID = MagicTree, YieldPoint = 7, ProductType = 1, MapNo = 1 }, eProtocol.ConsumeMagicTree)));
        // Id 22 exists but is a dream tree, so finding a building with the id is not enough; it
        // has to be of the kind the request names.
        Assert.NotEqual(0, ErrorNo(await _client.CallAsync(new Request_ConsumeMagicTree { BuildingID = DreamTree, YieldPoint = 5, ProductType = 1, MapNo = 1 }, eProtocol.ConsumeMagicTree)));
    }

    [Fact]
    public async Task Finishing_early_costs_the_premium_currency_of_the_time_left_and_pays_the_points()
    {
        Player.Member.HourPerBell = 60;
        Player.Member.Cash_Free = 10;
        // Cash is the total of the free and paid parts, so it is set together with Cash_Free to
        // keep the three in step.
        Player.Member.Cash = 10 + Player.Member.Cash_Paid;
        // 59 minutes are 3,540 seconds; with HourPerBell at 60 this costs 1, as the balance check
        // below shows.
        Player.Farm.DreamTrees[DreamTree].ConsumeInterval = 59 * 60;
        int cash = Player.Member.Cash;

        // Without UseCash a tree still consuming answers 360 and changes nothing, so the paid
        // request after it still finds the time and the points.
        Assert.Equal(360, ErrorNo(await _client.CallAsync(new Request_DreamTreeConsumeComplete { BuildingID = DreamTree, UseCash = 0 }, eProtocol.DreamTreeConsumeComplete)));
        JsonElement reply = await _client.CallAsync(new Request_DreamTreeConsumeComplete { BuildingID = DreamTree, UseCash = 1 }, eProtocol.DreamTreeConsumeComplete);

        Assert.Equal(0, ErrorNo(reply));
        Assert.Equal(cash - 1, Player.Member.Cash);
        Assert.Equal(3, reply.GetProperty("WateringPoint").GetInt32());
        // The 3 watering points are paid out as the object with function 510, on top of the 10 the
        // starter player holds.
        Assert.Equal(10 + 3, Held(510));
        // Points and time are both cleared, which leaves the tree empty for its next feeding.
        Assert.Equal((0, 0), (Player.Farm.DreamTrees[DreamTree].WateringPoint, Player.Farm.DreamTrees[DreamTree].ConsumeInterval));
    }

    [Fact]
    public async Task A_consumption_runs_out_on_the_servers_clock()
    {
        Assert.Equal(360, ErrorNo(await _client.CallAsync(new Request_DreamTreeConsumeComplete { BuildingID = DreamTree }, eProtocol.DreamTreeConsumeComplete)));
        // The clock is set in milliseconds, so this is exactly the 600 seconds the starter tree
        // had left: reaching the end counts as finished.
        _clock.Set(Moment + 600_000);
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_DreamTreeConsumeComplete { BuildingID = DreamTree }, eProtocol.DreamTreeConsumeComplete)));
    }

    [Fact]
    public async Task An_upgrade_needs_the_next_levels_points_and_stops_at_the_last_level()
    {
        // 20 farm magic fruit held, level 2 needs 30
        Assert.Equal(20, Held(320));
        Assert.NotEqual(0, ErrorNo(await _client.CallAsync(new Request_UpgradeMagicTree { BuildingID = MagicTree }, eProtocol.UpgradeMagicTree)));
        Assert.Equal(1, Player.Farm.Buildings[MagicTree].Lv);

        // 90 is enough for both remaining levels, so the refusal of the third upgrade comes from
        // the last level and not from a lack of points.
        Player.Farm.FunctionalObjects.Single(o => o.FunctionNo == 320).Amount = 90;
        JsonElement reply = await _client.CallAsync(new Request_UpgradeMagicTree { BuildingID = MagicTree }, eProtocol.UpgradeMagicTree);
        Assert.Equal(0, ErrorNo(reply));
        Assert.Equal(2, reply.GetProperty("BuildingData").GetProperty("Lv").GetInt32());
        // The points are a threshold, not a price: all 90 are still held after the upgrade.
        Assert.Equal(90, Held(320));
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_UpgradeMagicTree { BuildingID = MagicTree }, eProtocol.UpgradeMagicTree)));
        Assert.NotEqual(0, ErrorNo(await _client.CallAsync(new Request_UpgradeMagicTree { BuildingID = MagicTree }, eProtocol.UpgradeMagicTree)));
        Assert.Equal(3, Player.Farm.Buildings[MagicTree].Lv);
        // the dream tree's upgrade refuses the magic tree's id
        Assert.NotEqual(0, ErrorNo(await _client.CallAsync(new Request_UpgradeDreamTree { BuildingID = MagicTree }, eProtocol.UpgradeDreamTree)));
    }
}
