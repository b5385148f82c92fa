using System.Globalization;
using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Popups;

/// <summary>
/// The base of the popups that ask how many of one product: the amount runs from 1 to the maximum and wraps
/// round at both ends on a tap; a held button repeats its step after a second on every press tick and stops
/// at its end; a typed amount is capped at the maximum. The select button shows the price of the amount.
/// Select and close both hand the amount back in the record before their action runs. The derived pickers
/// change single steps through the virtual operations.
/// </summary>
public class UIPopupSelectAmount : UIBaseScale, IPress
{
    /// <summary>How long a button is held before it repeats.</summary>
    public const float RepeatDelay = 1f;

    public UIPopup_Select_Amount_Contents? _contents;
    public UIPopupSelectAmountData? _data;
    public int _amount;
    public bool _pressUp;
    public bool _pressDown;
    public float _delay;

    private int MaxAmount => _data?._maxAmount ?? 1;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupSelectAmountData>(baseData);
        _amount = 1;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null || _data is null) return;
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        if (_contents._inputAmount is { } input)
        {
            // Digits only, with room for the largest amount: the field never holds text that is not an amount.
            input.DigitsOnly = true;
            input.CharacterLimit = MaxAmount.ToString(CultureInfo.InvariantCulture).Length;
            input.Changed += _ => OnChangeSellAmount();
        }
        SetItemInfo();
        SetAmountInfo();
        SetCaution();
        SetSelectAmount();
        if (_contents._amountDown?._button is { } down) EventListener.Get(down.GameObject).Press += (_, pressed) => OnPressDown(pressed);
        if (_contents._amountUp?._button is { } up) EventListener.Get(up.GameObject).Press += (_, pressed) => OnPressUp(pressed);
        SetButton();
        UIPress.Instance.Add(this);
    }

    public override void SetupTouchEvent()
    {
        if (_contents is null) return;
        _contents._amountUp?._button?.OnClick.Set(OnClickAmountUp);
        _contents._amountDown?._button?.OnClick.Set(OnClickAmountDown);
        _contents._button1?._button?.OnClick.Set(OnClickSelect);
    }

    /// <summary>A press tick: once a held button has waited its delay, a step down and a step up for the buttons held.</summary>
    public virtual void OnPress(float delta)
    {
        _delay -= delta;
        if (_delay > 0f) return;
        if (_pressDown) OnClickAmountDown();
        if (_pressUp) OnClickAmountUp();
    }

    /// <summary>The typed amount, capped at the maximum; an empty field counts as 0, text that is no whole number keeps the amount.</summary>
    public virtual void OnChangeSellAmount()
    {
        InputField? input = _contents?._inputAmount;
        if (input is null) return;
        string text = input.Text;
        int typed;
        if (text.Length == 0) typed = 0;
        else if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out typed)) typed = _amount;
        typed = Math.Min(typed, MaxAmount);
        input.SetText(typed.ToString(CultureInfo.InvariantCulture), notify: false);
        _amount = typed;
        RefreshInfo();
    }

    public virtual void RefreshInfo()
    {
        SetSelectAmount();
        SetButton();
    }

    public virtual void SetItemInfo()
    {
        if (_contents is null || _data is null) return;
        if (_contents._name is not null) _contents._name.Text = TextData.GetProductName(_data._productNo);
        DrawObject(_contents._image, _data._productNo, 1f, 1, true);
    }

    public virtual void SetAmountInfo()
    {
        _contents?._inputAmount?.SetText(_amount.ToString(CultureInfo.InvariantCulture), notify: false);
    }

    public virtual void SetCaution()
    {
    }

    /// <summary>The price of the chosen amount on the select button ("0" when there is none), enabled as <see cref="IsEnableUseButton"/> says.</summary>
    public virtual void SetButton()
    {
        UIContentsBase.IconButton? button = _contents?._button1;
        if (button is null || _data is null) return;
        GoodsBase price = Utils.GetMultiplePrice(_data._price ?? new GoodsBase(), _amount);
        if (!DrawOneGoods(button._icon, button._label, price, eIconType.White, false) && button._label is not null) button._label.Text = "0";
        SetButtonEnable(button, IsEnableUseButton());
    }

    /// <summary>Whether the price of the chosen amount is of some kind of goods; the player's goods are not compared.</summary>
    public virtual bool IsEnableUseButton() =>
        _data is not null && Utils.GetGoodsType(Utils.GetMultiplePrice(_data._price ?? new GoodsBase(), _amount)) != eGoodsType.None;

    public virtual void SetSelectAmount()
    {
        if (_contents is null) return;
        string text = _amount.ToString(CultureInfo.InvariantCulture);
        if (_contents._amount is not null) _contents._amount.Text = text;
        _contents._inputAmount?.SetText(text, notify: false);
    }

    /// <summary>One step up; past the maximum it wraps to 1, and a held button stops at the maximum.</summary>
    public virtual void OnClickAmountUp()
    {
        int next = _amount + 1;
        if (next > MaxAmount) next = 1;
        _amount = next;
        if (next == MaxAmount) _pressUp = false;
        RefreshInfo();
    }

    /// <summary>One step down; below 1 it wraps to the maximum, and a held button stops at 1.</summary>
    public virtual void OnClickAmountDown()
    {
        int next = _amount >= 2 ? _amount - 1 : MaxAmount;
        _amount = next;
        if (next == 1) _pressDown = false;
        RefreshInfo();
    }

    /// <summary>Hands the amount back, runs the select action with the record, then closes.</summary>
    public virtual void OnClickSelect() => Leave(_data?._button1);

    /// <summary>Hands the amount back, runs the close action with the record, then closes.</summary>
    public void OnClickClose() => Leave(_data?._button2);

    public void OnPressDown(bool pressed)
    {
        _pressDown = pressed;
        if (pressed) _delay = RepeatDelay;
    }

    public void OnPressUp(bool pressed)
    {
        _pressUp = pressed;
        if (pressed) _delay = RepeatDelay;
    }

    private void Leave(UIPopupButton? button)
    {
        if (_data is not null) _data._productAmount = _amount;
        MessagePopups.Run(this, button, _data);
    }
}
