using Pastorio.Game.Tests.Net;

namespace Pastorio.Game.Tests.World.Buildings;

/// <summary>A crop plot's instant growth over the real road against the local server, on the starter farm.</summary>
[Collection(EngineCollection.Name)]
public sealed class FarmRoadTests : IDisposable
{
    private const int EmptyPlot = 3;
    private const int Wheat = 33102;

    private readonly RoadHarness _road = new();

    public FarmRoadTests()
    {
        StarterField.Build(_road.Host);
        _road.LoginAs("account-farms");
    }

    public void Dispose() => _road.Dispose();

    private PlayerState Server => _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!;

    /// <summary>The empty starter plot sown with wheat on both sides, 600 s to grow.</summary>
    private UnitBuilding_Farm Sown()
    {
        lock (Server.Farm.Lock)
        {
            FarmData field = Server.Farm.Farms[EmptyPlot];
            field.SeedNo = Wheat;
            field.GrowthInterval = 600;
        }
        var plot = Assert.IsType<UnitBuilding_Farm>(UnitManager.Instance.FindBuilding(EmptyPlot));
        plot.SetProduceInfo(new FarmData { BuildingID = EmptyPlot, SeedNo = Wheat, GrowthInterval = 600 });
        Assert.True(plot.IsGrowthCrop());
        return plot;
    }

    private void Settle()
    {
        _road.Run(0.1f);
        _road.StepUntilIdle();
    }

    [Fact]
    public void Instant_growth_pays_premium_currency_and_makes_the_crop_ripe_on_both_sides()
    {
        var plot = Sown();
        long cash = Server.Member.Cash_Free;
        plot.InstantlyGrowth();
        Assert.True(plot.IsRequestProtocol(eProtocol.UseCashFarm));
        Settle();
        Assert.False(plot.IsRequest());
        Assert.True(plot.IsEnableProduce());
        Assert.Equal(cash - 1, Server.Member.Cash_Free);
        Assert.Equal(0, Server.Farm.Farms[EmptyPlot].GrowthInterval);
        Assert.IsType<UIGoods>(HudManager.Instance!.GetHud(EmptyPlot)); // the cash paid flies out
    }

    [Fact]
    public void A_refused_instant_growth_releases_the_plot_and_leaves_it_growing()
    {
        var plot = Sown();
        _road.Server.Faults.FailNext(eProtocol.UseCashFarm, 77);
        plot.InstantlyGrowth();
        Settle();
        Assert.False(plot.IsRequest());
        Assert.True(plot.IsGrowthCrop());
        Assert.NotEqual(eHudType.progress, HudManager.Instance!.GetHudInfo(EmptyPlot)?._hudType);
    }
}
