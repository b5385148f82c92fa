namespace Pastorio.UI.Screens.Shop;

/// <summary>Buying a whole listing of another player's stall: the product, its amount, the price a unit and the total.</summary>
public class UIPopupBuyStall : UIBaseScale
{
    public UIPopup_Buy_Stall_Contents? _contents;
    public UIPopupBuyStallData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupBuyStallData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null || _data is null) return;
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        DrawObject(_contents._image, _data._productNo, 1f, 1, true);
        if (_contents._amount is { } amount) amount.Text = "x" + Utils.SetCommaString(_data._productAmount);
        if (_contents._sellGoldPerUnit is { } unit) unit.Text = Utils.SetCommaString(_data._goldPerUnit);
        if (_contents._totalSellGold is { } total) total.Text = Utils.SetCommaString(GetTotal());
    }

    public override void SetupTouchEvent() => _contents?._buyButton?._button?.OnClick.Set(OnClickBuy);

    /// <summary>The listing's whole price, in 64 bits.</summary>
    public long GetTotal() => _data is null ? 0 : (long)_data._goldPerUnit * _data._productAmount;

    /// <summary>Runs the buy action with the record, then closes.</summary>
    public void OnClickBuy() => MessagePopups.Run(this, _data?._button1, _data);

    /// <summary>Only closes.</summary>
    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
