namespace Pastorio.UI.Screens.Shop;

/// <summary>How many presents to send a friend; the likeability line shows what the amount gives.</summary>
public class UIPopupSelectPresentAmount : UIPopupSelectAmount
{
    public DataForm.LikeabilityShop? _item;
    public UIContentsBase.GoodsInfo? _likeAbility;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_data is not null) _item = DBTableData.GetTable<DataTable.LikeabilityShop>().GetData(_data._productNo);
    }

    public override void RefreshInfo()
    {
        base.RefreshInfo();
        SetLikeability();
    }

    public override void SetAmountInfo()
    {
        base.SetAmountInfo();
        ShopPickers.SetMaxAmount(_contents, TextPopup.SelectBuyAmount, _data);
        SetLikeability();
    }

    /// <summary>"+" and the likeability of one present times the amount.</summary>
    private void SetLikeability()
    {
        if (_likeAbility?._label is not { } label) return;
        label.Text = "+" + Utils.SetCommaString((long)(_item?.Likeability ?? 0) * _amount);
        _likeAbility._grid?.Reposition();
    }
}
