using CultureInfo = System.Globalization.CultureInfo;
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The town board: the notice first, then the residents' posts page by page as the list scrolls to its last
/// row (one page request at a time, an ordinary post listed once), writing a post, opening one with its
/// comments, and deleting (the writer or the head, never the notice). The post view tells the board of a
/// changed notice and comment count. The sub tabs join it with the log and the love conversion.
/// </summary>
public partial class UITownBoard : UITown
{
    public enum eSubCategory
    {
        board = 0,
        log = 1,
        convert = 2,
    }

    public const int MaxPostLength = 200;

    public UITownBoard_Contents? _contents;
    public ScrollView? _scrollview;
    public eSubCategory _subCategory = eSubCategory.board;
    public List<TownBoardPostInfo> _list = [];
    public Response_TownBoardPostView? _responseData;
    public TownBoardPostInfo? _selectPost;
    public int _lastPostNo;

    /// <summary>A further page is asked for and its reply not in yet.</summary>
    public bool _pageRequested;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        InitWrapContents();
        ScrollListToStart();
        TownBoardLists.HideOutside(_wrapContent);
        InitTopTab();
        InitSubTab();
        SetEmpty();
        SetOnlyTownHeadMenu();
    }

    public override void SetupTouchEvent()
    {
        if (_contents is not { } c) return;
        c._write._button?.OnClick.Set(OnClickWrite);
        c._close._button?.OnClick.Set(OnClickClose);
    }

    /// <summary>The first page from the parked reply: its notice as the notice entry, then its posts as received.</summary>
    public void SetItemList()
    {
        _list = [];
        _pageRequested = false;
        _responseData = ResponseDataContainer.Instance?.GetData<Response_TownBoardPostView>(eProtocol.TownBoardPostView);
        _lastPostNo = _responseData?.EndPostNo ?? 0;
        if (_responseData?.TownBoardNotice is { } notice) AddEntry(notice, true);
        AddPosts(_responseData?.TownBoardPostList);
    }

    /// <summary>Ordinary posts appended in the order received; one already listed among the ordinary posts is skipped.</summary>
    public void AddPosts(List<TownBoardPostInfo>? posts)
    {
        if (posts is null) return;
        foreach (TownBoardPostInfo post in posts)
        {
            if (_list.Exists(e => !e.NoticePost && e.PostNo == post.PostNo)) continue;
            AddEntry(post, false);
        }
    }

    private void AddEntry(TownBoardPostInfo post, bool notice)
    {
        post.RegDate = RegDate(post.RegDateSecond);
        post.NoticePost = notice;
        _list.Add(post);
    }

    /// <summary>The local time the given seconds ago, written "yyyy-MM-dd HH:mm".</summary>
    public static string RegDate(int secondsAgo) => Utils.LocalNow.AddSeconds(-secondsAgo).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    public void InitWrapContents() => TownBoardLists.SetRange(_wrapContent, OnUpdateItem, GetItemCount());

    /// <summary>The list rebuilt from the parked first page and shown from its start.</summary>
    public void RefreshItemList()
    {
        SetItemList();
        InitWrapContents();
        ScrollListToStart();
        if (_panel is not null) _panel.ClipOffset = Vector2.Zero;
        TownBoardLists.HideOutside(_wrapContent);
        SetEmpty();
    }

    /// <summary>The scroll bounds from the list's range anew, the view kept inside them.</summary>
    public void RefreshScrollViewBounds() => TownBoardLists.RefreshBounds(_scrollview);

    /// <summary>After entries changed where they stand: range, bounds, and a redraw in place (or from the start when every entry has a row).</summary>
    public void RedrawList()
    {
        SetEmpty();
        InitWrapContents();
        RefreshScrollViewBounds();
        if (_wrapContent is null) return;
        if (GetItemCount() > _wrapContent.Items.Count) _wrapContent.RefillInPlace();
        else ScrollListToStart();
        TownBoardLists.HideOutside(_wrapContent);
    }

    public void SetEmpty() => SetActive(_contents?._empty, _list.Count == 0);

    public int GetItemCount() => _list.Count;

    /// <summary>Whether the post counts as the notice: some notice entry has its number.</summary>
    public bool IsNotice(TownBoardPostInfo info) => _list.Exists(e => e.NoticePost && e.PostNo == info.PostNo);

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapTownBoardItem>() is not { } row) return;
        int index = Math.Abs(realIndex);
        TownBoardPostInfo? info = index < _list.Count ? _list[index] : null;
        row.Set(info is not null && IsNotice(info), info, OnClickPost, CheckDeletePost, TownOf.IsHead());
        if (info is not null && index == _list.Count - 1) RequestNextPage();
    }

    /// <summary>The next page after the last entry, unless the board's end is listed or a page is already on its way.</summary>
    public void RequestNextPage()
    {
        if (_lastPostNo == 0 || _pageRequested || _list.Count == 0 || _list.Exists(e => e.PostNo == _lastPostNo)) return;
        _pageRequested = true;
        HttpManager.Instance?.Request(new Request_TownBoardPostView { TownNo = OwnTownNo, LastPostNo = _list[^1].PostNo }, OnCompleteNextPage);
    }

    public void OnCompleteNextPage(Response_TownBoardPostView? reply)
    {
        _pageRequested = false;
        if (reply is null || !this.IsAlive()) return;
        AddPosts(reply.TownBoardPostList);
        SetEmpty();
        InitWrapContents();
        RefreshScrollViewBounds();
        _wrapContent?.RefillInPlace();
    }

    private static int OwnTownNo => TownOf.GetTownInfo()?.TownNo ?? 0;

    public void InitSubTab() => _subTab?.Setup(OnChangeSubTab, (int)_subCategory);

    public void OnChangeSubTab(int tabNo) => ChangeSubTab(this, (eSubCategory)tabNo);

    /// <summary>A sub tab of the board and the log: the board after its first page, the log after its list, the love conversion at once.</summary>
    public static void ChangeSubTab(UITown from, eSubCategory tab)
    {
        ArgumentNullException.ThrowIfNull(from);
        switch (tab)
        {
            case eSubCategory.board:
                if (from._Type != eUIType.Town_Board) from.ChangeBoardPopup();
                break;
            case eSubCategory.log:
                if (from._Type == eUIType.Town_Log) break;
                HttpManager.Instance?.Request(new Request_GetTownLog(), reply =>
                {
                    if (reply is null) return;
                    ResponseDataContainer.Instance?.AddData(eProtocol.GetTownLog, reply);
                    UIManager.Instance.ChangePopup(from._Type, eUIType.Town_Log);
                });
                break;
            case eSubCategory.convert:
                UIManager.Instance.ChangePopup(from._Type, eUIType.Town_Convert_Love);
                break;
        }
    }

    public void OnClickClose()
    {
        UIManager.Instance.ClosePopup(_Type);
        TownOf.CheckNewIcon();
    }
}
