using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Field;

/// <summary>
/// The main menu on the player's own farm: a scrolling column of entries, one per feature, with badges, a
/// tutorial marker, remaining-time captions and changeable icons, and the buff indicator. The entries'
/// taps are in the other part of this class. Refreshes its timed entries once a second.
/// </summary>
public sealed partial class UIMainMenu : UIBase, ITimer, IMainMenuIcons
{
    public const string TownEmblemEmpty = "town_emblem_empty";

    /// <summary>The clip rectangles of the column: from the very top, and once scrolled away from it.</summary>
    public static readonly Vector2 TopClipCenter = new(45f, 0f);
    public static readonly Vector2 TopClipSize = new(215f, 530f);
    public static readonly Vector2 ScrolledClipCenter = new(45f, -22f);
    public static readonly Vector2 ScrolledClipSize = new(215f, 486f);

    public UIMainMenu_Contents? _contents;
    public ScrollView? _scrollView;
    public eScrollPosition _scrollPosition;

    /// <summary>The column's layout, re-laid when entries are shown or hidden.</summary>
    public Grid? _grid;

    public enum eScrollPosition
    {
        Top = 0,
        Middle = 1,
        Bottom = 2,
    }

    private static GameInfo? Game => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance;

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetMainMenuIcon();
        SetBuffIcon();
        CheckNewIcon();
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        _scrollPosition = eScrollPosition.Top;
        if (_contents is not null)
        {
            foreach (UIMainMenu_Contents.MainMenuInfo info in _contents._menuList)
                if (info._go?.GetComponent<Pastorio.Engine.UI.Button>() is { } button && GetClickHandler(info._type) is { } handler) button.OnClick.Set(handler);
            _contents._buff?.GetComponent<Pastorio.Engine.UI.Button>()?.OnClick.Set(OnClickBuff);
            _contents._market?.GetComponent<Pastorio.Engine.UI.Button>()?.OnClick.Set(OnClickMarket);
        }
        if (_scrollView is null) return;
        _scrollView.DragStarted += OnScrollViewDrag;
        _scrollView.DragFinished += OnScrollViewDrag;
        _scrollView.MomentumMoved += OnScrollViewDrag;
    }

    public void OnUpdate(int second)
    {
        SetSurprisePackageMenuIcon();
        SetBuffIcon();
        SetFeverTimeMenuIcon();
    }

    // ---- building the entries

    public void SetMainMenuIcon()
    {
        InitMenuIcon();
        SetConditionalMenuIcon();
        SetTutorialMenuIcon();
        SetSurprisePackageMenuIcon();
        SetPresentMenuIcon();
        SetTownMenuIcon(Game?._Town.GetTownInfo()?.SymbolProductNo ?? 0);
        SetFeverTimeMenuIcon();
    }

    private void InitMenuIcon()
    {
        foreach (eMainMenuType type in Enum.GetValues<eMainMenuType>())
        {
            if (GetMenuIconInfo(type) is not { } info) continue;
            SetMenuNewIcon(info, false);
            SetMenuName(info);
        }
    }

    private void SetConditionalMenuIcon()
    {
        SetMenuIconActive(eMainMenuType.SpecialQuest, Game?._SpecialQuest.IsEnableSpecialQuest() ?? false);
        SetMenuIconActive(eMainMenuType.SeasonPass, Game?._SeasonPass.IsEnableSeasonPass() ?? false);
        SetMenuIconActive(eMainMenuType.BellTv, true);
    }

    private void SetTutorialMenuIcon() => SetTutorialMenuIcon(eMainMenuType.Quest, Game?._Quest.IsExistTutorialQuest() ?? false);

    public void SetSurprisePackageMenuIcon()
    {
        var package = Game?._Package;
        bool show = package?.IsEnableBuySurprisePackage() ?? false;
        SetMenuIconActive(eMainMenuType.SurprisePackageInApp, show);
        if (show && GetMenuIconInfo(eMainMenuType.SurprisePackageInApp)?._time is { } time)
            time.Text = GetShortIntervalString(GetTimeInterval(package!.GetSurprisePackageInfo().RemainTime));
    }

    private void SetPresentMenuIcon() => SetMenuNewIcon(eMainMenuType.Giftbox, CharInfo.Instance._Status.Present == 1);

    public void SetFeverTimeMenuIcon()
    {
        var fever = Game?._FeverTime;
        bool show = fever?.IsFeverTime() ?? false;
        SetMenuIconActive(eMainMenuType.FeverTime, show);
        if (!show || GetMenuIconInfo(eMainMenuType.FeverTime) is not { } info) return;
        FeverTimeData data = fever!.GetInfo()!;
        if (info._time is { } time) time.Text = GetShortIntervalString(GetTimeInterval(data.RemainEndDateTime));
        DrawObject(info._icon, data.ProductNo, 1f, 1, true);
    }

    /// <summary>Shows the buff indicator while the player has a buff.</summary>
    public void SetBuffIcon() => SetActive(_contents?._buff, Game?._Buff.GetBuffList().Count > 0);

    /// <summary>The badges of every entry the player state can already tell.</summary>
    public void CheckNewIcon()
    {
        if (Game is not { } game) return;
        SetMenuNewIcon(eMainMenuType.Quest, game._Quest.IsNewIcon());
        SetMenuNewIcon(eMainMenuType.Achievement, game._Achievement.IsNewIcon());
        SetMenuNewIcon(eMainMenuType.SpecialQuest, game._SpecialQuest.IsEnableSpecialQuest() && game._SpecialQuest.IsNewIcon());
        SetMenuNewIcon(eMainMenuType.SeasonPass, game._SeasonPass.IsNewIcon());
        SetMenuNewIcon(eMainMenuType.Town, game._Town.IsNewIcon());
        SetMenuNewIcon(eMainMenuType.BellTv, game._ADProgram.IsNewIcon());
        SetMenuNewIcon(eMainMenuType.PackageInApp, game._Package.IsNewIcon());
        SetMenuNewIcon(eMainMenuType.Giftbox, CharInfo.Instance._Status.Present == 1);
    }

    // ---- entry operations

    /// <summary>The first entry of the type, or none.</summary>
    public UIMainMenu_Contents.MainMenuInfo? GetMenuIconInfo(eMainMenuType type)
    {
        if (_contents is null) return null;
        var list = _contents._menuList;
        for (int i = 0; i < list.Count; i++)
            if (list[i]._type == type) return list[i];
        return null;
    }

    public void SetMenuNewIcon(eMainMenuType menu, bool show) => SetMenuNewIcon(GetMenuIconInfo(menu), show);

    public static void SetMenuNewIcon(UIMainMenu_Contents.MainMenuInfo? info, bool show)
    {
        if (info?._new is { } badge) SetActive(badge.GameObject, show);
    }

    public void SetMenuIconActive(eMainMenuType menu, bool show)
    {
        if (GetMenuIconInfo(menu)?._go is not { IsDestroyed: false } go || go.ActiveSelf == show) return;
        go.SetActive(show);
        Relay();
    }

    public void SetTutorialMenuIcon(eMainMenuType menu, bool show) => SetActive(GetMenuIconInfo(menu)?._tutorial, show);

    /// <summary>The town entry's icon from the emblem table's row of the symbol, "town_emblem_empty" without one.</summary>
    public void SetTownMenuIcon(int symbolNo)
    {
        if (GetMenuIconInfo(eMainMenuType.Town)?._icon is not { } icon) return;
        DataForm.TownEmblemData? row = DBTableData.GetTable<DataTable.TownEmblemData>().GetData(symbolNo);
        icon.SpriteName = string.IsNullOrEmpty(row?.ImageFileName) ? TownEmblemEmpty : row.ImageFileName;
        ResizeImage(icon);
    }

    /// <summary>The caption of the entry: Info 2, type = the entry's type.</summary>
    public static void SetMenuName(UIMainMenu_Contents.MainMenuInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (info._name is { } name) name.Text = TextData.GetText(eTextCategory.Info, TextInfo.MainMenuIconName, (int)info._type);
    }

    public void SetScrollPosition(eScrollPosition position) => _scrollPosition = position;

    public eScrollPosition GetScrollPosition() => _scrollPosition;

    public bool ComparePosition(eScrollPosition position) => _scrollPosition == position;

    private void Relay()
    {
        _grid?.Reposition();
        _scrollView?.InvalidateBounds();
    }

    // ---- scroll arrows

    /// <summary>
    /// The drag notifications of the column: pulled past its top, the tall clip and no up arrow; in between,
    /// the shorter clip below the up arrow (every time); past its bottom, the shorter clip and no down arrow.
    /// </summary>
    public void OnScrollViewDrag(ScrollView scrollView)
    {
        ArgumentNullException.ThrowIfNull(scrollView);
        float y = scrollView.ConstrainOffset.Y;
        Panel panel = scrollView.Panel;
        if (y > 0f)
        {
            if (!ComparePosition(eScrollPosition.Top))
            {
                panel.SetClip(TopClipCenter, TopClipSize);
                SetScrollPosition(eScrollPosition.Top);
            }
            SetActive(_contents?._up, false);
        }
        else if (y == 0f)
        {
            panel.SetClip(ScrolledClipCenter, ScrolledClipSize);
            SetScrollPosition(eScrollPosition.Middle);
            SetActive(_contents?._up, true);
        }
        else
        {
            if (!ComparePosition(eScrollPosition.Bottom))
            {
                panel.SetClip(ScrolledClipCenter, ScrolledClipSize);
                SetScrollPosition(eScrollPosition.Bottom);
            }
            SetActive(_contents?._up, true);
        }
        SetActive(_contents?._down, !ComparePosition(eScrollPosition.Bottom));
    }
}
