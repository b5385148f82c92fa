/*
 * Drives the flamingo exchange screens without a network by writing the game state by hand and
 * calling the screens' own click handlers. SetFlamingo and Hold prepare the exchange and the
 * animals held, then Open or Confirm brings up a screen that is filled from that state, so the
 * state has to be set first. Results are read back from labels, lists and button states, or from
 * the data a popup was opened with. In these tests -1 seconds means that no exchange is under way,
 * and 0 that one has finished but is not yet collected.
 */
namespace Pastorio.Game.Tests.UI.Animals.Flamingo;

/// <summary>The flamingo's tabs and its confirmation drawn headless from state set by hand, without a server.</summary>
[Collection(EngineCollection.Name)]
public sealed class FlamingoScreenTests : FlamingoFixture
{
    /// <summary>
    /// Null when the popup is not open or was opened with other data, so a missing question shows
    /// up as a failed comparison and not as a cast error.
    /// </summary>
    private static UIPopupQuestionData? Question => ScreenProbe.GetOpenData(eUIType.Popup_Question) as UIPopupQuestionData;

    private static GoodsBase Material(int productNo, int amount) => new() { _productNo = productNo, _amount = amount };

    /// <summary>
    /// The price is the whole minutes left plus one: 59 s gives 0 + 1 = 1, 60 s gives 1 + 1 = 2 and
    /// 3600 s gives 60 + 1 = 61.
    /// </summary>
    [Theory]
    [InlineData(59, 1)]
    [InlineData(60, 2)]
    [InlineData(3600, 61)]
    public void The_finish_now_price_shown_and_asked_is_one_bell_a_minute_begun_plus_one(int secondsLeft, int price)
    {
        // Covers the dearest case, 61 bells, so the click can reach the question in all three.
        CharInfo.Instance._Goods.Cash_Paid = 100;
        SetFlamingo(SilverHorse, secondsLeft);
        var change = Open<UIFlamingoChange>(eUIType.Flamingo_Change);

        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), change._contents._prod!._cost!.Text);
        change.OnClickProd();
        Assert.Equal($"Finish now for {price} bells?", Question?._message);
    }

    /// <summary>
    /// The number that ends a row is the index of the expected text: the test looks for the alert
    /// "desc " followed by it.
    /// </summary>
    public static TheoryData<string, GoodsBase, int> Descriptions => new()
    {
        { "gold", new GoodsBase { _gold = 1 }, 7 },
        { "love", new GoodsBase { _love = 1 }, 6 },
        { "coin", new GoodsBase { _coin = 1 }, 8 },
        { "crown", new GoodsBase { _crown = 1 }, 9 },
        { "egg", new GoodsBase { _egg = 1 }, 10 },
        { "food", Material(Pie, 1), 3 },
        { "ingredient", Material(Flour, 1), 4 },
        { "recollection coin", Material(Recollection, 1), 12 },
        { "safari coin", Material(Safari, 1), 11 },
        { "cave coin", Material(Cave, 1), 11 },
        { "another event coin", Material(OtherCoin, 1), 5 },
        { "an animal held in exactly the needed amount", Material(Chicken, 2), 1 },
        { "an animal the shop does not sell", Material(NotSold, 1), 1 },
        { "a building held in full", Material(Stand, 1), 2 },
    };

    [Theory]
    [MemberData(nameof(Descriptions))]
    public void A_material_tap_describes_its_kind(string kind, GoodsBase material, int type)
    {
        // NotSold stays off this list on purpose: its row is described because it cannot be
        // bought, while the chicken and the stand are on sale and are described because enough of
        // them are held.
        Game._Shop.SetList([new ShopProductInfo { ProductNo = Chicken }, new ShopProductInfo { ProductNo = Stand }]);
        // One chicken in the flamingo storage and one from Hold below make 2, exactly what the
        // chicken row needs. With one less, the tap would lead to buying instead of a description.
        SetFlamingo(SilverHorse, -1, [(Chicken, 1)]);
        Hold((Chicken, 1), (Stand, 1));
        var change = Open<UIFlamingoChange>(eUIType.Flamingo_Change);

        change.OnClickMaterial(material);
        Host.Run(2);
        Assert.True(Alert?._message == "desc " + type, $"{kind}: {Alert?._message}");
    }

    /// <summary>
    /// No chicken is held, so 2 are missing. At 100 gold apiece 10,000 gold would buy 100, and the
    /// missing 2 is the limit; 150 gold buys 1, and the gold is the limit.
    /// </summary>
    [Theory]
    [InlineData(10_000, 2)]  // the missing count, though more are affordable
    [InlineData(150, 1)]     // the affordable count
    public void The_picker_offers_at_most_the_missing_and_the_affordable_count(long gold, int max)
    {
        Game._Shop.SetList([new ShopProductInfo { ProductNo = Chicken }]);
        CharInfo.Instance._Goods.Gold = gold;
        SetFlamingo(SilverHorse, -1);
        var change = Open<UIFlamingoChange>(eUIType.Flamingo_Change);

        change.OnClickMaterial(Material(Chicken, 2));
        Host.Run(2);
        var picker = Assert.IsType<UIPopupSelectAmountData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Buy_Amount));
        Assert.Equal((Chicken, max, 100), (picker._productNo, picker._maxAmount, picker._price!._gold));
    }

    [Fact]
    public void A_missing_animal_of_a_new_kind_without_a_free_storage_slot_gives_alert_192()
    {
        Game._Shop.SetList([new ShopProductInfo { ProductNo = Chicken }]);
        // Plenty of gold, so the lack of a slot is what stops the purchase, not the price.
        CharInfo.Instance._Goods.Gold = 10_000;
        SetFlamingo(SilverHorse, -1, [(Cow, 1)]); // the one slot holds another kind
        var change = Open<UIFlamingoChange>(eUIType.Flamingo_Change);

        change.OnClickMaterial(Material(Chicken, 2));
        Host.Run(2);
        Assert.Equal("Exchange Storage Full", Alert?._title);
        // The refusal comes in place of the amount picker, not after it.
        Assert.Null(ScreenProbe.GetOpenData(eUIType.Popup_Select_Buy_Amount));
    }

    [Fact]
    public void An_empty_event_list_keeps_positions_0_and_1_both_hidden()
    {
        SetFlamingo(0, -1);
        var tab = Open<UIFlamingoEvent>(eUIType.Flamingo_Event);

        Assert.Equal((0, 1), (tab._wrapContent!.MinIndex, tab._wrapContent.MaxIndex));
        var items = new List<UIWrapFlamingoItem>();
        // Inactive items must be included, because the items looked for are the hidden ones. The
        // NotEmpty check then keeps the All check from passing on an empty list.
        tab._wrapContent.GameObject.GetComponentsInChildren(items, includeInactive: true);
        Assert.NotEmpty(items);
        Assert.All(items, item => Assert.False(item.GameObject.ActiveSelf));
        Assert.False(tab._topTab!._tab[3].ActiveSelf); // no target: no exchange tab
    }

    [Fact]
    public void The_normal_tab_lists_targets_with_an_ordinary_row_and_searches_case_sensitively_from_the_start()
    {
        SetFlamingo(0, -1);
        var tab = Open<UIFlamingoNormal>(eUIType.Flamingo_Normal);
        Assert.Equal([SilverHorse, Ram, Goat], tab._list.Select(t => t._productNo)); // the special-only target is left out

        // Passing true makes the field report the change, and that refilters the list.
        tab._contents._search!.SetText("Horse", true);
        Assert.Equal([SilverHorse], tab._list.Select(t => t._productNo));
        tab._contents._search.SetText("[b]horse[/b]", true);
        Assert.Empty(tab._list);

        // Moves the view by hand, so that the zero offset checked below shows that a new search
        // scrolls back to the top.
        tab._panel!.ClipOffset = new Vector2(0f, 90f);
        tab._contents._search.SetText(string.Empty, true);
        Assert.Equal([SilverHorse, Ram, Goat], tab._list.Select(t => t._productNo));
        Assert.Equal(Vector2.Zero, tab._panel.ClipOffset);
    }

    /// <summary>
    /// Goes through the normal tab as a player would, then expects the confirmation popup. The
    /// exchange and the holdings must be set beforehand, as both screens are filled from them.
    /// </summary>
    private UIPopupSelectFlamingoAnimal Confirm(int target)
    {
        var tab = Open<UIFlamingoNormal>(eUIType.Flamingo_Normal);
        tab.OnClickItem(tab.GetFlamingoProductInfo(target, 0, false));
        Host.Run(3);
        return Assert.IsType<UIPopupSelectFlamingoAnimal>(UI.GetUI(eUIType.Popup_Select_Flamingo_Animal));
    }

    [Fact]
    public void The_confirmation_of_a_target_without_materials_shows_no_place_and_an_enabled_confirm()
    {
        SetFlamingo(0, -1);
        UIPopupSelectFlamingoAnimal popup = Confirm(Lonely);

        Assert.All(popup._contents._materials, place => Assert.False(place._go!.ActiveSelf));
        Assert.True(popup._contents._select._button!.IsEnabled);
    }

    [Theory]
    [InlineData(2, "[c][579A40]2[-][/c]/2")]
    [InlineData(1, "[c][bb3612]1[-][/c]/2")]
    public void The_confirmation_shows_an_exact_holding_green_and_one_less_red(int held, string label)
    {
        SetFlamingo(0, -1);
        Hold((Chicken, held));
        UIPopupSelectFlamingoAnimal popup = Confirm(SilverHorse);

        // The popup has five places and this target needs three materials, so the last two stay
        // hidden.
        Assert.Equal([true, true, true, false, false], popup._contents._materials.Select(p => p._go!.ActiveSelf));
        Assert.Equal(label, popup._contents._materials[0]._amount!.Text);
        Assert.True(popup._contents._select._button!.IsEnabled); // lacking materials do not grey it
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(600, false)]
    [InlineData(0, false)]
    public void The_confirm_is_greyed_only_while_an_exchange_runs_or_waits_to_be_collected(int exchangeSeconds, bool enabled)
    {
        // The exchange is for Ram while the confirmation is for SilverHorse, so a different
        // target's exchange greys the button too.
        SetFlamingo(Ram, exchangeSeconds);
        UIPopupSelectFlamingoAnimal popup = Confirm(SilverHorse);
        Assert.Equal(enabled, popup._contents._select._button!.IsEnabled);
    }
}
