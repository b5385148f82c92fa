using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The base of the four friends tabs (friends, recommended users, followers, blocked users): the tab bar,
/// which replaces this tab's screen by another's, and the recycled list of two entries a row, its rows
/// numbered 0 down to −⌊(n − 1) / 2⌋. A tab builds its entry list and draws its rows.
/// </summary>
public class UISocial : UIBase
{
    /// <summary>The tab a screen stands for.</summary>
    public enum eSocialCategory
    {
        friend = 0,
        recommend = 1,
        follower = 2,
        block = 3,
    }

    public UISocial_Contents? _contents;
    public UITab? _topTab;
    public eSocialCategory _category;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public ScrollView? _scrollview;

    protected static GameInfo? Game => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        InitTopTab();
        InitWrapContents();
        RefreshWrapContents();
    }

    public override void SetupTouchEvent() => _contents?._close?._button?.OnClick.Set(OnClickClose);

    /// <summary>Builds the tab's entry list; none in the base.</summary>
    public virtual void SetItemList()
    {
    }

    public virtual void InitTopTab() => _topTab?.Setup(OnChangeTopTab, (int)_category);

    /// <summary>The row callback and the row range for the entries, two a row.</summary>
    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = GetMinRow(GetItemCount());
        _wrapContent.MaxIndex = 0;
    }

    /// <summary>The lowest row for n entries: −⌊(n − 1) / 2⌋, 0 for none.</summary>
    public static int GetMinRow(int count) => count <= 0 ? 0 : -((count - 1) / 2);

    /// <summary>The list rebuilt and shown from its top.</summary>
    public virtual void RefreshItemList()
    {
        InitWrapContents();
        RefreshWrapContents();
    }

    /// <summary>Recomputes the scroll bounds and pulls the content back inside them at once.</summary>
    public virtual void RefreshScrollViewBounds()
    {
        if (_scrollview is null) return;
        _scrollview.InvalidateBounds();
        _scrollview.RestrictWithinBounds(true);
    }

    /// <summary>Draws one row; nothing in the base.</summary>
    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
    }

    public virtual int GetItemCount() => 0;

    public virtual void OnClickClose() => UIManager.Instance.ClosePopup(_Type);

    public void OnChangeTopTab(int tabNo) => OpenPopup((eSocialCategory)tabNo);

    /// <summary>Replaces this tab's screen by the tab's; any other number does nothing.</summary>
    public void OpenPopup(eSocialCategory category)
    {
        eUIType next = category switch
        {
            eSocialCategory.friend => eUIType.Social_Friend,
            eSocialCategory.recommend => eUIType.Social_Recommend,
            eSocialCategory.follower => eUIType.Social_Follower,
            eSocialCategory.block => eUIType.Social_Block,
            _ => eUIType.None,
        };
        if (next != eUIType.None && next != _Type) UIManager.Instance.ChangePopup(_Type, next);
    }

    /// <summary>Rows re-laid from the top, scrolling stopped, the panel back where it stood at set-up; the rows past the end are hidden.</summary>
    public void RefreshWrapContents()
    {
        if (_wrapContent is null) return;
        _scrollview?.StopMomentum();
        ScrollToStart(_panel, _panelTransform);
        _wrapContent.SortAndReposition();
        RefreshWrapContentsFixedLocation();
    }

    /// <summary>Redraws every row where it stands; a row outside the range draws no entry.</summary>
    public void RefreshWrapContentsFixedLocation()
    {
        if (_wrapContent is null) return;
        for (int i = 0; i < _wrapContent.Items.Count; i++)
        {
            Transform item = _wrapContent.Items[i];
            int realIndex = _wrapContent.RealIndexOf(item);
            bool inside = realIndex >= _wrapContent.MinIndex && realIndex <= _wrapContent.MaxIndex;
            OnUpdateItem(item.GameObject, i, inside ? realIndex : int.MinValue / 4);
        }
    }

    /// <summary>The index of holder i of a row at a real index, k holders a row; negative (no entry) for a row outside the range.</summary>
    public static int EntryIndex(int realIndex, int holders, int i) => realIndex == int.MinValue / 4 ? -1 : Math.Abs(realIndex) * holders + i;
}
