namespace Pastorio.UI.Screens.Town;

/// <summary>The post view's reply, comment delete, post delete and notice; a refused reply, comment delete or notice change closes it.</summary>
public partial class UIPopupTownBoardPostView
{
    public void OnClickReply()
    {
        if (Post is not { } post) return;
        TownBoardLists.OpenWriter(post.TownNo, post.PostNo, MaxCommentLength, OnSendWrite);
    }

    /// <summary>The stripped and checked comment sent; after it the comments reload and the board takes the post's new count.</summary>
    public void OnSendWrite(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (TownBoardLists.WrittenText(data) is not { } text) return;
        int townNo = data._productNo;
        int postNo = data._productID;
        HttpManager.Instance?.Request(new Request_TownBoardCommentWrite { TownNo = townNo, PostNo = postNo, CommentContent = text }, TownBoardLists.Reply<Response_TownBoardCommentWrite>(this, OnClickClose, _ =>
            HttpManager.Instance?.Request(new Request_TownBoardCommentView { TownNo = townNo, PostNo = postNo, LastCommentNo = 0 }, view =>
            {
                if (view is null || !this.IsAlive()) return;
                ResponseDataContainer.Instance?.AddData(eProtocol.TownBoardCommentView, view);
                RefreshItemList();
                Board?.SetPostCommentCount(postNo, view.CommentCount);
            })));
    }

    public void CheckDeleteComment(TownBoardCommentInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        TownBoardLists.Ask(TextPopup.CheckDeleteTownBoardPostComment, info.TownNo, info.CommentNo, OnDeleteComment);
    }

    public void OnDeleteComment(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        HttpManager.Instance?.Request(new Request_TownBoardCommentDelete { TownNo = data._productNo, CommentNo = data._productID },
            TownBoardLists.Reply<Response_TownBoardCommentDelete>(this, OnClickClose, reply => OnCommentDeleted(reply.CommentNo)));
    }

    /// <summary>The comment leaves the list where it stands, and the board's count of the post drops by one.</summary>
    public void OnCommentDeleted(int commentNo)
    {
        _list.RemoveAll(e => e.CommentNo == commentNo);
        InitWrapContents();
        RefreshScrollViewBounds();
        _wrapContent?.RefillInPlace();
        if (Post is { } post) Board?.SetPostCommentCount(post.PostNo, post.CommentCount - 1);
    }

    /// <summary>The board's delete question for this post; nothing without an open board.</summary>
    public void OnClickDelete()
    {
        if (Post is { } post) Board?.CheckDeletePost(post);
    }

    /// <summary>The head's question: clear the notice, or make this post the notice.</summary>
    public void OnClickNotice()
    {
        if (Post is not { } post) return;
        TownBoardLists.Ask(IsNotice ? TextPopup.CheckReleaseNoticeTownBoard : TextPopup.CheckSetNoticeTownBoard, post.TownNo, IsNotice ? 0 : post.PostNo, OnSetNotice);
    }

    public void OnSetNotice(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        HttpManager.Instance?.Request(new Request_TownBoardNoticeSet { TownNo = data._productNo, NoticePostNo = data._productID },
            TownBoardLists.Reply<Response_TownBoardNoticeSet>(this, OnClickClose, reply => OnNoticeChanged(reply.TownBoardNotice?.NoticePostNo ?? 0)));
    }

    /// <summary>The board takes the new notice, the flag flips, and the header and notice button are redrawn.</summary>
    public void OnNoticeChanged(int noticePostNo)
    {
        Board?.ChangeNotice(noticePostNo);
        if (_data is not null) _data._notice = !_data._notice;
        SetUserInfo();
        SetNoticeButton();
    }
}
