/*
 * Drives the paid instant finish of a fishing ship and of a squirrel house from the client's unit
 * to the local server and back. The constructor builds the field before logging in, and each test
 * seeds the same record on both sides, since client and server hold separate models. The call
 * leaves a request pending, Settle lets the reply arrive, and the test then compares the unit's
 * state with the server's cash.
 */
using Pastorio.Game.Tests.Net;

namespace Pastorio.Game.Tests.World.Buildings;

/// <summary>The instant finishes of a ship's catch and a squirrel house's order over the real road against the local server.</summary>
[Collection(EngineCollection.Name)]
public sealed class InstantFinishRoadTests : IDisposable
{
    private const int ShipNo = 21001;
    private const int SquirrelNo = 20209;

    private readonly RoadHarness _road = new();

    public InstantFinishRoadTests()
    {
        StarterField.Build(_road.Host);
        _road.LoginAs("account-finishes");
    }

    public void Dispose() => _road.Dispose();

    private PlayerState Server => _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!;

    private void Settle()
    {
        _road.Run(0.1f);
        _road.StepUntilIdle();
    }

    private UnitBuilding_Ship Ship()
    {
        // The server's copy is written under its farm lock, and the client gets its own instance,
        // so neither side sees a change the other makes.
        lock (Server.Farm.Lock) Server.Farm.Ships[40] = new ShipData { BuildingID = 40, FishNo = 34001, GrowthInterval = 900 };
        GameInfo.Instance!._Ship.Update(new ShipData { BuildingID = 40, FishNo = 34001, GrowthInterval = 900 });
        return Assert.IsType<UnitBuilding_Ship>(UnitManager.Instance.CreateBuilding(WorldFixture.Building(40, ShipNo, 30, 8)));
    }

    private UnitBuilding_SquirrelHouse House()
    {
        lock (Server.Farm.Lock) Server.Farm.SquirrelHouses[41] = new SquirrelHouseInfo { BuildingID = 41, ProductNo = 35001, ProduceInterval = 100 };
        GameInfo.Instance!._SquirrelHouse.Update(new SquirrelHouseInfo { BuildingID = 41, ProductNo = 35001, ProduceInterval = 100 });
        return Assert.IsType<UnitBuilding_SquirrelHouse>(UnitManager.Instance.CreateBuilding(WorldFixture.Building(41, SquirrelNo, 30, 30)));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_finish_makes_the_ship_or_house_ready_and_a_refused_one_still_releases_it(bool squirrel, bool refused)
    {
        UnitBuilding building = squirrel ? House() : Ship();
        var kind = squirrel ? eProtocol.UseCashSquirrelHouse : eProtocol.UseCashShip;
        // The fault is set before the finish is asked for, so it hits that very request.
        if (refused) _road.Server.Faults.FailNext(kind, 77);
        long cash = Server.Member.Cash_Free;
        if (building is UnitBuilding_Ship ship) ship.InstantlyGrowth();
        else ((UnitBuilding_SquirrelHouse)building).InstantlyGrowth();
        // Checked before Settle, because the reply clears the pending request.
        Assert.True(building.IsRequestProtocol(kind));
        Settle();
        Assert.False(building.IsRequest());
        Assert.Equal(!refused, building.IsEnableProduce());
        // The finish costs 2 for the ship and 1 for the house, and a refusal costs nothing.
        Assert.Equal(refused ? cash : cash - (squirrel ? 1 : 2), Server.Member.Cash_Free);
    }
}
