/*
 * Checks how ObjectMastery and EggDecoMastery register found items into collections, when they
 * announce one and when they ask the server for a reward. The constructor inserts two overlapping
 * collections, builds the table's object list and then calls InitCollectionList, in that order,
 * before any Update. Popups show up as calls on the recording screens, and reward requests as the
 * pending count of HttpManager.
 */
using CollectionRow = Pastorio.Data.DataForm.ObjectCollectionData;

namespace Pastorio.Game.Tests.State.Progression;

[Collection(EngineCollection.Name)]
public sealed class CollectionTests : IDisposable
{
    private readonly ProgressionFixture _fx = new();
    private readonly ObjectMastery _objects;

    public CollectionTests()
    {
        // 20005 sits in both rows, the overlap that the first test relies on.
        _fx.Table<Pastorio.Data.DataTable.ObjectCollectionData, CollectionRow>(
            new() { CollectionNo = 270001, CollectionObjectList = [20001, 20002, 20003, 20004, 20005] },
            new() { CollectionNo = 270002, CollectionObjectList = [20005, 20006, 20007, 20008, 20009] });
        Pastorio.Data.DBTableData.GetTable<Pastorio.Data.DataTable.ObjectCollectionData>().SetObjectList();
        _objects = new ObjectMastery(_fx.Screens);
        _objects.InitCollectionList();
    }

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void An_object_in_two_collections_registers_in_the_earlier_one_once()
    {
        _objects.Update(20005, popup: true, checkReward: false);
        _objects.Update(20005, popup: true, checkReward: false);

        Assert.Equal([20005], _objects.GetList()[0]._registration);
        Assert.Empty(_objects.GetList()[1]._registration);
        Assert.Equal(["new:20005"], _fx.Screens.Calls);
        Assert.True(_objects.IsEnableRegistration(20009));
        Assert.False(_objects.IsRegistration(20009));
        // A number without a collection reads as already registered, so it cannot be registered
        // either.
        Assert.True(_objects.IsRegistration(12345)); // listed nowhere
        Assert.False(_objects.IsEnableRegistration(12345));
    }

    [Fact]
    public void A_collection_rewarded_at_login_is_never_asked_for_again()
    {
        _objects.Update([new ObjectMasteryInfo { ObjectNo = 20001 }, new ObjectMasteryInfo { ObjectNo = 20002 }, null!]);
        // 999 matches no collection and is passed over, leaving no rewarded mark behind.
        _objects.UpdateCompleteCollection([new() { CollectionNo = 270001 }, new() { CollectionNo = 999 }]);
        // These three complete the set of five with the reward check on. Only the mark set at
        // login keeps the request count at 0.
        for (var no = 20003; no <= 20005; no++) _objects.Update(no, popup: false, checkReward: true);

        Assert.True(_objects.IsGetRewardCollection(270001));
        Assert.False(_objects.IsGetRewardCollection(999));
        Assert.Equal(0, HttpManager.Instance!.GetRequestCount());
        Assert.Empty(_fx.Screens.Calls); // login registrations open nothing
    }

    [Fact]
    public void Egg_decorations_register_once_and_unknown_numbers_count_as_registered()
    {
        _fx.Table<Pastorio.Data.DataTable.EggDecorationData, Pastorio.Data.DataForm.EggDecorationData>(new() { EggDecorationNo = 90001 }, new() { EggDecorationNo = 90002 });
        var eggs = new EggDecoMastery(_fx.Screens);
        eggs.InitCollectionList();

        // 90002 is held from login, so the single Update that follows for it neither announces it
        // nor raises the count.
        eggs.Update([new EggDecorationMastery { EggDecorationNo = 90002 }]);
        eggs.Update(90002, popup: true, checkReward: true);
        eggs.Update(90001, popup: true, checkReward: true); // no reward table rows: nothing falls due

        // 20001 is no decoration in this table, yet it reads as registered.
        Assert.Equal((2, true, true), (eggs.GetRegistrationCount(), eggs.IsRegistration(90001), eggs.IsRegistration(20001)));
        Assert.Equal(["new:90001"], _fx.Screens.Calls);
        Assert.Equal(0, HttpManager.Instance!.GetRequestCount());
    }
}
