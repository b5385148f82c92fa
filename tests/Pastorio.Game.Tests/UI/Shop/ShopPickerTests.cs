/*
 * Drives the amount picker popups the way a player would: Record builds the popup data, Open shows
 * it through the UI manager, and the tests then tap, hold or type and read the labels and confirm
 * button back. The constructor fills the tables by product number before a picker opens, because
 * bonuses, slot prices, likeability and stall limits come from those rows. In the buying, selling
 * and stall pickers the confirm label doubles as the total, so Confirm checks price and enabled
 * state together. Button callbacks write the record's amount to a log, which shows what a picker
 * hands back to its opener.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Game.Tests.UI.Shop;

[Collection(EngineCollection.Name)]
public sealed class ShopPickerTests : ShopFixture
{
    private const int Flour = 100001;
    private const int Bouquet = 1000101;
    private const int Slot = 60201;

    public ShopPickerTests()
    {
        // Animal 10902 has a ratio of 0, the edge where dividing the amount by the ratio would
        // fail; it must give no bonus even though its BonusAmount is 3.
        var eggs = new DataTable.EggBonusData();
        eggs.ReplaceRows([new DataForm.EggBonusData { AnimalNo = Egg, BonusRatio = 10, BonusAmount = 1 }, new DataForm.EggBonusData { AnimalNo = 10902, BonusRatio = 0, BonusAmount = 3 }]);
        DBTableData.InsertDataTable("EggBonusData", eggs);
        // Numbers run from 60201 to 60214, so slot v is product Slot + v - 1 and costs v * 100.
        // Slot 7 alone asks for level 20, which lets a total show whether a locked slot was
        // counted.
        DBTableData.GetTable<DataTable.CashShop>().ReplaceRows(
            [.. Enumerable.Range(1, 14).Select(v => new DataForm.CashShop { ProductNo = Slot + v - 1, Type = 50, Value = v, BuyGold = v * 100, LimitLv = v == 7 ? 20 : 1 })]);
        var presents = new DataTable.LikeabilityShop();
        presents.ReplaceRows([new DataForm.LikeabilityShop { ProductNo = Bouquet, Likeability = 250 }]);
        DBTableData.InsertDataTable("LikeabilityShop", presents);
        var ingredients = new DataTable.CookingIngredientData();
        // The second row's unit price is above 2^24 on purpose, so that a total or fee computed in
        // single precision would come out wrong.
        ingredients.ReplaceRows([new DataForm.CookingIngredientData { IngredientNo = Flour, Stall = 1, StallMaxAmount = 20, StallMaxGoldPerUnit = 50 },
            new DataForm.CookingIngredientData { IngredientNo = 100002, Stall = 1, StallMaxAmount = 3, StallMaxGoldPerUnit = 20_000_001 }]);
        DBTableData.InsertDataTable("CookingIngredientData", ingredients);
    }

    /// <summary>
    /// Runs three frames before the popup is read. The type check fails if the screen registered
    /// for the kind carries another picker class.
    /// </summary>
    private T Open<T>(eUIType kind, UIPopupSelectAmountData data) where T : UIPopupSelectAmount
    {
        UI.OpenPopup(kind, data);
        Host.Run(3);
        return Assert.IsType<T>(UI.GetUI(kind));
    }

    /// <summary>
    /// Without a price the unit costs 30 gold. Both callbacks read _productAmount at the moment
    /// they run, so a log entry proves that the picker stored its amount in the record first.
    /// </summary>
    private static UIPopupSelectAmountData Record(int productNo, int max, GoodsBase? price = null, List<string>? log = null) => new()
    {
        _productNo = productNo,
        _maxAmount = max,
        _price = price ?? new GoodsBase { _gold = 30 },
        _button1 = new UIPopupButton { _action = d => log?.Add("select " + d._productAmount) },
        _button2 = new UIPopupButton { _action = d => log?.Add("close " + d._productAmount) },
    };

    /// <summary>
    /// Notification is on because the tests expect the picker to react to the new text, not just
    /// the field to show it.
    /// </summary>
    private static void Type(InputField field, string text) => field.SetText(text, notify: true);

    private static (string Label, bool Enabled) Confirm(UIPopupSelectAmount picker) =>
        (picker._contents!._button1!._label!.Text, picker._contents._button1._button!.IsEnabled);

    /// <summary>
    /// With a maximum of 5, up from 5 gives 1 and down from 1 gives 5. With a maximum of 1 both
    /// directions land on 1 again.
    /// </summary>
    [Theory]
    [InlineData(5, 5, "up", 1)]
    [InlineData(5, 1, "down", 5)]
    [InlineData(5, 3, "up", 4)]
    [InlineData(5, 2, "down", 1)]
    [InlineData(1, 1, "up", 1)]
    [InlineData(1, 1, "down", 1)]
    public void A_tap_steps_one_and_wraps_round_at_the_ends(int max, int start, string button, int expected)
    {
        var picker = Open<UIPopupSelectBuyAmount>(eUIType.Popup_Select_Buy_Amount, Record(Cow, max));
        // A picker opens at 1, so start - 1 taps reach the start value: two taps for 3.
        for (int i = 1; i < start; i++) picker.OnClickAmountUp();
        Assert.Equal(start, picker._amount);
        if (button == "up") picker.OnClickAmountUp();
        else picker.OnClickAmountDown();
        Assert.Equal(expected, picker._amount);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), picker._contents!._inputAmount!.Text);
        Assert.Equal((30 * expected).ToString(System.Globalization.CultureInfo.InvariantCulture), picker._contents._button1!._label!.Text); // 30 gold a cow, under a thousand: no separator
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 1)]
    public void A_hold_repeats_after_a_second_and_stops_at_its_end_instead_of_wrapping(bool up, int end)
    {
        var picker = Open<UIPopupSelectBuyAmount>(eUIType.Popup_Select_Buy_Amount, Record(Cow, 5));
        // Two taps go from 1 to 3, the middle of 1 to 5, leaving two steps to the end in either
        // direction.
        picker.OnClickAmountUp();
        picker.OnClickAmountUp();
        if (up) picker.OnPressUp(true);
        else picker.OnPressDown(true);
        // Nine frames of 0.1 seconds make 0.9 seconds, just short of the delay, so the held button
        // must not have changed the amount yet.
        Host.Run(9, 0.1f);
        Assert.Equal(3, picker._amount);
        // Four more seconds leave time for far more than the two remaining steps, so a hold that
        // wrapped would not rest at the end value.
        Host.Run(40, 0.1f);
        Assert.Equal(end, picker._amount);
        // No release was sent: the picker clears its own pressed flag on reaching the end.
        Assert.False(up ? picker._pressUp : picker._pressDown);
    }

    [Fact]
    public void A_typed_amount_is_capped_and_written_back_and_an_empty_one_is_0_with_the_confirm_disabled()
    {
        var picker = Open<UIPopupSelectBuyAmount>(eUIType.Popup_Select_Buy_Amount, Record(Cow, 20));
        InputField field = picker._contents!._inputAmount!;
        // 50 is cut to the maximum of 20, and 20 * 30 gold gives the 600 on the confirm button.
        Type(field, "50");
        Assert.Equal((20, "20"), (picker._amount, field.Text));
        Assert.Equal(("600", true), Confirm(picker));
        // Typing can reach 0, which taps cannot, since they wrap between 1 and the maximum.
        Type(field, string.Empty);
        Assert.Equal((0, "0"), (picker._amount, field.Text));
        Assert.Equal(("0", false), Confirm(picker));
        Assert.Equal("Up to 20", picker._contents._maxAmount!.Text);
    }

    [Fact]
    public void A_unit_price_of_no_goods_greys_the_confirm_and_the_choice_goes_back_in_the_record()
    {
        var log = new List<string>();
        var picker = Open<UIPopupSelectBuyAmount>(eUIType.Popup_Select_Buy_Amount, Record(Cow, 9, new GoodsBase(), log));
        Assert.Equal(("0", false), Confirm(picker));
        picker.OnClickAmountUp();
        // The handler is called directly, so it runs whatever the button's enabled state; the test
        // is about the amount 2 reaching the callback and the popup closing.
        picker.OnClickSelect();
        Assert.Equal(["select 2"], log);
        Assert.False(UI.IsExistUI(eUIType.Popup_Select_Buy_Amount));
        // A new record starts again at 1, and closing reports that amount through the second
        // button's callback.
        picker = Open<UIPopupSelectBuyAmount>(eUIType.Popup_Select_Buy_Amount, Record(Cow, 9, null, log));
        picker.OnClickClose();
        Assert.Equal(["select 2", "close 1"], log);
    }

    /// <summary>
    /// Product 22020 shows its own line for both text types, so it wins over type 6. For other
    /// products type 0 leaves the line empty.
    /// </summary>
    [Theory]
    [InlineData(Cow, 0, "")]
    [InlineData(Cow, 6, "To the animal storage")]
    [InlineData(22020, 6, "Town map only")]
    [InlineData(22020, 0, "Town map only")]
    public void The_caution_line_is_the_opener_s_text_type_and_the_town_farm_s_own_line_first(int productNo, int textType, string caution)
    {
        UIPopupSelectAmountData data = Record(productNo, 3);
        data._textType = textType;
        Assert.Equal(caution, Open<UIPopupSelectBuyAmount>(eUIType.Popup_Select_Buy_Amount, data)._contents!._caution!.Text);
    }

    /// <summary>
    /// The bonus is the number of full ratios in the amount times BonusAmount: 25 holds two tens,
    /// so 2, and 9 holds none. Cow has no bonus row and falls back to the plain amount and the
    /// ordinary maximum line.
    /// </summary>
    [Theory]
    [InlineData(Egg, 25, "25 + 2", "1 more every 10")]
    [InlineData(Egg, 9, "9 + 0", "1 more every 10")]
    [InlineData(10902, 25, "25 + 0", "3 more every 0")]
    [InlineData(Cow, 25, "25", "Up to 100")]
    public void The_egg_picker_counts_the_bonus_eggs_of_the_amount(int productNo, int amount, string label, string max)
    {
        var picker = Open<UIPopupSelectBuyEggAmount>(eUIType.Popup_Select_Buy_Egg_Amount, Record(productNo, 100));
        for (int i = 1; i < amount; i++) picker.OnClickAmountUp();
        Assert.Equal((label, max), (picker._contents!._amount!.Text, picker._contents._maxAmount!.Text));
    }

    [Fact]
    public void The_slot_picker_steps_to_ten_of_fourteen_and_prices_the_next_slots_within_the_level()
    {
        UIPopupSelectAmountData data = Record(Slot, 14);
        // Five slots are already owned, so an amount of 3 buys the sixth to the eighth. Leaving
        // out the locked one gives 600 + 800 = 1,400.
        data._currentAmount = 5;
        var picker = Open<UIPopupSelectBuySlotAmount>(eUIType.Popup_Select_Buy_Slot_Amount, data);
        Assert.Equal("Up to 14", picker._contents!._maxAmount!.Text);
        picker.OnClickAmountUp();
        picker.OnClickAmountUp();
        // slots 6, 7 and 8: slot 7 needs level 20
        Assert.Equal(("1,400", true), Confirm(picker));
        for (int i = 0; i < 7; i++) picker.OnClickAmountUp();
        Assert.Equal(10, picker._amount);
        // Taps wrap at 10 although the maximum is 14; amounts from 11 to 14 can only be typed, as
        // the next steps show.
        picker.OnClickAmountUp();
        Assert.Equal(1, picker._amount);
        picker.OnClickAmountDown();
        Assert.Equal(10, picker._amount);
        Type(picker._contents._inputAmount!, "14");
        Assert.Equal(14, picker._amount);
        // One gold less than the total. The amount is typed again afterwards because that makes
        // the picker work out its price and button state anew.
        CharInfo.Instance._Goods.Gold = 1399;
        Type(picker._contents._inputAmount!, "3");
        Assert.Equal(("1,400", false), Confirm(picker));
    }

    [Fact]
    public void The_present_picker_shows_the_likeability_the_amount_gives()
    {
        var picker = Open<UIPopupSelectPresentAmount>(eUIType.Popup_Select_Present_Amount, Record(Bouquet, 9999));
        // The opening amount of 1 already shows one bouquet's 250, and 4 * 250 gives the 1,000
        // below.
        Assert.Equal("+250", picker._likeAbility!._label!.Text);
        Type(picker._contents!._inputAmount!, "4");
        Assert.Equal(("+1,000", "Up to 9999"), (picker._likeAbility._label.Text, picker._contents._maxAmount!.Text));
    }

    [Fact]
    public void The_sell_picker_shows_what_the_amount_brings()
    {
        var picker = Open<UIPopupSelectSellAmount>(eUIType.Popup_Select_Sell_Amount, Record(Cow, 7));
        Type(picker._contents!._inputAmount!, "4");
        Assert.Equal(("120", "Sell up to 7"), (picker._contents._button1!._label!.Text, picker._contents._maxAmount!.Text));
    }

    [Fact]
    public void The_hatch_picker_shows_its_maximum_and_leaves_the_confirm_as_laid_out()
    {
        // Must come before Open: it swaps the screen built for this popup kind, and without it the
        // type check would not find the hatch picker.
        Screens.Use(eUIType.Popup_Select_Buy_Amount, ShopPickerTemplates.BuildHatchEggAmount);
        var picker = Open<UIPopupSelectHatchEggAmount>(eUIType.Popup_Select_Buy_Amount, Record(Egg, 10, new GoodsBase()));
        Assert.Equal("Hatch up to 10", picker._contents!._maxAmount!.Text);
        // The price is empty here too, yet the button stays enabled with no text, unlike the
        // buying picker, which would show 0 and grey it.
        Assert.Equal((string.Empty, true), Confirm(picker));
    }

    /// <summary>
    /// The limit applies to the unit price, not the total: 9 * 3 = 27 is refused while 15 * 1 = 15
    /// is allowed. The fee drops fractions, so 27 gives 2 and 15 gives 1.
    /// </summary>
    [Theory]
    [InlineData(9, 3, "27", "2", false)]
    [InlineData(10, 3, "30", "3", true)]
    [InlineData(15, 1, "15", "1", true)]
    [InlineData(0, 3, "0", "0", false)]
    public void The_stall_picker_lists_at_ten_gold_a_unit_or_more_with_a_tenth_as_its_fee(int price, int amount, string total, string fee, bool enabled)
    {
        var picker = Open<UIPopupSelectStallAmount>(eUIType.Popup_Select_Regist_Stall_Amount, Record(Flour, 20));
        // The price field opens at the row's StallMaxGoldPerUnit, before anything is typed.
        Assert.Equal("50", picker._sellGold!.Text);
        Type(picker._sellGold, price.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Type(picker._contents!._inputAmount!, amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal((total, enabled), Confirm(picker));
        Assert.Equal(fee, picker._fees!.Text);
    }

    [Fact]
    public void The_stall_total_and_fee_are_exact_above_2_to_the_24_and_an_unpayable_fee_is_red()
    {
        var log = new List<string>();
        UIPopupSelectAmountData data = Record(100002, 3, null, log);
        var picker = Open<UIPopupSelectStallAmount>(eUIType.Popup_Select_Regist_Stall_Amount, data);
        Type(picker._contents!._inputAmount!, "3");
        // 20,000,001 * 3 = 60,000,003, which a float would round to 60,000,004. A tenth is
        // 6,000,000.3, cut to 6,000,000.
        Assert.Equal((60_000_003L, 6_000_000L), (picker.GetTotal(), picker.GetFee()));
        Assert.Equal(("60,000,003", false), Confirm(picker));
        Assert.Equal("[c][bb3612]6,000,000[-][/c]", picker._fees!.Text);
        // Gold equal to the fee is enough, since the check is against the fee and not the total.
        // Typing the price next refreshes the button and also caps 99999999 at the row's limit.
        CharInfo.Instance._Goods.Gold = 6_000_000;
        Type(picker._sellGold!, "99999999");
        Assert.Equal(("20000001", true), (picker._sellGold!.Text, Confirm(picker).Enabled));
        picker.OnClickSelect();
        Assert.Equal(["select 3"], log);
        // The record gets the price of one unit, not the total of three.
        Assert.Equal((20_000_001, 0), (data._price!._gold, data._price._cash));
    }

    [Fact]
    public void The_stall_purchase_shows_the_listing_s_amount_price_and_total_and_buys_it_whole()
    {
        var log = new List<string>();
        var data = new UIPopupBuyStallData { _productNo = Flour, _productID = 4, _productAmount = 7, _goldPerUnit = 1200, _button1 = new UIPopupButton { _action = d => log.Add("buy " + d._productAmount) } };
        UI.OpenPopup(eUIType.Popup_Buy_Stall, data);
        var popup = Assert.IsType<UIPopupBuyStall>(UI.GetUI(eUIType.Popup_Buy_Stall));
        // The total is 7 * 1,200 = 8,400. The buyer has no amount to choose, so the callback must
        // receive the listing's full 7.
        Assert.Equal(("x7", "1,200", "8,400"), (popup._contents!._amount!.Text, popup._contents._sellGoldPerUnit!.Text, popup._contents._totalSellGold!.Text));
        // Clicks the laid-out button instead of calling a handler, so the test also covers its
        // wiring.
        popup._contents._buyButton!._button!.Click();
        Assert.Equal(["buy 7"], log);
        Assert.False(UI.IsExistUI(eUIType.Popup_Buy_Stall));
    }
}
