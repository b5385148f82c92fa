/*
 * Checks the cooking screen's own logic against four made-up recipes and one spice, with popups
 * recorded by a probe instead of being answered. The constructor fills the tables, the storage
 * size and a default inventory. A test then adjusts the inventory or a recipe row, calls Open, and
 * drives the screen through its filter boxes, its input field or its handler methods. What must
 * shape the opening state has to be set before Open. Results are read from the screen's fields and
 * labels, and popups from the probe's event log.
 */
using Pastorio.Game.Tests.UI.Progression;
using static Pastorio.Game.Tests.UI.Progression.QuestScreenFixture;
using Form = Pastorio.Data.DataForm;
using Tables = Pastorio.Data.DataTable;

namespace Pastorio.Game.Tests.UI.Production;

/// <summary>The cooking screen over a small recipe table: its list and filters, the amount, a held arrow, the storage check and the spice chooser.</summary>
[Collection(EngineCollection.Name)]
public sealed class CookScreenTests : IDisposable
{
    private const int Flour = 100001, Sugar = 100002, Milk = 100003, Salt = 100004, Spice = 101001, Book = 120001;
    private const int Pie = 110001, Bread = 110002, Secret = 110003, Soup = 110004;

    /// <summary>
    /// Field initialisers run in this order before the constructor body, so the game and the probe
    /// exist when the fixture takes both.
    /// </summary>
    private readonly ScreensGame _game = new();
    private readonly ScreenProbe _probe = ScreenProbe.Install(eUIType.Popup_Alert, eUIType.Popup_Question, eUIType.Popup_Get_Reward);
    private readonly QuestScreenFixture _fx;

    public CookScreenTests()
    {
        _fx = new QuestScreenFixture(_game, _probe);
        // Recipes 1 and 4 share grade 1, so unticking that grade drops two rows that are not
        // neighbours. Recipe 3 is the one row with a book, which keeps it out of the list until
        // the book is held.
        Table<Tables.CookingRecipeData, Form.CookingRecipeData>(
            Recipe(1, 1, Pie, Flour, 2, Sugar, 1, 80),
            Recipe(2, 2, Bread, Flour, 1, Milk, 1, 70),
            Recipe(3, 3, Secret, Milk, 1, Sugar, 1, 60, Book),
            Recipe(4, 1, Soup, Salt, 1, Milk, 1, 90));
        // The bonus adds to a recipe's base chance: a pie at 80 with this spice shows 95%.
        Table<Tables.CookingIngredientData, Form.CookingIngredientData>(new Form.CookingIngredientData { IngredientNo = Spice, BonusProbability = 15 });
        // Ten slots in total. The storage test adds exactly ten dish stacks to fill them.
        CharInfo.Instance._Storage.GoldCookingStorage = 10;
        CharInfo.Instance._Storage.CashCookingStorage = 0;
        // With 7 flour at 2 a pie, the default maximum is 3. No salt is held, so soup cannot be
        // cooked.
        Hold((Flour, 7), (Sugar, 100), (Milk, 5));
    }

    public void Dispose()
    {
        // Popups close while the game is still there. The fixture, the probe and the game then go
        // in the reverse of the order they were made.
        UIManager.Instance.CloseAllPopup();
        GameInfo.Instance?._Inventory.Clear();
        _fx.Dispose();
        _probe.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Leaving out the book makes an open recipe. Passing one sets both the hidden mark and the
    /// book number, so the two cannot disagree.
    /// </summary>
    private static Form.CookingRecipeData Recipe(int no, int grade, int dish, int first, int firstAmount, int second, int secondAmount, int chance, int book = 0) => new()
    {
        RecipeNo = no, Grade = grade, CookingNo = dish, IngredientNo1 = first, IngredientAmount1 = firstAmount, IngredientNo2 = second, IngredientAmount2 = secondAmount,
        BaseProbability = chance, IsHiddenRecipe = book == 0 ? 0 : 1, RecipeBookNo = book,
    };

    /// <summary>
    /// Replaces the whole inventory, so a test that calls this must list the default stacks again
    /// if it needs them. IDs count up from 1, well below the 90 used for the book.
    /// </summary>
    private static void Hold(params (int ProductNo, int Amount)[] stacks) =>
        GameInfo.Instance!._Inventory.Init([.. stacks.Select((s, i) => new InvenAmountInfo { InventoryID = i + 1, ProductNo = s.ProductNo, Amount = s.Amount })]);

    private UICook Open() => _fx.Open<UICook>(eUIType.Cook_New, null);

    private static List<int> Listed(UICook cook) => cook._itemList.ConvertAll(r => r.RecipeNo);

    /// <summary>
    /// Notifying makes the box report the change as a tap would, so the screen can refuse it or
    /// rebuild its list.
    /// </summary>
    private static void Change(UICook cook, UICook.eFilter filter, bool value) => cook._contents._grade[(int)filter].Set(value, notify: true);

    private static bool Ticked(UICook cook, UICook.eFilter filter) => cook._contents._grade[(int)filter].Value;

    /// <summary>
    /// Counts open events in the log, not popups now on screen, so a popup opened twice counts as
    /// 2.
    /// </summary>
    private int Opened(eUIType type) => _probe.Events.Count(e => e == ("open", type));

    /// <summary>
    /// Each digit of the untick text is one grade to switch off. With the book and "13", recipes 1
    /// and 4 go with grade 1 and recipe 3 with grade 3, leaving only 2.
    /// </summary>
    [Theory]
    [InlineData(false, "", new[] { 1, 2, 4 })]
    [InlineData(true, "", new[] { 1, 2, 3, 4 })]
    [InlineData(true, "1", new[] { 2, 3 })]
    [InlineData(false, "2", new[] { 1, 4 })]
    [InlineData(true, "13", new[] { 2 })]
    public void The_list_keeps_table_order_less_locked_recipes_and_unticked_grades(bool book, string untick, int[] expected)
    {
        // The book goes in before Open so that the first list already counts it.
        if (book) GameInfo.Instance!._Inventory.InsertItem(new InvenAmountInfo { InventoryID = 90, ProductNo = Book, Amount = 1 }, false);
        UICook cook = Open();
        foreach (char grade in untick) Change(cook, (UICook.eFilter)(grade - '0'), false);

        Assert.Equal(expected, Listed(cook));
        // The selection follows the list: when grade 1 is unticked, recipe 1 is gone and the first
        // one left, 2, becomes the selected recipe.
        Assert.Equal(expected[0], cook._selectRecipeNo);
        Assert.Equal(untick.Length == 0, Ticked(cook, UICook.eFilter.All));
    }

    [Fact]
    public void The_recipe_book_unlocks_its_hidden_recipe_only_while_it_is_held()
    {
        GameInfo.Instance!._Inventory.InsertItem(new InvenAmountInfo { InventoryID = 90, ProductNo = Book, Amount = 1 }, false);
        UICook cook = Open();
        Assert.Contains(3, Listed(cook));

        GameInfo.Instance._Inventory.RemoveInventoryItem(Book);
        // Switching the filter on and off makes the screen rebuild its list after the book is
        // gone. It ends switched off, so the missing recipe 3 is down to the book and not to the
        // filter.
        Change(cook, UICook.eFilter.EnableMake, true);
        Change(cook, UICook.eFilter.EnableMake, false);
        Assert.DoesNotContain(3, Listed(cook));
    }

    [Fact]
    public void Unticking_the_only_ticked_grade_or_all_is_refused_and_ticking_all_ticks_the_grades()
    {
        UICook cook = Open();
        Change(cook, UICook.eFilter.All, false); // every grade ticked: refused
        Assert.True(Ticked(cook, UICook.eFilter.All));

        Change(cook, UICook.eFilter.Grade_1, false);
        Change(cook, UICook.eFilter.Grade_3, false);
        // Taken before the refused change, to prove that a refusal leaves the list as it was.
        List<int> before = Listed(cook);
        Change(cook, UICook.eFilter.Grade_2, false); // the last ticked grade
        Assert.True(Ticked(cook, UICook.eFilter.Grade_2));
        Assert.Equal(before, Listed(cook));
        Assert.Equal([2], before);

        Change(cook, UICook.eFilter.All, true);
        Assert.True(Ticked(cook, UICook.eFilter.Grade_1) && Ticked(cook, UICook.eFilter.Grade_3));
        Assert.Equal([1, 2, 4], Listed(cook));
    }

    [Fact]
    public void The_can_cook_filter_on_an_empty_inventory_alerts_once_switches_itself_off_and_lists_every_unlocked_recipe()
    {
        GameInfo.Instance!._Inventory.Clear();
        UICook cook = Open();
        // Recipe 3 is the only one of grade 3 and is locked here, so this change takes nothing out
        // of the expected list.
        Change(cook, UICook.eFilter.Grade_3, false);

        Change(cook, UICook.eFilter.EnableMake, true);

        // Exactly one alert: the filter switching itself off again must not raise a second.
        Assert.Equal(1, Opened(eUIType.Popup_Alert));
        Assert.Equal(TextData.GetText(eTextCategory.Popup, TextPopup.CantMakeCook, 0), (ScreenProbe.GetOpenData(eUIType.Popup_Alert) as UIPopupAlertData)?._title);
        Assert.False(Ticked(cook, UICook.eFilter.EnableMake));
        Assert.Equal([1, 2, 4], Listed(cook));
        Assert.False(cook._contents._make._button!.IsEnabled);
    }

    [Fact]
    public void The_can_cook_filter_keeps_only_what_the_held_ingredients_cover()
    {
        // Recipe 3 would be covered by the 5 milk and 100 sugar, but it stays out because its book
        // is not held.
        UICook cook = Open();
        Change(cook, UICook.eFilter.EnableMake, true);
        Assert.Equal([1, 2], Listed(cook)); // soup needs salt
        Assert.Equal(0, Opened(eUIType.Popup_Alert));
    }

    [Theory]
    [InlineData("up from max", 3, 1)]
    [InlineData("down from 1", 1, 3)]
    [InlineData("up from 2", 2, 3)]
    [InlineData("down from 3", 3, 2)]
    public void Arrow_taps_wrap_round_the_maximum_of_the_ingredients(string step, int from, int expected)
    {
        UICook cook = Open(); // pie: 7 flour of 2, 100 sugar of 1
        Assert.Equal(3, cook.GetMaxCookCount());
        // Set directly, so that the tap starts from the row's amount and not from the one chosen
        // at opening.
        cook._makeCookCount = from;
        if (step.StartsWith("up", StringComparison.Ordinal)) cook.OnClickMakeCookCountUp();
        else cook.OnClickMakeCookCountDown();
        Assert.Equal(expected, cook._makeCookCount);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), cook._contents._inputMakeCount!.Text);
    }

    /// <summary>
    /// The last column is flour held over flour needed, at 2 a pie: a typed 2 gives 7/4, and 50 is
    /// capped at 3 and gives 7/6. The twenty-digit number is too large for a 64-bit integer, yet it
    /// must be capped like 50 and not fall to 0 like text that is no number.
    /// </summary>
    [Theory]
    [InlineData("50", 3, true, "7/6")]
    [InlineData("2", 2, true, "7/4")]
    [InlineData("0", 0, false, "7/0")]
    [InlineData("", 0, false, "7/0")]
    [InlineData("x1", 0, false, "7/0")]
    [InlineData("-2", 0, false, "7/0")]
    [InlineData("99999999999999999999", 3, true, "7/6")]
    public void A_typed_amount_is_capped_at_the_maximum_and_text_that_is_no_number_counts_as_0(string typed, int expected, bool cookEnabled, string flour)
    {
        UICook cook = Open();
        cook._contents._inputMakeCount!.DigitsOnly = false; // as pasted text would reach the screen
        cook._contents._inputMakeCount.SetText(typed, notify: true);

        Assert.Equal(expected, cook._makeCookCount);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), cook._contents._inputMakeCount.Text);
        Assert.Equal(cookEnabled, cook._contents._make._button!.IsEnabled);
        Assert.Equal(flour, cook._contents._ingredient1._count!.Text);
    }

    [Fact]
    public void Short_ingredients_show_red_and_a_spice_held_twice_lowers_the_maximum_to_2()
    {
        Hold((Flour, 10), (Sugar, 100), (Spice, 2));
        UICook cook = Open();
        // The scarcest ingredient decides: 10 flour at 2 a dish gives 5, while 100 sugar would
        // allow 100.
        Assert.Equal(5, cook.GetMaxCookCount());
        Assert.Equal("80%", cook._contents._probability!.Text);

        // A spice is used once per dish, so the 2 held now limit the amount below the 5 that the
        // flour allows.
        cook.OnSelectSpice(new UIPopupSelectCookSpiceData { _selectSpiceNo = Spice, _makeAmount = 1 });
        Assert.Equal(2, cook.GetMaxCookCount());
        Assert.Equal("95%", cook._contents._probability.Text);
        Assert.True(cook._contents._selectSpice!.ActiveSelf);
        Assert.False(cook._contents._nonSelectSpice!.ActiveSelf);

        // Writing the field passes by the cap, which is the way to reach the short state. Seven
        // pies need 14 flour and 7 spice, so both held numbers get the colour markup and the
        // button goes off.
        cook._makeCookCount = 7; // more than the flour covers
        cook.SetMakeCookInfo();
        Assert.Equal("[c][bb3612]10[-][/c]/14", cook._contents._ingredient1._count!.Text);
        Assert.Equal("[c][bb3612]2[-][/c]/7", cook._contents._spice._count!.Text);
        Assert.False(cook._contents._make._button!.IsEnabled);
    }

    [Fact]
    public void Holding_neither_ingredient_gives_a_maximum_of_1_and_no_cooking()
    {
        Hold((Milk, 1));
        UICook cook = Open();
        // The maximum never falls below 1, even with nothing to cook from, so the disabled button
        // is what stops the cooking. Stepping up from 1 wraps back to 1.
        Assert.Equal((1, 1), (cook.GetMaxCookCount(), cook._makeCookCount));
        Assert.False(cook._contents._make._button!.IsEnabled);
        cook.OnClickMakeCookCountUp();
        Assert.Equal(1, cook._makeCookCount);
    }

    [Fact]
    public void A_recipe_needing_none_of_an_ingredient_allows_no_dish_and_never_divides_by_zero()
    {
        // Changes the table row in place, before the screen reads it. The constructor builds new
        // rows for the next test, so the change does not last.
        DBTableData.GetTable<Tables.CookingRecipeData>().GetData(1)!.IngredientAmount1 = 0;
        UICook cook = Open();
        Assert.Equal(1, cook.GetMaxCookCount());
        cook._contents._inputMakeCount!.SetText("5", notify: true);
        Assert.Equal(1, cook._makeCookCount);
    }

    [Fact]
    public void A_held_arrow_waits_a_second_then_steps_once_a_tick_and_stops_at_the_end()
    {
        Hold((Flour, 20), (Sugar, 100));
        UICook cook = Open(); // a maximum of 10
        Assert.True(UIPress.Instance.Contains(cook));
        cook.OnPressUp(null, true);
        // Nine ticks make 0.9 seconds, still inside the wait. The tenth completes the second and
        // takes the first step.
        for (int i = 0; i < 9; i++) cook.OnPress(0.1f);
        Assert.Equal(1, cook._makeCookCount);

        cook.OnPress(0.1f);
        Assert.Equal(2, cook._makeCookCount);
        // Eight ticks are enough to go from 2 to 10. The other twelve show that a held arrow stops
        // at the end and clears its flag, where a tap would wrap round to 1.
        for (int i = 0; i < 20; i++) cook.OnPress(0.1f);
        Assert.Equal(10, cook._makeCookCount);
        Assert.False(cook._pressUp);

        cook.OnPressDown(null, true);
        // Thirty ticks leave room for a one-second wait and the nine steps from 10 down to 1.
        for (int i = 0; i < 30; i++) cook.OnPress(0.1f);
        Assert.Equal(1, cook._makeCookCount);
        Assert.False(cook._pressDown);
    }

    [Theory]
    [InlineData(Pie, true)]
    [InlineData(Bread, false)]
    public void A_dish_already_held_needs_no_free_slot_and_a_new_one_meets_alert_26(int dish, bool asks)
    {
        var stacks = new List<(int, int)> { (Flour, 7), (Sugar, 100), (Milk, 5) };
        // Both cases fill the ten slots with ten different dishes. For pie the first stack is pie
        // itself, so new ones can join it; for bread none of the ten is bread, so it would need an
        // eleventh slot.
        for (int i = 0; i < 10; i++) stacks.Add((dish == Pie ? Pie + (i == 0 ? 0 : 100 + i) : 110100 + i, 1));
        Hold([.. stacks]);
        UICook cook = Open();
        cook.OnClickCook(dish == Pie ? 1 : 2);

        cook.OnClickMakeCook();

        Assert.Equal(asks ? 1 : 0, Opened(eUIType.Popup_Question));
        Assert.Equal(asks ? 0 : 1, Opened(eUIType.Popup_Alert));
        if (!asks) Assert.Equal(TextData.GetText(eTextCategory.Popup, TextPopup.NotEnoughSlot, 0), (ScreenProbe.GetOpenData(eUIType.Popup_Alert) as UIPopupAlertData)?._title);
        // The animation stays off in both cases, because even the accepted one is still waiting
        // for the question's answer.
        Assert.False(cook._contents._animation!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Selecting_a_recipe_moves_the_selected_box_and_resets_spice_and_amount()
    {
        UICook cook = Open();
        // Values that differ from the defaults, so the reset by the selection can be seen.
        cook._makeCookCount = 3;
        cook._spiceNo = Spice;

        cook.OnClickCook(2);

        Assert.Equal((2, 0, 1), (cook._selectRecipeNo, cook._spiceNo, cook._makeCookCount));
        // Hidden cells are left out before the dictionary is built, since it throws on a repeated
        // recipe number.
        var boxes = cook._wrapList.SelectMany(r => r._items).Where(c => c._go!.ActiveSelf).ToDictionary(c => c._recipeNo, c => c._backGround!.SpriteName);
        Assert.Equal(UIWrapCookItem.SelectSprite, boxes[2]);
        Assert.Equal(UIWrapCookItem.PlainSprite, boxes[1]);
        Assert.Equal("7/1", cook._contents._ingredient1._count!.Text);
        Assert.Equal("5/1", cook._contents._ingredient2._count!.Text);
        Assert.Equal("70%", cook._contents._probability!.Text);
    }
}
