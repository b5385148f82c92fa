/*
 * Checks the per-nickname save file behind UserSaveData: sort choices, the last read wall entry
 * and the push registrations. Load builds a new object from the file, so a value seen through a
 * second Load must have been written to disk. The tests call no separate save step, because the
 * setters write the file themselves. The signed-in nickname picks the file and the visited map
 * decides which push entries are listed.
 */
using Pastorio.Game.Tests.State.DomainOwner;

namespace Pastorio.Game.Tests.State.Options;

[Collection(EngineCollection.Name)]
public sealed class LocalSaveTests : IDisposable
{
    private readonly StateFixture _fx = new();

    public LocalSaveTests() => StateFixture.SignIn(7, "Ann");

    public void Dispose() => _fx.Dispose();

    private static UserSaveData Load()
    {
        var save = new UserSaveData();
        save.LoadUserData();
        return save;
    }

    [Fact]
    public void Every_choice_survives_a_new_load_from_the_file()
    {
        var save = Load();
        save.SetAnimalStorageSort(2);
        save.SetLastReadWallID(44);
        save.SetPushBellTV(1);
        save.SetCollectionAllSort(3);
        save.SetAdventureHouseSort(4);
        save.AddPushAnimal(100);
        // Changing the map after animal 100 is registered shows that an entry keeps the map it was
        // registered on. The building then gets number 2, as animals and buildings draw from one
        // counter.
        CharInfo.Instance.SetVisitMapType(eMapType.Beach);
        save.AddPushBuilding(200);

        var again = Load();

        Assert.Equal((2, 44, true, 3, 4), (again.GetAnimalStorageSort(), again.GetLastReadWallID(), again.IsEnablePushBellTV(), again.GetCollectionAllSort(), again.GetAdventureHouseSort()));
        Assert.Equal((100, 1, (int)eMapType.Farm), (again.GetPushAnimalInfo(100)!._productID, again.GetPushAnimalInfo(100)!._index, again.GetPushAnimalInfo(100)!._mapType));
        Assert.Equal(2, again.GetPushBuildingInfo(200)!._index);
        Assert.True(File.Exists(FileController.GetFilePath("Ann_UserData.dat")));
    }

    [Fact]
    public void The_push_lists_answer_only_the_entries_of_the_map_on_show()
    {
        var save = Load();
        save.AddPushAnimal(1);
        CharInfo.Instance.SetVisitMapType(eMapType.Beach);
        save.AddPushAnimal(2);

        Assert.Equal([2], save.GetPushAnimalList().ConvertAll(p => p._productID));
        CharInfo.Instance.SetVisitMapType(eMapType.Farm);
        Assert.Equal([1], save.GetPushAnimalList().ConvertAll(p => p._productID));
    }

    [Fact]
    public void Notification_numbers_wrap_to_zero_and_a_second_registration_takes_none()
    {
        var save = Load();
        // A fresh save hands out 1 first, so these calls end at 99999. Animal 1 then takes 0, its
        // repeat takes nothing, and animal 2 gets 1.
        for (int i = 0; i < UserSaveData._maxIndex - 1; i++) save.GetPushIndex();
        save.AddPushAnimal(1); // number 0 after 99999
        save.AddPushAnimal(1);
        save.AddPushAnimal(2);

        Assert.Equal(0, save.GetPushAnimalInfo(1)!._index);
        Assert.Equal(1, save.GetPushAnimalInfo(2)!._index);
        save.RemovePushAnimal(1);
        Assert.False(Load().IsExistPushAnimal(1));
    }

    [Fact]
    public void Two_nicknames_on_one_device_keep_separate_files_and_a_new_one_starts_fresh()
    {
        Load().SetLastReadWallID(5);
        // The nickname contains path characters; the count of two files at the end shows that its
        // save still lands in the save folder.
        StateFixture.SignIn(8, "../Bob");
        var bob = Load();
        Assert.Equal(0, bob.GetLastReadWallID());
        bob.SetLastReadWallID(9);

        StateFixture.SignIn(7, "Ann");
        Assert.Equal(5, Load().GetLastReadWallID());
        Assert.Equal(2, Directory.GetFiles(FileController.GetSavePath()).Length);
    }
}
