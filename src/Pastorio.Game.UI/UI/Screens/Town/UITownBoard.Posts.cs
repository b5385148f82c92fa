namespace Pastorio.UI.Screens.Town;

/// <summary>The board's writing, opening and deleting of posts, and what the post view tells it.</summary>
public partial class UITownBoard
{
    public void OnClickWrite() => TownBoardLists.OpenWriter(OwnTownNo, 0, MaxPostLength, OnSendWrite);

    /// <summary>The typed text stripped of codes and checked for prohibited words, then sent; whatever the reply, the first page is reloaded.</summary>
    public void OnSendWrite(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (TownBoardLists.WrittenText(data) is not { } text) return;
        HttpManager.Instance?.Request(new Request_TownBoardPostWrite { TownNo = data._productNo, PostContent = text }, _ => ReloadFirstPage());
    }

    /// <summary>The first page fetched anew, parked, and the list rebuilt from it.</summary>
    public void ReloadFirstPage() =>
        HttpManager.Instance?.Request(new Request_TownBoardPostView { TownNo = OwnTownNo, LastPostNo = 0 }, reply =>
        {
            if (reply is null || !this.IsAlive()) return;
            ResponseDataContainer.Instance?.AddData(eProtocol.TownBoardPostView, reply);
            RefreshItemList();
        });

    /// <summary>The post's comments fetched and parked, then the post view on the board's own entry; a failure reloads the board.</summary>
    public void OnClickPost(TownBoardPostInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        _selectPost = info;
        bool notice = IsNotice(info);
        HttpManager.Instance?.Request(new Request_TownBoardCommentView { TownNo = info.TownNo, PostNo = info.PostNo, LastCommentNo = 0 },
            TownBoardLists.Reply<Response_TownBoardCommentView>(this, ReloadFirstPage, reply =>
            {
                ResponseDataContainer.Instance?.AddData(eProtocol.TownBoardCommentView, reply);
                UIManager.Instance.OpenPopup(eUIType.Popup_Town_Board_Post_View, new UIPopupTownBoardPostViewData { _notice = notice, _postInfo = info });
            }));
    }

    public void CheckDeletePost(TownBoardPostInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        TownBoardLists.Ask(TextPopup.CheckDeleteTownBoardPost, info.TownNo, info.PostNo, OnDeletePost);
    }

    /// <summary>The post view closed when open, then the delete sent; every entry of the post leaves the list, a failure reloads the board.</summary>
    public void OnDeletePost(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (UIManager.Instance.IsExistUI(eUIType.Popup_Town_Board_Post_View)) UIManager.Instance.ClosePopup(eUIType.Popup_Town_Board_Post_View);
        HttpManager.Instance?.Request(new Request_TownBoardPostDelete { TownNo = data._productNo, PostNo = data._productID },
            TownBoardLists.Reply<Response_TownBoardPostDelete>(this, ReloadFirstPage, reply => OnPostDeleted(reply.PostNo)));
    }

    public void OnPostDeleted(int postNo)
    {
        _list.RemoveAll(e => e.PostNo == postNo);
        RedrawList();
    }

    /// <summary>The notice set to the post (a copy of its entry first) or cleared (post number 0, or a post not listed).</summary>
    public void ChangeNotice(int postNo)
    {
        TownBoardPostInfo? post = postNo == 0 ? null : _list.Find(e => e.PostNo == postNo);
        _list.RemoveAll(e => e.NoticePost);
        if (post is not null)
        {
            _list.Insert(0, new TownBoardPostInfo
            {
                PostNo = post.PostNo,
                TownNo = post.TownNo,
                UserNo = post.UserNo,
                NickName = post.NickName,
                zib_uid = post.zib_uid,
                PostContent = post.PostContent,
                CommentCount = post.CommentCount,
                RegDateSecond = post.RegDateSecond,
                RegDate = post.RegDate,
                NoticePost = true,
            });
        }
        RedrawList();
    }

    /// <summary>Every entry of the post takes the new comment count.</summary>
    public void SetPostCommentCount(int postNo, int count)
    {
        foreach (TownBoardPostInfo e in _list)
        {
            if (e.PostNo == postNo) e.CommentCount = count;
        }
        RedrawList();
    }
}
