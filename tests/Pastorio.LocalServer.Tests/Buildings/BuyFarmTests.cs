using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Buildings;

/// <summary>A crop plot bought for the greenhouse: its price by kind and copies owned, its records, and the refusals.</summary>
public sealed class BuyFarmTests : SignedInServer
{
    private const int GoldPlot = 22003;   // 50 gold, at most 12
    private const int CashPlot = 22005;   // 3 premium currency times the copies owned plus one, at most 6

    private int Owned(int buildingNo) => Player.Farm.Buildings.Values.Count(b => b.BuildingNo == buildingNo);

    /// <summary>Gives the player <paramref name="count"/> copies of the plot in all (on the map or stored).</summary>
    private void Own(int buildingNo, int count)
    {
        int next = Player.Farm.Buildings.Keys.Max() + 1;
        while (Owned(buildingNo) < count)
        {
            Player.Farm.Buildings[next] = new BuildingData { BuildingID = next, BuildingNo = buildingNo, Lv = 1 };
            next++;
        }
    }

    [Theory]
    [InlineData(GoldPlot, 2, 50, 0)]      // the gold plot's price does not grow
    [InlineData(CashPlot, 0, 0, 3)]
    [InlineData(CashPlot, 2, 0, 3)]
    public async Task A_plot_is_kept_in_the_greenhouse_empty_at_its_price(int buildingNo, int atLeast, int gold, int cashPerCopy)
    {
        Own(buildingNo, atLeast);
        int owned = Owned(buildingNo); // the starter farm may hold some already
        int cash = cashPerCopy * (owned + 1);
        Player.Member.Gold = 1000;
        Player.Member.Cash_Free = 20 + cash;
        Player.Member.Cash_Paid = 0;

        JsonElement reply = await _client.CallAsync(new Request_BuyFarm { BuildingNo = buildingNo }, eProtocol.BuyFarm);

        Assert.Equal("Success", reply.GetProperty("Result").GetString());
        int id = reply.GetProperty("BuildingData").GetProperty("BuildingID").GetInt32();
        Assert.Equal(buildingNo, reply.GetProperty("BuildingData").GetProperty("BuildingNo").GetInt32());
        Assert.Equal((id, 1, 0), (reply.GetProperty("FarmData").GetProperty("BuildingID").GetInt32(),
            reply.GetProperty("FarmData").GetProperty("IsGreenHouse").GetInt32(), reply.GetProperty("FarmData").GetProperty("SeedNo").GetInt32()));
        Assert.Equal((1000L - gold, 20), (Player.Member.Gold, Player.Member.Cash_Free));
        Assert.Equal(1000 - gold, reply.GetProperty("MemberData").GetProperty("Gold").GetInt64());
        Assert.Equal(1, Player.Farm.Farms[id].IsGreenHouse);
        Assert.Equal(owned + 1, Owned(buildingNo));
    }

    [Theory]
    [InlineData(GoldPlot, 12, 1000)]   // at the limit
    [InlineData(CashPlot, 1, 5)]       // 6 premium currency due, 5 held
    [InlineData(20201, 0, 1000)]       // a bakery is no plot
    public async Task A_plot_past_its_limit_unaffordable_or_not_a_plot_is_refused_and_nothing_changes(int buildingNo, int owned, int held)
    {
        Own(buildingNo, owned);
        Player.Member.Gold = held;
        Player.Member.Cash_Free = held;
        Player.Member.Cash_Paid = 0;
        int buildings = Player.Farm.Buildings.Count, fields = Player.Farm.Farms.Count;

        JsonElement reply = await _client.CallAsync(new Request_BuyFarm { BuildingNo = buildingNo }, eProtocol.BuyFarm);

        Assert.Equal("Fail", reply.GetProperty("Result").GetString());
        Assert.Equal((buildings, fields, (long)held, held), (Player.Farm.Buildings.Count, Player.Farm.Farms.Count, Player.Member.Gold, Player.Member.Cash_Free));
    }
}
