/*
 * Runs the batching through RoadHarness, so marks become requests that the local server answers
 * from its own state. Each test prepares the server's farm and matching fake units, marks them
 * through RequestMergeManager and calls Settle. It then checks the units and, for feeding, the
 * player's gold. Unit ids must equal the server's ids, because replies find their unit by id.
 */
namespace Pastorio.Game.Tests.Net.Batching;

/// <summary>The batching over the real road against the local server: marks, one request, replies applied, a refusal released.</summary>
[Collection(EngineCollection.Name)]
public sealed class BatchRoadTests : IDisposable
{
    private readonly RoadHarness _road = new();
    private readonly FakeUnitManager _units = new();

    public BatchRoadTests()
    {
        _road.LoginAs("account-b");
        _road.Use<IUnitManager>(_units);
    }

    public void Dispose() => _road.Dispose();

    private PlayerState Server => _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!;

    /// <summary>
    /// The marks only schedule a timed call, which is due in the second frame, so both frames must
    /// run before the road is stepped until it is idle.
    /// </summary>
    private void Settle()
    {
        _road.Host.Run(2, 1f / 60f);
        _road.StepUntilIdle();
    }

    [Fact]
    public void Fed_animals_come_back_ready_with_their_goods_and_the_member_record_is_the_servers()
    {
        Server.Farm.Animals[1] = new AnimalData { AnimalID = 1, ActionGold = 5, GrowthTime = 300 };
        Server.Farm.Animals[2] = new AnimalData { AnimalID = 2, ActionGold = 10, GrowthInterval = 300 }; // still growing: pays nothing
        FakeAnimal a = _units.Animal(1), b = _units.Animal(2);
        a.BonusGold = 5;
        long gold = Server.Member.Gold;
        RequestMergeManager.Instance!.FeedAllAnimal();
        Settle();
        Assert.False(a.IsRequest() || b.IsRequest());
        Assert.Equal(5, a.Results.Single()._gold);
        Assert.Equal(300, a.Data!.GrowthTime);
        // Only animal 1 pays: its ActionGold of 5 is added, while the 10 of the growing animal 2
        // is not.
        Assert.Equal(gold + 5, CharInfo.Instance._Goods.Gold);
    }

    [Fact]
    public void A_refused_harvest_releases_every_field_and_ship_of_the_batch()
    {
        int shipId = Server.Farm.NextUnitId(); // a fishing ship on the server's farm beside the starter plot 3
        Server.Farm.Buildings[shipId] = new BuildingData { BuildingID = shipId, BuildingNo = 21001, Lv = 1 };
        FakeFarm farm = _units.Add(new FakeFarm(3, _units.Log));
        FakeShip ship = _units.Add(new FakeShip(shipId, _units.Log));
        // The fault hits the field request alone. The ship travels in a request of its own and is
        // answered normally.
        _road.Server.Faults.FailNext(eProtocol.FarmsComplete, 77);
        RequestMergeManager.Instance!.ProduceBuilding(3);
        RequestMergeManager.Instance.ProduceBuilding(shipId);
        Settle();
        Assert.False(farm.IsRequest()); // refused: the wait ended
        Assert.Contains("hud 3", _units.Log);
        Assert.False(ship.IsRequest()); // answered
        Assert.Single(ship.Results);
    }
}
