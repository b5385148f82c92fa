namespace Pastorio.UI.Framework.Popups;

/// <summary>
/// The base design of the single-reward popups: one product (its image and name), one kind of goods, or
/// several kinds side by side; the message is the record's, else the text of what was received.
/// </summary>
public class UIPopupReward : UIBaseScale
{
    public UIPopup_Reward_Contents? _contents;
    public UIPopupRewardData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupRewardData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null || _data is null) return;
        GoodsBase goods = _data._goods ?? new GoodsBase();
        if (_contents._title is not null) _contents._title.Text = GetText(eTextCategory.Popup, TextPopup.GetReward, 0);
        if (_contents._okButton?._label is { } ok) ok.Text = GetText(eTextCategory.Info, 5, 0);
        int count = Utils.GetGoodsTypeList(goods).Count;
        bool objectReward = IsObjectReward(goods);
        if (_contents._message is not null) _contents._message.Text = GetMessage(_data, goods);
        if (objectReward)
        {
            DrawObject(_contents._object, goods);
            if (_contents._object?._label is { } name) name.Text = TextData.GetProductName(goods._productNo);
        }
        else if (count == 1)
        {
            SetActive(_contents._object?._go, true);
            DrawOneGoods(_contents._object?._sprite, _contents._object?._label, goods, eIconType.White, true);
        }
        else
        {
            DrawGoods(_contents._goods, goods, eIconType.White, true);
            _contents._table?.Reposition();
        }
    }

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        _contents?._okButton?._button?.OnClick.Set(OnClickOK);
    }

    public void OnClickOK() => MessagePopups.Run(this, _data?._button, _data);

    /// <summary>One kind of goods that is a product with an amount.</summary>
    public static bool IsObjectReward(GoodsBase goods)
    {
        ArgumentNullException.ThrowIfNull(goods);
        return Utils.GetGoodsTypeList(goods).Count == 1 && goods._productNo > 0 && goods._amount > 0;
    }

    /// <summary>The record's message, else "you received {product} × {amount}" for a product, else "you received a reward".</summary>
    public static string GetMessage(UIBaseData data, GoodsBase goods)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!string.IsNullOrEmpty(data._message)) return data._message;
        if (IsObjectReward(goods))
            return Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.GetReward, 2), TextData.GetProductName(goods._productNo), goods._amount);
        return GetText(eTextCategory.Popup, TextPopup.GetReward, 1);
    }
}
