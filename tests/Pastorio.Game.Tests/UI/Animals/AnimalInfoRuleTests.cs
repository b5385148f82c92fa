/*
 * Checks the rules behind the information popup and the storage choice as plain static calls,
 * without opening a screen or stepping a clock. The love rules read an animal record together with
 * the player's love, and the storage rules turn a few flags and counts into one eStorageType.
 * GetAlert then maps that state to an alert number. The static using brings in both the storage
 * checks and the nested enum.
 */
using static Pastorio.UI.Screens.Animals.Info.UIPopupSelectStorage;

namespace Pastorio.Game.Tests.UI.Animals;

/// <summary>The love taps the information popup accepts, and the three storage tests of the storage choice.</summary>
public sealed class AnimalInfoRuleTests
{
    /// <summary>
    /// Pending taps are those already counted in _RequestHappiness but not yet in _Happiness, so
    /// both fields together give the love shown.
    /// </summary>
    private static UnitAnimalInfo Animal(int happiness, int baseHappiness, int pending = 0) =>
        new() { _Happiness = happiness, _BaseHappiness = baseHappiness, _RequestHappiness = pending };

    /// <summary>
    /// The check asks whether one more tap fits. With 3 love, 2 pending passes and 3 does not; with
    /// 5 of 10 received, 4 pending passes and 5 does not. An animal already full is measured by its
    /// pending taps alone, so 9 passes although 10 + 9 is beyond full.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 10, 0, false)]   // no love left
    [InlineData(-1, 5, 10, 0, false)]
    [InlineData(3, 5, 10, 3, false)]   // the pending taps use all the player's love
    [InlineData(3, 5, 10, 2, true)]
    [InlineData(20, 5, 10, 5, false)]  // the taps would pass full love
    [InlineData(20, 5, 10, 4, true)]
    [InlineData(20, 10, 10, 9, true)]  // at full love: fewer taps than full love are pending
    [InlineData(20, 10, 10, 10, false)]
    [InlineData(20, 0, 0, 0, false)]   // an animal that takes no love
    public void A_love_tap_is_accepted_only_while_the_player_has_love_and_the_animal_takes_it(int love, int happiness, int full, int pending, bool accepted) =>
        Assert.Equal(accepted, UIAnimalInfo.IsEnableGiveLove(love, Animal(happiness, full, pending)));

    [Fact]
    public void With_three_love_and_an_animal_needing_ten_with_five_received_three_quick_taps_pass_and_the_count_stays_within_full_love()
    {
        var info = Animal(5, 10);
        var counts = new List<string>();
        int accepted = 0;
        for (int tap = 0; tap < 4; tap++)
        {
            // The player's love stays 3 for all four taps, since only the pending count shows what
            // is already promised. The taps see 0, 1, 2 and 3 pending, and the last is refused.
            if (!UIAnimalInfo.IsEnableGiveLove(3, info)) continue;
            // The check changes nothing, so the test counts the tap itself, and does so before
            // reading the label: 5 received and 1 pending read "6/10".
            info._RequestHappiness++;
            accepted++;
            counts.Add(UIAnimalInfo.GetLoveCount(info));
        }
        Assert.Equal(3, accepted);
        Assert.Equal(["6/10", "7/10", "8/10"], counts);

        // a full animal with taps pending never shows more than full love
        Assert.Equal("10/10", UIAnimalInfo.GetLoveCount(Animal(10, 10, 4)));
    }

    /// <summary>
    /// A missing building wins even with free room (0 of 5). A slot is free only while stored is
    /// below capacity, so 5 of 5 is refused and so is a capacity of 0 with nothing stored.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 5, eStorageType.Need_Building)]
    [InlineData(false, 9, 5, eStorageType.Need_Building)]
    [InlineData(true, 4, 5, eStorageType.Enable)]
    [InlineData(true, 5, 5, eStorageType.Not_Enough_Slot)]
    [InlineData(true, 0, 0, eStorageType.Not_Enough_Slot)]
    public void The_animal_storage_needs_its_building_then_a_free_slot(bool building, int stored, int capacity, eStorageType expected) =>
        Assert.Equal(expected, CheckEnableUseStorage(building, stored, capacity));

    /// <summary>
    /// The first and fifth rows fail several tests at once and so fix the order: a missing building
    /// comes before all else, and a used-up remainder before a full room. The other refusals fail a
    /// single test. A remainder of 0 and one of -1 both count as used up, while 600 passes.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false, 0, 5, 5, eStorageType.Need_Building)]
    [InlineData(true, false, false, true, 600, 0, 5, eStorageType.Not_Join_Town)]   // the building stands, but no town
    [InlineData(true, true, true, true, 600, 0, 5, eStorageType.Already_Storage_Same_Animal)]
    [InlineData(true, true, false, false, 600, 0, 5, eStorageType.Reject_Storage_Animal)]
    [InlineData(true, true, false, true, 0, 5, 5, eStorageType.Produce_RestRoom_First)] // before the full room
    [InlineData(true, true, false, true, -1, 0, 5, eStorageType.Produce_RestRoom_First)]
    [InlineData(true, true, false, true, 600, 5, 5, eStorageType.Not_Enough_Slot)]
    [InlineData(true, true, false, true, 600, 4, 5, eStorageType.Enable)]
    public void The_rest_room_tests_in_their_order(bool building, bool town, bool sameKind, bool accepted, int remain, int resting, int capacity, eStorageType expected) =>
        Assert.Equal(expected, CheckEnableUseRestRoom(building, town, sameKind, accepted, remain, resting, capacity));

    /// <summary>
    /// Slots are taken by kinds, so another animal of a held kind needs no new one: 3 of 3 accepts
    /// a held kind and refuses a new one.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 3, eStorageType.Enable)]  // full, but the kind is held already
    [InlineData(false, 3, 3, eStorageType.Not_Enough_Slot)]
    [InlineData(false, 2, 3, eStorageType.Enable)]
    public void The_flamingo_storage_takes_a_held_kind_even_when_full(bool held, int entries, int capacity, eStorageType expected) =>
        Assert.Equal(expected, CheckEnableUseFlamingoStorage(held, entries, capacity));

    /// <summary>
    /// The caller's fullAlert is returned only for Not_Enough_Slot, which lets each storage name
    /// its own alert for being full. The other states have a fixed number and ignore it, and Enable
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(eStorageType.Need_Building, 26, 99)]
    [InlineData(eStorageType.Not_Enough_Slot, 26, 26)]
    [InlineData(eStorageType.Not_Enough_Slot, 102, 102)]
    [InlineData(eStorageType.Not_Enough_Slot, 192, 192)]
    [InlineData(eStorageType.Already_Storage_Same_Animal, 102, 100)]
    [InlineData(eStorageType.Reject_Storage_Animal, 102, 101)]
    [InlineData(eStorageType.Not_Join_Town, 102, 98)]
    [InlineData(eStorageType.Produce_RestRoom_First, 102, 104)]
    [InlineData(eStorageType.Enable, 102, 0)]
    public void Each_refusal_has_its_alert(eStorageType state, int fullAlert, int alert) =>
        Assert.Equal(alert, GetAlert(state, fullAlert));
}
