/*
 * Exercises the dish and gold-coin popups on a small set of data, calling their handlers directly
 * and reading the amount, reward and button state back. The constructor fills the tables and gives
 * the client a stack of five of each product, and the expected numbers follow from those values.
 * Both popups open at an amount of 1 but treat the ends differently: clicks on the dish popup wrap
 * round, while the coin popup stops. Time for a held button is passed in by hand through OnPress,
 * so no real waiting is involved.
 */
using Pastorio.Engine.UI;
using Pastorio.Game.Tests.UI.Progression;
using static Pastorio.Game.Tests.UI.Progression.QuestScreenFixture;

namespace Pastorio.Game.Tests.UI.Inventory;

/// <summary>The dish and gold-coin popups: their amounts, the goods they show, the use button and a held button on the stepped clock.</summary>
[Collection(EngineCollection.Name)]
public sealed class UsePopupTests : IDisposable
{
    private const int Dish = 110001, GoldCoin = 29503;
    private readonly QuestScreenFixture _fx = new();

    public UsePopupTests()
    {
        // One dish pays 10 gold and one coin below sells for 1,000; the rewards the tests expect
        // are multiples of these.
        Table<Pastorio.Data.DataTable.CookingData, Pastorio.Data.DataForm.CookingData>(new Pastorio.Data.DataForm.CookingData { CookingNo = Dish, MainCookingNo = Dish, RewardGold = 10 });
        var coin = new Pastorio.Data.DataForm.BuildingShop { BuildingNo = GoldCoin, FunctionNo = 5001, InventoryType = 27 };
        coin.DetailDataList.Add(new Pastorio.Data.DataForm.BuildingDetailData { UpgradeLv = 1, SellGold = 1000 });
        Table<Pastorio.Data.DataTable.BuildingShop, Pastorio.Data.DataForm.BuildingShop>(coin);
        // The coin stack's id of 2 must match the one OpenCoin passes, and the 5 in each stack is
        // the upper limit the amount tests rely on.
        GameInfo.Instance!._Inventory.Init([new InvenAmountInfo { InventoryID = 1, ProductNo = Dish, Amount = 5 }, new InvenAmountInfo { InventoryID = 2, ProductNo = GoldCoin, Amount = 5 }]);
    }

    public void Dispose()
    {
        UIManager.Instance.CloseAllPopup();
        // The inventory hangs on a shared instance, so it is emptied for the next test. The
        // instance may be null here, hence the conditional access.
        GameInfo.Instance?._Inventory.Clear();
        _fx.Dispose();
    }

    private UIPopupUseCook OpenCook() => _fx.Open<UIPopupUseCook>(eUIType.Popup_Use_Cook, new UIPopupUseProductData { _productNo = Dish });

    private UIPopupUseGoldCoin OpenCoin() => _fx.Open<UIPopupUseGoldCoin>(eUIType.Popup_Use_Gold_Coin, new UIPopupUseProductData { _productNo = GoldCoin, _productID = 2 });

    [Theory]
    [InlineData(5, "up", 1)]
    [InlineData(1, "down", 5)]
    [InlineData(3, "up", 4)]
    [InlineData(3, "down", 2)]
    public void The_dish_amount_wraps_round_at_both_ends(int from, string step, int expected)
    {
        UIPopupUseCook cook = OpenCook();
        // Typing the amount lets a case start anywhere in the range. From 5 a step up gives 1 and
        // from 1 a step down gives 5, so stepping never lands on 0.
        cook.OnChangeSellAmount(from.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (step == "up") cook.OnClickAmountUp();
        else cook.OnClickAmountDown();
        Assert.Equal(expected, cook._useAmount);
    }

    [Theory]
    [InlineData("9", 5, true)]
    [InlineData("2", 2, true)]
    [InlineData("", 0, false)]
    [InlineData("abc", 0, false)]
    [InlineData("-3", 0, false)]
    [InlineData("99999999999999", 5, true)]
    public void The_typed_dish_amount_is_capped_at_the_stack_and_text_that_is_no_number_counts_as_0(string typed, int expected, bool useEnabled)
    {
        UIPopupUseCook cook = OpenCook();
        // A number above the stack becomes 5, even 99999999999999, which does not fit an int and
        // so must not be treated like unreadable text. Empty text, letters and negative numbers
        // become 0, and at 0 the use button is off.
        cook.OnChangeSellAmount(typed);
        Assert.Equal(expected, cook._useAmount);
        Assert.Equal(useEnabled, cook._contents!._use!._button!.IsEnabled);
    }

    [Fact]
    public void The_dish_popup_shows_the_reward_of_the_amount_and_hands_it_to_the_use_action()
    {
        UIBaseData? used = null;
        UIPopupUseCook cook = _fx.Open<UIPopupUseCook>(eUIType.Popup_Use_Cook,
            new UIPopupUseProductData { _productNo = Dish, _useButton = new UIPopupButton { _action = d => used = d } });
        // One step from the opening amount of 1 gives 2, and 2 × 10 gold is 20.
        cook.OnClickAmountUp();
        Assert.Equal(20, cook.GetReward()._gold);

        cook.OnClickUse();
        // The action receives the chosen amount in its data, and using the dish also closes the
        // popup.
        Assert.Equal(2, used!._productAmount);
        Assert.Null(UIManager.Instance.GetUI(eUIType.Popup_Use_Cook));
    }

    [Fact]
    public void The_gold_coin_amount_stops_at_both_ends_with_its_buttons_disabled_there()
    {
        UIPopupUseGoldCoin coin = OpenCoin();
        Assert.False(coin._contents!._amountDown!._button!.IsEnabled);
        coin.OnClickAmountDown();
        Assert.Equal(1, coin._useAmount);

        // Six steps from 1 would reach 7, so this runs past the stack of 5 and shows that the
        // amount holds there.
        for (int i = 0; i < 6; i++) coin.OnClickAmountUp();
        Assert.Equal(5, coin._useAmount);
        Assert.False(coin._contents._amountUp!._button!.IsEnabled);
        Assert.True(coin._contents._amountDown._button.IsEnabled);
    }

    [Fact]
    public void Three_coins_of_1000_show_3000_gold()
    {
        UIPopupUseGoldCoin coin = OpenCoin();
        // Two steps from 1 make three coins, 3 × 1,000 = 3,000. The label adds the plus sign and
        // the comma.
        coin.OnClickAmountUp();
        coin.OnClickAmountUp();
        Assert.Equal(3000, coin.GetGold()._gold);
        Assert.Equal("+3,000", coin._contents!._actionGoods[0]._label!.Text);
    }

    [Fact]
    public void A_held_button_waits_a_second_then_steps_once_per_tick_and_never_wraps()
    {
        UIPopupUseGoldCoin coin = OpenCoin();
        coin.OnPressUp(true);
        // Nine ticks of 0.1 add up to 0.9 seconds, still short of the one-second delay, so nothing
        // moves.
        for (int i = 0; i < 9; i++) coin.OnPress(0.1f);
        Assert.Equal(1, coin._useAmount);

        // The tenth tick completes the second and steps to 2, and the eleventh steps to 3.
        coin.OnPress(0.1f);
        coin.OnPress(0.1f);
        Assert.Equal(3, coin._useAmount);
        // Two of these ten ticks reach the limit of 5; there the press is dropped, and the rest
        // change nothing.
        for (int i = 0; i < 10; i++) coin.OnPress(0.1f);
        Assert.Equal(5, coin._useAmount);
        Assert.False(coin._pressUp);

        UIPopupUseCook cook = OpenCook();
        // The dish popup wraps on a click, so it is the one that could go wrong when held.
        // Starting at 4, the tenth tick gives 5 and the five after it must not carry on to 1.
        cook.OnChangeSellAmount("4");
        cook.OnPressUp(true);
        for (int i = 0; i < 15; i++) cook.OnPress(0.1f);
        Assert.Equal(5, cook._useAmount);
    }

    [Fact]
    public void Only_the_dish_s_reward_kinds_and_the_coins_gold_have_a_goods_display_on_show()
    {
        UIPopupUseCook cook = OpenCook();
        // The dish row sets only a gold reward, so a single goods display may be active.
        Assert.Equal(["+10"], cook._contents!._actionGoods.Where(g => g._go!.ActiveSelf).Select(g => g._label!.Text));
        UIManager.Instance.CloseAllPopup();

        UIPopupUseGoldCoin coin = OpenCoin();
        Assert.Equal(["+1,000"], coin._contents!._actionGoods.Where(g => g._go!.ActiveSelf).Select(g => g._label!.Text));
    }

    [Fact]
    public void The_typed_dish_amount_and_the_inventory_search_draw_above_their_fields()
    {
        InputField amount = OpenCook()._contents!._inputAmount!;
        InputField search = _fx.Open<UIInventory_All>(eUIType.Inventory_All, null)._search!;
        // The text label needs a greater depth than the sprite on the same object, or the field's
        // background would cover what is typed.
        foreach (InputField field in new[] { amount, search })
            Assert.True(field.Label!.Depth > field.GameObject.GetComponent<UISprite>()!.Depth, field.GameObject.Name);
    }
}
