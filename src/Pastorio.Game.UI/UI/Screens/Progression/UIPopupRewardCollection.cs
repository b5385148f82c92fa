namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The notice of a collection reward: its title and the goods received. Opened by the notice queue; it
/// fades in and out and closes itself, so the queue opens the next.
/// </summary>
public class UIPopupRewardCollection : UIBase
{
    public UIPopup_Reward_Collection_Contents? _contents;
    public UIPopupRewardCollectionData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupRewardCollectionData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null || _data is null) return;
        if (_contents._title is not null) _contents._title.Text = GetTitle(_data._productNo, _data._productID);
        DrawGoods(_contents._rewards, _data._rewards ?? new GoodsBase(), eIconType.White, true);
        NoticeFade.CenterGoods(_contents._grid, CollectionNoticeTemplates.GoodsCenter);
    }

    public override void SetupTouchEvent() => _contents?._tween?.OnFinished.Set(OnCompleteAnimation);

    /// <summary>Popup 175/2 with the name and step for an animal collection, 175/4 with the name for an object collection, else 175/3 with the count reached.</summary>
    public static string GetTitle(int productNo, int productId)
    {
        if (Utils.IsCollection(productNo))
            return Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CompleteCollection, 2), TextData.GetProductName(productNo), productId);
        if (Utils.IsObjectCollection(productNo))
            return Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CompleteCollection, 4), TextData.GetProductName(productNo));
        return Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CompleteCollection, 3), productId);
    }

    protected override void OnEnable() => NoticeFade.Play(_contents?._fadeIn, _contents?._tween);

    public void OnCompleteAnimation() => UIManager.Instance.ClosePopup(_Type);
}
