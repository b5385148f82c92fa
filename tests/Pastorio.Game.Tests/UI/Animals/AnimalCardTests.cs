/*
 * Drives the description card, the new-animal notice and the result cards through UIManager and
 * checks the labels, sprites, buttons and popups they produce. The constructor builds a field,
 * installs the screen probe, initialises the UI manager and then fills the data tables and texts
 * that the cards read, so it must finish before any popup is opened. OpenDesc and OpenResult open
 * a popup and hand back its typed screen, while time moves only when a test steps the field.
 * Tables and manager are reached through static access, and xUnit runs the classes of one
 * collection one after another, so they do not disturb each other.
 */
using Pastorio.Engine.UI;
using Pastorio.Game.Tests.UI.Widgets;
using Pastorio.Game.Tests.World;

namespace Pastorio.Game.Tests.UI.Animals;

/// <summary>The animal description, the new-animal notice and the result cards, opened by kind from their code-built templates on a small field.</summary>
[Collection(EngineCollection.Name)]
public sealed class AnimalCardTests : IDisposable
{
    /// <summary>
    /// Chicken is the number that receives mastery rows and a name text. NoRows has a shop row but
    /// no mastery rows, and the other three differ by Grade (101, 50 and 1), which decides the
    /// sprites of their result cards.
    /// </summary>
    private const int Chicken = 10001;
    private const int NoRows = 10002;
    private const int Legend = 10103;
    private const int Event = 10101;
    private const int Common = 10003;

    /// <summary>
    /// A field initialiser runs before the constructor body, so the field's world exists before the
    /// probe and the UI manager are set up. Dispose takes them down in the opposite order.
    /// </summary>
    private readonly FieldUnitsFixture _field = new();
    private readonly ScreenProbe _screens;

    public AnimalCardTests()
    {
        _screens = ScreenProbe.Install();
        UIManager.Instance.InitManager();
        // Only the values that the tests read back are set. Chicken's ActionGold 10 and
        // AnimalScore 3 are the bases for the "+10" and "+3" of level 1, and NoRows' 1000 shows
        // the thousands separator.
        DBTableData.GetTable<DataTable.AnimalShop>().ReplaceRows([
            new DataForm.AnimalShop { AnimalNo = Chicken, ActionGold = 10, ActionExp = 0, AnimalScore = 3, GrowthTime = 5, Grade = 1 },
            new DataForm.AnimalShop { AnimalNo = NoRows, ActionGold = 1000, ActionExp = 20, AnimalScore = 1, Grade = 1 },
            new DataForm.AnimalShop { AnimalNo = Legend, Grade = 101 },
            new DataForm.AnimalShop { AnimalNo = Event, Grade = 50 },
            new DataForm.AnimalShop { AnimalNo = Common, Grade = 1 },
        ]);
        // Eleven rows make 11 the highest level the browser can reach. Level 4 is the exception:
        // it pays 5 coins and no gold, while each other level pays its number times 100 gold, so
        // level 6 pays 600.
        var levels = new List<DataForm.AnimalMasteryLvTable>();
        for (int lv = 1; lv <= 11; lv++)
            levels.Add(lv == 4 ? new DataForm.AnimalMasteryLvTable { AnimalNo = Chicken, Lv = lv, RewardCoin = 5 } : new DataForm.AnimalMasteryLvTable { AnimalNo = Chicken, Lv = lv, RewardGold = lv * 100 });
        DBTableData.GetTable<DataTable.AnimalMasteryLvTable>().ReplaceRows(levels);
        WidgetFixtures.LoadTexts(
            (eTextCategory.AnimalName, Chicken, 0, "Chicken"),
            (eTextCategory.Popup, 31, 0, "Mastery Lv.{0}"),
            (eTextCategory.Popup, 31, 1, "Grows in {0} min"),
            (eTextCategory.Popup, 180, 1, "{0} was born!"),
            (eTextCategory.Popup, 180, 2, "{0} came along too!"),
            (eTextCategory.Info, 5, 0, "OK"));
    }

    public void Dispose()
    {
        _screens.Dispose();
        _field.Dispose();
    }

    private static UIManager UI => UIManager.Instance;

    /// <summary>
    /// Opens the card as a caller would and fetches the screen back. Assert.IsType fails on null as
    /// well as on another type, so a card that did not open fails here and not later on a member
    /// access.
    /// </summary>
    private static UIPopupDescAnimal OpenDesc(int productNo, UIPopupButton? button1 = null)
    {
        UI.OpenPopup(eUIType.Popup_Desc_Animal, new UIPopupDescProductData { _productNo = productNo, _button1 = button1 ?? new UIPopupButton { _name = "Close" }, _button2 = new UIPopupButton { _name = "Buy" } });
        return Assert.IsType<UIPopupDescAnimal>(UI.GetUI(eUIType.Popup_Desc_Animal));
    }

    /// <summary>
    /// Builds the markup expected around a value that mastery has raised. A value that is not
    /// raised is compared as plain text, so the colour is part of what the tests check.
    /// </summary>
    private static string Raised(string text) => "[c][BB3612]" + text + "[-][/c]";

    /// <summary>
    /// Gold and points change at different levels. Gold 10 stays plain up to 5, then gains 1 at
    /// level 6, 2 at level 10 and 3 at level 11. Points are 3 at level 1, 15 (five times) at 5, 6
    /// and 11, and 30 (ten times) at 10, so a higher level can count fewer points.
    /// </summary>
    [Theory]
    [InlineData(1, "+10", "+3")]
    [InlineData(5, "+10", "[c][BB3612]+15[-][/c]")]
    [InlineData(6, "[c][BB3612]+11[-][/c]", "[c][BB3612]+15[-][/c]")]
    [InlineData(10, "[c][BB3612]+12[-][/c]", "[c][BB3612]+30[-][/c]")]
    [InlineData(11, "[c][BB3612]+13[-][/c]", "[c][BB3612]+15[-][/c]")]
    public void Browsing_the_levels_shows_the_yield_raised_from_six_and_the_points_as_the_adventure_counts_them(int lv, string gold, string points)
    {
        UIPopupDescAnimal popup = OpenDesc(Chicken);
        // The card opens at level 1, so lv - 1 presses reach the wanted level.
        for (int i = 1; i < lv; i++) popup.OnClickMasteryLvUp();
        UIPopup_Desc_Animal_Contents c = popup._contents!;
        Assert.Equal(lv, popup._selectMasteryLv);
        Assert.Equal("Mastery Lv." + lv, c._masteryLv!.Text);
        Assert.Equal(gold, c._actionGold!.Text);
        // The colour follows the level and not the amount: from level 6 a yield of 0 is still
        // written as raised, although its bonus is 0.
        Assert.Equal(lv < 6 ? "+0" : Raised("+0"), c._actionExp!.Text);
        Assert.Equal(points, c._animalPoint!.Text);
        // Level 1 shows the registration object in place of a reward. From level 2 the two swap,
        // which is why the reward text is compared only above 1.
        Assert.Equal((lv == 1, lv > 1), (c._registration!.ActiveSelf, c._reward!._go!.ActiveSelf));
        Assert.Equal((lv < 11, lv > 1), (c._masteryLvUp!._button!.IsEnabled, c._masteryLvDown!._button!.IsEnabled));
        if (lv > 1) Assert.Equal("+" + Utils.SetCommaString(lv * 100), c._reward._label!.Text);
        Assert.Equal("Grows in 5 min", c._growthTime!.Text);
    }

    /// <summary>
    /// The minimum of one applies only where there is a yield and the level is at least 6: 10 at
    /// level 6 gives 1, but 0 gives 0 even at level 10. 1000 at level 10 gives 250, a quarter, so
    /// the 10 of the card test gives 2.5, cut to 2.
    /// </summary>
    [Theory]
    [InlineData(10, 6, 1)]
    [InlineData(0, 6, 0)]
    [InlineData(0, 10, 0)]
    [InlineData(100, 7, 10)]
    [InlineData(1000, 10, 250)]
    [InlineData(10, 5, 0)]
    public void The_mastery_bonus_is_truncated_and_at_least_one_only_for_a_yield_the_animal_gives(int value, int lv, int bonus) =>
        Assert.Equal(bonus, UIPopupDescAnimal.GetMasteryBonus(value, lv));

    [Fact]
    public void A_coin_only_level_shows_its_coin_and_the_level_browser_stops_at_both_ends()
    {
        UIPopupDescAnimal popup = OpenDesc(Chicken);
        // Pressing down at level 1 must leave the level there and not reach 0, for which no row
        // exists.
        popup.OnClickMasteryLvDown();
        Assert.Equal(1, popup._selectMasteryLv);
        // Three presses from level 1 land on 4, the row with coins only, so both the amount and
        // the icon must come from the coin.
        for (int i = 0; i < 3; i++) popup.OnClickMasteryLvUp();
        UIContentsBase.Default reward = popup._contents!._reward!;
        Assert.Equal(("+5", "icon_friendship_1"), (reward._label!.Text, reward._sprite!.SpriteName));
        // Twenty more presses would reach 24 without a limit; the level must stay at the last row,
        // 11.
        for (int i = 0; i < 20; i++) popup.OnClickMasteryLvUp();
        Assert.Equal(11, popup._selectMasteryLv);
    }

    [Fact]
    public void An_animal_without_mastery_rows_has_both_level_buttons_greyed()
    {
        UIPopupDescAnimal popup = OpenDesc(NoRows);
        Assert.Equal(0, popup._maxMasteryLv);
        Assert.False(popup._contents!._masteryLvUp!._button!.IsEnabled);
        Assert.False(popup._contents._masteryLvDown!._button!.IsEnabled);
        // The handler is called directly, past the greyed button, so the limit must hold in the
        // handler too: with a maximum of 0 the level stays at 1 and the yield keeps its level 1
        // text.
        popup.OnClickMasteryLvUp();
        Assert.Equal((1, "+1,000"), (popup._selectMasteryLv, popup._contents._actionGold!.Text));
    }

    [Fact]
    public void The_collection_is_the_first_found_of_the_list_the_legends_and_the_rewards()
    {
        // The same animals are placed in several tables to show precedence. Animal 1 is in all
        // three and gets 7 from the list, 2 is a legend and a reward and gets 8, 3 is only a
        // reward and gets 9, and 4 is in none and gets 0.
        DBTableData.GetTable<DataTable.AnimalCollectionListData>().ReplaceRows([new DataForm.AnimalCollectionListData { CollectionNo = 7, AnimalNo = 1 }]);
        DBTableData.GetTable<DataTable.AnimalCollectionPrimaryData>().ReplaceRows([
            new DataForm.AnimalCollectionPrimaryData { CollectionNo = 8, LegendAnimalNo1 = 1, LegendAnimalNo2 = 2 },
        ]);
        DBTableData.GetTable<DataTable.AnimalCollectionRewardData>().ReplaceRows([
            new DataForm.AnimalCollectionRewardData { CollectionNo = 9, RewardObjectNo = 1 },
            new DataForm.AnimalCollectionRewardData { CollectionNo = 9, RewardObjectNo = 2 },
            new DataForm.AnimalCollectionRewardData { CollectionNo = 9, RewardObjectNo = 3 },
        ]);
        Assert.Equal([7, 8, 9, 0], new[] { 1, 2, 3, 4 }.Select(UIPopupDescAnimal.GetCollectionNo));
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void The_collection_holder_shows_only_over_the_all_collection_screen_without_the_collection_popup(bool all, bool popup, bool shown)
    {
        // The other screens are opened before the card, because the card's holder is read right
        // after opening.
        if (all) UI.OpenPopup(eUIType.Collection_All_New);
        if (popup) UI.OpenPopup(eUIType.Popup_Collection_Animal);
        // Confirms that the screens really are open or absent, so that a hidden holder cannot pass
        // merely because a screen failed to open.
        Assert.Equal((all, popup), (UI.IsExistUI(eUIType.Collection_All_New), UI.IsExistUI(eUIType.Popup_Collection_Animal)));
        Assert.Equal(shown, OpenDesc(Chicken)._contents!._collectionButton!.ActiveSelf);
    }

    [Fact]
    public void The_mastery_coin_and_the_collection_buttons_open_their_screens_and_close_the_card()
    {
        DBTableData.GetTable<DataTable.AnimalCollectionListData>().ReplaceRows([new DataForm.AnimalCollectionListData { CollectionNo = 7, AnimalNo = Chicken }]);
        OpenDesc(Chicken).OnClickMasteryUp();
        Assert.Equal(Chicken, Assert.IsType<UIPopupProductInfoData>(ScreenProbe.GetOpenData(eUIType.Popup_Use_Mastery_Coin))._productNo);
        Assert.False(UI.IsExistUI(eUIType.Popup_Desc_Animal));
        // Closes the coin popup so that the second half starts without it; the card was already
        // closed by its own button and has to be opened again.
        UI.ClosePopup(eUIType.Popup_Use_Mastery_Coin);

        UIPopupDescAnimal card = OpenDesc(Chicken);
        Assert.True(card._contents!._collection!._button!.IsEnabled);
        card.OnClickCollection();
        Assert.Equal(7, Assert.IsType<UIPopupCollectionAnimal>(UI.GetUI(eUIType.Popup_Collection_Animal))._collectionNo);
        Assert.False(UI.IsExistUI(eUIType.Popup_Desc_Animal));
    }

    [Fact]
    public void The_opener_s_action_runs_with_the_record_before_the_card_closes()
    {
        var log = new List<string>();
        // The action notes whether the card is still registered at the moment it runs. "10001
        // open" therefore proves both that it received the product record and that closing comes
        // afterwards.
        UIPopupDescAnimal popup = OpenDesc(Chicken, new UIPopupButton { _name = "Restore", _action = d => log.Add(d._productNo + (UI.IsExistUI(eUIType.Popup_Desc_Animal) ? " open" : " closed")) });
        Assert.Equal("Restore", popup._contents!._okButton!._label!.Text);
        popup.OnClickButton1();
        Assert.Equal([Chicken + " open"], log);
        Assert.False(UI.IsExistUI(eUIType.Popup_Desc_Animal));
    }

    [Fact]
    public void A_breeding_with_a_twin_queues_two_notices_shown_one_after_the_other()
    {
        _field.Game.Use<IDragScreens>(DragScreens.Instance);
        // One reply carries both the baby and a twin, and each must give its own notice with its
        // own text.
        UnitAnimal.OnCompleteBreedAnimal(new Response_BreedingAnimal
        {
            BabyAnimalData = new AnimalData { AnimalID = 90, AnimalNo = Chicken, PosX = 16 * 20, PosY = 16 * 20 },
            TwinData = new InvenAmountInfo { InventoryID = 5, ProductNo = Chicken, Amount = 1 },
        }, 0, 0);
        var shown = new List<string>();
        int most = 0;
        // 400 frames of 0.05 seconds make 20 seconds, enough for both notices to come and go. The
        // count of open notices is taken in each frame, so an overlap would raise the maximum to
        // 2.
        for (int frame = 0; frame < 20 * 20; frame++)
        {
            _field.Host.Step(0.05f);
            var open = UIManager.Instance.UIList.Where(i => i._base is UIPopupGetNewAnimal).Select(i => (UIPopupGetNewAnimal)i._base).ToList();
            most = Math.Max(most, open.Count);
            foreach (UIPopupGetNewAnimal notice in open)
            {
                string title = notice._contents!._title!.Text;
                // A notice stays open for many frames, so its title is added only when it differs
                // from the last one; the list then holds the order of the notices and not the
                // number of frames.
                if (shown.Count == 0 || shown[^1] != title) shown.Add(title);
            }
        }
        Assert.Equal(["Chicken was born!", "Chicken came along too!"], shown);
        Assert.Equal(1, most);
        Assert.False(UI.IsPlayingNonFunctionPopup());
    }

    [Fact]
    public void The_notice_fades_in_each_time_it_is_shown()
    {
        UI.OpenPopup(eUIType.Popup_Get_New_Animal, new UIPopupNonFunctionData { _type = eUIType.Popup_Get_New_Animal, _productNo = Chicken, _productID = 1 });
        var notice = Assert.IsType<UIPopupGetNewAnimal>(UI.GetUI(eUIType.Popup_Get_New_Animal));
        // The fade must first have moved on visibly; otherwise the low factor after showing the
        // notice again would prove nothing about a restart.
        _field.Run(1f);
        TweenAlpha tween = notice._contents!._tween!;
        Assert.True(tween.Factor > 0.3f);
        // Hiding and showing the same object must set the tween back to its start, without the
        // popup being opened anew.
        notice.GameObject.SetActive(false);
        notice.GameObject.SetActive(true);
        Assert.True(tween.Factor < 0.05f);
        _field.Run(2.2f);
        Assert.False(UI.IsExistUI(eUIType.Popup_Get_New_Animal));
    }

    /// <summary>
    /// The product number 29502 has no meaning for the cards' contents here; it is the value that
    /// the OK action must receive back. Without an action, OK has only the popup itself to deal
    /// with.
    /// </summary>
    private UIPopupHatchObjectResult OpenResult(List<GoodsBase>? results, Action<UIBaseData>? ok = null)
    {
        UI.OpenPopup(eUIType.Popup_Hatch_Object_Result, new UIPopupHatchObjectResultData
        {
            _productNo = 29502,
            _results = results,
            _button = new UIPopupButton { _name = "OK", _action = ok },
        });
        return Assert.IsType<UIPopupHatchObjectResult>(UI.GetUI(eUIType.Popup_Hatch_Object_Result));
    }

    /// <summary>Steps until the last shown card has opened; the seconds stepped.</summary>
    private float StepUntilOpened(UIPopupHatchObjectResult popup, int cards)
    {
        float t = 0f;
        // The limit of 10 stepped seconds turns a card that never opens into a failed count below
        // instead of an endless loop.
        while (popup._completeCount < cards && t < 10f)
        {
            _field.Host.Step(0.02f);
            t += 0.02f;
        }
        Assert.Equal(cards, popup._completeCount);
        return t;
    }

    [Fact]
    public void Three_results_show_three_cards_and_OK_works_only_from_one_point_two_seconds_after_the_third_opened()
    {
        var log = new List<string>();
        UIPopupHatchObjectResult popup = OpenResult(
            [new GoodsBase { _productNo = Legend, _amount = 1 }, new GoodsBase { _productNo = Event, _amount = 1 }, new GoodsBase { _productNo = Common, _amount = 1 }],
            d => log.Add("ok " + d._productNo));
        Assert.Equal(10, popup._flips.Count);
        // The popup holds ten cards whatever the result count, and the ones without a result stay
        // inactive. The sprites below follow the Grade: 101 has its own back and face, while 50
        // and 1 share a back and differ in the face.
        Assert.Equal([true, true, true, false, false, false, false, false, false, false], popup._flips.Select(f => f.GameObject.ActiveSelf));
        Assert.False(popup._button!._button!.IsEnabled);
        Assert.Equal(("luckybag_img_11", "luckybag_img_10"), (popup._flips[0]._backGround!.SpriteName, popup._flips[0]._foreBackground!.SpriteName));
        Assert.Equal(("luckybag_img_7", "luckybag_img_9"), (popup._flips[1]._backGround!.SpriteName, popup._flips[1]._foreBackground!.SpriteName));
        Assert.Equal(("luckybag_img_7", "luckybag_img_8"), (popup._flips[2]._backGround!.SpriteName, popup._flips[2]._foreBackground!.SpriteName));

        StepUntilOpened(popup, 3);
        // A click that comes too early must neither run the action nor close the popup, even when
        // the handler is called directly.
        popup.OnClickOK();
        Assert.Empty(log);
        Assert.True(UI.IsExistUI(eUIType.Popup_Hatch_Object_Result));
        // 1.1 seconds leave the button disabled and another 0.2, 1.3 in total, enable it, which
        // brackets the limit of 1.2 seconds.
        _field.Run(1.1f, 0.02f);
        Assert.False(popup._button._button.IsEnabled);
        _field.Run(0.2f, 0.02f);
        Assert.True(popup._button._button.IsEnabled);
        popup.OnClickOK();
        Assert.Equal(["ok 29502"], log);
        Assert.False(UI.IsExistUI(eUIType.Popup_Hatch_Object_Result));
    }

    [Fact]
    public void A_card_s_description_and_its_mastery_coin_popup_draw_above_the_result_cards()
    {
        UIPopupHatchObjectResult popup = OpenResult([new GoodsBase { _productNo = Common, _amount = 1 }]);
        StepUntilOpened(popup, 1);
        popup._flips[0].OnClickProduct();
        UIPopupDescAnimal card = Assert.IsType<UIPopupDescAnimal>(UI.GetUI(eUIType.Popup_Desc_Animal));
        // Depth decides what is drawn on top. The coin popup opens from the card, which closes
        // itself, so it has to be above the result cards on its own account.
        Assert.True(card.Depth > popup.Depth, $"{card.Depth} over {popup.Depth}");
        card.OnClickMasteryUp();
        Assert.True(UI.GetUI(eUIType.Popup_Use_Mastery_Coin)!.Depth > popup.Depth);
    }

    /// <summary>
    /// These lists leave no card to turn, so no opening card can start the wait for OK; it has to
    /// run from the opening of the popup.
    /// </summary>
    public static TheoryData<string, List<GoodsBase>?> Unshown => new()
    {
        { "no list", null },
        { "an empty list", [] },
        { "only an empty entry", [new GoodsBase()] },
    };

    [Theory]
    [MemberData(nameof(Unshown))]
    public void A_list_that_shows_no_card_enables_OK_after_one_point_two_seconds(string what, List<GoodsBase>? results)
    {
        UIPopupHatchObjectResult popup = OpenResult(results);
        Assert.All(popup._flips, f => Assert.False(f.GameObject.ActiveSelf));
        _field.Run(1.1f, 0.02f);
        Assert.False(popup._button!._button!.IsEnabled, what);
        _field.Run(0.2f, 0.02f);
        Assert.True(popup._button._button.IsEnabled, what);
    }

    [Fact]
    public void Empty_entries_and_entries_past_ten_do_not_hold_OK_back()
    {
        // Thirteen entries: one with gold, one empty and eleven more with gold. The first ten fill
        // the slots and the empty one keeps its slot without a card, which leaves nine to wait
        // for. Waiting for ten or thirteen would leave OK disabled.
        var results = new List<GoodsBase> { new() { _gold = 100 }, new() };
        for (int i = 0; i < 11; i++) results.Add(new GoodsBase { _gold = 10 + i });
        UIPopupHatchObjectResult popup = OpenResult(results);
        Assert.Equal(9, popup._flips.Count(f => f.GameObject.ActiveSelf));
        StepUntilOpened(popup, 9);
        _field.Run(1.3f, 0.02f);
        Assert.True(popup._button!._button!.IsEnabled);
    }

    [Theory]
    [InlineData("luckybag_img_7", "luckybag_img_11")]
    [InlineData("luckybag_img_8", "luckybag_img_9")]
    [InlineData("luckybag_img_8", "luckybag_img_10")]
    [InlineData("luckybag_img_9", "luckybag_img_10")]
    public void The_placeholder_card_backs_and_faces_of_each_rarity_read_apart(string one, string other)
    {
        Color a = PlaceholderSkin.Of(one, 120, 160).Face, b = PlaceholderSkin.Of(other, 120, 160).Face;
        // Adds up the differences of the three colour channels and ignores alpha, so two
        // placeholders that differ only in transparency count as alike.
        float distance = MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
        Assert.True(distance > 0.3f, $"{one} and {other} look alike ({a} and {b}).");
    }
}
