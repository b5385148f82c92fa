/*
 * Checks what the plot popup shows and does by driving the real popup through the shared farm
 * fixture. Each test first creates a plot with a seed and a number of seconds left, then opens the
 * popup for that plot's id and reads its widgets or calls its click handlers. The game's managers
 * are singletons, so the class joins the engine collection, whose tests do not run in parallel,
 * and disposes the fixture after each test.
 */
using Pastorio.Game.Tests.UI.Widgets;
using static Pastorio.Game.Tests.UI.Farm.FarmScreenFixture;

namespace Pastorio.Game.Tests.UI.Farm;

/// <summary>The field plot popup on a headless field: price by time left, the gauge once ripe, the reward, and its two actions.</summary>
[Collection(EngineCollection.Name)]
public sealed class FarmInfoTests : IDisposable
{
    private readonly FarmScreenFixture _f = new();

    /// <summary>
    /// The fixture field is initialised before this body runs, so the rate is set on game state
    /// that is already installed. At 60, one bell covers 3600 seconds, which the price tests count
    /// on.
    /// </summary>
    public FarmInfoTests() => CharInfo.Instance._Status.HourPerBell = 60;

    public void Dispose() => _f.Dispose();

    private UIFarmInfo Open(int id, eUIType type = eUIType.FarmInfo) =>
        _f.Open<UIFarmInfo>(type, new UIPopupProductInfoData { _productNo = GoldPlot, _productID = id });

    /// <summary>
    /// The price is the number of whole hours left plus one: 3599 s gives 0 + 1, 3600 s gives 1 +
    /// 1, and 7300 s gives 2 + 1. An exact hour therefore already costs the next bell.
    /// </summary>
    [Theory]
    [InlineData(3599, "1")]
    [InlineData(3600, "2")]
    [InlineData(7300, "3")]
    public void The_finish_now_price_is_one_bell_per_started_hour_by_the_players_rate(int left, string price)
    {
        _f.Plot(1, Corn, left, greenHouse: false);
        Assert.Equal(price, Open(1)._contents._price!.Text);
    }

    [Fact]
    public void Once_ripe_while_open_the_gauge_is_full_the_price_is_1_and_the_popup_stays()
    {
        // Rice grows for 10 minutes, so 2 seconds left means 598 of 600 seconds are done.
        _f.Plot(1, Rice, 2, greenHouse: false);
        UIFarmInfo popup = Open(1, eUIType.FarmInfoByGreenHouse);
        Assert.Equal(598f / 600f, popup._contents._produceGauge!._image!.FillAmount, 3);
        // Three seconds take the plot past its last two. The model moves first, because the
        // popup's own update then has to find the plot ripe.
        Model.OnUpdate(3);
        popup.OnUpdate(3);
        Assert.Equal(1f, popup._contents._produceGauge._image.FillAmount);
        Assert.Equal("1", popup._contents._price!.Text);
        Assert.True(UIManager.Instance.IsExistUI(eUIType.FarmInfoByGreenHouse));
    }

    [Fact]
    public void The_reward_is_the_single_buffed_harvest_of_the_seed()
    {
        _f.Plot(1, Wheat, 100, greenHouse: false);
        UIFarmInfo popup = Open(1);
        // Hidden reward slots are filtered out, so the first two labels must be wheat's 60 gold
        // and 3 experience, in that order.
        List<string> shown = [.. popup._contents._reward.Where(r => r._go!.ActiveSelf).Select(r => r._label!.Text)];
        Assert.Equal(["+60", "+3"], shown.Take(2));
    }

    [Fact]
    public void Finish_now_without_the_cash_opens_the_alert_with_it_asks_and_while_the_plot_waits_both_actions_are_ignored()
    {
        WidgetFixtures.LoadTexts((eTextCategory.Popup, 8, 1, "Finish growing now for {0} bells?"));
        var plot = _f.Plot(1, Rice, 3600, greenHouse: false);
        // One hour left costs 2 bells, and free plus paid cash makes 1, so the alert has to come
        // in place of the question.
        CharInfo.Instance._Goods.Cash_Free = 1;
        CharInfo.Instance._Goods.Cash_Paid = 0;
        UIFarmInfo popup = Open(1);
        popup.OnClickGrowth();
        Assert.NotNull(UIManager.Instance.GetUI(eUIType.Popup_Alert));
        Assert.Null(UIManager.Instance.GetUI(eUIType.Popup_Question));
        UIManager.Instance.ClosePopup(eUIType.Popup_Alert);

        // Free and paid cash are added together: 1 + 1 just covers the price of 2.
        CharInfo.Instance._Goods.Cash_Paid = 1;
        popup.OnClickGrowth();
        Assert.Equal("Finish growing now for 2 bells?", Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question))._message);
        UIManager.Instance.ClosePopup(eUIType.Popup_Question);

        // Puts the plot into its waiting state without a click. The earlier question was closed
        // above, so one found after these two clicks could only be new.
        plot.RequestNetwork(eProtocol.UseCashFarm, false);
        popup.OnClickGrowth();
        popup.OnClickCancelSeed();
        Assert.Null(UIManager.Instance.GetUI(eUIType.Popup_Question)); // ignored while the plot waits
    }

    [Fact]
    public void Cancel_asks_with_the_field_plot_message_then_cancels_the_crop()
    {
        WidgetFixtures.LoadTexts((eTextCategory.Popup, 56, 1, "Stop growing? The seeds are lost."));
        var plot = _f.Plot(1, Rice, 3600, greenHouse: false);
        UIFarmInfo popup = Open(1);
        popup.OnClickCancelSeed();
        Assert.Equal("Stop growing? The seeds are lost.", Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question))._message);
        // Confirming runs the question's action, which must leave the cancel request on the plot
        // itself; the popup is checked after the frames that let it close.
        Confirm();
        Assert.True(plot.IsRequestProtocol(eProtocol.CancelFarms));
        _f.Settle();
        Assert.False(UIManager.Instance.IsExistUI(eUIType.FarmInfo));
    }
}
