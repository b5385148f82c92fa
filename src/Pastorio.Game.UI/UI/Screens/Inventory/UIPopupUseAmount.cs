using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Inventory;

/// <summary>
/// What the item use popups with an amount share: the chosen amount between the step buttons, a held button
/// that waits a second and then steps once per press tick, and the close and use buttons that hand the amount
/// back in the record and run their actions. Each popup gives its own steps and drawing.
/// </summary>
public abstract class UIPopupUseAmount : UIBaseScale, IPress
{
    public const float RepeatDelay = 1f;

    public UIPopup_Use_Amount_Contents? _contents;
    public UIPopupUseProductData? _data;
    public int _useAmount = 1;
    public int _invenAmount;
    public bool _pressUp;
    public bool _pressDown;
    public float _delay;

    public abstract void OnClickAmountUp();

    public abstract void OnClickAmountDown();

    protected abstract void Redraw();

    /// <summary>The end of the set-up both popups share: held buttons, button captions, the first drawing, the press ticks.</summary>
    protected void FinishSetUIProperty(UIPopup_Use_Amount_Contents contents)
    {
        ArgumentNullException.ThrowIfNull(contents);
        if (contents._amountDown?._button is { } down) EventListener.Get(down.GameObject).Press += (_, pressed) => OnPressDown(pressed);
        if (contents._amountUp?._button is { } up) EventListener.Get(up.GameObject).Press += (_, pressed) => OnPressUp(pressed);
        SetButtonName(contents._close, _data?._closeButton);
        SetButtonName(contents._use, _data?._useButton);
        Redraw();
        UIPress.Instance.Add(this);
    }

    public override void SetupTouchEvent()
    {
        _contents?._amountUp?._button?.OnClick.Set(OnClickAmountUp);
        _contents?._amountDown?._button?.OnClick.Set(OnClickAmountDown);
        _contents?._close?._button?.OnClick.Set(() => Leave(_data?._closeButton));
        _contents?._use?._button?.OnClick.Set(OnClickUse);
    }

    public override void DestroyUI()
    {
        UIPress.Instance.Remove(this);
        base.DestroyUI();
    }

    public virtual void OnPress(float delta)
    {
        _delay -= delta;
        if (_delay > 0f) return;
        if (_pressDown) OnClickAmountDown();
        if (_pressUp) OnClickAmountUp();
    }

    public void OnPressUp(bool pressed)
    {
        _pressUp = pressed;
        if (pressed) _delay = RepeatDelay;
    }

    public void OnPressDown(bool pressed)
    {
        _pressDown = pressed;
        if (pressed) _delay = RepeatDelay;
    }

    public void OnClickUse() => Leave(_data?._useButton);

    protected void Leave(UIPopupButton? button)
    {
        if (_data is not null) _data._productAmount = _useAmount;
        MessagePopups.Run(this, button, _data);
    }

    internal static void SetButtonName(UIContentsBase.Button? button, UIPopupButton? record)
    {
        if (button?._label is { } label && record?._name is { } name) label.Text = name;
    }
}
