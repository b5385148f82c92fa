using System.Reflection;
using System.Text.Json;
using Pastorio.Content.Building;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Shop;

/// <summary>
/// Every row of the sample cash shop table, bought once through the cash shop purchase: it grants what it
/// charges (a map's flag, a certification or slot count of its map, a buff) or is refused and takes nothing.
/// </summary>
public sealed class CashShopRowTests : ClockedSignedInServer
{
    private static readonly FieldInfo[] MemberFields = typeof(MemberData).GetFields();

    /// <summary>Every row of content/tables/CashShop.json: product number, cash type, step.</summary>
    public static TheoryData<int, int, int> Rows()
    {
        string tables = Path.Combine(ContentBuilder.FindContentRoot(AppContext.BaseDirectory)!, "tables");
        using JsonDocument document = JsonDocument.Parse(File.ReadAllText(Path.Combine(tables, "CashShop.json")));
        var rows = new TheoryData<int, int, int>();
        foreach (JsonElement row in document.RootElement.EnumerateArray())
            rows.Add(row.GetProperty("ProductNo").GetInt32(), row.GetProperty("Type").GetInt32(), row.GetProperty("Value").GetInt32());
        return rows;
    }

    /// <summary>
    /// The member field a row of the cash type raises (a map flag to 1, a count by one), "buff" for the player
    /// buff, or null for a type the cash shop purchase refuses. Every type of the table must be named here.
    /// </summary>
    private static string? Grants(int type, int value)
    {
        int map = type % 10;
        return (type / 10 * 10) switch
        {
            10 or 20 => "Map" + (map == 0 ? value + 1 : map) + "_Enable", // the bare types open the maps after the farm in step order
            30 => map <= 1 ? "MaxGoldAnimal" : "Map" + map + "_MaxGoldAnimal",
            40 => map <= 1 ? "MaxCashAnimal" : "Map" + map + "_MaxCashAnimal",
            50 => "Map" + Math.Max(1, map) + "_GoldProduceBuildingStorage",
            60 => "Map" + Math.Max(1, map) + "_CashProduceBuildingStorage",
            _ => type switch
            {
                1073 => "MaxGoldTownRestRoomStorage",
                1074 => "MaxCashTownRestRoomStorage",
                1077 => "MaxPiggyExpBankStorage",
                1071 => "MaxGoldAnimalStorage",
                1072 => "MaxCashAnimalStorage",
                1091 => "MaxGoldFlamingoStorage",
                1092 => "MaxCashFlamingoStorage",
                1083 => "MaxGoldCookingStorage",
                1084 => "MaxCashCookingStorage",
                1087 => "MaxGoldFishBowl",
                1088 => "MaxCashFishBowl",
                10001 => "buff",
                1093 or 1094 => null, // the stall's slots, sold through its own kind
                _ => throw new InvalidOperationException("cash type " + type + " of the table is neither granted nor refused here"),
            },
        };
    }

    private static int Count(MemberData member, string field) => (int)MemberFields.Single(f => f.Name == field).GetValue(member)!;

    [Theory]
    [MemberData(nameof(Rows))]
    public async Task Every_row_grants_what_it_charges_or_is_refused_and_takes_nothing(int productNo, int type, int value)
    {
        MemberData member = Player.Member;
        (member.Gold, member.Cash_Free, member.Cash_Paid, member.Love, member.Coin, member.Lv, member.AnimalPoint) = (1_000_000, 1000, 0, 1000, 1000, 50, 1000);
        string? field = Grants(type, value);
        // the starter player owns the beach and the valley: a map's row is bought on a player who has not opened it yet
        if (field is not null && field.EndsWith("_Enable", StringComparison.Ordinal)) MemberFields.Single(f => f.Name == field).SetValue(member, 0);
        int countBefore = field is null or "buff" ? 0 : Count(member, field);
        string before = ProtocolJson.Serialize(member);
        var (gold, cash, love, coin) = (member.Gold, member.Cash_Free, member.Love, member.Coin);

        JsonElement reply = await _client.CallAsync(new Request_BuyCashProduct { ProductNo = productNo, ProductEA = 1 }, eProtocol.BuyCashProduct);

        if (field is null)
        {
            Assert.Equal(ShopBuyErrorNo.NotOnSale, ErrorNo(reply));
            Assert.Equal(before, ProtocolJson.Serialize(member));
            Assert.Empty(Player.Farm.CashProducts);
            return;
        }
        Assert.Equal(0, ErrorNo(reply));
        ProductRule row = RowOf(productNo);
        Assert.Equal((gold - row.Price.Gold, cash - row.Price.Cash, love - row.Price.Love, coin - row.Price.Coin), (member.Gold, member.Cash_Free, member.Love, member.Coin));
        if (field == "buff") Assert.Contains(Player.Shop.BoughtBuffs, b => b.ProductNo == productNo);
        else Assert.Equal(field.EndsWith("_Enable", StringComparison.Ordinal) ? 1 : countBefore + 1, Count(member, field));

        // a map is bought once: a second purchase is refused and takes nothing
        if (field.EndsWith("_Enable", StringComparison.Ordinal))
        {
            long left = member.Gold;
            Assert.Equal(ShopBuyErrorNo.SoldOut, ErrorNo(await _client.CallAsync(new Request_BuyCashProduct { ProductNo = productNo, ProductEA = 1 }, eProtocol.BuyCashProduct)));
            Assert.Equal(left, member.Gold);
        }
    }

    [Fact]
    public async Task A_step_family_sells_at_most_its_steps_at_once_and_a_row_above_the_players_level_is_refused()
    {
        MemberData member = Player.Member;
        (member.Gold, member.Cash_Free, member.Lv) = (1_000_000, 1000, 1);
        int slots = member.Map1_GoldProduceBuildingStorage;
        Assert.Equal(ShopBuyErrorNo.OverLimit, ErrorNo(await _client.CallAsync(new Request_BuyCashProduct { ProductNo = 60201, ProductEA = 5 }, eProtocol.BuyCashProduct))); // four steps
        Assert.Equal(ServerErrorNo.NotEnoughGoods, ErrorNo(await _client.CallAsync(new Request_BuyCashProduct { ProductNo = 60204, ProductEA = 1 }, eProtocol.BuyCashProduct))); // level 6
        Assert.Equal((1_000_000L, slots), (member.Gold, member.Map1_GoldProduceBuildingStorage));
        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_BuyCashProduct { ProductNo = 60201, ProductEA = 4 }, eProtocol.BuyCashProduct)));
        Assert.Equal((1_000_000L - 4 * 2000, slots + 4), (member.Gold, member.Map1_GoldProduceBuildingStorage));
    }

    private static ProductRule RowOf(int productNo) => GameRules.Load().CashProduct(productNo)!;
}
