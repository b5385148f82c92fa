/*
 * Tests two cooking popups against small tables built in the constructor. The spice tests fill the
 * inventory, open the cooking screen, open the chooser from it, and check that a choice travels
 * back to the screen as a spice number and a cook count. The dish tests open the description
 * directly and step through its mastery levels. A probe records the data the question popup is
 * opened with, so tests read that data and run its button action themselves.
 */
using Pastorio.Game.Tests.UI.Progression;
using static Pastorio.Game.Tests.UI.Progression.QuestScreenFixture;
using Form = Pastorio.Data.DataForm;
using Tables = Pastorio.Data.DataTable;

namespace Pastorio.Game.Tests.UI.Production;

/// <summary>The spice chooser with the cooking screen behind it, and the dish description with its mastery browser.</summary>
[Collection(EngineCollection.Name)]
public sealed class CookPopupTests : IDisposable
{
    /// <summary>
    /// Pie has a recipe, rewards and five mastery rows. Plain has a recipe and a reward but no
    /// mastery rows, which is the empty case of the level browser.
    /// </summary>
    private const int Flour = 100001, Sugar = 100002, Pie = 110001, Plain = 110002;

    /// <summary>
    /// The game is created first, then the probe, then the fixture that takes both; Dispose
    /// releases them in the opposite order.
    /// </summary>
    private readonly ScreensGame _game = new();
    private readonly ScreenProbe _probe = ScreenProbe.Install(eUIType.Popup_Question);
    private readonly QuestScreenFixture _fx;

    public CookPopupTests()
    {
        _fx = new QuestScreenFixture(_game, _probe);
        Table<Tables.CookingRecipeData, Form.CookingRecipeData>(
            new Form.CookingRecipeData { RecipeNo = 1, Grade = 2, CookingNo = Pie, IngredientNo1 = Flour, IngredientAmount1 = 1, IngredientNo2 = Sugar, IngredientAmount2 = 1, BaseProbability = 80 },
            new Form.CookingRecipeData { RecipeNo = 2, Grade = 1, CookingNo = Plain, IngredientNo1 = Sugar, IngredientAmount1 = 1, IngredientNo2 = Flour, IngredientAmount2 = 1 });
        Table<Tables.CookingData, Form.CookingData>(new Form.CookingData { CookingNo = Pie, RewardGold = 100, RewardLove = 5 }, new Form.CookingData { CookingNo = Plain, RewardGold = 1 });
        // Level 1 carries no reward, and each later level fills a different column: gold, love,
        // coin, cash. A level shown from the wrong row or column therefore gives a different
        // number.
        Table<Tables.CookingMasteryLvTable, Form.CookingMasteryLvTable>(
            new Form.CookingMasteryLvTable { CookingNo = Pie, Lv = 1 },
            new Form.CookingMasteryLvTable { CookingNo = Pie, Lv = 2, RewardGold = 300 },
            new Form.CookingMasteryLvTable { CookingNo = Pie, Lv = 3, RewardLove = 20 },
            new Form.CookingMasteryLvTable { CookingNo = Pie, Lv = 4, RewardCoin = 5 },
            new Form.CookingMasteryLvTable { CookingNo = Pie, Lv = 5, RewardCash = 3 });
        // The assertions compare with these exact texts; "Lv.{0}" becomes "Lv.1" to "Lv.5" in the
        // level label.
        Texts(Text(eTextCategory.Popup, TextPopup.DescProduct, 0, "Lv.{0}"), Text(eTextCategory.CookingName, Flour, 0, "Flour"), Text(eTextCategory.CookingName, Sugar, 0, "Sugar"),
            Text(eTextCategory.CookingName, Pie, 0, "Pie"), Text(eTextCategory.Popup, TextPopup.NotEnoughSpice, 0, "Not Enough Spice"));
    }

    public void Dispose()
    {
        // Popups are closed and the inventory emptied while the game still exists; the null check
        // covers a game state that is already gone.
        UIManager.Instance.CloseAllPopup();
        GameInfo.Instance?._Inventory.Clear();
        _fx.Dispose();
        _probe.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Inventory ids count up from 1 in the order of the arguments, so the caller decides the order
    /// of the stacks.
    /// </summary>
    private static void Hold(params (int ProductNo, int Amount)[] stacks) =>
        GameInfo.Instance!._Inventory.Init([.. stacks.Select((s, i) => new InvenAmountInfo { InventoryID = i + 1, ProductNo = s.ProductNo, Amount = s.Amount })]);

    /// <summary>The cooking screen at an amount, with the spice chooser opened from it.</summary>
    private (UICook Cook, UIPopupSelectCookSpice Spices) OpenChooser(int amount)
    {
        UICook cook = _fx.Open<UICook>(eUIType.Cook_New, null);
        // The amount is set before the chooser opens, since the chooser shows held against wanted
        // and decides by it whether to ask.
        cook._makeCookCount = amount;
        cook.OnClickChangeSpice();
        _fx.Settle();
        return (cook, Assert.IsType<UIPopupSelectCookSpice>(UIManager.Instance.GetUI(eUIType.Popup_Select_Cook_Spice)));
    }

    /// <summary>
    /// Null as long as no question has been opened, which the tests use to show that a choice went
    /// through without asking.
    /// </summary>
    private static UIPopupQuestionData? Question => ScreenProbe.GetOpenData(eUIType.Popup_Question) as UIPopupQuestionData;

    [Fact]
    public void A_spice_held_less_than_the_amount_asks_and_ok_cooks_as_many_as_are_held()
    {
        Hold((Flour, 10), (Sugar, 10), (101001, 3));
        (UICook cook, UIPopupSelectCookSpice spices) = OpenChooser(5);
        // Three are held and five wanted: the held count stands inside colour markup, the wanted
        // count follows the slash.
        Assert.Equal("[c][bb3612]3[-][/c]/5", spices._wrapContent!.Items.Select(i => i.GameObject.GetComponent<UIWrapPopupSelectCookSpiceItem>()!._items[0]._amount!.Text).First());

        spices.OnClickSpice(spices._list[0]);
        Assert.Equal("Not Enough Spice", Question!._title);
        Assert.Equal((101001, 3), (Question._productNo, Question._productAmount));
        // Runs the OK action directly with the question's own data, which carries the product and
        // the amount held. The cook count then falls from 5 to 3 and the chooser closes.
        Question._okButton!._action!(Question);

        Assert.Equal((101001, 3), (cook._spiceNo, cook._makeCookCount));
        Assert.Null(UIManager.Instance.GetUI(eUIType.Popup_Select_Cook_Spice));
    }

    [Fact]
    public void Cancelling_the_question_leaves_the_chooser_and_the_screen_as_they_were()
    {
        Hold((Flour, 10), (Sugar, 10), (101001, 3));
        (UICook cook, UIPopupSelectCookSpice spices) = OpenChooser(5);
        spices.OnClickSpice(spices._list[0]);

        // The No button carries no action, so declining does nothing beyond closing the question;
        // the chooser stays open behind it.
        Assert.Null(Question!._noButton!._action);
        UIManager.Instance.ClosePopup(eUIType.Popup_Question);
        Assert.NotNull(UIManager.Instance.GetUI(eUIType.Popup_Select_Cook_Spice));
        // Spice number 0 means none chosen, and the count is still the 5 set at opening.
        Assert.Equal((0, 5, 0), (cook._spiceNo, cook._makeCookCount, spices._data!._selectSpiceNo));

        spices.OnClickClose();
        Assert.Equal((0, 5), (cook._spiceNo, cook._makeCookCount));
    }

    [Fact]
    public void A_spice_held_as_often_as_the_amount_is_chosen_at_once()
    {
        // The boundary case: three held and three wanted counts as enough, so no question comes up
        // and the count stays at 3.
        Hold((Flour, 10), (Sugar, 10), (101002, 3));
        (UICook cook, UIPopupSelectCookSpice spices) = OpenChooser(3);
        spices.OnClickSpice(spices._list[0]);
        Assert.Null(Question);
        Assert.Equal((101002, 3), (cook._spiceNo, cook._makeCookCount));
    }

    [Fact]
    public void Nine_spices_held_in_inventory_order_fill_three_rows_of_four_the_last_with_one()
    {
        // The numbers are deliberately unsorted, so a list sorted by product number would fail.
        // Flour and sugar at both ends must be left out, as they are ingredients and not spices.
        int[] held = [101009, 101001, 101005, 101002, 101003, 101008, 101004, 101006, 101007];
        Hold([(Flour, 1), .. held.Select(s => (s, 1)), (Sugar, 1)]);
        (_, UIPopupSelectCookSpice spices) = OpenChooser(1);

        Assert.Equal(held, spices._list.Select(e => e.ProductNo));
        // Rows are indexed downwards from 0, so nine spices in rows of four need rows 0, -1 and
        // -2.
        Assert.Equal(-2, spices._wrapContent!.MinIndex);
        // Counts the active cells of each row. Rows with none are dropped and the counts sorted,
        // so neither spare row objects nor their order matters.
        var shown = spices._wrapContent.Items.Select(i => i.GameObject.GetComponent<UIWrapPopupSelectCookSpiceItem>()!)
            .Select(row => row._items.Count(c => c._go!.ActiveSelf)).Where(n => n > 0).OrderDescending();
        Assert.Equal([4, 4, 1], shown);
    }

    [Fact]
    public void The_dish_description_browses_five_mastery_levels_with_the_marker_at_level_1_and_the_coins_at_level_4()
    {
        UIPopupDescCook desc = _fx.Open<UIPopupDescCook>(eUIType.Popup_Desc_Cook, new UIPopupDescProductData { _productNo = Pie, _button1 = new UIPopupButton { _name = "OK" } });
        UIPopup_Desc_Cook_Contents c = desc._contents;
        Assert.Equal(("Pie", "Flour + Sugar", "OK"), (c._title!.Text, c._ingredient!.Text, c._okButton._label!.Text));
        // Three grade marks, of which only the second is lit, because the pie's recipe has grade
        // 2.
        Assert.Equal([false, true, false], c._grade.Select(g => g.ActiveSelf));
        Assert.Equal(["+100", "+5"], c._actionGoods.Where(g => g._go!.ActiveSelf).Select(g => g._label!.Text));
        Assert.Equal("Lv.1", c._masteryLv!.Text);
        // At level 1 there is no reward to show, so the marker takes the place of the reward and
        // the down button has nowhere to go.
        Assert.True(c._registration!.ActiveSelf);
        Assert.False(c._reward._go!.ActiveSelf);
        Assert.False(c._masteryLvDown._button!.IsEnabled);

        var rewards = new List<string>();
        // Five presses from level 1 reach levels 2, 3, 4, 5 and 5 again: the last press stays at
        // the top, which is why "+3" is expected twice.
        for (int i = 0; i < 5; i++)
        {
            desc.OnClickMasteryLvUp();
            rewards.Add(c._reward._label!.Text);
        }
        Assert.Equal(["+300", "+20", "+5", "+3", "+3"], rewards);
        Assert.Equal((5, "Lv.5"), (desc._selectMasteryLv, c._masteryLv.Text));
        Assert.False(c._masteryLvUp._button!.IsEnabled);
        Assert.True(c._masteryLvDown._button.IsEnabled);
        Assert.False(c._registration.ActiveSelf);

        desc.OnClickMasteryLvDown(); // the coin-only level shows the coin column
        Assert.Equal((UIBase.GetGoodsIconName(eGoodsType.Coin, eIconType.Black), "+5"), (c._reward._sprite!.SpriteName, c._reward._label!.Text));
    }

    [Fact]
    public void A_dish_without_mastery_rows_disables_both_level_buttons_and_shows_the_marker()
    {
        UIPopupDescCook desc = _fx.Open<UIPopupDescCook>(eUIType.Popup_Desc_Cook, new UIPopupDescProductData { _productNo = Plain, _button1 = new UIPopupButton { _name = "OK" } });
        // The highest level is 0 here, yet the selected level stays at 1 after a press of up, so
        // the level does not move below its start or past the end.
        Assert.Equal(0, desc._maxMasteryLv);
        Assert.False(desc._contents._masteryLvUp._button!.IsEnabled);
        Assert.False(desc._contents._masteryLvDown._button!.IsEnabled);
        Assert.True(desc._contents._registration!.ActiveSelf);
        desc.OnClickMasteryLvUp();
        Assert.Equal(1, desc._selectMasteryLv);

        UIBaseData? ran = null;
        // The first popup is closed before the dish is opened again with a button that has an
        // action. OK must hand that action the popup's data, recognised by the product number, and
        // close the popup.
        UIManager.Instance.CloseAllPopup();
        desc = _fx.Open<UIPopupDescCook>(eUIType.Popup_Desc_Cook, new UIPopupDescProductData { _productNo = Plain, _button1 = new UIPopupButton { _action = d => ran = d } });
        desc.OnClickOK();
        Assert.Equal(Plain, ran!._productNo);
        Assert.Null(UIManager.Instance.GetUI(eUIType.Popup_Desc_Cook));
    }
}
