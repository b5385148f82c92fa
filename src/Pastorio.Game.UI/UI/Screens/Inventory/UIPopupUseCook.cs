using System.Globalization;

namespace Pastorio.UI.Screens.Inventory;

/// <summary>
/// How many portions of a dish to eat: the amount wraps round at both ends on a tap, a held button waits a
/// second, steps once per press tick and stops at its end; a typed amount is capped at the stack. What the
/// amount gives shows below it, and the use button works only while it gives something. The popup sends
/// nothing: it hands the amount back in the record and runs the use button's action.
/// </summary>
public class UIPopupUseCook : UIPopupUseAmount
{
    public DataForm.CookingData? _cook;

    private static GameInfo? Game => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupUseProductData>(baseData);
        int no = _data?._productNo ?? 0;
        _cook = DBTableData.GetTable<DataTable.CookingData>().GetData(no);
        _useAmount = 1;
        _invenAmount = Game?._Inventory.GetInvenItemAmount(no) ?? 0;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null) return;
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        int no = _data?._productNo ?? 0;
        if (_contents._title is not null) _contents._title.Text = TextData.GetProductName(_cook?.CookingNo ?? no);
        DrawObject(_contents._image, _cook?.MainCookingNo ?? no, 1f, 1, true);
        if (_contents._invenAmount is not null) _contents._invenAmount.Text = Utils.SetCommaString(_invenAmount);
        if (_contents._inputAmount is { } input)
        {
            input.DigitsOnly = true;
            input.Changed += field => OnChangeSellAmount(field.Text);
        }
        FinishSetUIProperty(_contents);
    }

    /// <summary>What the chosen amount gives: one portion's buffed reward times the amount.</summary>
    public GoodsBase GetReward()
    {
        GoodsBase one = _cook is not null && Game is { } game ? game._Buff.GetReward(_cook) : new GoodsBase();
        return Utils.GetMultiplePrice(one, _useAmount);
    }

    public virtual bool IsEnableUseButton() => _useAmount > 0 && Utils.GetGoodsType(GetReward()) != eGoodsType.None;

    /// <summary>One step up; past the stack it wraps to 1, and a held button stops at the stack.</summary>
    public override void OnClickAmountUp()
    {
        int next = _useAmount + 1;
        if (next > _invenAmount) next = 1;
        _useAmount = next;
        if (next == _invenAmount) _pressUp = false;
        Redraw();
    }

    /// <summary>One step down; below 1 it wraps to the stack, and a held button stops at 1.</summary>
    public override void OnClickAmountDown()
    {
        _useAmount = _useAmount >= 2 ? _useAmount - 1 : _invenAmount;
        if (_useAmount == 1) _pressDown = false;
        Redraw();
    }

    public void OnClickOK() => Leave(_data?._closeButton);

    /// <summary>
    /// The typed amount, capped at the stack. Empty text and text that is no whole number count as 0; a number
    /// too large for an integer counts as the stack.
    /// </summary>
    public void OnChangeSellAmount(string? text)
    {
        _useAmount = ParseAmount(text, _invenAmount);
        Redraw();
    }

    public static int ParseAmount(string? text, int stack)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        bool digits = true;
        for (int i = 0; i < text.Length; i++) digits &= text[i] is >= '0' and <= '9';
        if (!digits) return 0;
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int typed) ? Math.Min(typed, stack) : stack;
    }

    protected override void Redraw()
    {
        if (_contents is null) return;
        string text = _useAmount.ToString(CultureInfo.InvariantCulture);
        _contents._inputAmount?.SetText(text, notify: false);
        if (_contents._useAmount is not null) _contents._useAmount.Text = text;
        GoodsBase reward = GetReward();
        if (_useAmount == 0)
        {
            for (int i = 0; i < _contents._actionGoods.Count; i++)
                if (_contents._actionGoods[i]._label is { } label) label.Text = "+0";
        }
        else
        {
            // only the kinds the reward holds show; the other displays stay hidden
            for (int i = 0; i < _contents._actionGoods.Count; i++) SetActive(_contents._actionGoods[i]._go, false);
            DrawGoods(_contents._actionGoods, reward, eIconType.Black, true);
        }
        SetButtonEnable(_contents._use, IsEnableUseButton());
    }
}
