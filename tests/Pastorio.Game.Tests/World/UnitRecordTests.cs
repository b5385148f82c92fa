/*
 * Fills unit records from server data through Set and checks what each conversion yields:
 * positions divided by 16 into tiles, integer flags turned into booleans, and earlier state such
 * as the restore type put back to normal. The last test fills a user profile and clears it again.
 * Each test builds its own objects and needs no map or manager.
 */
namespace Pastorio.Game.Tests.World;

/// <summary>Unit records filled from the server's records.</summary>
public sealed class UnitRecordTests
{
    [Fact]
    public void An_animal_record_counts_levels_from_one_and_resets_what_placing_set()
    {
        var hud = 0;
        // Both values differ from their defaults, so the later checks for normal and 0 prove that
        // Set resets them.
        var info = new UnitAnimalInfo { _RestoreType = eRestoreType.shop, _RequestHappiness = 4 };
        info.Set(new AnimalData { AnimalID = 7, AnimalNo = 10001, Lv = 0, PosX = 24, PosY = -8, IsLock = 2, IsAdventureAnimal = 0, GiveLove_UserNo = 55, GiveLove_NickName = "Mo", Grade = 4, GrowthInterval = -3 });
        Assert.Equal(1, info._Level);
        // 24 / 16 = 1.5 and -8 / 16 = -0.5: fractions and signs are kept.
        Assert.Equal(new Vector2(1.5f, -0.5f), info._TilePosition);
        Assert.True(info._Lock);
        Assert.False(info._AdventureFlag);
        Assert.Equal(eRestoreType.normal, info._RestoreType);
        Assert.Equal(0, info._RequestHappiness);
        Assert.Equal(eAnimalGrade.step4, info._Grade);
        Assert.Equal(55, info._GiveLoveUser._UserNo);
        Assert.Equal("Mo", info._GiveLoveUser._NickName);
        Assert.Equal(string.Empty, info._GiveLoveUser._LumoUID);

        // Filled before the unit manager set the HUD hook: nothing to call.
        Assert.Equal(0, hud);
        // With the hook in place the next Set calls it exactly once. That record names no love
        // giver, so the number 55 from the first fill must give way to 0.
        info._OnChangeHud = () => hud++;
        info.Set(new AnimalData { AnimalID = 7, AnimalNo = 10001, Lv = 2 });
        Assert.Equal(1, hud);
        Assert.Equal(3, info._Level);
        Assert.Equal(0, info._GiveLoveUser._UserNo);
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(90, 90)]
    public void A_building_record_never_keeps_a_negative_production_time(int interval, int kept)
    {
        var info = new UnitBuildingInfo { _RestoreType = eRestoreType.take_out_inven };
        info.Set(new BuildingData { BuildingID = 3, BuildingNo = 20201, Lv = 1, ProduceInterval = interval, Reverse = 1, IsStore = 1, IsInventory = 0, PosX = 32, PosY = 48 });
        Assert.Equal(kept, info._ProduceInterval);
        // A building keeps Lv as sent, 1 staying 1, whereas an animal's Lv of 0 becomes level 1.
        Assert.Equal(1, info._Level);
        Assert.True(info._Flip);
        Assert.True(info._IsStore);
        Assert.False(info._IsInven);
        Assert.Equal(new Vector2(2f, 3f), info._TilePosition);
        Assert.Equal(eRestoreType.normal, info._RestoreType);
    }

    [Fact]
    public void A_profile_clears_to_empty_texts_and_zeros()
    {
        var p = new UserProfile();
        p.Set("Ann", 12, 99, "uid");
        p.Clear();
        Assert.Equal((string.Empty, 0, 0, string.Empty), (p._NickName, p._Level, p._UserNo, p._LumoUID));
    }
}
