/*
 * Serves a town's message board, its notice and its log from the lists held on the player's
 * ServerTown. Register ties each protocol kind to a handler; a board handler resolves the player,
 * reads the request and passes RequireOwnTown before it touches the board. Posts and comments
 * share one entry type and one number counter and are appended as written, so both lists run
 * oldest to newest, the order Page depends on. Entries become reply objects only on the way out,
 * with their ages worked out from the request's time.
 */
using System.Globalization;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// Handlers of the town board and the town log. Every kind acts on the signed-in player's own town and refuses
/// a town number that is not his; posts and comments are served newest first, a page after the number given.
/// </summary>
internal static class TownBoardHandlers
{
    /// <summary>
    /// Counts only entries the client has not yet been sent; the overlap that Page adds comes on
    /// top.
    /// </summary>
    public const int PageSize = 10;
    /// <summary>
    /// Both length limits are inclusive and count UTF-16 units, as string.Length does, so an emoji
    /// outside the basic plane takes two.
    /// </summary>
    public const int MaxPostLength = 200;
    public const int MaxCommentLength = 40;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.TownBoardPostView, PostView);
        table.Register(eProtocol.TownBoardPostWrite, PostWrite);
        table.Register(eProtocol.TownBoardPostDelete, PostDelete);
        table.Register(eProtocol.TownBoardCommentView, CommentView);
        table.Register(eProtocol.TownBoardCommentWrite, CommentWrite);
        table.Register(eProtocol.TownBoardCommentDelete, CommentDelete);
        table.Register(eProtocol.TownBoardNoticeSet, NoticeSet);
        table.Register(eProtocol.GetTownLog, GetTownLog);
    }

    /// <summary>The player's town when it is the one numbered; anything else is refused.</summary>
    private static ServerTown RequireOwnTown(PlayerState player, int townNo)
    {
        // RequireTown settles which town the player has; the number in the request is only
        // compared with it and never used to look up a town.
        ServerTown town = TownHandlers.RequireTown(player);
        if (town.Info.TownNo != townNo) throw new RequestRefusedException(TownErrorNo.NotMember);
        return town;
    }

    /// <summary>
    /// The notice is sent beside every page, wherever its post falls in the list, and is null when
    /// no post carries NoticePostNo. EndPostNo is the oldest post's number, taken from the front of
    /// the list, or 0 on an empty board.
    /// </summary>
    private static Response_TownBoardPostView PostView(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        var request = c.Read<Request_TownBoardPostView>();
        ServerTownBoard board = RequireOwnTown(player, request.TownNo).Board;
        ServerTownBoard.Entry? notice = board.Posts.Find(p => p.No == board.NoticePostNo);
        return new Response_TownBoardPostView
        {
            EndPostNo = board.Posts.Count == 0 ? 0 : board.Posts[0].No,
            TownBoardNotice = notice is null ? null : Post(board, notice, request.TownNo, c.Now),
            TownBoardPostList = Page(board.Posts, request.LastPostNo, c.Options.TownBoardPageOverlap).ConvertAll(p => Post(board, p, request.TownNo, c.Now)),
        };
    }

    /// <summary>One page, newest first, of the entries numbered below <paramref name="last"/> (from the newest for 0), led by up to <paramref name="overlap"/> entries of the page before.</summary>
    internal static List<ServerTownBoard.Entry> Page(List<ServerTownBoard.Entry> entries, int last, int overlap)
    {
        // Index of the newest entry not yet sent; it becomes -1 when the list is empty or nothing
        // is numbered below last.
        int below = entries.Count - 1;
        if (last != 0)
        {
            while (below >= 0 && entries[below].No >= last) below--;
        }
        // Stepping up the list goes back towards newer entries already sent, capped at the newest
        // one. A first page has nothing before it, so it gets no overlap.
        int first = last == 0 ? below : Math.Min(entries.Count - 1, below + overlap);
        var page = new List<ServerTownBoard.Entry>();
        // The limit grows by the overlap really used, first - below. With entries 1 to 25, last 16
        // and overlap 2, below is index 14 (number 15) and first is index 16 (number 17), so
        // twelve entries go out: 17 down to 6.
        for (int i = first; i >= 0 && page.Count < PageSize + first - below; i--) page.Add(entries[i]);
        return page;
    }

    /// <summary>
    /// The comment count is not stored but counted by scanning the board's whole comment list for
    /// each post shown, so it stays right after comments are written or deleted.
    /// </summary>
    private static TownBoardPostInfo Post(ServerTownBoard board, ServerTownBoard.Entry post, int townNo, long now) => new()
    {
        PostNo = post.No,
        TownNo = townNo,
        UserNo = post.UserNo,
        NickName = post.NickName,
        zib_uid = post.ZibUid,
        PostContent = post.Content,
        CommentCount = board.Comments.Count(x => x.PostNo == post.No),
        RegDateSecond = Seconds(now, post.WrittenAt),
    };

    /// <summary>
    /// Turns a span of milliseconds into whole seconds, rounded down: 90,500 ms gives 90. A time
    /// later than now gives 0 rather than a negative age.
    /// </summary>
    private static int Seconds(long now, long at) => (int)Math.Max(0, (now - at) / 1000);

    /// <summary>
    /// Leaves No unset, so the caller must number the entry before adding it. The nickname and
    /// account id are taken at the time of writing; a later change to the member does not reach
    /// entries already stored.
    /// </summary>
    private static ServerTownBoard.Entry Entry(PlayerState player, int postNo, string content, long now) => new()
    {
        PostNo = postNo,
        UserNo = player.UserNo,
        NickName = player.Member.NickName,
        ZibUid = player.Member.zib_uid,
        Content = content,
        WrittenAt = now,
    };

    /// <summary>
    /// Refuses null, empty or all-blank text and text over the limit; accepted text is returned as
    /// sent, without trimming.
    /// </summary>
    private static string RequireText(string? text, int max)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Length > max) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        return text;
    }

    private static Response_TownBoardPostWrite PostWrite(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        var request = c.Read<Request_TownBoardPostWrite>();
        ServerTownBoard board = RequireOwnTown(player, request.TownNo).Board;
        // The text is checked while the entry is built, before the counter moves, so a refused
        // post uses up no number. The 0 is a placeholder until the next line.
        ServerTownBoard.Entry post = Entry(player, 0, RequireText(request.PostContent, MaxPostLength), c.Now);
        // A post carries its own number in PostNo too, while a comment's PostNo names the post it
        // belongs to.
        post.No = post.PostNo = ++board.LastNo;
        board.Posts.Add(post);
        return new Response_TownBoardPostWrite { TownBoardPost = Post(board, post, request.TownNo, c.Now) };
    }

    /// <summary>The writer or the head deletes a post, never the notice; its comments go with it.</summary>
    private static Response_TownBoardPostDelete PostDelete(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        var request = c.Read<Request_TownBoardPostDelete>();
        ServerTown town = RequireOwnTown(player, request.TownNo);
        ServerTownBoard board = town.Board;
        ServerTownBoard.Entry post = board.Posts.Find(p => p.No == request.PostNo) ?? throw new RequestRefusedException(TownErrorNo.NoPost);
        if (post.UserNo != player.UserNo && town.Info.HeadUserNo != player.UserNo) throw new RequestRefusedException(TownErrorNo.NotHead);
        // The head must first move or clear the notice through NoticeSet; otherwise NoticePostNo
        // would point at a post that is gone.
        if (board.NoticePostNo == post.No) throw new RequestRefusedException(TownErrorNo.NoticePost);
        board.Posts.Remove(post);
        board.Comments.RemoveAll(x => x.PostNo == post.No);
        return new Response_TownBoardPostDelete { PostNo = post.No };
    }

    private static Response_TownBoardCommentView CommentView(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        var request = c.Read<Request_TownBoardCommentView>();
        ServerTownBoard board = RequireOwnTown(player, request.TownNo).Board;
        if (!board.Posts.Exists(p => p.No == request.PostNo)) throw new RequestRefusedException(TownErrorNo.NoPost);
        // FindAll keeps the list's order, so the filtered comments still run oldest first, as Page
        // and comments[0] need.
        List<ServerTownBoard.Entry> comments = board.Comments.FindAll(x => x.PostNo == request.PostNo);
        return new Response_TownBoardCommentView
        {
            EndCommentNo = comments.Count == 0 ? 0 : comments[0].No,
            CommentCount = comments.Count,
            TownBoardCommentList = Page(comments, request.LastCommentNo, c.Options.TownBoardPageOverlap).ConvertAll(x => new TownBoardCommentInfo
            {
                CommentNo = x.No,
                PostNo = x.PostNo,
                TownNo = request.TownNo,
                UserNo = x.UserNo,
                NickName = x.NickName,
                zib_uid = x.ZibUid,
                CommentContent = x.Content,
                RegDateSecond = Seconds(c.Now, x.WrittenAt),
            }),
        };
    }

    private static Response_TownBoardCommentWrite CommentWrite(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        var request = c.Read<Request_TownBoardCommentWrite>();
        ServerTownBoard board = RequireOwnTown(player, request.TownNo).Board;
        if (!board.Posts.Exists(p => p.No == request.PostNo)) throw new RequestRefusedException(TownErrorNo.NoPost);
        ServerTownBoard.Entry comment = Entry(player, request.PostNo, RequireText(request.CommentContent, MaxCommentLength), c.Now);
        // Drawn from the same counter as posts: after post 7, a comment gets 8 and the next post
        // 9. A comment's number is thus unique across the board, which lets CommentDelete find it
        // without a post number.
        comment.No = ++board.LastNo;
        board.Comments.Add(comment);
        return new Response_TownBoardCommentWrite();
    }

    /// <summary>The writer or the head deletes a comment.</summary>
    private static Response_TownBoardCommentDelete CommentDelete(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        var request = c.Read<Request_TownBoardCommentDelete>();
        ServerTown town = RequireOwnTown(player, request.TownNo);
        // A missing comment is answered with NoPost, the same error as a missing post.
        ServerTownBoard.Entry comment = town.Board.Comments.Find(x => x.No == request.CommentNo) ?? throw new RequestRefusedException(TownErrorNo.NoPost);
        if (comment.UserNo != player.UserNo && town.Info.HeadUserNo != player.UserNo) throw new RequestRefusedException(TownErrorNo.NotHead);
        town.Board.Comments.Remove(comment);
        return new Response_TownBoardCommentDelete { CommentNo = comment.No };
    }

    /// <summary>The head makes a post the notice, or clears it with 0.</summary>
    private static Response_TownBoardNoticeSet NoticeSet(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        var request = c.Read<Request_TownBoardNoticeSet>();
        ServerTown town = RequireOwnTown(player, request.TownNo);
        if (town.Info.HeadUserNo != player.UserNo) throw new RequestRefusedException(TownErrorNo.NotHead);
        // 0 skips the lookup because it clears the notice; any other number must belong to a post
        // on the board.
        if (request.NoticePostNo != 0 && !town.Board.Posts.Exists(p => p.No == request.NoticePostNo)) throw new RequestRefusedException(TownErrorNo.NoPost);
        town.Board.NoticePostNo = request.NoticePostNo;
        return new Response_TownBoardNoticeSet { TownBoardNotice = new TownBoardNoticeInfo { TownNo = request.TownNo, NoticePostNo = request.NoticePostNo } };
    }

    /// <summary>The town's log, newest first.</summary>
    private static Response_GetTownLog GetTownLog(RequestContext c)
    {
        // The request body is not read here: the log is that of the player's own town, so there is
        // no town number to check.
        ServerTown town = TownHandlers.RequireTown(c.RequirePlayer());
        var list = new List<TownLogInfo>(town.Log.Count);
        for (int i = town.Log.Count - 1; i >= 0; i--)
        {
            ServerTownLogEntry e = town.Log[i];
            // The account id is looked up now, whereas the nickname comes from the log entry; when
            // no player is found the entry is still listed, with a null id.
            PlayerState? writer = c.Players.FindByUserNo(e.UserNo);
            list.Add(new TownLogInfo
            {
                UserNo = e.UserNo,
                NickName = e.NickName,
                LogType = e.LogType,
                Lv = e.Lv,
                Param1 = e.Param1,
                zib_uid = writer?.Member.zib_uid,
                RegDate = DateTimeOffset.FromUnixTimeMilliseconds(e.At).UtcDateTime.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture),
            });
        }
        return new Response_GetTownLog { TownLog = list };
    }
}
