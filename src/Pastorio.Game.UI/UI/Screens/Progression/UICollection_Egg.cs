namespace Pastorio.UI.Screens.Progression;

/// <summary>The book's egg decorations tab: every decoration, searched by name, with how many the player has registered, and the reward list.</summary>
public class UICollection_Egg : UICollection
{
    public List<EggDecoCollectionInfo> _dbData = [];
    public List<EggDecoCollectionInfo> _itemList = [];

    protected override void Awake()
    {
        base.Awake();
        _dbData = GameInfo.Instance?._EggDecoMastery.GetList() ?? [];
        _searchStr = string.Empty;
    }

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        _contents?._eggDecoReward?.OnClick.Set(OnClickRewardList);
    }

    public override void InitCollectionList() => _itemList = _dbData.FindAll(info => Matches(info._productNo, _searchStr));

    /// <summary>The registered decorations over every decoration, counted over the whole list.</summary>
    public override void SetSubMenu()
    {
        if (_contents?._collectionPoint is not { } label) return;
        label.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.Collection, 2), GameInfo.Instance?._EggDecoMastery.GetRegistrationCount() ?? 0, _dbData.Count);
    }

    public override int GetItemCount() => _itemList.Count;

    public override void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<UIWrapCollectionEggItem>() is not { } row) return;
        UILayoutKit.FillGridRow(realIndex, CellsPerRow, _itemList, (cell, info) => row.Set(info, cell, info is null ? null : () => OnClickItem(info._productNo)));
    }

    /// <summary>The decoration's card: a close button and a greyed buy-back button.</summary>
    public static void OnClickItem(int productNo) => UIManager.Instance.OpenPopup(eUIType.Popup_Desc_Building, new UIPopupDescProductData
    {
        _productNo = productNo,
        _button1 = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, CollectionRestore.CloseText) },
        _button2 = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, CollectionRestore.RestoreText), _enable = false },
    });

    public static void OnClickRewardList() => UIManager.Instance.OpenPopup(eUIType.Popup_EggDeco_Reward);
}
