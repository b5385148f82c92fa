/*
 * Plays the life of one crop plot through the game client and the local server together: instant
 * growth, a refused instant growth, and sowing, ripening, rotting and harvest. The constructor
 * builds the field and logs in, so a test starts from the plot EmptyPlot, which exists twice, as
 * server data and as a client unit. An action on the client plot leaves a request pending; Settle
 * carries it to the server and back, and the two sides are then compared.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.World.Effects;

namespace Pastorio.Game.Tests.World.Buildings;

/// <summary>A crop plot's instant growth over the real road against the local server, on the starter farm.</summary>
[Collection(EngineCollection.Name)]
public sealed class FarmRoadTests : IDisposable
{
    private const int EmptyPlot = 4; // no animal has this id: the produce road of today would feed an animal of the same id
    private const int Wheat = 33102;

    private const int Rice = 33101; // two minutes to grow, rotten an hour after
    /// <summary>
    /// Static, so time advanced in one test stays advanced for the next; the tests therefore count
    /// on elapsed seconds, not on an absolute time. It must exist before _road, whose options take
    /// it.
    /// </summary>
    private static readonly ServerClock Clock = NewClock();

    private readonly RoadHarness _road = new(new LocalServerOptions { Clock = Clock });

    public FarmRoadTests()
    {
        StarterField.Build(_road.Host);
        _road.LoginAs("account-farms");
    }

    public void Dispose() => _road.Dispose();

    private static ServerClock NewClock()
    {
        var clock = new ServerClock();
        clock.Set(1_800_000_000_000);
        return clock;
    }

    /// <summary>
    /// Looked up afresh on each use, so it is meaningful only after the constructor's login.
    /// </summary>
    private PlayerState Server => _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!;

    /// <summary>The empty starter plot sown with wheat on both sides, 600 s to grow.</summary>
    private UnitBuilding_Farm Sown()
    {
        // Seed and interval change under one lock, so server code taking the same lock can't see
        // the wheat without its growth time.
        lock (Server.Farm.Lock)
        {
            FarmData field = Server.Farm.Farms[EmptyPlot];
            field.SeedNo = Wheat;
            field.GrowthInterval = 600;
        }
        var plot = Assert.IsType<UnitBuilding_Farm>(UnitManager.Instance.FindBuilding(EmptyPlot));
        // Writing the server's record doesn't reach the client plot, so the plot gets an equal
        // record of its own.
        plot.SetProduceInfo(new FarmData { BuildingID = EmptyPlot, SeedNo = Wheat, GrowthInterval = 600 });
        Assert.True(plot.IsGrowthCrop());
        return plot;
    }

    private void Settle()
    {
        // Without this wait the assertions would meet a plot that still holds its request.
        _road.Run(0.1f);
        _road.StepUntilIdle();
    }

    [Fact]
    public void Instant_growth_pays_premium_currency_and_makes_the_crop_ripe_on_both_sides()
    {
        var plot = Sown();
        long cash = Server.Member.Cash_Free;
        plot.InstantlyGrowth();
        // Has to be checked before Settle, because the reply clears the mark.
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
        // Queued before the request is made, so that this very request is the one refused.
        _road.Server.Faults.FailNext(eProtocol.UseCashFarm, 77);
        plot.InstantlyGrowth();
        Settle();
        Assert.False(plot.IsRequest());
        Assert.True(plot.IsGrowthCrop());
        // A plot with no hud passes too: the lookup then yields null, which differs from progress.
        Assert.NotEqual(eHudType.progress, HudManager.Instance!.GetHudInfo(EmptyPlot)?._hudType);
    }

    [Fact]
    public void A_repeated_touch_sows_the_crop_grows_and_ripens_on_the_clock_and_the_rotten_plot_is_harvested_with_the_effect()
    {
        var plot = Assert.IsType<UnitBuilding_Farm>(UnitManager.Instance.FindBuilding(EmptyPlot));
        var farm = GameInfo.Instance!._Farm;
        // Arms rice for sowing by touch, which is why the plain tap below sends BuySeeds.
        farm.SetSequenceTouchBuySeed(Rice);
        long gold = Server.Member.Gold;

        plot.ShowUnitInfo();
        Settle();
        Assert.Contains(eProtocol.BuySeeds, _road.Kinds);
        Assert.Equal((Rice, 120), (plot._farm!.SeedNo, plot._farm.GrowthInterval));
        Assert.Equal(gold - 10, Server.Member.Gold);
        Assert.Equal("Field_Seed_Rice", plot.GetAnimationName());

        // Server and client time move separately: 121 s takes the server past the 120 s of growth,
        // and 122 s of road time does the same for the client's countdown.
        Clock.Advance(TimeSpan.FromSeconds(121));
        _road.Run(122f);
        Assert.True(plot.IsEnableProduce());
        Assert.Equal("crop_rice_Harvest", plot.GetAnimationName());
        Assert.Equal(eHudSprite.balloon_product, HudManager.Instance!.GetHudInfo(EmptyPlot)?._hudSprite);

        // an hour later the server sends the overdue seconds, as a reload of the farm would
        Clock.Advance(TimeSpan.FromHours(1));
        // A negative interval counts the seconds since ripening, so -3600 is the full hour after
        // which rice is rotten.
        plot.SetProduceInfo(new FarmData { BuildingID = EmptyPlot, SeedNo = Rice, GrowthInterval = -3600 });
        Assert.Equal("Field_Rot", plot.GetAnimationName());
        var effects = EffectManager.Instance!.GetPool(eEffectType.Farm_Harvest)!;
        int free = effects.FreeCount;

        // Sowing by touch is disarmed first, so that this tap harvests.
        farm.CancelSequenceTouchBuySeed();
        plot.ShowUnitInfo();
        Settle();
        Assert.Contains(eProtocol.FarmsComplete, _road.Kinds);
        Assert.Equal(free - 1, effects.FreeCount);
        Assert.True(plot.IsEmptySeed());
        Assert.Equal("Field_Empty", plot.GetAnimationName());
        Assert.Equal((0, 0), (Server.Farm.Farms[EmptyPlot].SeedNo, Server.Farm.Farms[EmptyPlot].GrowthInterval));
    }
}
