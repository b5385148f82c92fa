/*
 * Takes the stamp list from the season pass state in SetupData and draws one page of it at a time.
 * The arrow handlers move _page between 1 and LastPage, then ShowPage redraws the slots from _list
 * and _page, so SetupData has to run before SetUIProperty.
 */
namespace Pastorio.UI.Screens.Progression;

/// <summary>The stamp book: the season's stamps eight a page, paged left and right, with the season's countdown.</summary>
public class UISeasonPassStamp : UISeasonPass, ITimer
{
    public const int _pagePerStamp = 8;

    public UISeasonPassStamp_Contents? _contents;
    public List<SeasonPassStampInfo> _list = [];
    public int _page = 1;

    /// <summary>The highest page for a stamp count: count / 8 + 1, so a full last page is followed by an empty one.</summary>
    public static int LastPage(int count) => count / _pagePerStamp + 1;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _list = Model?.GetStampList() ?? [];
        _page = 1;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is { } c)
        {
            SetNonExcuteLabel(c._nonExcuteLabel);
            if (c._title is not null) c._title.Text = SeasonTitle();
        }
        SetTimeInterval(_contents?._limit, Season?.SeasonEndInterval ?? 0);
        ShowPage();
        InitTopTab();
        SetActiveTab();
        UITimer.Instance.AddTimer(this);
    }

    protected override void SetupCloseButton()
    {
        _contents?._close?.OnClick.Set(OnClickClose);
        _contents?._left?.OnClick.Set(OnClickLeft);
        _contents?._right?.OnClick.Set(OnClickRight);
    }

    /// <summary>
    /// Reads the season again on each call, and passes 0 when no season is known.
    /// </summary>
    public void OnUpdate(int second) => SetTimeInterval(_contents?._limit, Season?.SeasonEndInterval ?? 0);

    public void OnClickLeft()
    {
        _page = Math.Max(_page - 1, 1);
        ShowPage();
    }

    public void OnClickRight()
    {
        // Stops at the last page: 20 stamps give 20 / 8 + 1 = 3, and an empty list stays on page
        // 1.
        _page = Math.Min(_page + 1, LastPage(_list.Count));
        ShowPage();
    }

    private void ShowPage()
    {
        if (_contents is not { } c) return;
        if (c._page is not null) c._page.Text = _page.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (int i = 0; i < c.stamps.Count; i++)
        {
            // Pages count from 1, so slot 1 of page 2 is entry 8 + 1 = 9; with 10 stamps, the
            // slots after it get null.
            int index = (_page - 1) * _pagePerStamp + i;
            c.stamps[i].Set(index < _list.Count ? _list[index] : null);
        }
    }
}
