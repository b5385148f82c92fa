/*
 * Opens the buff purchase popup over the tables that the constructor inserts, then checks what its
 * two offers display and which product number a press reports. Open puts the same recording
 * callback on both buttons, runs the host until the popup is up and returns it; Offer reduces one
 * side to price, enabled state and period so that a single tuple compares it. The last test goes
 * through the shop page instead and follows the choice into the question popup.
 */
namespace Pastorio.Game.Tests.UI.Shop;

/// <summary>The buff purchase popup: its two offers, their prices and periods, and the product it hands back.</summary>
[Collection(EngineCollection.Name)]
public sealed class BuyBuffPopupTests : ShopFixture
{
    public BuyBuffPopupTests() => ShopBuyTests.InsertBuyTables();

    private UIPopupBuyBuff Open(int productNo, List<int>? chosen = null)
    {
        // Both buttons share this callback, so the number it records can only come from
        // _selectProductNo, which the popup has to set before it invokes the action.
        void Note(UIBaseData data) => chosen?.Add(((UIPopupBuyBuffData)data)._selectProductNo);
        UI.OpenPopup(eUIType.Popup_Buy_Buff, new UIPopupBuyBuffData
        {
            _productNo = productNo,
            _title = "Buff",
            _button1 = new UIPopupButton { _action = Note },
            _button2 = new UIPopupButton { _action = Note },
        });
        Host.Run(12);
        return Assert.IsType<UIPopupBuyBuff>(UI.GetUI(eUIType.Popup_Buy_Buff));
    }

    private static (string Price, bool Enabled, string Period) Offer(UIContentsBase.IconButton? button, Pastorio.Engine.UI.Label? period) =>
        (button!._label!.Text, button._button!.IsEnabled, period!.Text);

    [Theory]
    [InlineData(ShopBuyTests.Buff, "1d", "1h")]
    [InlineData(ShopBuyTests.TownBuff, "45s", "")]
    public void Each_offer_shows_the_period_of_its_own_product(int productNo, string shortPeriod, string longPeriod)
    {
        UIPopupBuyBuff popup = Open(productNo);
        Assert.Equal((shortPeriod, longPeriod), (popup._contents!._period24h!.Text, popup._contents._period7d!.Text));
    }

    /// <summary>
    /// The remainder is dropped, not rounded: 5400 seconds is an hour and a half and reads "1h",
    /// and 3599 stays at "59m". Each unit starts exactly at its own size, as 60 and 86400 show.
    /// </summary>
    [Theory]
    [InlineData(0, "0s")]
    [InlineData(59, "59s")]
    [InlineData(60, "1m")]
    [InlineData(3599, "59m")]
    [InlineData(5400, "1h")]
    [InlineData(86399, "23h")]
    [InlineData(86400, "1d")]
    [InlineData(7 * 86400 + 3600, "7d")]
    public void A_period_is_written_in_its_largest_whole_unit(int seconds, string text) =>
        Assert.Equal(text, UIPopupBuyBuff.GetPeriod(seconds));

    [Fact]
    public void A_town_buff_is_sold_for_town_score_and_has_no_long_offer()
    {
        // A total of 100 with 20 used still covers the price of 30, so the short offer must be
        // enabled.
        GameInfo.Instance!._Town.Update(new TownInfo { TownNo = 3, TownTotalScore = 100, TownUseScore = 20 }, []);
        UIPopupBuyBuff popup = Open(ShopBuyTests.TownBuff);
        UIPopup_Buy_Buff_Contents c = popup._contents!;
        Assert.Equal(("30", true, "45s"), Offer(c._buy24h, c._period24h));
        Assert.Equal(("Sold out", false, ""), Offer(c._buy7d, c._period7d));
        Assert.Equal(UIPopupBuyBuff.NoPriceIcon, c._buy7d!._icon!.SpriteName);
    }

    [Fact]
    public void Too_little_gold_disables_only_the_long_offer_and_a_paid_choice_hands_back_its_product()
    {
        var chosen = new List<int>();
        UIPopupBuyBuff popup = Open(ShopBuyTests.Buff, chosen);
        UIPopup_Buy_Buff_Contents c = popup._contents!;
        Assert.Equal(("15", true, "1d"), Offer(c._buy24h, c._period24h));
        Assert.Equal(("20,000", false, "1h"), Offer(c._buy7d, c._period7d));

        popup.OnClickButton1();
        Assert.Equal([ShopBuyTests.Buff], chosen);
        Assert.False(UI.IsExistUI(eUIType.Popup_Buy_Buff));

        // Gold equal to the price is enough, which pins the comparison as inclusive. The first
        // choice closed the popup, so it is opened again and the same list collects the second
        // number.
        CharInfo.Instance._Goods.Gold = 20000;
        popup = Open(ShopBuyTests.Buff, chosen);
        Assert.True(popup._contents!._buy7d!._button!.IsEnabled);
        popup.OnClickButton2();
        Assert.Equal([ShopBuyTests.Buff, ShopBuyTests.LongBuff], chosen);
    }

    [Fact]
    public void The_shop_asks_for_the_period_chosen()
    {
        CharInfo.Instance._Goods.Gold = 20000;
        var shop = new GameObject("Shop").AddComponent<UIShop>();
        shop.OpenBuyBuffPopup(shop.ConvertShopItemInfo(Product(ShopBuyTests.Buff)));
        Host.Run(12);
        var popup = Assert.IsType<UIPopupBuyBuff>(UI.GetUI(eUIType.Popup_Buy_Buff));
        Assert.Equal(("Gold Buff", "More gold"), (popup._contents!._title!.Text, popup._contents._message!.Text));
        popup.OnClickButton2();
        // The question popup is read only after more frames have run, because the choice has to
        // travel from the popup back to the shop first.
        Host.Run(12);
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        Assert.Equal((ShopBuyTests.LongBuff, 1), (question._productNo, question._productAmount));
    }
}
