/*
 * Exercises the requests that act on one building: buying, upgrading, selling, placing it from
 * inventory or storage, and cutting its production time. A test prepares Player directly, sends
 * the request and compares the reply with the stored state; a refused request is often repeated
 * once the missing item or flag has been added, so that this addition alone explains the success.
 * Several tests rely on the starter farm's building 5 and plot 3. Amounts in replies are changes,
 * while Player holds the balances.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Buildings;

/// <summary>The one-building kinds against the server's player state and the sample building table.</summary>
public sealed class BuildingKindTests : ClockedSignedInServer
{
    private const int Bakery = 20201;      // two copies at most; level 2 at 3000 gold or 10 cash
    private const int FlowerStand = 20205; // 300 gold, sells for 60
    private const int Statue = 20207;      // 5 town coupons
    private const int Dairy = 20202;       // time items 333 and 334

    private static void Succeeded(JsonElement reply) => Assert.Equal("Success", reply.GetProperty("Result").GetString());

    private static void Refused(JsonElement reply) => Assert.NotEqual("Success", reply.GetProperty("Result").GetString());

    private const int ZooStation = 20240;  // the zoo only, 1500 gold
    private const int Ship = 21001;        // the beach's sea only, 2000 gold

    /// <summary>
    /// Purchases all go to the same spot, 480 by 496, unless a map is given. Tests buy several
    /// buildings there in a row, so they count on a shared position not being a reason for refusal.
    /// </summary>
    private Task<JsonElement> Buy(int no, int mapNo = 1) => _client.CallAsync(new Request_BuyBuilding { BuildingNo = no, PosX = 16 * 30, PosY = 16 * 31, Reverse = 1, MapNo = mapNo }, eProtocol.BuyBuilding);

    /// <summary>A building and a map number: whether it may be bought for that map (the table's use columns).</summary>
    [Theory]
    [InlineData(ZooStation, 1, false)]
    [InlineData(ZooStation, 4, true)]
    [InlineData(Ship, 1, false)]
    [InlineData(Ship, 2, true)]
    [InlineData(FlowerStand, 2, false)]
    [InlineData(FlowerStand, 1, true)]
    [InlineData(FlowerStand, 0, true)] // a number without a map of its own is the farm
    public async Task A_building_is_sold_only_for_a_map_it_may_stand_on_and_a_refusal_charges_nothing(int no, int mapNo, bool sold)
    {
        // More than any price in the rows above, so a refusal cannot come from a lack of gold.
        Player.Member.Gold = 100_000;
        int buildings = Player.Farm.Buildings.Count;
        JsonElement reply = await Buy(no, mapNo);
        if (sold)
        {
            Succeeded(reply);
            Assert.Equal(buildings + 1, Player.Farm.Buildings.Count);
            return;
        }
        Assert.Equal(124, reply.GetProperty("ErrorNo").GetInt32()); // not for this map
        // The gold and the number of buildings together show that the map is checked before
        // anything is paid or placed.
        Assert.Equal((100_000L, buildings), (Player.Member.Gold, Player.Farm.Buildings.Count));
    }

    [Fact]
    public async Task A_purchase_gets_a_fresh_positive_id_at_its_position_pays_the_first_level_and_stops_at_the_limit()
    {
        long gold = Player.Member.Gold;
        JsonElement first = await Buy(FlowerStand);
        Succeeded(first);
        int id = first.GetProperty("BuildingData").GetProperty("BuildingID").GetInt32();
        // The id must lie above 5, the starter building other tests use, so that a new building
        // cannot take the place of an existing one.
        Assert.True(id > 5 && Player.Farm.Buildings.ContainsKey(id));
        Assert.Equal((FlowerStand, 16 * 30, 16 * 31, 1), (Player.Farm.Buildings[id].BuildingNo, Player.Farm.Buildings[id].PosX, Player.Farm.Buildings[id].PosY, Player.Farm.Buildings[id].Reverse));
        // Production starts with the purchase: the first interval is already set, with no further
        // request.
        Assert.Equal(60, Player.Farm.Buildings[id].ProduceInterval);
        // The reply gives the change, -300, while the player state holds the new balance.
        Assert.Equal((gold - 300, -300), (Player.Member.Gold, first.GetProperty("Gold").GetInt32()));

        Succeeded(await Buy(Bakery)); // the starter farm has one bakery; the limit is two
        int buildings = Player.Farm.Buildings.Count;
        Refused(await Buy(Bakery));
        Assert.Equal(buildings, Player.Farm.Buildings.Count);
    }

    [Fact]
    public async Task A_building_of_the_town_shop_is_paid_in_town_coupons_by_a_resident_and_refused_without_them()
    {
        // The starter player still holds coupons here, so this refusal is about the missing town.
        // The town must be made before the coupon refusal below can be reached.
        Assert.Equal(TownErrorNo.NoTown, (await Buy(Statue)).GetProperty("ErrorNo").GetInt32());
        Succeeded(await _client.CallAsync(new Request_MakeTown { TownName = "Meadow" }, eProtocol.MakeTown));
        Player.Farm.FunctionalObjects.Clear(); // without the starter's coins, tickets and coupons
        Refused(await Buy(Statue));
        // Of 7 coupons the statue takes 5: the reply reports -5 and 2 remain. Index 0 is this
        // stack because the list was cleared before.
        Player.Farm.FunctionalObjects.Add(new FunctionalObjectData { ObjectNo = 26999, FunctionNo = 326, Amount = 7 });
        long gold = Player.Member.Gold;
        JsonElement reply = await Buy(Statue);
        Succeeded(reply);
        Assert.Equal((26999, -5), (reply.GetProperty("TownCouponInfo").GetProperty("ProductNo").GetInt32(), reply.GetProperty("TownCouponInfo").GetProperty("Amount").GetInt32()));
        Assert.Equal(2, Player.Farm.FunctionalObjects[0].Amount);
        Assert.Equal(gold, Player.Member.Gold);
    }

    /// <summary>
    /// The first row pays 10 cash and no gold, the second 3000 gold and no cash. Checking both
    /// balances shows that only the chosen way is charged.
    /// </summary>
    [Theory]
    [InlineData(1, 0L, 10)]
    [InlineData(0, 3000L, 0)]
    public async Task An_upgrade_raises_the_level_at_the_price_of_the_way_chosen_and_the_last_level_is_refused(int useCash, long goldSpent, int cashSpent)
    {
        long gold = Player.Member.Gold, cash = Player.Member.Cash_Free;
        Succeeded(await _client.CallAsync(new Request_UpgradeBuilding { BuildingID = 5, UseCash = useCash, MapNo = 1 }, eProtocol.UpgradeBuilding));
        Assert.Equal((2, 80), (Player.Farm.Buildings[5].Lv, Player.Farm.Buildings[5].PassiveValue));
        Assert.Equal((gold - goldSpent, cash - cashSpent), (Player.Member.Gold, Player.Member.Cash_Free));
        Refused(await _client.CallAsync(new Request_UpgradeBuilding { BuildingID = 5, UseCash = useCash, MapNo = 1 }, eProtocol.UpgradeBuilding));
        Assert.Equal(2, Player.Farm.Buildings[5].Lv);
    }

    [Fact]
    public async Task A_sale_removes_the_building_and_pays_its_levels_selling_price()
    {
        long gold = Player.Member.Gold;
        JsonElement reply = await _client.CallAsync(new Request_SellBuilding { BuildingID = 5, MapNo = 1 }, eProtocol.SellBuilding);
        Succeeded(reply);
        // The reply gives the gain from the sale, not the new balance.
        Assert.Equal(200, reply.GetProperty("Gold").GetInt32());
        Assert.Equal(gold + 200, Player.Member.Gold);
        Assert.False(Player.Farm.Buildings.ContainsKey(5));
        Refused(await _client.CallAsync(new Request_SellBuilding { BuildingID = 5, MapNo = 1 }, eProtocol.SellBuilding));
    }

    [Fact]
    public async Task An_inventory_item_becomes_a_building_and_the_last_item_leaves_the_inventory()
    {
        // The same request is sent twice, and only the inventory row added between the calls turns
        // the refusal into a success.
        var request = new Request_UseInventory { ProductNo = FlowerStand, PosX = 16 * 3, PosY = 16 * 4, MapNo = 1 };
        Refused(await _client.CallAsync(request, eProtocol.UseInventory));
        Player.Farm.Inventory.Add(new InvenAmountInfo { InventoryID = 9, ProductNo = FlowerStand, Amount = 1 });
        JsonElement reply = await _client.CallAsync(request, eProtocol.UseInventory);
        Succeeded(reply);
        int id = reply.GetProperty("BuildingData").GetProperty("BuildingID").GetInt32();
        Assert.Equal((FlowerStand, 16 * 3), (Player.Farm.Buildings[id].BuildingNo, Player.Farm.Buildings[id].PosX));
        // The row has to disappear with its last item, unlike the stacks in FunctionalObjects,
        // which stay with an amount of 0.
        Assert.DoesNotContain(Player.Farm.Inventory, i => i.ProductNo == FlowerStand);
    }

    [Fact]
    public async Task A_building_comes_out_of_the_storage_or_the_inventory_holder_only_when_it_is_kept_there()
    {
        // Both requests name building 5, but each depends on its own flag: IsStore for the storage
        // and IsInventory for the holder. With neither flag set, both are refused.
        var storage = new Request_GetProduceBuildingStorage { BuildingID = 5, PosX = 16 * 8, PosY = 16 * 9, Reverse = 1, MapNo = 1 };
        var holder = new Request_SetInventoryBuildingPos { BuildingID = 5, PosX = 16 * 2, PosY = 16 * 3, MapNo = 1 };
        Refused(await _client.CallAsync(storage, eProtocol.GetProduceBuildingStorage));
        Refused(await _client.CallAsync(holder, eProtocol.SetInventoryBuildingPos));

        Player.Farm.Buildings[5].IsStore = 1;
        Succeeded(await _client.CallAsync(storage, eProtocol.GetProduceBuildingStorage));
        Assert.Equal((0, 16 * 8, 1), (Player.Farm.Buildings[5].IsStore, Player.Farm.Buildings[5].PosX, Player.Farm.Buildings[5].Reverse));

        Player.Farm.Buildings[5].IsInventory = 1;
        Succeeded(await _client.CallAsync(holder, eProtocol.SetInventoryBuildingPos));
        // The step before left Reverse at 1. This request does not set it, so it is sent as 0 and
        // overwrites the old value.
        Assert.Equal((0, 16 * 2, 0), (Player.Farm.Buildings[5].IsInventory, Player.Farm.Buildings[5].PosX, Player.Farm.Buildings[5].Reverse));
    }

    [Fact]
    public async Task A_plot_comes_out_of_the_greenhouse()
    {
        // A plot has an entry under the same id in Farms and in Buildings. The greenhouse flag is
        // cleared in the first, and the new position goes to the second.
        Player.Farm.Farms[3].IsGreenHouse = 1;
        JsonElement reply = await _client.CallAsync(new Request_GetGreenHouse { BuildingID = 3, PosX = 16 * 5, PosY = 16 * 6 }, eProtocol.GetGreenHouse);
        Succeeded(reply);
        Assert.Equal(0, Player.Farm.Farms[3].IsGreenHouse);
        Assert.Equal(16 * 5, Player.Farm.Buildings[3].PosX);
        Assert.Equal(3, reply.GetProperty("Farms")[0].GetProperty("BuildingID").GetInt32());
    }

    [Fact]
    public async Task The_time_cut_uses_the_event_item_first_cuts_an_hour_and_is_refused_without_an_item()
    {
        // 5400 seconds are an hour and a half, so one cut leaves a remainder and the second cut is
        // longer than the time left.
        Player.Farm.Buildings[20] = new BuildingData { BuildingID = 20, BuildingNo = Dairy, Lv = 1, ProduceInterval = 5400 };
        var request = new Request_UseProduceTimeReduce { BuildingID = 20, MapNo = 1 };
        Player.Farm.FunctionalObjects.Clear(); // without the starter's coins, tickets and hourglasses
        Refused(await _client.CallAsync(request, eProtocol.UseProduceTimeReduce));
        // The item with function 333 is added first, yet 334 must be used first, so the position
        // in the list does not decide the choice.
        Player.Farm.FunctionalObjects.Add(new FunctionalObjectData { ObjectNo = 29001, FunctionNo = 333, Amount = 1 });
        Player.Farm.FunctionalObjects.Add(new FunctionalObjectData { ObjectNo = 29002, FunctionNo = 334, Amount = 1 });

        JsonElement reply = await _client.CallAsync(request, eProtocol.UseProduceTimeReduce);
        Succeeded(reply);
        JsonElement result = reply.GetProperty("ProcessResult");
        Assert.Equal((29002, 1), (result.GetProperty("ProductNo").GetInt32(), result.GetProperty("DecreaseHour").GetInt32()));
        // One hour off: 5400 - 3600 = 1800.
        Assert.Equal(1800, reply.GetProperty("BuildingData").GetProperty("ProduceInterval").GetInt32());
        // The used-up stack stays in the list with amount 0, so the indexes still point to the
        // same items after the second use.
        Assert.Equal((1, 0), (Player.Farm.FunctionalObjects[0].Amount, Player.Farm.FunctionalObjects[1].Amount));

        Succeeded(await _client.CallAsync(request, eProtocol.UseProduceTimeReduce));
        // Taking 3600 from the remaining 1800 stops at 0 and does not go negative.
        Assert.Equal(0, Player.Farm.Buildings[20].ProduceInterval);
        Assert.Equal(0, Player.Farm.FunctionalObjects[0].Amount);
    }
}
