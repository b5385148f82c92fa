/*
 * Lets the player choose between opening one bag or ten. SetupData takes the record, whose product
 * number is the coin's object number, and SetUIProperty compares the coins held with both prices.
 * Either button goes through Choose, which hands the record to that button's action and closes the
 * popup; the close button runs no action.
 */
namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// How many special bags to open: one or ten, each button priced in event coins and enabled only while the
/// coins held pay for it (no coin object holds none). The choice goes into the record before its action runs.
/// </summary>
public class UIPopupSelectEventLuckyBag : UIBaseScale
{
    public UIPopupSelectEventLuckyBag_Contents? _contents;
    public UIPopupSelectEventLuckyBagData? _data;

    private int CoinNo => _data?._productNo ?? 0;

    /// <summary>
    /// Checks that the GameInfo singleton exists before reading it; without it the amount counts as
    /// 0.
    /// </summary>
    private static int Held(int coinNo) =>
        SingletonMono<GameInfo>.IsNull ? 0 : GameInfo.Instance?._FunctionalObject.GetFunctionalObjectByObjectNo(coinNo)?.Amount ?? 0;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        // A record of another type gives null here, and the coin number and both prices then read
        // as 0.
        _data = baseData as UIPopupSelectEventLuckyBagData;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not { } c) return;
        SetNonExcuteLabel(c._nonExcuteLabel);
        int held = Held(CoinNo);
        DrawObject(c._coin._sprite, CoinNo, 1f, 1, true);
        if (c._coin._label is not null) c._coin._label.Text = Utils.SetCommaString(held);
        c._coin._grid?.Reposition();
        SetPrice(c._button1, _data?._needPer1 ?? 0, held);
        SetPrice(c._button2, _data?._needPer10 ?? 0, held);
    }

    /// <summary>
    /// The comparison includes equality: with 50 coins held, a price of 50 leaves the button
    /// enabled and a price of 51 disables it.
    /// </summary>
    private void SetPrice(UIContentsBase.IconButton button, int need, int held)
    {
        DrawObject(button._icon, CoinNo, 1f, 1, true);
        if (button._label is not null) button._label.Text = Utils.SetCommaString(need);
        SetButtonEnable(button, held >= need);
    }

    public override void SetupTouchEvent()
    {
        _contents?._button1._button?.OnClick.Set(OnClickButton1);
        _contents?._button2._button?.OnClick.Set(OnClickButton2);
        _contents?._close?.OnClick.Set(OnClickClose);
    }

    public void OnClickButton1() => Choose(1, _data?._button1);

    public void OnClickButton2() => Choose(10, _data?._button2);

    private void Choose(int count, UIPopupButton? button)
    {
        if (_data is { } data)
        {
            // The action receives this same record, so it can read the count only if it is written
            // first.
            data._productAmount = count;
            button?._action?.Invoke(data);
        }
        UIManager.Instance.ClosePopup(_Type);
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
