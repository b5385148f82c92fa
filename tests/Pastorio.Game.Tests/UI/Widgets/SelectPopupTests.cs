/*
 * Drives the amount picker and the goods choice popup through injected pointer input and a stepped
 * clock, then checks amounts, labels, enabled buttons and the order of callbacks. The constructor
 * starts UIManager and UIPress and registers a picker subclass that logs its steps. Open and
 * OpenGoods let the opening animation finish and refresh the root before a test reads button
 * positions. At turns a button's centre into a screen point, and Tap and Hold inject presses there
 * and step the game so that they take effect.
 */
using Pastorio.Engine.UI;
using EngineInput = Pastorio.Engine.Inputs.Input;

namespace Pastorio.Game.Tests.UI.Widgets;

/// <summary>The amount picker on the virtual clock with its press ticker, and the goods choice.</summary>
[Collection(EngineCollection.Name)]
public sealed class SelectPopupTests : IDisposable
{
    private const eUIType Picker = eUIType.Popup_Select_Sell_Amount;
    /// <summary>
    /// One step of the virtual clock, a sixtieth of a second, used for both taps and holds.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly ScreensGame _game = new();
    private readonly ScreenProbe _screens = ScreenProbe.Install();
    private readonly UIRoot _root;

    public SelectPopupTests()
    {
        _game.Host.SetScreenSize(1280, 720);
        // Kept because taps need screen points, and the root converts canvas positions to them.
        _root = ScreenLayer.Create();
        UIManager.Instance.InitManager();
        UIPress.Instance.InitManager();
        // Makes UIManager build a StepLog for the picker type. Open asserts that exact type, so
        // without this line each picker test would fail there.
        _screens.Use(Picker, () => SelectPopupTemplates.BuildSelectAmount<StepLog>("Popup_Select_Sell_Amount"));
        WidgetFixtures.LoadTexts(
            (eTextCategory.AnimalName, 10001, 0, "Chicken"),
            (eTextCategory.Info, 5, 16, "Free"),
            (eTextCategory.Info, 5, 26, "Sold Out"),
            (eTextCategory.Info, 5, 33, "From Lv.{0}"));
    }

    public void Dispose()
    {
        _screens.Dispose();
        _game.Dispose();
    }

    private static UIManager UI => UIManager.Instance;

    /// <summary>The base picker, noting each step it is asked for.</summary>
    private sealed class StepLog : UIPopupSelectAmount
    {
        public List<string> Steps { get; } = [];

        /// <summary>
        /// Logs before calling the base, so the log keeps call order while the picker's own
        /// stepping stays unchanged.
        /// </summary>
        public override void OnClickAmountUp()
        {
            Steps.Add("up");
            base.OnClickAmountUp();
        }

        public override void OnClickAmountDown()
        {
            Steps.Add("down");
            base.OnClickAmountDown();
        }
    }

    private StepLog Open(UIPopupSelectAmountData data)
    {
        UI.OpenPopup(Picker, data);
        _game.Host.Run(10); // the opening animation ends
        _root.Refresh();
        return Assert.IsType<StepLog>(UI.GetUI(Picker));
    }

    /// <summary>
    /// Both actions log the amount they find in the data and whether the picker is still open, so
    /// one string such as "select 3 open" proves the hand-over and the closing order together. The
    /// default unit price is 30 gold.
    /// </summary>
    private static UIPopupSelectAmountData Data(int max, GoodsBase? price = null, List<string>? log = null) => new()
    {
        _productNo = 10001,
        _maxAmount = max,
        _price = price ?? new GoodsBase { _gold = 30 },
        _button1 = new UIPopupButton { _action = d => log?.Add("select " + d._productAmount + (UI.IsExistUI(Picker) ? " open" : " closed")) },
        _button2 = new UIPopupButton { _action = d => log?.Add("close " + d._productAmount + (UI.IsExistUI(Picker) ? " open" : " closed")) },
    };

    private Vector2 At(UIContentsBase.Button button) => _root.CanvasToScreen(button._button!.Widget().CanvasRect.Center);

    private Vector2 At(UIContentsBase.IconButton button) => _root.CanvasToScreen(button._button!.Widget().CanvasRect.Center);

    /// <summary>
    /// Input is only injected here; the single step afterwards lets the game process it.
    /// </summary>
    private void Tap(Vector2 at)
    {
        EngineInput.Inject.Tap(at);
        _game.Host.Step(Frame);
    }

    /// <summary>
    /// Each position gets its own pointer id, so two buttons can be held at once. No pointer is
    /// lifted, so the presses are still down when the method returns.
    /// </summary>
    private void Hold(float seconds, params Vector2[] at)
    {
        for (int i = 0; i < at.Length; i++) EngineInput.Inject.PointerDown(at[i], i);
        for (float t = 0f; t < seconds; t += Frame) _game.Host.Step(Frame);
    }

    /// <summary>
    /// Steps up from the current amount. The target must lie from 1 to the maximum: the amount
    /// wraps round, so a value outside that range would keep the loop running. These calls also
    /// land in the step log.
    /// </summary>
    private static void StartAt(UIPopupSelectAmount picker, int amount)
    {
        while (picker._amount != amount) picker.OnClickAmountUp();
    }

    /// <summary>
    /// Taps and holds differ at the ends: at 5 of 5 a tap up goes to 1, while a hold up from 3
    /// stops at 5. A maximum of 1 leaves nowhere to go in either direction.
    /// </summary>
    [Theory]
    [InlineData("tap up at the maximum wraps to 1", 5, 5, "tap up", 1)]
    [InlineData("tap down at 1 wraps to the maximum", 5, 1, "tap down", 5)]
    [InlineData("holding up from 3 stops at the maximum", 5, 3, "hold up", 5)]
    [InlineData("holding down from 3 stops at 1", 5, 3, "hold down", 1)]
    [InlineData("a hold under a second makes no step", 5, 3, "short hold up", 3)]
    [InlineData("with a maximum of 1 a tap up stays at 1", 1, 1, "tap up", 1)]
    [InlineData("with a maximum of 1 a tap down stays at 1", 1, 1, "tap down", 1)]
    [InlineData("with a maximum of 1 a hold stays at 1", 1, 1, "hold up", 1)]
    public void Taps_wrap_round_and_holds_repeat_after_a_second_up_to_their_end(string what, int max, int start, string gesture, int amount)
    {
        StepLog picker = Open(Data(max));
        Assert.Equal(1, picker._amount);
        StartAt(picker, start);
        UIPopup_Select_Amount_Contents c = picker._contents!;
        Vector2 up = At(c._amountUp!), down = At(c._amountDown!);
        switch (gesture)
        {
            case "tap up": Tap(up); break;
            case "tap down": Tap(down); break;
            // Three seconds covers the first second, in which nothing repeats, and leaves two more
            // for the two steps from 3 to the end.
            case "hold up": Hold(3f, up); break;
            case "hold down": Hold(3f, down); break;
            // Stays below the one-second wait, so the amount must not move.
            case "short hold up": Hold(0.9f, up); break;
        }
        // Assert.True is used for its message, which names the failing case and the amount
        // reached.
        Assert.True(picker._amount == amount, what + ": amount " + picker._amount);
        Assert.Equal(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), c._inputAmount!.Text);
        // The pointer is still down at this point, so a cleared flag shows that reaching the end
        // stopped the hold, not a release.
        Assert.False(picker._pressUp && gesture == "hold up", what + ": the hold has not ended at its end");
        Assert.False(picker._pressDown && gesture == "hold down", what + ": the hold has not ended at its end");
    }

    [Fact]
    public void Holding_both_buttons_makes_a_step_down_then_a_step_up_in_each_tick()
    {
        StepLog picker = Open(Data(5));
        StartAt(picker, 3);
        // StartAt has logged its own up steps, which would upset the pairs checked below.
        picker.Steps.Clear();
        UIPopup_Select_Amount_Contents c = picker._contents!;
        // Runs 0.35 seconds past the one-second wait, enough for at least two ticks of two steps
        // each.
        Hold(1.35f, At(c._amountDown!), At(c._amountUp!));
        Assert.True(picker.Steps.Count >= 4, "steps: " + string.Join(",", picker.Steps));
        // Reads the log in pairs; a last step without a partner is not compared.
        for (int i = 0; i + 1 < picker.Steps.Count; i += 2) Assert.Equal(("down", "up"), (picker.Steps[i], picker.Steps[i + 1]));
        // Each pair goes from 3 to 2 and back to 3, so the amount ends where it began.
        Assert.Equal(3, picker._amount);
    }

    /// <summary>
    /// The limit of two characters still lets 99 through with a maximum of 20, so the cap has to
    /// act on the value: both the field and the amount become 20.
    /// </summary>
    [Theory]
    [InlineData("99", 20, "20", 20)]
    [InlineData("7", 20, "7", 7)]
    [InlineData("", 20, "0", 0)]
    public void A_typed_amount_is_capped_at_the_maximum_and_an_empty_field_counts_as_0(string typed, int max, string field, int amount)
    {
        StepLog picker = Open(Data(max));
        InputField input = picker._contents!._inputAmount!;
        Assert.Equal((true, 2), (input.DigitsOnly, input.CharacterLimit));
        // With notify set, the picker reacts as it does to typing; the capped text and the amount
        // are both results of that reaction.
        input.SetText(typed, notify: true);
        Assert.Equal((field, amount), (input.Text, picker._amount));
        // An amount of 0 is accepted in the field, but the select button is switched off for it.
        Assert.Equal(amount > 0, picker._contents._button1!._button!.IsEnabled);
    }

    /// <summary>
    /// The label is unit price times amount: 30 gold for 4 is 120, and 3 love for 2 is 6. The null
    /// icon in the last case means that the icon is not checked.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 4, "120", "icon_gold_0", true)]
    [InlineData(0, 3, 2, "6", "icon_heart_0", true)]
    [InlineData(0, 0, 4, "0", null, false)]
    public void The_select_button_shows_the_price_of_the_amount_and_is_off_without_a_price(int gold, int love, int amount, string label, string? icon, bool enabled)
    {
        // A unit price of only a product number is no price.
        var price = new GoodsBase { _gold = gold, _love = love, _productNo = gold + love == 0 ? 10001 : 0 };
        StepLog picker = Open(Data(10, price));
        StartAt(picker, amount);
        UIContentsBase.IconButton button = picker._contents!._button1!;
        Assert.Equal((label, enabled), (button._label!.Text, button._button!.IsEnabled));
        if (icon is not null) Assert.Equal(icon, button._icon!.SpriteName);
        Assert.Equal(0, price._gold - gold); // the unit price is left as it was
    }

    /// <summary>
    /// The picker must write the amount to the data, run the action, and only then close. An action
    /// that reads the data or looks up the open picker relies on that order.
    /// </summary>
    [Theory]
    [InlineData(true, "select 3 open")]
    [InlineData(false, "close 3 open")]
    public void Select_and_close_hand_the_amount_back_before_their_action_then_close(bool select, string expected)
    {
        var log = new List<string>();
        UIPopupSelectAmountData data = Data(5, log: log);
        StepLog picker = Open(data);
        StartAt(picker, 3);
        if (select) Tap(At(picker._contents!._button1!));
        else Tap(_root.CanvasToScreen(picker.GameObject.FindAny("Close")!.GetComponent<Widget>()!.CanvasRect.Center));
        Assert.Equal([expected], log);
        Assert.Equal(3, data._productAmount);
        Assert.False(UI.IsExistUI(Picker));
    }

    [Fact]
    public void A_closed_picker_is_no_longer_called_by_the_press_ticker()
    {
        StepLog picker = Open(Data(5));
        Assert.True(UIPress.Instance.Contains(picker));
        // Sets the state of a held button whose wait has run out, so a ticker that still called
        // the picker would produce steps at once.
        picker._pressUp = true;
        picker._delay = 0f;
        picker.OnClickClose();
        _game.Host.Run(3);
        Assert.False(UIPress.Instance.Contains(picker));
        // Drops what was logged around the closing, so only calls made after the ticker let go are
        // counted.
        picker.Steps.Clear();
        _game.Host.Run(30);
        Assert.Empty(picker.Steps);
    }

    private UIPopupSelectGoods OpenGoods(UIPopupSelectGoodsData data)
    {
        UI.OpenPopup(eUIType.Popup_Select_Goods, data);
        _game.Host.Run(10);
        _root.Refresh();
        return Assert.IsType<UIPopupSelectGoods>(UI.GetUI(eUIType.Popup_Select_Goods));
    }

    /// <summary>
    /// A price of -100 reads "Sold Out" and turns the button off, while 0 reads "Free" and leaves
    /// it on. The level limit concerns only the gold button: at level 19 with a limit of 20 it
    /// shows "From Lv.20", and at level 20 the price returns.
    /// </summary>
    [Theory]
    [InlineData(5, 3000, 0, 10, "icon_bell_0", "5", false, "icon_gold_0", "3,000", true)]
    [InlineData(-100, 3000, 0, 10, "icon_sheep", "Sold Out", false, "icon_gold_0", "3,000", true)]
    [InlineData(0, 0, 0, 10, "icon_sheep", "Free", true, "icon_sheep", "Free", true)]
    [InlineData(4, 3000, 20, 19, "icon_bell_0", "4", true, "icon_gold_0", "From Lv.20", false)]
    [InlineData(4, 3000, 20, 20, "icon_bell_0", "4", true, "icon_gold_0", "3,000", true)]
    [InlineData(4, 6000, 0, 20, "icon_bell_0", "4", true, "icon_gold_0", "6,000", false)]
    [InlineData(4, -100, -100, 20, "icon_bell_0", "4", true, "icon_sheep", "Sold Out", false)]
    public void Each_way_of_paying_shows_its_price_and_is_enabled_only_when_it_is_offered_and_affordable(
        int cash, int gold, int goldLimitLv, int level, string icon1, string label1, bool enabled1, string icon2, string label2, bool enabled2)
    {
        // The purse decides what is affordable: with 4 cash a price of 4 passes and 5 fails, and
        // with 5,000 gold a price of 3,000 passes and 6,000 fails.
        CharInfo.Instance._Goods.Cash_Paid = 4;
        CharInfo.Instance._Goods.Gold = 5000;
        CharInfo.Instance._Status.Lv = level;
        UIPopupSelectGoods popup = OpenGoods(new UIPopupSelectGoodsData { _title = "Pay", _message = "How?", _goods = new GoodsBase { _cash = cash, _gold = gold, _goldLimitLv = goldLimitLv } });
        UIPopup_Select_Goods_Contents c = popup._contents!;
        Assert.Equal(("Pay", "How?"), (c._title!.Text, c._message!.Text));
        Assert.Equal((icon1, label1, enabled1), (c._button1!._icon!.SpriteName, c._button1._label!.Text, c._button1._button!.IsEnabled));
        Assert.Equal((icon2, label2, enabled2), (c._button2!._icon!.SpriteName, c._button2._label!.Text, c._button2._button!.IsEnabled));
    }

    [Theory]
    [InlineData(1, eGoodsType.Cash)]
    [InlineData(2, eGoodsType.Gold)]
    [InlineData(0, eGoodsType.Egg)]
    public void A_choice_is_written_before_its_action_runs_while_the_popup_is_open_and_closing_runs_nothing(int button, eGoodsType answer)
    {
        // Both prices are affordable and the level is sufficient, so both buttons are enabled and
        // a tap reaches them.
        CharInfo.Instance._Goods.Cash_Paid = 100;
        CharInfo.Instance._Goods.Gold = 100;
        CharInfo.Instance._Status.Lv = 10;
        var log = new List<string>();
        // Egg is a value that neither button writes, so finding it afterwards shows that closing
        // left the answer alone.
        var data = new UIPopupSelectGoodsData
        {
            _goods = new GoodsBase { _cash = 5, _gold = 50 },
            _selectGoodsType = eGoodsType.Egg,
            _button1 = new UIPopupButton { _action = d => log.Add("1 " + ((UIPopupSelectGoodsData)d)._selectGoodsType + " " + UI.IsExistUI(eUIType.Popup_Select_Goods)) },
            _button2 = new UIPopupButton { _action = d => log.Add("2 " + ((UIPopupSelectGoodsData)d)._selectGoodsType + " " + UI.IsExistUI(eUIType.Popup_Select_Goods)) },
        };
        UIPopupSelectGoods popup = OpenGoods(data);
        UIPopup_Select_Goods_Contents c = popup._contents!;
        Vector2 at = button switch
        {
            1 => At(c._button1!),
            2 => At(c._button2!),
            _ => _root.CanvasToScreen(popup.GameObject.FindAny("Close")!.GetComponent<Widget>()!.CanvasRect.Center),
        };
        Tap(at);
        // For button 1 the one entry is "1 Cash True": the action already sees the choice and the
        // popup is still registered. Closing leaves the log empty.
        Assert.Equal(button == 0 ? [] : [button + " " + answer + " True"], log);
        Assert.Equal(answer, data._selectGoodsType);
        Assert.False(UI.IsExistUI(eUIType.Popup_Select_Goods));
    }
}
