/*
 * Checks the bottom bar, the mini bar, the frame rate display and the marquee on a small field.
 * The constructor fills the shared CharInfo with a known player, and tests change single values
 * before opening a bar or between refreshes. The bottom bar and the marquee are opened through
 * UIManager, while the mini bar is built from a template and sets itself up when the host steps.
 * Labels, gauges and active flags are then compared with the player's values, so most expected
 * numbers trace back to the constructor.
 */
using Pastorio.Game.Tests.World;

namespace Pastorio.Game.Tests.UI.Widgets;

/// <summary>The bottom bar and the mini bar on a small field, and the marquee.</summary>
[Collection(EngineCollection.Name)]
public sealed class StatusBarTests : IDisposable
{
    private readonly FieldUnitsFixture _field = new();
    private readonly ScreenProbe _screens;

    public StatusBarTests()
    {
        _screens = ScreenProbe.Install(eUIType.Social_Friend); // the friends window recorded, not built
        UIManager.Instance.InitManager();
        CharInfo info = CharInfo.Instance;
        // The player's number and the visited number are both 5, which puts the player on their
        // own farm.
        info._Status.UserNo = 5;
        info.SetVisitInfo(5, eMapType.Farm);
        info.SetVisitUserNo(5);
        info._Status.Lv = 12;
        info._Status.CurLvExp = 1;
        info._Status.MaxLvExp = 3;
        info._Status.MaxLv = 0;
        info._Goods.Love = 9;
        info._Goods.MaxLove = 10;
        info._Status.LoveRefillInterval = 75;
        // Larger than a 32-bit integer can hold, so the labels are tested with a 64-bit amount.
        info._Goods.Gold = 9_000_000_000;
        // The bottom bar shows the sum of paid and free cash: 1,200 and 34 appear as "1,234".
        info._Goods.Cash_Paid = 1200;
        info._Goods.Cash_Free = 34;
        // The two limits add up to the 20 in the bar's animal count.
        info._Map.MaxGoldAnimal = 15;
        info._Map.MaxCashAnimal = 5;
    }

    public void Dispose()
    {
        _screens.Dispose();
        _field.Dispose();
    }

    /// <summary>
    /// The bar takes its values from CharInfo, so a test that needs other starting values must set
    /// them before this call.
    /// </summary>
    private static UIBottomBar OpenBar()
    {
        UIManager.Instance.OpenPopup(eUIType.BottomBar);
        return Assert.IsType<UIBottomBar>(UIManager.Instance.GetUI(eUIType.BottomBar));
    }

    /// <summary>
    /// One of three points is 33.33%. At the top level the text becomes "Max" but the gauge keeps
    /// its 0.3333. 3,675 seconds are an hour, a minute and 15 seconds, of which only "1:15" is
    /// shown.
    /// </summary>
    [Theory]
    [InlineData("experience 1 of 3", 0, 1, 3, 9, 10, 75, "33.33%", 0.3333f, true, "1:15")]
    [InlineData("the top level", 1, 1, 3, 9, 10, 75, "Max", 0.3333f, true, "1:15")]
    [InlineData("full love hides the timer", 0, 2, 4, 10, 10, 75, "50.00%", 0.5f, false, null)]
    [InlineData("whole hours are not shown", 0, 0, 4, 9, 10, 3675, "0.00%", 0f, true, "1:15")]
    public void The_bar_shows_level_experience_love_and_its_countdown(string what, int maxLv, int exp, int maxExp, int love, int maxLove, int refill, string expText, float gauge, bool timer, string? timerText)
    {
        CharInfo info = CharInfo.Instance;
        (info._Status.MaxLv, info._Status.CurLvExp, info._Status.MaxLvExp) = (maxLv, exp, maxExp);
        (info._Goods.Love, info._Goods.MaxLove, info._Status.LoveRefillInterval) = (love, maxLove, refill);
        UIBottomBar bar = OpenBar();
        Assert.True(expText == bar._level._exp!.Text, what + ": " + bar._level._exp.Text);
        Assert.Equal("12", bar._level._level!.Text);
        Assert.Equal(love + "/" + maxLove, bar._love._count!.Text);
        Assert.Equal(timer, bar._love._chargeTimer!.GameObject.ActiveSelf);
        // A null text skips the check, because the timer is hidden when love is full.
        if (timerText is not null) Assert.Equal(timerText, bar._love._chargeTimer.Text);
        Assert.Equal(gauge, bar._level._gauge!.Value, 3);
    }

    [Fact]
    public void The_goods_have_separators_and_the_animal_count_follows_the_field()
    {
        UIBottomBar bar = OpenBar();
        Assert.Equal(("9,000,000,000", "1,234"), (bar._goods._gold!.Text, bar._goods._cash!.Text));
        Assert.Equal("0/20", bar._certification._count!.Text);
        Assert.Equal("btn_store_0", bar._store!._icon!.SpriteName);

        // No refresh is called after adding or removing an animal, so the count has to follow the
        // field by itself. Two of 20 fill a tenth of the gauge.
        UnitAnimal sheep = _field.Animal(31, 4, 4);
        _field.Animal(32, 6, 6);
        Assert.Equal("2/20", bar._certification._count.Text);
        Assert.Equal(0.1f, bar._certification._gauge!.Value, 3);
        _field.Units.RemoveAnimal(sheep);
        Assert.Equal("1/20", bar._certification._count.Text);
    }

    [Fact]
    public void A_refresh_of_one_part_changes_only_that_part_and_the_row_switch_flips_the_rows()
    {
        UIBottomBar bar = OpenBar();
        // Gold and love both change, but only love is refreshed first. Gold still showing its old
        // amount proves that the refresh is confined to its part.
        CharInfo.Instance._Goods.Gold = 5;
        CharInfo.Instance._Goods.Love = 3;
        UIManager.Instance.RefreshBottomBar(eChangeStatusBarType.love);
        Assert.Equal(("3/10", "9,000,000,000"), (bar._love._count!.Text, bar._goods._gold!.Text));
        UIManager.Instance.RefreshBottomBar(eChangeStatusBarType.goods);
        Assert.Equal("5", bar._goods._gold.Text);

        Assert.Equal((true, false), (bar._bottomTypeFront!.ActiveSelf, bar._bottomTypeBack!.ActiveSelf));
        bar.OnClickChange();
        Assert.Equal((false, true), (bar._bottomTypeFront.ActiveSelf, bar._bottomTypeBack.ActiveSelf));
        bar.OnClickChange();
        Assert.True(bar._bottomTypeFront.ActiveSelf);
    }

    [Fact]
    public void The_shop_button_does_nothing_while_a_building_is_placed()
    {
        UIBottomBar bar = OpenBar();
        GameInfo.Instance!._FieldState.SetFieldState(eFieldState.AddBuilding);
        bar.OnClickStore();
        bar.OnClickSocial();
        // Gives a delayed opening time to happen before its absence is asserted.
        _field.Run(0.2f);
        Assert.DoesNotContain(_screens.Events, e => e.Type is eUIType.Shop_Recommend or eUIType.Social_Friend);
        GameInfo.Instance._FieldState.SetFieldState(eFieldState.Normal);
        // The same click works once the field is back to normal, so the silence before came from
        // the building state and not from a dead button.
        bar.OnClickSocial();
        Assert.Contains(("open", eUIType.Social_Friend), _screens.Events);
    }

    /// <summary>
    /// The coin numbers and the settlement flag must be set before the host steps, since the bar
    /// sets itself up then. The text "as built" is a marker: if it is still there later, nothing
    /// wrote that label.
    /// </summary>
    private static UIBottomBar_Mini Mini(bool useMoneySettlement)
    {
        UIBottomBar_Mini mini = StatusBarTemplates.BuildMini(new GameObject("Shop"));
        mini._useMoneySettlement = useMoneySettlement;
        mini._eventCoin1._objectNo = 300001;
        mini._eventCoin2._objectNo = 300002;
        mini._eventCoin2._amount!.Text = "as built";
        return mini;
    }

    /// <summary>
    /// Both the player's settlement value and the bar's own flag are needed. With both, paid cash
    /// stands alone and the free cash entry takes over from love; with either missing, the sum of
    /// 1,234 is shown.
    /// </summary>
    [Theory]
    [InlineData(1, true, "Paid 1,200", false, true)]
    [InlineData(1, false, "1,234", true, false)]
    [InlineData(0, true, "1,234", true, false)]
    public void The_mini_bar_shows_paid_and_free_premium_currency_apart_only_where_money_settlement_applies(int settlement, bool use, string cash, bool loveShown, bool freeShown)
    {
        CharInfo.Instance._Status.IsMoneySettlement = settlement;
        UIBottomBar_Mini mini = Mini(use);
        _field.Host.Step(0.02f); // it sets itself up before its first frame
        Assert.Equal(eUIType.BottomBar_Mini, mini._Type);
        // The free amount is written in all three cases, even where its entry is hidden.
        Assert.Equal((cash, "Free 34"), (mini._goods._cash!.Text, mini._goods._cash_free!.Text));
        Assert.Equal((loveShown, freeShown), (mini._list[(int)UIBottomBar_Mini.eBottomList.Love].ActiveSelf, mini._list[(int)UIBottomBar_Mini.eBottomList.Cash_Free].ActiveSelf));
    }

    [Fact]
    public void The_mini_bar_follows_the_player_every_frame_and_a_goods_refresh_leaves_the_town_and_event_coins()
    {
        GameInfo game = GameInfo.Instance!;
        // Nothing is supplied for object 300002, so the second coin's label must keep its marker.
        game._FunctionalObject.Update([
            new FunctionalObjectData { FunctionNo = (int)eFunctionalObjectType.TownCoupon, ObjectNo = 326001, Amount = 7 },
            new FunctionalObjectData { ObjectNo = 300001, Amount = 1500 },
        ]);
        UIBottomBar_Mini mini = Mini(false);
        _field.Host.Step(0.02f);
        Assert.Equal(("7", "1,500", "as built"), (mini._goods._townCoupon!.Text, mini._eventCoin1._amount!.Text, mini._eventCoin2._amount!.Text));
        Assert.Equal("9,000,000,000", mini._goods._gold!.Text);

        CharInfo.Instance._Goods.Gold = 12;
        game._FunctionalObject.Update([
            new FunctionalObjectData { FunctionNo = (int)eFunctionalObjectType.TownCoupon, ObjectNo = 326001, Amount = 8 },
            new FunctionalObjectData { ObjectNo = 300001, Amount = 1600 },
        ]);
        // A goods refresh updates gold at once but leaves the coupon at 7 and the coin at 1,500;
        // the next frame step brings 8 and 1,600.
        mini.RefreshUserStatus(eChangeStatusBarType.goods);
        Assert.Equal(("12", "7", "1,500"), (mini._goods._gold.Text, mini._goods._townCoupon.Text, mini._eventCoin1._amount.Text));

        _field.Host.Step(0.02f);
        Assert.Equal(("8", "1,600", "as built"), (mini._goods._townCoupon.Text, mini._eventCoin1._amount.Text, mini._eventCoin2._amount.Text));
    }

    [Fact]
    public void A_steady_mini_bar_writes_no_label_and_allocates_nothing_a_frame()
    {
        GameInfo.Instance!._FunctionalObject.Update([new FunctionalObjectData { ObjectNo = 300001, Amount = 1500 }]);
        UIBottomBar_Mini mini = Mini(false);
        _field.Host.Step(0.02f);
        // One more call before measuring keeps first-time costs out of the count.
        mini.SetupUserStatus();
        // Counts allocations of this thread only, so work on other threads cannot disturb the
        // expected zero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) mini.SetupUserStatus();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Guards against passing by doing nothing: a changed value must still reach its label.
        CharInfo.Instance._Goods.Egg = 77;
        mini.SetupUserStatus();
        Assert.Equal("77", mini._goods._egg!.Text);
    }

    [Fact]
    public void The_configuration_s_frame_rate_switch_opens_the_frame_rate_screen_with_its_text()
    {
        _field.Game.Use(() => GameConfig.Current, new GameConfig { ShowFps = true });
        // The constructor already started the manager under the earlier configuration, so it is
        // started again for the switch to take effect.
        UIManager.Instance.InitManager();
        var fps = Assert.IsType<UIFpsDisplay>(UIManager.Instance.GetUI(eUIType.FPSDisplay));
        _field.Run(1.2f, 0.02f);
        Assert.Matches(@"^\d+\.\dms/\d+fps/REAL/en$", fps._fps!.Text);
        // A window's backend counts its draw calls and texture switches, and the line shows them.
        Assert.Equal("16.7ms/60fps/REAL/en/14 draws/9 switches", UIFpsDisplay.GetText(1f / 60f, "en", new DrawStats(14, 9)));
    }

    [Theory]
    [InlineData("Maintenance soon")]
    [InlineData("The game goes into maintenance in ten minutes: please finish what you are doing.")]
    public void The_marquee_scrolls_from_the_right_edge_until_it_has_left_and_closes_half_a_second_later(string message)
    {
        UIManager.Instance.OpenPopup(eUIType.Marquee_Label, new UIPopupMarqueeData { _message = message });
        var marquee = Assert.IsType<UIMarquee>(UIManager.Instance.GetUI(eUIType.Marquee_Label));
        float width = marquee._label!.Width;
        Assert.True(width > 0f);
        // The label's width is cut to a whole number. A width of 200.6 gives an end position of
        // -840.
        Assert.Equal(-(int)width - 640, marquee._toX);
        // The path runs from 640 to the end position, so an end of -840 means 1,480 units, divided
        // by the speed.
        float duration = (Math.Abs(marquee._toX) + 640f) / marquee._speed;
        Assert.Equal(duration, marquee._tween!.Duration, 3);
        Assert.Equal(640f, marquee._tween.From.X);

        // Stops a tenth of a second after the scroll ends, when the marquee must still be open;
        // the further half second below passes the closing delay.
        _field.Run(duration + 0.1f, 0.02f);
        Assert.Equal(marquee._toX, marquee._label.Transform.LocalPosition.X, 1);
        Assert.True(UIManager.Instance.IsExistUI(eUIType.Marquee_Label));
        _field.Run(0.5f, 0.02f);
        Assert.False(UIManager.Instance.IsExistUI(eUIType.Marquee_Label));
    }
}
