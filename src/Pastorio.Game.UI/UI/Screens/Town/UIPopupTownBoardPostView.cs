using Pastorio.Engine.UI;
using TownState = Pastorio.State.Towns.Town;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// One board post whole with its comments, paged like the board (one page request at a time, a comment
/// listed once); replying, deleting a comment (the writer or the head), deleting the post through the open
/// board, and the head's notice button. What changes is handed to the open board, found through the manager.
/// </summary>
public partial class UIPopupTownBoardPostView : UIBaseScale
{
    public const int MaxCommentLength = 40;

    public UIPopupTownBoardPostView_Contents? _contents;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public ScrollView? _scrollview;
    public Vector3 _panelTransform;
    public UIPopupTownBoardPostViewData? _data;
    public List<TownBoardCommentInfo> _list = [];
    public Response_TownBoardCommentView? _responseData;
    public int _lastCommentNo;

    /// <summary>A further comment page is asked for and its reply not in yet.</summary>
    public bool _pageRequested;

    private static TownState TownOf => SingletonMono<GameInfo>.IsNull || GameInfo.Instance is not { } game ? new TownState() : game._Town;

    private static UITownBoard? Board => UIManager.Instance.GetUI(eUIType.Town_Board) as UITownBoard;

    private TownBoardPostInfo? Post => _data?._postInfo;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (baseData is UIPopupTownBoardPostViewData data) _data = data;
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetUserInfo();
        UITown.SetPlayerText(_contents?._postContents, Post?.PostContent);
        if (_contents?._regDate is { } date) date.Text = Post?.RegDate ?? string.Empty;
        SetNoticeButton();
        InitWrapContents();
        ScrollToTop();
    }

    public override void SetupTouchEvent()
    {
        if (_contents is not { } c) return;
        c._reply._button?.OnClick.Set(OnClickReply);
        c._deleteButton._button?.OnClick.Set(OnClickDelete);
        c._noticeButton?.OnClick.Set(OnClickNotice);
        c._close._button?.OnClick.Set(OnClickClose);
    }

    private bool IsNotice => _data?._notice == true;

    /// <summary>The header: the notice mark, delete for the writer or the head while not the notice, the writer's name and avatar.</summary>
    public void SetUserInfo()
    {
        if (_contents is not { } c) return;
        SetActive(c._notice, IsNotice);
        SetActive(c._delete, !IsNotice && Post is { } post && (TownOf.IsHead() || post.UserNo == CharInfo.Instance._Status.UserNo));
        if (c._deleteButton._label is { } label) label.Text = GetText(eTextCategory.Info, TextInfo.TownBoard, 1);
        UITown.SetPlayerText(c._name, Post?.NickName);
        c._avatar?.Set(Post?.zib_uid ?? string.Empty);
    }

    /// <summary>Info 107/4 on the notice, 107/3 otherwise; only the head sees the button.</summary>
    public void SetNoticeButton()
    {
        if (_contents is not { } c) return;
        if (c._noticeLabel is not null) c._noticeLabel.Text = GetText(eTextCategory.Info, TextInfo.TownBoard, IsNotice ? 4 : 3);
        SetActive(c._noticeButton?.GameObject, TownOf.IsHead());
    }

    /// <summary>The first comment page from the parked reply.</summary>
    public void SetItemList()
    {
        _list = [];
        _pageRequested = false;
        _responseData = ResponseDataContainer.Instance?.GetData<Response_TownBoardCommentView>(eProtocol.TownBoardCommentView);
        _lastCommentNo = _responseData?.EndCommentNo ?? 0;
        AddComments(_responseData?.TownBoardCommentList);
    }

    /// <summary>Comments appended in the order received, one already listed skipped.</summary>
    public void AddComments(List<TownBoardCommentInfo>? comments)
    {
        if (comments is null) return;
        foreach (TownBoardCommentInfo comment in comments)
        {
            if (_list.Exists(e => e.CommentNo == comment.CommentNo)) continue;
            comment.RegDate = UITownBoard.RegDate(comment.RegDateSecond);
            _list.Add(comment);
        }
    }

    public void InitWrapContents() => TownBoardLists.SetRange(_wrapContent, OnUpdateItem, GetItemCount());

    private void ScrollToTop()
    {
        if (_wrapContent is null) return;
        _scrollview?.StopMomentum();
        ScrollToStart(_panel, _panelTransform);
        if (_panel is not null) _panel.ClipOffset = Vector2.Zero;
        _wrapContent.SortAndReposition();
        TownBoardLists.HideOutside(_wrapContent);
    }

    /// <summary>The comments rebuilt from the parked first page, shown from the start.</summary>
    public void RefreshItemList()
    {
        SetItemList();
        InitWrapContents();
        ScrollToTop();
    }

    public void RefreshScrollViewBounds() => TownBoardLists.RefreshBounds(_scrollview);

    public int GetItemCount() => _list.Count;

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapTownBoardCommentItem>() is not { } row) return;
        int index = Math.Abs(realIndex);
        TownBoardCommentInfo? info = index < _list.Count ? _list[index] : null;
        row.Set(info, CheckDeleteComment, TownOf.IsHead());
        if (info is not null && index == _list.Count - 1) RequestNextPage();
    }

    /// <summary>The next comment page after the last one listed, unless the end is listed or a page is on its way.</summary>
    public void RequestNextPage()
    {
        if (_lastCommentNo == 0 || _pageRequested || _list.Count == 0 || Post is not { } post || _list.Exists(e => e.CommentNo == _lastCommentNo)) return;
        _pageRequested = true;
        HttpManager.Instance?.Request(new Request_TownBoardCommentView { TownNo = post.TownNo, PostNo = post.PostNo, LastCommentNo = _list[^1].CommentNo }, reply =>
        {
            _pageRequested = false;
            if (reply is null || !this.IsAlive()) return;
            AddComments(reply.TownBoardCommentList);
            InitWrapContents();
            RefreshScrollViewBounds();
            _wrapContent?.RefillInPlace();
        });
    }

    /// <summary>Drops the parked first comment page, then closes.</summary>
    public void OnClickClose()
    {
        ResponseDataContainer.Instance?.DelData(eProtocol.TownBoardCommentView);
        UIManager.Instance.ClosePopup(_Type);
    }
}
