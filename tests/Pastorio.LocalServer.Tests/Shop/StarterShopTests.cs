using System.Text.Json;
using Pastorio.Content.Building;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Shop;

/// <summary>A new player's shop list: every shop tab the client lists, each product priced by a row of the sample tables.</summary>
public sealed class StarterShopTests : IAsyncLifetime
{
    private RunningLocalServer _server = null!;
    private TestClient _client = null!;

    public async Task InitializeAsync()
    {
        _server = await LocalServer.StartAsync(new LocalServerOptions { StartChat = false });
        _client = new TestClient(_server);
        await _client.LoginAsync();
    }

    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _server.DisposeAsync();
    }

    private async Task<List<JsonElement>> ListAsync()
    {
        JsonElement reply = await _client.CallAsync(new Request_GetProductInfo(), eProtocol.GetProductInfo);
        return [.. reply.GetProperty("ProductInfo").EnumerateArray()];
    }

    private static int Int(JsonElement e, string name) => e.GetProperty(name).GetInt32();

    [Fact]
    public async Task The_list_covers_every_shop_type_the_pages_show_with_timed_tiled_and_tagged_entries_in_order()
    {
        List<JsonElement> list = await ListAsync();
        // every tab but the effects' (type 39): no request buys an effect, so none is listed
        int[] types = [0, .. Enumerable.Range(11, 28), 43, 44, 47, 48, 49, 62, 63, 64, 65];
        var listed = list.Select(p => Int(p, "Type")).ToHashSet();
        Assert.All(types, t => Assert.Contains(t, listed));
        Assert.DoesNotContain(list, p => Int(p, "ProductNo") is >= 68000 and <= 69999 || Int(p, "Type") == 39);
        Assert.Contains(list, p => Int(p, "IsPermanent") == 0 && Int(p, "RemainSecond") > 0);
        Assert.Contains(list, p => Int(p, "IsPermanent") == 1);
        Assert.Contains(list, p => Int(p, "Tile") > 0);
        Assert.Contains(list, p => Int(p, "Tag") is >= 1 and <= 6);
        Assert.Equal(Enumerable.Range(1, list.Count), list.Select(p => Int(p, "OrderNo")));
    }

    [Fact]
    public async Task Every_listed_product_has_its_row_and_the_level_limit_of_its_row()
    {
        string tables = Path.Combine(ContentBuilder.FindContentRoot(AppContext.BaseDirectory)!, "tables");
        JsonElement[] Rows(string name) => [.. JsonDocument.Parse(File.ReadAllText(Path.Combine(tables, name + ".json"))).RootElement.EnumerateArray()];
        var animals = Rows("AnimalShop").ToDictionary(r => Int(r, "AnimalNo"));
        var buildings = Rows("BuildingShop").ToDictionary(r => Int(r, "BuildingNo"));
        var cash = Rows("CashShop").ToDictionary(r => Int(r, "ProductNo"));
        var keyed = new HashSet<int>();
        foreach (var (name, key) in new[] { ("CashShop", "ProductNo"), ("SkillShopData", "SkillNo"), ("AnimalEffectData", "ProductNo"), ("CookingIngredientShopData", "ProductNo"),
            ("MegaPhoneShopData", "ProductNo"), ("SeedShop", "SeedNo"), ("FishShop", "FishNo"), ("ForestProductData", "ProductNo"), ("GiftBoxSubData", "ProductNo"), ("TownBuffData", "ProductNo") })
            foreach (JsonElement row in Rows(name)) keyed.Add(Int(row, key));
        var store = InAppCatalogue.Read().Select(p => p.ProductNo).ToHashSet();

        foreach (JsonElement product in await ListAsync())
        {
            int no = Int(product, "ProductNo");
            if (animals.TryGetValue(no, out JsonElement animal)) Assert.Equal(Int(animal, "LimitLv"), Int(product, "LimitLv"));
            else if (buildings.TryGetValue(no, out JsonElement building))
                Assert.Equal(Int(building.GetProperty("LimitDataList")[0], "MemberLv"), Int(product, "LimitLv"));
            else if (cash.TryGetValue(no, out JsonElement row) && Int(row, "Type") / 10 * 10 is not (30 or 40)) Assert.Equal(Int(row, "LimitLv"), Int(product, "LimitLv"));
            else Assert.True(buildings.ContainsKey(no) || keyed.Contains(no) || store.Contains(no), "no row for " + no);
        }
    }
}
