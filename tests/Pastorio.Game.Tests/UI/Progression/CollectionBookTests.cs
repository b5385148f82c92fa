/*
 * Tests the collection book's tabs on the sample animals and collections of the base fixture,
 * which also supplies the Open, Register and Cells helpers. A test first prepares registrations,
 * masteries or table rows, then opens a tab, acts through its toggles, search box or handlers, and
 * reads the result. It checks _itemList for what a tab has chosen and in what order, and Cells for
 * what is drawn. Preparation has to come first, because a tab settles which animals it can list
 * when it opens, and later filtering only narrows that choice.
 */
using Pastorio.Engine.UI;
using Pastorio.Game.Tests.UI.Widgets;

namespace Pastorio.Game.Tests.UI.Progression;

/// <summary>The collection book's tabs opened by kind from their code-built templates: gathering, filters, sorts, search, labels and cells.</summary>
[Collection(EngineCollection.Name)]
public sealed class CollectionBookTests : CollectionFixture
{
    private static UICollection_All OpenAll() => Open<UICollection_All>(eUIType.Collection_All_New);

    private static int[] Listed(UICollection_All tab) => [.. tab._itemList.Select(i => i._animalNo)];

    /// <summary>
    /// Gives one array of names per drawn row; a hidden cell comes out as an empty string, so
    /// counting the names that are not empty counts the visible cells.
    /// </summary>
    private static List<string[]> AllCells(UICollection tab) =>
        Cells<UIWrapCollectionAllItem>(tab, (row, i) => (row._items[i]._go!.ActiveSelf, row._items[i]._name!.Text));

    /// <summary>Taps a toggle as the player would: its value flips and its handler runs.</summary>
    private static void Tap(UICollection_All tab, UICollection_All.eFilter filter)
    {
        Toggle toggle = tab.Toggle(filter)!;
        // With notify the Changed handlers run, and with them the filter rules. Setting a toggle
        // without it would change the tick alone.
        toggle.Set(!toggle.Value, notify: true);
    }

    /// <summary>
    /// The ticks come in the order All, Normal, Event, Legend, Registration, NonRegistration, which
    /// is how the arrays below are to be read.
    /// </summary>
    private static bool[] Ticks(UICollection_All tab) => [.. tab._toggles.Select(t => t.Value)];

    [Fact]
    public void The_listable_animals_come_in_collection_order_once_each_with_legends_rewards_and_then_the_shop()
    {
        // Registered before opening, since registration has a say in which animals are listed.
        Register(Rare, Chicken);
        // the chicken is met again in the second collection and moves there; the hidden hare (view flag 2) is
        // not registered, the legend without a shop row and the reward object 0 are skipped, the first
        // collection's missing step-2 reward is skipped, and the rest of the shop follows
        Assert.Equal([Cow, Legend, Limited, Festival, Chicken, Random, Rare, ShopOnly], Listed(OpenAll()));
    }

    [Theory]
    [InlineData(Hidden, false, false)] // view flag 2, not registered
    [InlineData(Hidden, true, true)] // view flag 2, registered
    [InlineData(NeverShown, true, false)] // view flag 0
    [InlineData(NoShopRow, true, false)]
    [InlineData(Chicken, false, true)]
    [InlineData(20001, false, false)] // no animal number
    public void An_animal_is_listable_by_its_view_flag_and_registration(int animalNo, bool registered, bool listable)
    {
        // IsListable is static and looks at the tables and the player's registrations, so no tab
        // needs to be open.
        if (registered) Register(animalNo);
        Assert.Equal(listable, UICollection_All.IsListable(animalNo));
    }

    [Fact]
    public void An_unregistered_view_flag_2_animal_shows_under_no_filter_and_shows_on_the_next_opening_once_registered()
    {
        UICollection_All tab = OpenAll();
        // Unticks the registered animals, leaving the unregistered. The cow then shows but the
        // hidden hare does not, although it is unregistered too.
        Tap(tab, UICollection_All.eFilter.Registration);
        Assert.DoesNotContain(Hidden, Listed(tab));
        Assert.Contains(Cow, Listed(tab));
        Register(Hidden);
        tab.RefeshItemList();
        Assert.DoesNotContain(Hidden, Listed(tab)); // the membership changes only on the next opening
        // Closing makes the next OpenAll build its list anew, which is when the registration made
        // above counts.
        UI.ClosePopup(eUIType.Collection_All_New);
        Assert.Contains(Hidden, Listed(OpenAll()));
    }

    [Fact]
    public void The_kind_toggles_keep_one_ticked_follow_all_and_the_registration_toggles_refuse_both_off()
    {
        UICollection_All tab = OpenAll();
        int fired = 0;
        // Counts handler runs, to tell the player's taps from the ticks that the rules change
        // themselves.
        foreach (Toggle toggle in tab._toggles) toggle.Changed += _ => fired++;

        // Unticking one kind has to untick All as well, since All stands for the three kinds
        // together.
        Tap(tab, UICollection_All.eFilter.Normal);
        Assert.Equal([false, false, true, true, true, true], Ticks(tab));
        // Sorted by number, so the check is about which animals remain and not about their order.
        Assert.Equal([Festival, Random, Legend, Limited], Listed(tab).Order()); // the grade-10 rabbit stays under every kind toggle
        Tap(tab, UICollection_All.eFilter.Event);
        Tap(tab, UICollection_All.eFilter.Legend); // the last kind ticked stays ticked
        Assert.Equal([false, false, false, true, true, true], Ticks(tab));
        // Ticking All brings back the kinds that were off, Normal and Event.
        Tap(tab, UICollection_All.eFilter.All);
        Assert.Equal([true, true, true, true, true, true], Ticks(tab));
        Tap(tab, UICollection_All.eFilter.All); // unticking All while the three are ticked is refused
        Assert.True(tab.IsOn(UICollection_All.eFilter.All));
        Tap(tab, UICollection_All.eFilter.Registration);
        // Registration is already off, so this tap is refused and NonRegistration stays ticked;
        // otherwise no animal could be listed.
        Tap(tab, UICollection_All.eFilter.NonRegistration);
        Assert.Equal([true, true, true, true, false, true], Ticks(tab));
        // Three kind taps, two on All and two on the registration pair make 7. A refused tap
        // counts as well, because its handler runs before the tick is put back.
        Assert.Equal(7, fired); // each tap fired once; the toggles the rules set from code fired nothing

        int listed = tab.GetItemCount();
        tab.OffAnimalFilter(); // ticks nothing off through a handler and rebuilds nothing
        Assert.Equal((7, listed), (fired, tab.GetItemCount()));
    }

    [Fact]
    public void The_mastery_sort_orders_by_level_experience_and_number_and_the_choice_is_kept_in_the_local_save()
    {
        // The chicken and the cow tie on level 2 and experience 3, and the chicken is entered
        // first, so the order of entry cannot pass for the tie-break.
        Game._AnimalMastery.Update([
            new AnimalMasteryInfo { AnimalNo = Chicken, Lv = 2, CurLvExp = 3 },
            new AnimalMasteryInfo { AnimalNo = Cow, Lv = 2, CurLvExp = 3 },
            new AnimalMasteryInfo { AnimalNo = Legend, Lv = 2, CurLvExp = 4 },
            new AnimalMasteryInfo { AnimalNo = Festival, Lv = 3 },
        ]);
        UICollection_All tab = OpenAll();
        tab.OnClickSort();
        Assert.True(tab._contents!._selectSort!.ActiveSelf);
        tab.OnClickSortMastery();
        Assert.False(tab._contents._selectSort.ActiveSelf);
        // Festival leads with level 3, Legend follows with experience 4 against 3, and the number
        // decides between the cow and the chicken.
        Assert.Equal([Festival, Legend, Cow, Chicken], Listed(tab).Take(4));
        Assert.Equal("Mastery", tab._contents._sortLabel!.Text);

        // A new save object has to load the choice from storage, so this proves that it was
        // written and not merely held in memory.
        var reread = new UserSaveData();
        reread.LoadUserData();
        Assert.Equal((int)UICollection_All.eSortAll.Mastery, reread.GetCollectionAllSort());
        UI.ClosePopup(eUIType.Collection_All_New);
        Assert.Equal(UICollection_All.eSortAll.Mastery, OpenAll()._sortType);
    }

    [Fact]
    public void Reverse_order_and_back_restores_the_table_order_and_rebuilding_returns_to_the_first_row()
    {
        UICollection_Normal tab = Open<UICollection_Normal>(eUIType.Collection_Normal);
        Assert.Equal("Sort ▲", tab._contents!._sortLabel!.Text);
        // Scrolls down first, so that the return to the first row after sorting can be seen.
        tab._panel!.ClipOffset = new Vector2(0f, -150f);
        tab.OnClickSort();
        Assert.Equal([Parade, Friends], tab._itemList.Select(r => r.CollectionNo));
        Assert.Equal("Sort ▼", tab._contents._sortLabel.Text);
        Assert.Equal(Vector2.Zero, tab._panel.ClipOffset);
        // The same button turns the order back, so sorting twice must give the table order again.
        tab.OnClickSort();
        Assert.Equal([Friends, Parade], tab._itemList.Select(r => r.CollectionNo));
    }

    [Theory]
    [InlineData("", 2)]
    [InlineData("[ff0000]Farm[-]", 1)] // the codes are stripped
    [InlineData("farm", 0)] // case-sensitive
    [InlineData("Zoo", 0)]
    public void The_animal_collections_are_searched_by_an_exact_part_of_the_name(string search, int count)
    {
        UICollection_Normal tab = Open<UICollection_Normal>(eUIType.Collection_Normal);
        tab._contents!._search!.Text = search;
        // The handler is called by hand to apply the text that was just assigned.
        tab.OnChangeSearch();
        Assert.Equal(count, tab.GetItemCount());
        List<string[]> rows = Cells<UIWrapCollectionNormalItem>(tab, (row, i) => (row._items[i]._go!.ActiveSelf, row._items[i]._name!.Text));
        // The drawn names must match the filtered list in content and order; without a match no
        // cell may show a name.
        Assert.Equal(count == 0 ? [] : [.. tab._itemList.Select(r => TextData.GetProductName(r.CollectionNo))], rows.SelectMany(r => r).Where(n => n.Length > 0));
        // Two collections fit in one row of five cells, so the range is a single row, and it stays
        // so when nothing is found.
        Assert.Equal((0, 0), (tab._wrapContent!.MinIndex, tab._wrapContent.MaxIndex));
    }

    [Fact]
    public void Six_animals_fill_two_rows_and_a_search_without_a_match_leaves_every_cell_hidden()
    {
        Register(Rare);
        UICollection_All tab = OpenAll();
        // Taking the legends out leaves six animals, one more than a row of five can hold.
        Tap(tab, UICollection_All.eFilter.Legend);
        Assert.Equal(6, tab.GetItemCount());
        List<string[]> rows = AllCells(tab);
        // Row indices run downwards from 0, so the second row is -1.
        Assert.Equal(-1, tab._wrapContent!.MinIndex);
        Assert.Equal((5, 1), (rows[0].Count(n => n.Length > 0), rows[1].Count(n => n.Length > 0)));
        // The cell right after the last animal must be blank and not show a leftover name.
        Assert.Equal(string.Empty, rows[1][1]);

        tab._contents!._search!.Text = "Zebra";
        tab.OnChangeSearch();
        // Without a match the range shrinks back to one row, whose cells then all have to be
        // hidden.
        Assert.Equal(0, tab._wrapContent.MinIndex);
        Assert.All(AllCells(tab), row => Assert.All(row, name => Assert.Equal(string.Empty, name)));
    }

    [Fact]
    public void A_cell_fades_an_unregistered_animal_and_shows_the_points_with_separators()
    {
        Register(Chicken);
        UICollection_All tab = OpenAll();
        Assert.Equal("12,345", tab._contents!._collectionPoint!.Text);
        // Looks for a visible cell by its drawn name, because an animal's place in the wrap
        // content is not known beforehand. It throws instead of returning null, so a missing cell
        // is reported with its number.
        UICollectionAllItem_Contents Cell(int no)
        {
            foreach (Transform item in tab._wrapContent!.Items)
            {
                foreach (UICollectionAllItem_Contents cell in item.GameObject.GetComponent<UIWrapCollectionAllItem>()!._items)
                    if (cell._go!.ActiveSelf && cell._name!.Text == TextData.GetProductName(no)) return cell;
            }
            throw new InvalidOperationException("no cell for " + no);
        }
        // The fade is applied to a child object named Texture, so the alpha of the sprite itself
        // would tell nothing.
        static float Alpha(UISprite image) => image.GameObject.FindAny("Texture")!.GetComponent<UITexture>()!.Color.A;
        Assert.True(Alpha(Cell(Chicken)._image!) > 0.9f);
        // Compared to three decimals, as the alpha is a float.
        Assert.Equal(0.3f, Alpha(Cell(Cow)._image!), 3);
    }

    [Fact]
    public void The_normal_tab_counts_the_registered_animals_and_legends_of_each_collection()
    {
        // The first collection lists six animals over its two steps; the second lists only the
        // chicken, which belongs to both.
        DBTableData.GetTable<DataTable.AnimalCollectionListData>().ReplaceRows([
            List(Friends, 1, Chicken), List(Friends, 1, Cow), List(Friends, 1, Hidden),
            List(Friends, 2, Festival), List(Friends, 2, Random), List(Friends, 2, Rare),
            List(Parade, 1, Chicken),
        ]);
        // The totals come from FrontCount plus BackCount, 3 + 3 = 6 and 3 + 4 = 7, not from the
        // number of listed rows, which is 1 for the second collection.
        DBTableData.GetTable<DataTable.AnimalCollectionPrimaryData>().ReplaceRows([
            new DataForm.AnimalCollectionPrimaryData { CollectionNo = Friends, FrontCount = 3, BackCount = 3, MainAnimalNo = Chicken },
            new DataForm.AnimalCollectionPrimaryData { CollectionNo = Parade, FrontCount = 3, BackCount = 4, MainAnimalNo = Chicken, LegendAnimalNo1 = Legend, LegendAnimalNo2 = Limited },
        ]);
        // The hidden hare is registered too, and counts towards the first collection in spite of
        // its view flag. Of the two legends only the first is registered.
        Register(Chicken, Cow, Hidden, Festival, Random, Rare, Legend);
        UICollection_Normal tab = Open<UICollection_Normal>(eUIType.Collection_Normal);
        var counts = Cells<UIWrapCollectionNormalItem>(tab, (row, i) => (row._items[i]._go!.ActiveSelf, row._items[i]._normal!.Text + " | " + row._items[i]._legend!.Text));
        // The second collection has its one listed animal of 7 and one legend of 2; the first
        // names no legends and shows 0 / 0. The three spare cells of the row are hidden and read
        // as empty.
        Assert.Equal(["6 / 6 | 0 / 0", "1 / 7 | 1 / 2", "", "", ""], counts[0]);
    }

    [Fact]
    public void Searching_the_dish_and_egg_tabs_narrows_the_grid_but_not_the_counts()
    {
        // Dish 110002 points to 110001 as its main dish, so the three rows make two dishes in the
        // total.
        DBTableData.GetTable<DataTable.CookingData>().ReplaceRows([
            new DataForm.CookingData { CookingNo = 110001, MainCookingNo = 110001 },
            new DataForm.CookingData { CookingNo = 110002, MainCookingNo = 110001 },
            new DataForm.CookingData { CookingNo = 110003, MainCookingNo = 110003 },
        ]);
        DBTableData.GetTable<DataTable.EggDecorationData>().ReplaceRows([
            new DataForm.EggDecorationData { EggDecorationNo = 130001 }, new DataForm.EggDecorationData { EggDecorationNo = 130002 },
        ]);
        WidgetFixtures.LoadTexts(
            (eTextCategory.CookingName, 110001, 0, "Pie"), (eTextCategory.CookingName, 110003, 0, "Soup"),
            (eTextCategory.BuildingName, 130001, 0, "Dotted Egg"), (eTextCategory.BuildingName, 130002, 0, "Star Egg"),
            (eTextCategory.Info, TextInfo.Collection, 0, "Dishes {0} / {1}"), (eTextCategory.Info, TextInfo.Collection, 2, "Decorations {0} / {1}"));
        Game._CookingMastery.Update(new CookingMasteryInfo { CookingNo = 110003, Lv = 1 });
        // The egg list is set up before Update marks 130002 as collected.
        Game._EggDecoMastery.InitCollectionList();
        Game._EggDecoMastery.Update(130002, false, false);

        UICollection_Cook cook = Open<UICollection_Cook>(eUIType.Collection_Cook);
        cook._contents!._search!.Text = "Pie";
        cook.OnChangeSearch();
        // The grid shows only the pie, but the 1 in the label is the soup, the one dish with a
        // mastery. A count that followed the search would read differently.
        Assert.Equal((1, "Dishes 1 / 2"), (cook.GetItemCount(), cook._contents._collectionPoint!.Text));
        UI.ClosePopup(eUIType.Collection_Cook);

        UICollection_Egg egg = Open<UICollection_Egg>(eUIType.Collection_Egg);
        egg._contents!._search!.Text = "Dotted";
        egg.OnChangeSearch();
        // Again the found egg is not the collected one: the search shows 130001 while the count
        // stands for 130002.
        Assert.Equal((1, "Decorations 1 / 2"), (egg.GetItemCount(), egg._contents._collectionPoint!.Text));
    }

    [Theory]
    [InlineData(0, eUIType.Collection_Normal)]
    [InlineData(2, eUIType.Collection_Building)]
    [InlineData(4, eUIType.Collection_Egg)]
    public void A_tab_opens_its_kind_afresh_in_place_of_the_open_one(int tab, eUIType kind)
    {
        UICollection_All all = OpenAll();
        all.OnChangeTopTab(tab);
        Assert.True(UI.IsExistUI(kind));
        // Tab 1 is the one that belongs to this book; the tabs tried here are others, so the book
        // has to be gone.
        Assert.Equal(tab == 1, UI.IsExistUI(eUIType.Collection_All_New));
        // Called on the book that has already been replaced, with a number beyond the tabs used
        // above. No assertion follows, so only an exception can fail this step.
        all.OnChangeTopTab(7);
    }
}
