using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.Net.Batching;

namespace Pastorio.Game.Tests.State.Buffs;

/// <summary>The buff refresh over the real road: a parsed reply redraws the animal shadows, a refused one changes nothing.</summary>
[Collection(EngineCollection.Name)]
public sealed class BuffRoadTests : IDisposable
{
    private readonly RoadHarness _road = new();
    private readonly FakeUnitManager _units = new();

    public BuffRoadTests()
    {
        _road.LoginAs("account-buff");
        _road.Use<IUnitManager>(_units);
        _units.Animal(1);
        _units.Animal(2);
    }

    public void Dispose() => _road.Dispose();

    [Fact]
    public void A_refresh_outside_a_town_merges_the_reply_and_redraws_every_animal_shadow_at_once()
    {
        var buff = GameInfo.Instance!._Buff;
        buff.Update([new BuffInfo { BuffType = 2, ProductNo = 501, EndDate = 60 }]);
        buff.RefreshBuff();
        _road.StepUntilIdle();
        Assert.Equal(["shadow 1", "shadow 2"], _units.Log);
        Assert.True(buff.IsExistType(Pastorio.State.Buffs.eBuffType.Harvest_Crop_Gold_Exp)); // a merge keeps what the reply does not name
    }

    [Fact]
    public void A_refused_refresh_leaves_the_buffs_and_shadows_alone()
    {
        _road.Server.Faults.FailNext(eProtocol.GetBuff, 77);
        GameInfo.Instance!._Buff.RefreshBuff();
        _road.StepUntilIdle();
        Assert.Empty(_units.Log);
    }
}
