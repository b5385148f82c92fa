using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The level-up popup, queued by the player's record when the level rises: the new level and a row per
/// benefit (the raised love capacity, the love refill, the level's goods and each product the level
/// unlocks). It reads the player's record as it is after the rise and sends nothing.
/// </summary>
public class UIPopupLevelUp : UIBaseScale
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _level;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public readonly List<LevelUpRewardInfo> _itemList = [];
    public Button? _closeButton;

    public enum eLevelUpRewardType
    {
        None = 0,
        MaxLove = 1,
        FullLove = 2,
        Goods = 3,
        Unlock = 4,
    }

    public enum eLevelUpTagType
    {
        None = 0,
        Reward = 1,
        Unlock = 2,
    }

    /// <summary>One row: its goods, its kind and its tag.</summary>
    public class LevelUpRewardInfo
    {
        public GoodsBase _reward = new();
        public eLevelUpRewardType _type;
        public eLevelUpTagType _tag;
    }

    /// <summary>The rows of a level: max love, full love, the level's goods (all 0 without a row), then each product it unlocks in the shop's order.</summary>
    public static List<LevelUpRewardInfo> GetRewardList(int level, IReadOnlyList<ShopProductInfo>? unlocks)
    {
        DataForm.MemberLvUpData? row = DBTableData.GetTable<DataTable.MemberLvUpData>()?.GetData(level);
        var list = new List<LevelUpRewardInfo>
        {
            new() { _type = eLevelUpRewardType.MaxLove, _tag = eLevelUpTagType.Reward },
            new() { _type = eLevelUpRewardType.FullLove, _tag = eLevelUpTagType.Reward },
            new()
            {
                _type = eLevelUpRewardType.Goods,
                _tag = eLevelUpTagType.Reward,
                _reward = new GoodsBase { _gold = row?.Gold ?? 0, _cash = row?.Cash ?? 0, _love = row?.Love ?? 0, _coin = row?.Coin ?? 0 },
            },
        };
        if (unlocks is null) return list;
        for (int i = 0; i < unlocks.Count; i++)
            list.Add(new LevelUpRewardInfo { _type = eLevelUpRewardType.Unlock, _tag = eLevelUpTagType.Unlock, _reward = new GoodsBase { _productNo = unlocks[i].ProductNo } });
        return list;
    }

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
        if (_level is not null) _level.Text = string.Format("{0}Lv", CharInfo.Instance._Status.Lv);
        InitWrapContents();
    }

    public override void SetupTouchEvent() => _closeButton?.OnClick.Set(OnClickClose);

    public override void PlaySound()
    {
        base.PlaySound();
        SingletonMono<AudioPlayerManager>.Instance?.PlaySound(eSFXSound.SND_LevelUp);
    }

    public virtual void SetItemList()
    {
        int level = CharInfo.Instance._Status.Lv;
        List<ShopProductInfo>? unlocks = SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance?._Shop.GetUnlockShopList(level);
        _itemList.Clear();
        _itemList.AddRange(GetRewardList(level, unlocks));
    }

    /// <summary>The list from index 0 to the larger of the last row and 1.</summary>
    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = 0;
        _wrapContent.MaxIndex = Math.Max(GetItemCount() - 1, 1);
    }

    public virtual void RefreshItemList()
    {
        InitWrapContents();
        ScrollToStart(_panel, _panelTransform);
        _wrapContent?.SortAndReposition();
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        int index = Math.Abs(realIndex);
        item.GetComponent<UIWrapPopupLevelUpItem>()?.Set(index < _itemList.Count ? _itemList[index] : null);
    }

    public virtual int GetItemCount() => _itemList.Count;

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
