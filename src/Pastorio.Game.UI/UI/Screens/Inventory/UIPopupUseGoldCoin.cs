namespace Pastorio.UI.Screens.Inventory;

/// <summary>
/// How many gold coins to cash: the amount runs from 1 to the stack and stops at both ends, the gold of the
/// amount shows below it; a held button waits a second and then steps once per press tick. The popup sends
/// nothing: it hands the amount back in the record and runs the use button's action.
/// </summary>
public class UIPopupUseGoldCoin : UIPopupUseAmount
{
    public DataForm.BuildingDetailData? _building;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupUseProductData>(baseData);
        int no = _data?._productNo ?? 0;
        _building = DBTableData.GetTable<DataTable.BuildingShop>().GetDetailData(no, 1);
        _useAmount = 1;
        _invenAmount = SingletonMono<GameInfo>.IsNull ? 0 : GameInfo.Instance?._Inventory.GetInvenItemAmount(no) ?? 0;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null) return;
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        int no = _data?._productNo ?? 0;
        if (_contents._title is not null) _contents._title.Text = TextData.GetProductName(no);
        DrawObject(_contents._image, no, 1f, 1, true);
        if (_contents._invenAmount is not null) _contents._invenAmount.Text = Utils.SetCommaString(_invenAmount);
        FinishSetUIProperty(_contents);
    }

    /// <summary>The gold of the chosen amount.</summary>
    public GoodsBase GetGold() => new() { _gold = _useAmount * (_building?.SellGold ?? 0) };

    /// <summary>One step up, stopping at the stack.</summary>
    public override void OnClickAmountUp()
    {
        _useAmount = Math.Min(_useAmount + 1, _invenAmount);
        if (_useAmount >= _invenAmount) _pressUp = false;
        Redraw();
    }

    /// <summary>One step down, stopping at 1.</summary>
    public override void OnClickAmountDown()
    {
        _useAmount = Math.Max(_useAmount - 1, 1);
        if (_useAmount <= 1) _pressDown = false;
        Redraw();
    }

    public void OnClickClose() => Leave(_data?._closeButton);

    protected override void Redraw()
    {
        if (_contents is null) return;
        if (_contents._useAmount is not null) _contents._useAmount.Text = Utils.SetCommaString(_useAmount);
        if (_contents._actionGoods.Count > 0) DrawOneGoods(_contents._actionGoods[0]._sprite, _contents._actionGoods[0]._label, GetGold(), eIconType.White, true);
        SetButtonEnable(_contents._amountUp, _useAmount < _invenAmount);
        SetButtonEnable(_contents._amountDown, _useAmount > 1);
    }
}
