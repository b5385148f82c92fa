using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Inventory;

/// <summary>
/// What a gift box holds, before it is opened: its contents from the design table in table order (town score
/// only for a town member), at least three rows. The use button runs the opener's action and closes.
/// </summary>
public class UIPopupUseGiftBox : UIBaseScale
{
    public UIPopup_Use_GiftBox_Contents? _contents;
    public WrapContent? _wrapContent;
    public UIPopupUseGiftBoxData? _data;
    public readonly List<GoodsBase> _goodsList = [];

    public int MaxIndex => Math.Max(2, _goodsList.Count - 1);

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupUseGiftBoxData>(baseData);
        bool townMember = !SingletonMono<GameInfo>.IsNull && GameInfo.Instance?._Town.IsJoin() == true;
        _goodsList.Clear();
        _goodsList.AddRange(GetContents(_data?._productNo ?? 0, townMember));
    }

    /// <summary>The box's kept contents: each row's goods when it has a kind; town score only for a town member.</summary>
    public static List<GoodsBase> GetContents(int productNo, bool townMember) => GetContents<GoodsBase>(productNo, townMember);

    /// <summary>The same contents, each as a record of the caller's goods kind.</summary>
    public static List<T> GetContents<T>(int productNo, bool townMember) where T : GoodsBase, new()
    {
        var list = new List<T>();
        foreach (DataForm.GiftBoxSubData row in DBTableData.GetTable<DataTable.GiftBoxSubData>().GetGiftBoxRewardList(productNo))
        {
            var goods = new T
            {
                _cash = row.RewardCash_Paid,
                _cash_free = row.RewardCash_Free,
                _gold = row.RewardGold,
                _love = row.RewardLove,
                _coin = row.RewardCoin,
                _crown = row.RewardCrown,
                _egg = row.RewardEgg,
                _townScore = row.RewardTownScore,
                _productNo = row.RewardObjectNo,
                _amount = row.RewardAmount,
            };
            if (IsShownReward(goods, townMember)) list.Add(goods);
        }
        return list;
    }

    /// <summary>Whether a reward's goods are shown: they have a kind, and town score only for a town member.</summary>
    public static bool IsShownReward(GoodsBase goods, bool townMember)
    {
        ArgumentNullException.ThrowIfNull(goods);
        eGoodsType kind = Utils.GetGoodsType(goods);
        return kind != eGoodsType.None && (kind != eGoodsType.TownScore || townMember);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null)
        {
            if (_contents._title is not null) _contents._title.Text = TextData.GetProductName(_data?._productNo ?? 0);
            SetNonExcuteLabel(_contents._nonExcuteLabel);
            UIPopupUseAmount.SetButtonName(_contents._use, _data?._useButton);
        }
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = -MaxIndex;
        _wrapContent.MaxIndex = 0;
        _wrapContent.SortAndReposition();
        for (int i = 0; i < _wrapContent.Items.Count; i++)
        {
            int real = _wrapContent.RealIndexOf(_wrapContent.Items[i]);
            OnUpdateItem(_wrapContent.Items[i].GameObject, i, real < _wrapContent.MinIndex || real > 0 ? MaxIndex + 1 : real);
        }
    }

    public override void SetupTouchEvent()
    {
        _contents?._use?._button?.OnClick.Set(OnClickUse);
        _contents?._close?._button?.OnClick.Set(OnClickClose);
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapPopupInAppRewardListItem>() is not { } row) return;
        int index = Math.Abs(realIndex);
        row.Set(index < _goodsList.Count ? _goodsList[index] : null, string.Empty, index, MaxIndex);
    }

    public void OnClickUse() => MessagePopups.Run(this, _data?._useButton, _data);

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
