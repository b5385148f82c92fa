using System.Globalization;

namespace Pastorio.UI.Screens.Farm;

/// <summary>
/// The popup of one unit that is growing something (a field plot's crop, a ship's catch): the product, the
/// goods it brings, the gauge, the time left and the finish-now price, recomputed every second from the
/// state's record; finish now for premium currency, or cancel. It stays open when the time runs out.
/// </summary>
public abstract class UIGrowthInfo : UIBaseScale, ITimer
{
    public UIFarmInfo_Contents _contents = null!;
    public UIPopupProductInfoData? _data;

    /// <summary>The seconds left of the record; below 0 once done.</summary>
    protected abstract int GrowthInterval { get; }

    /// <summary>The whole growth time in seconds.</summary>
    protected abstract float TotalSeconds { get; }

    /// <summary>The unit whose request must be answered before another action; none when it is missing.</summary>
    protected abstract UnitBuilding? Unit { get; }

    /// <summary>The type of the cancel question's message (Popup 56).</summary>
    protected abstract int CancelMessageType { get; }

    /// <summary>Name, picture and goods of what grows.</summary>
    public abstract void SetInfo();

    /// <summary>The unit finishes at once; this popup is already closed.</summary>
    protected abstract void InstantlyGrowth(UnitBuilding unit);

    /// <summary>The confirmed cancel.</summary>
    protected abstract void ConfirmCancel(UIBaseData data);

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetInfo();
        SetGrowthIntervalInfo();
        SetButtonInfo();
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        _contents._growth._button?.OnClick.Set(OnClickGrowth);
        _contents._cancelSeed._button?.OnClick.Set(OnClickCancelSeed);
        _contents._close._button?.OnClick.Set(OnClickClose);
    }

    public virtual void OnUpdate(int second)
    {
        SetGrowthIntervalInfo();
        SetButtonInfo();
    }

    /// <summary>The gauge at the part of the total gone by (full once done, or for no total) and the time left.</summary>
    public void SetGrowthIntervalInfo()
    {
        if (_data is null) return;
        float total = TotalSeconds;
        int left = GrowthInterval;
        _contents._produceGauge?.Set(Math.Min(1f, total <= 0f ? 1f : (total - left) / total));
        if (_contents._produceTime is not null) _contents._produceTime.Text = GetIntervalString(Math.Max(0, left));
    }

    /// <summary>The finish-now price of the time left.</summary>
    public int GetPrice() => Utils.GetCompleteCash(GrowthInterval);

    public void SetButtonInfo()
    {
        if (_contents._price is not null) _contents._price.Text = GetPrice().ToString("n0", CultureInfo.InvariantCulture);
    }

    public void OnClickGrowth()
    {
        if (Unit is not { } unit || unit.IsRequest()) return;
        UIGreenHouse.AskInCash(GetPrice(), 8, OnInstantlyGrowth);
    }

    public void OnInstantlyGrowth(UIBaseData data)
    {
        UnitBuilding? unit = Unit;
        OnClickClose();
        if (unit is not null) InstantlyGrowth(unit);
    }

    public void OnClickCancelSeed()
    {
        if (Unit is not { } unit || unit.IsRequest()) return;
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, 56, 0),
            _message = GetText(eTextCategory.Popup, 56, CancelMessageType),
            _okButton = UIGreenHouse.Confirm(ConfirmCancel),
            _noButton = UIGreenHouse.Cancel(),
        });
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
