/*
 * Checks how the storage screens build their cells and react to taps, with hand-made data in place
 * of server replies. OpenStorage, OpenFlamingo and OpenChoice write the capacity and the stored
 * animals into the shared game state and then open the screen, which reads them as it opens. The
 * tests call the screens' handlers or flip their toggles and compare the screen's list, its
 * visible cells and its captions. Field animals that a test needs are added before the choice is
 * opened.
 */
using Pastorio.Engine.UI;
using Pastorio.Game.Tests.World;

namespace Pastorio.Game.Tests.UI.Animals.Storage;

/// <summary>
/// The storage screens on the starter field without a server, over the sample tables and texts: the animal
/// storage's cells and filters, the flamingo storage's cells and sell mode, and the choice's slot counting.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class StorageScreenTests : IDisposable
{
    private const int Chicken = 10001, Cow = 10002, Goat = 10007, Duckling = 10008, Alpaca = 10009, Rabbit = 19102, Festival = 10101, SilverHorse = 10102;
    /// <summary>
    /// Short names for the screen's own cell numbers, so the expectations follow if those constants
    /// change.
    /// </summary>
    private const int Store = UIFlamingoStorage.StoreCell, Buy = UIFlamingoStorage.BuyCell, Empty = UIFlamingoStorage.EmptyCell;

    /// <summary>
    /// Field initialisers run in the order written and before the constructor body, so the game
    /// exists before the probe is installed and before the field is built on its host.
    /// </summary>
    private readonly ScreensGame _game = new();
    private readonly ScreenProbe _screens = ScreenProbe.Install();

    public StorageScreenTests()
    {
        StarterField.Build(_game.Host);
        CharInfo.Instance.SetVisitUserNo(CharInfo.Instance._Status.UserNo);
        UIManager.Instance.InitManager();
    }

    public void Dispose()
    {
        // Reverse order of creation: the probe goes first, while the game it was installed over
        // still exists.
        _screens.Dispose();
        _game.Dispose();
    }

    private static UIManager UI => UIManager.Instance;

    /// <summary>
    /// Runs the host a little after asking for the popup, then fails the test if the screen is
    /// missing or of another type.
    /// </summary>
    private T Open<T>(eUIType type, UIBaseData? data = null) where T : UIBase
    {
        UI.OpenPopup(type, data);
        _game.Host.Run(3);
        return Assert.IsType<T>(UI.GetUI(type));
    }

    // The animal storage.

    /// <summary>The storage opened over a parked list of (number, storage id, server level) and the capacity.</summary>
    private UIAnimalStorage OpenStorage(int capacity, params (int AnimalNo, int StorageID, int Lv)[] stored)
    {
        // The capacity is the gold and the cash part together, so zeroing the cash part makes the
        // total exactly the number given.
        CharInfo.Instance._Storage.GoldAnimalStorage = capacity;
        CharInfo.Instance._Storage.CashAnimalStorage = 0;
        // Puts the list reply where the screen looks for it, as there is no server to ask. It has
        // to be there before the popup opens.
        ResponseDataContainer.Instance!.AddData(eProtocol.GetAnimalStorageList, new Response_GetAnimalStorageList
        {
            Animals = [.. stored.Select(s => new AnimalStorageInfo { AnimalNo = s.AnimalNo, StorageID = s.StorageID, AnimalID = 1000 + s.StorageID, Lv = s.Lv })],
        });
        return Open<UIAnimalStorage>(eUIType.AnimalStorage, new UIPopupProductInfoData { _productNo = 20101, _productID = 6 });
    }

    /// <summary>Six animals of every filter's grades and none: a plain chicken and alpaca and duckling, the event flamingo, the rare horse and the visiting rabbit.</summary>
    private static readonly (int, int, int)[] Mixed = [(Chicken, 5, 0), (Festival, 2, 1), (SilverHorse, 7, 0), (Rabbit, 3, 0), (Duckling, 1, 4), (Alpaca, 4, 0)];

    /// <summary>A player's tap on a filter toggle: its value flips and its handler runs.</summary>
    private static void Tap(UIAnimalStorage screen, UIAnimalStorage.eFilter filter)
    {
        // The filter's enum value is also its position in the toggle array, so the two orders must
        // stay the same.
        Toggle toggle = screen._contents._toggles[(int)filter];
        toggle.Set(!toggle.Value, notify: true);
    }

    /// <summary>
    /// By date means by storage id, highest first: 7, 5, 4, 3, 2, 1 gives horse, chicken, alpaca,
    /// rabbit, festival, duckling. By kind means by animal number, highest first. With 10 slots and
    /// 6 animals there are 4 free cells, but they drop out as soon as a filter is off or a search
    /// is set. The rabbit belongs to none of the three grades, so no grade filter hides it.
    /// </summary>
    public static TheoryData<string, string, bool, int[], int> ListCases => new()
    {
        // grade filters tapped off, search text, by kind, the animals listed, the free cells after them
        { "", "", false, [SilverHorse, Chicken, Alpaca, Rabbit, Festival, Duckling], 4 },
        { "", "", true, [Rabbit, SilverHorse, Festival, Alpaca, Duckling, Chicken], 4 },
        { "Normal", "", false, [SilverHorse, Rabbit, Festival], 0 },
        { "Event", "", false, [SilverHorse, Chicken, Alpaca, Rabbit, Duckling], 0 },
        { "Legend", "", true, [Rabbit, Festival, Alpaca, Duckling, Chicken], 0 },
        { "Normal,Event", "", false, [SilverHorse, Rabbit], 0 },
        { "Normal,Legend", "", false, [Rabbit, Festival], 0 },
        { "", "Duck", false, [Duckling], 0 },
        { "", "duck", false, [], 0 },
        { "", "[ff0000]Horse[-]", false, [SilverHorse], 0 },
        { "Event", "Rabbit", false, [Rabbit], 0 },
    };

    [Theory]
    [MemberData(nameof(ListCases))]
    public void The_cells_follow_the_search_the_grade_filters_and_the_order(string off, string search, bool byKind, int[] animals, int free)
    {
        UIAnimalStorage screen = OpenStorage(10, Mixed);
        // Removing empty entries makes an empty string mean no taps; otherwise Enum.Parse would be
        // given an empty name and throw.
        foreach (string filter in off.Split(',', StringSplitOptions.RemoveEmptyEntries)) Tap(screen, Enum.Parse<UIAnimalStorage.eFilter>(filter));
        if (byKind) screen.OnClickSort();
        screen._contents._search!.Text = search;
        screen.OnChangeSearch();
        Assert.Equal(animals, screen._list.Where(a => a.AnimalNo != 0).Select(a => a.AnimalNo));
        // A free cell has neither an animal number nor a storage id.
        Assert.Equal(free, screen._list.Count(a => a.AnimalNo == 0 && a.StorageID == 0));
        Assert.All(screen._list.Skip(animals.Length), a => Assert.Equal(0, a.AnimalNo)); // free cells only at the end
    }

    /// <summary>
    /// Free cells are the capacity less the stored animals, but not below zero: 10 - 3 = 7, while
    /// 12 animals in 10 slots leave 0 and are still all listed.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 7)]
    [InlineData(10, 10, 0)]
    [InlineData(12, 10, 0)] // more stored than the slots allow: no free cell, and nothing fails
    [InlineData(0, 0, 0)]
    public void The_free_cells_are_the_slots_the_stored_animals_leave(int stored, int capacity, int free)
    {
        UIAnimalStorage screen = OpenStorage(capacity, [.. Enumerable.Range(1, stored).Select(i => (Chicken, i, 0))]);
        Assert.Equal((stored, free), (screen._list.Count(a => a.AnimalNo != 0), screen._list.Count(a => a.AnimalNo == 0)));
        Assert.Equal($"Slots {stored}/{capacity}", screen._contents._slot!.Text);
        // Five cells make a row, rounded up, with at least one row: 10 cells give 14 / 5 = 2 rows
        // and indices -1 to 0, 12 cells give 3 rows and -2 to 0, and an empty storage gives 0 to
        // 0. The rows run downward from 0 into negative indices.
        int rows = Math.Max(1, (stored + free + 4) / 5);
        Assert.Equal((-(rows - 1), 0), (screen._wrapContent!.MinIndex, screen._wrapContent.MaxIndex));
    }

    [Fact]
    public void A_stored_cell_shows_the_name_the_level_from_1_and_a_free_cell_its_captions()
    {
        UIAnimalStorage screen = OpenStorage(2, (Cow, 1, 0));
        // A row holds more cells than are in use here, so the hidden ones are filtered out before
        // counting.
        List<UIWrapAnimalStorageItem_Contents> cells = [.. screen._wrapContent!.Items.SelectMany(r => r.GameObject.GetComponent<UIWrapAnimalStorageItem>()!._items).Where(c => c._go!.ActiveInHierarchy)];
        Assert.Equal(2, cells.Count);
        Assert.Equal((true, false, "Cow", "Lv.1"), (cells[0]._use!.ActiveSelf, cells[0]._empty!.ActiveSelf, cells[0]._name!.Text, cells[0]._lv!.Text));
        Assert.Equal((false, true, "Empty Slot", "Room for one more."), (cells[1]._use!.ActiveSelf, cells[1]._empty!.ActiveSelf, cells[1]._emptySlot!.Text, cells[1]._emptyDesc!.Text));
    }

    /// <summary>
    /// For "Event,Legend,Event" the toggles go from 1111 to 0101, then 0100, then 0110. All goes
    /// off with the first grade that does and comes back once the three are on again.
    /// </summary>
    public static TheoryData<string, string> FilterSequences => new()
    {
        // the filters tapped in turn, then the toggles All, Normal, Event, Legend (1 on)
        { "Normal", "0011" },
        { "Normal,Event", "0001" },
        { "Normal,Event,Legend", "0001" },  // the last grade filter cannot go off
        { "Normal,Normal", "1111" },        // All follows the three
        { "All", "1111" },                  // All cannot go off by itself
        { "Legend,All", "1111" },           // All switched on switches the three on
        { "Event,Legend,All", "1111" },
        { "Event,Legend,Event", "0110" },
    };

    [Theory]
    [MemberData(nameof(FilterSequences))]
    public void The_filter_toggles_keep_one_grade_on_and_All_follows_the_grades_silently(string taps, string expected)
    {
        UIAnimalStorage screen = OpenStorage(10, Mixed);
        int changes = 0;
        // Attached after the screen has opened, so changes made while it was being set up are not
        // counted.
        foreach (Toggle toggle in screen._contents._toggles) toggle.Changed += _ => changes++;
        string[] sequence = taps.Split(',');
        foreach (string filter in sequence) Tap(screen, Enum.Parse<UIAnimalStorage.eFilter>(filter));
        Assert.Equal(expected, string.Concat(screen._contents._toggles.Select(t => t.Value ? '1' : '0')));
        // One notification per tap, even where the screen itself moves toggles. "Legend,All" gives
        // 2, although the second tap also switches Legend back on.
        Assert.Equal(sequence.Length, changes); // the screen's own changes ran no handler
        bool all = expected[0] == '1';
        // Free cells, 10 - 6 = 4, are listed only while no grade is filtered out.
        Assert.Equal(all ? 4 : 0, screen._list.Count(a => a.AnimalNo == 0));
    }

    // The flamingo storage.

    private UIFlamingoStorage OpenFlamingo(int capacity, params (int AnimalNo, int Amount)[] stored)
    {
        CharInfo.Instance._Storage.GoldFlamingoStorage = capacity;
        CharInfo.Instance._Storage.CashFlamingoStorage = 0;
        // Init must come before the popup opens, as the tab takes its cells from this list. One
        // entry is one kind with its amount.
        GameInfo.Instance!._Flamingo.Init(new FlamingoInfo(), [], [.. stored.Select(s => new FlamingoAnimalStorageInfo { AnimalNo = s.AnimalNo, Amount = s.Amount })]);
        return Open<UIFlamingoStorage>(eUIType.Flamingo_Storage);
    }

    /// <summary>The cells in view, in list order, as (kind, the face shown, its name).</summary>
    private static List<(int Kind, string Face, string Name)> Faces(UIFlamingoStorage tab)
    {
        var shown = new List<(int, string, string)>();
        // Sorted by the index an item stands for, since the order of the item objects need not be
        // the order of the list.
        foreach (Transform item in tab._wrapContent!.Items.OrderBy(tab._wrapContent.RealIndexOf))
        {
            var cells = item.GameObject.GetComponent<UIWrapFlamingoStorageItem>()!;
            if (!item.GameObject.ActiveInHierarchy) continue;
            foreach (UIWrapFlamingoStorageItem_Contents c in cells._items)
            {
                // Cells left over in the last item are switched off and not part of what the
                // player sees.
                if (!c._go!.ActiveSelf) continue;
                (string face, string? name) = c._normal._go!.ActiveSelf ? ("normal", c._normal._name!.Text)
                    : c._storage._go!.ActiveSelf ? ("store", c._storage._name!.Text)
                    : c._buySlot._go!.ActiveSelf ? ("buy", c._buySlot._desc!.Text)
                    : ("empty", c._empty._name!.Text);
                shown.Add((0, face, name ?? string.Empty));
            }
        }
        return shown;
    }

    /// <summary>
    /// The capacity limits even what is stored: the goats are in the storage, yet with no slots
    /// they get no cell.
    /// </summary>
    [Fact]
    public void Capacity_0_shows_only_the_store_and_buy_cells()
    {
        UIFlamingoStorage tab = OpenFlamingo(0, (Goat, 2));
        Assert.Equal([Store, Buy], tab._list.Select(c => c.AnimalNo));
        Assert.Equal(["store", "buy"], Faces(tab).Select(f => f.Face));
        // Two cells span positions 0 to 1 and the five cells of the next test 0 to 2, so a
        // position is not the same as a cell.
        Assert.Equal((0, 1), (tab._wrapContent!.MinIndex, tab._wrapContent.MaxIndex));
    }

    /// <summary>
    /// Slots count kinds and not animals: 1,234 goats take one of the three slots, which leaves two
    /// empty cells and the caption 1/3.
    /// </summary>
    [Fact]
    public void Capacity_3_with_one_kind_shows_store_the_kind_two_empty_slots_and_buy_reading_1_of_3()
    {
        UIFlamingoStorage tab = OpenFlamingo(3, (Goat, 1234));
        Assert.Equal([Store, Goat, Empty, Empty, Buy], tab._list.Select(c => c.AnimalNo));
        Assert.Equal([("store", "Store Animals"), ("normal", "Goat"), ("empty", "Empty Slot"), ("empty", "Empty Slot"), ("buy", "Listings 1/3")],
            Faces(tab).Select(f => (f.Face, f.Name)));
        Assert.Equal((0, 2), (tab._wrapContent!.MinIndex, tab._wrapContent.MaxIndex));
        UIWrapFlamingoStorageItem_Contents goat = Cell(tab, "Goat");
        Assert.Equal(("x1,234", "sub_box_0", false), (goat._normal._amount!.Text, goat._normal._back!.SpriteName, goat._normal._sell!.ActiveSelf));
    }

    /// <summary>
    /// Looks at visible cells with the normal face, and throws when the name is missing or appears
    /// twice.
    /// </summary>
    private static UIWrapFlamingoStorageItem_Contents Cell(UIFlamingoStorage tab, string name) =>
        tab._wrapContent!.Items.SelectMany(i => i.GameObject.GetComponent<UIWrapFlamingoStorageItem>()!._items)
            .Single(c => c._go!.ActiveInHierarchy && c._normal._go!.ActiveSelf && c._normal._name!.Text == name);

    [Fact]
    public void In_sell_mode_only_stored_cells_react_with_the_mark_and_the_sell_back()
    {
        UIFlamingoStorage tab = OpenFlamingo(3, (Goat, 3));
        tab.OnClickEdit();
        // The same cell object is checked again after sell mode ends, so the switch must redraw
        // the cell in place.
        UIWrapFlamingoStorageItem_Contents goat = Cell(tab, "Goat");
        Assert.Equal(("sub_box_14", true, "Cancel"), (goat._normal._back!.SpriteName, goat._normal._sell!.ActiveSelf, tab._contents._sell!._label!.Text));
        // First and not Single, because the list holds two empty cells.
        foreach (int kind in new[] { Store, Empty, Buy }) tab.OnClickItem(tab._list.First(c => c.AnimalNo == kind));
        _game.Host.Run(3);
        // Outside sell mode the store and buy cells open these two screens, so their absence shows
        // that the taps were ignored.
        Assert.False(UI.IsExistUI(eUIType.Flamingo_Storage_Select_Animal));
        Assert.False(UI.IsExistUI(eUIType.Popup_Select_Goods));
        tab.OnClickItem(tab._list.Single(c => c.AnimalNo == Goat));
        _game.Host.Run(3);
        Assert.Equal(Goat, ScreenProbe.GetOpenData(eUIType.Popup_Select_Sell_Amount)?._productNo);

        tab.OnClickEdit();
        Assert.Equal(("sub_box_0", false, "Sell"), (goat._normal._back.SpriteName, goat._normal._sell.ActiveSelf, tab._contents._sell._label.Text));
    }

    [Fact]
    public void A_sale_that_empties_a_kind_puts_an_empty_slot_at_the_end_and_the_question_counts_in_64_bits()
    {
        UIFlamingoStorage tab = OpenFlamingo(3, (Goat, 3), (Chicken, 5));
        tab.OnClickEdit();
        // Hands the screen a reply directly. The goats are absent from its list, which is how the
        // sale of the whole kind shows, and the capacity comes from its member data: 3 slots less
        // 1 kind leaves 2 empty cells.
        tab.OnCompleteSellStorage(new Response_SellFlamingoStorage { MemberData = new MemberData { MaxGoldFlamingoStorage = 3 }, FlamingoAnimalStorage = [new FlamingoAnimalStorageInfo { AnimalNo = Chicken, Amount = 5 }] });
        Assert.Equal([Store, Chicken, Empty, Empty, Buy], tab._list.Select(c => c.AnimalNo));
        Assert.True(tab._sell);

        // 5,000 animals at 1,000,000 gold make 5,000,000,000, which is beyond the 2,147,483,647 a
        // 32-bit integer can hold.
        DBTableData.GetTable<DataTable.AnimalShop>().GetData(Chicken)!.SellGold = 1_000_000;
        tab.CheckSellAnimal(new UIBaseData { _productNo = Chicken, _productAmount = 5000 });
        _game.Host.Run(3);
        Assert.Equal("Sell Chicken for 5,000,000,000 gold?", (ScreenProbe.GetOpenData(eUIType.Popup_Question) as UIPopupQuestionData)?._message);
    }

    // The choice of field animals.

    private static UnitAnimal AddAnimal(int id, int animalNo, int lv = 0, int happiness = 0) =>
        UnitManager.Instance.CreateAnimal(new AnimalData { AnimalID = id, AnimalNo = animalNo, Lv = lv, Happiness = happiness, BaseHappiness = 50, GrowthInterval = 600 })!;

    /// <summary>
    /// Lists the given kinds as stored, one animal each, so the free slots are the capacity less
    /// their count. Animals for the field have to be created before this call.
    /// </summary>
    private UIFlamingoStorageSelectAnimal OpenChoice(int capacity, params int[] stored)
    {
        CharInfo.Instance._Storage.GoldFlamingoStorage = capacity;
        CharInfo.Instance._Storage.CashFlamingoStorage = 0;
        GameInfo.Instance!._Flamingo.Init(new FlamingoInfo(), [], [.. stored.Select(s => new FlamingoAnimalStorageInfo { AnimalNo = s, Amount = 1 })]);
        return Open<UIFlamingoStorageSelectAnimal>(eUIType.Flamingo_Storage_Select_Animal, new UIPopupFlamingoStorageSelectAnimalData());
    }

    private static int[] Hens => [StarterField.AnimalId("Daisy"), StarterField.AnimalId("Clover"), StarterField.AnimalId("Hazel")];

    /// <summary>
    /// Taps the animal with this id; one that the choice does not list makes Single throw.
    /// </summary>
    private static void TapAnimal(UIFlamingoStorageSelectAnimal choice, int id) => choice.OnClickAnimal(choice._animalList.Single(a => a._ProductID == id));

    /// <summary>
    /// The rows are built before the test object exists, so the hens' ids must be available by name
    /// without the field the constructor builds.
    /// </summary>
    public static TheoryData<int, int[], int[], int[], int> SlotCases => new()
    {
        // capacity, kinds stored, ids tapped, ids chosen after, new slots used
        { 1, [Chicken], Hens, Hens, 0 },                              // three of a stored kind use no slot
        { 2, [], [900, 901], [900, 901], 1 },                         // two of a new kind use one
        { 2, [Goat], [Hens[0], 900, Hens[1], 902], [Hens[0], Hens[1], 902], 1 }, // one free slot: the first new kind takes it, the cow is refused, more hens and the stored goat still join
        { 1, [Goat], [Hens[0]], [], 0 },                              // no free slot at all
        { 3, [], [Hens[0], Hens[0]], [], 0 },                         // a second tap drops the animal
    };

    [Theory]
    [MemberData(nameof(SlotCases))]
    public void The_choice_counts_slots_by_kind_and_refuses_a_new_kind_without_room(int capacity, int[] stored, int[] taps, int[] chosen, int used)
    {
        // 900 and 901 are both cows and share a slot, although their levels differ; 902 is a goat,
        // which in the rows with stored goats needs no new one.
        AddAnimal(900, Cow);
        AddAnimal(901, Cow, 1);
        AddAnimal(902, Goat);
        UIFlamingoStorageSelectAnimal choice = OpenChoice(capacity, stored);
        foreach (int id in taps) TapAnimal(choice, id);
        Assert.Equal(chosen, choice._selectList.Select(a => a._ProductID));
        Assert.Equal(used, choice.GetUseSlotCount());
        // Asks the screen whether there is still room and expects the caption to match: a plain
        // count with room, a red one without. The first row has no free slot and uses none, so it
        // is compared as 0/0.
        bool room = choice.IsEnableUseSlot();
        string count = room ? used.ToString(System.Globalization.CultureInfo.InvariantCulture) : $"[c][bb3612]{used}[-][/c]";
        Assert.Equal($"New slots {count}/{capacity - stored.Length}", choice._contents._selectInfo!.Text);
        Assert.Equal(chosen.Length > 0, choice._contents._button1!._button!.IsEnabled);
        // The mark on each visible cell must follow the selection, so a refused or dropped animal
        // may not stay marked.
        foreach (UIWrapFlamingoStorageSelectItem_Contents cell in choice._contents._items.SelectMany(r => r._items).Where(c => c._go!.ActiveSelf))
            Assert.Equal(chosen.Contains(cell._productID), cell._select!.ActiveSelf);
    }

    [Fact]
    public void Locked_away_and_unconfirmed_animals_never_appear_and_the_list_runs_by_number_level_and_love()
    {
        // Set before the choice opens, because the list of animals is gathered at that point.
        UnitManager.Instance.FindAnimal(StarterField.AnimalId("Clover"))!._AnimalInfo._AdventureFlag = true;
        AddAnimal(-5, Goat);                  // placed, not yet confirmed
        AddAnimal(903, Chicken, 0, 5);
        AddAnimal(904, Chicken, 0, 1);
        UIFlamingoStorageSelectAnimal choice = OpenChoice(3, Goat);
        List<int> ids = [.. choice._animalList.Select(a => a._ProductID)];
        Assert.DoesNotContain(StarterField.AnimalId("Pepper"), ids); // locked
        Assert.DoesNotContain(StarterField.AnimalId("Clover"), ids); // on an adventure
        Assert.DoesNotContain(-5, ids);
        // The four chickens are the two added here and the two hens left without Clover. The goat
        // with the negative id is missing although its kind is stored.
        Assert.Equal([Chicken, Chicken, Chicken, Chicken, Cow], choice._animalList.Select(a => a._ProductNo));
        Assert.Equal([904, 903], ids.Take(2)); // level 1 before level 2, the less loved first
        Assert.False(choice._contents._button1!._button!.IsEnabled);
        List<UIWrapFlamingoStorageSelectItem_Contents> cells = [.. choice._contents._items.SelectMany(r => r._items).Where(c => c._go!.ActiveInHierarchy)];
        Assert.Equal(5, cells.Count);
        Assert.All(cells, c => Assert.False(c._alreadyStorage!.ActiveSelf)); // no goat listed; the stored mark is for kinds kept
        // The first cell is animal 904, created with a happiness of 1 against a base of 50.
        Assert.Equal("(1/50)", cells[0]._love._label!.Text);
    }
}
