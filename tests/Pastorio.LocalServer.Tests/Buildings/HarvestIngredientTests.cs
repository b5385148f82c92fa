/*
 * Harvests plots through the server and follows the ingredient into the inventory. The Harvest
 * helper makes a plot ripe by writing to its record and then sends the request, so no waiting is
 * needed. Stock is counted against the starter amounts, both for flour alone and for the whole
 * inventory.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Buildings;

/// <summary>A harvest pays its seed's ingredient into the inventory and empties the plot.</summary>
public sealed class HarvestIngredientTests : SignedInServer
{
    private const int Wheat = 33102;     // ingredient 100001, one a harvest
    private const int Rice = 33101;      // no ingredient
    private const int Flour = 100001;

    /// <summary>
    /// The plot must already exist in Farms, since its record is changed and not created. Setting
    /// the seed again on each call lets a plot emptied by an earlier harvest be used once more.
    /// </summary>
    private async Task<JsonElement> Harvest(int plot, int seedNo)
    {
        Player.Farm.Farms[plot].SeedNo = seedNo;
        Player.Farm.Farms[plot].GrowthInterval = 0;
        return await _client.CallAsync(new Request_FarmsComplete { BuildingID_List = [plot], MapNo = 1 }, eProtocol.FarmsComplete);
    }

    [Fact]
    public async Task The_ingredient_joins_the_inventory_once_per_harvest_and_a_seed_without_one_pays_none()
    {
        int held = Player.Farm.Inventory.Sum(i => i.Amount); // the starter decorations and inventory
        int flour = Player.Farm.Inventory.Where(i => i.ProductNo == Flour).Sum(i => i.Amount);
        JsonElement first = await Harvest(3, Wheat);
        Assert.Equal((Flour, 1), (first.GetProperty("IngredientInfo")[0].GetProperty("ProductNo").GetInt32(), first.GetProperty("IngredientInfo")[0].GetProperty("Amount").GetInt32()));
        // The plot is empty again, so the same crop cannot be harvested twice.
        Assert.Equal((0, 0), (Player.Farm.Farms[3].SeedNo, Player.Farm.Farms[3].GrowthInterval));
        await Harvest(4, Wheat);
        // Assert.Single requires both harvests to land in one flour entry, not in an entry each.
        Assert.Equal(flour + 2, Assert.Single(Player.Farm.Inventory, i => i.ProductNo == Flour).Amount);

        JsonElement rice = await Harvest(3, Rice);
        // The list is present but empty for a seed without an ingredient.
        Assert.Equal(0, rice.GetProperty("IngredientInfo").GetArrayLength());
        // Only the two wheat harvests count: the total over all products rises by 2, so the rice
        // added nothing under any number.
        Assert.Equal(held + 2, Player.Farm.Inventory.Sum(i => i.Amount));
    }
}
