/*
 * Checks how the town board and its post view behave for an ordinary resident, from loading and
 * paging to writing, deleting and refused requests. A test first seeds the server's board
 * directly, then opens the popup on a first page it has requested, and then calls the handlers
 * that clicks and scrolling would reach. Stepping the harness lets the replies arrive before the
 * lists and rows are compared. Post numbers decide the author, so many expected results follow
 * from whether a number is odd or even.
 */
using Pastorio.Game.Tests.Net;
using TownState = Pastorio.State.Towns.Town;

namespace Pastorio.Game.Tests.UI.Town;

/// <summary>
/// The town board against the local server, the player a resident of "Sunny Hill" (head Lily): the first page,
/// paging from the last row, the notice rows, who may delete, and what the post view hands back to the board.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class TownBoardTests : IDisposable
{
    /// <summary>
    /// Kept so that a test can change the page overlap after the harness has been built on the same
    /// object.
    /// </summary>
    private readonly LocalServerOptions _options;
    private readonly RoadHarness _road;
    private readonly int _me;

    /// <summary>
    /// xUnit needs a public constructor it can call without arguments; chaining lets one options
    /// object reach both the field and the harness.
    /// </summary>
    public TownBoardTests() : this(new LocalServerOptions { StarterTown = StarterTownRole.Resident, StarterLevel = 10 })
    {
    }

    private TownBoardTests(LocalServerOptions options)
    {
        _options = options;
        _road = new RoadHarness(options, eUIType.Popup_Alert, eUIType.Popup_Question, eUIType.Popup_Send_Message, eUIType.MainMenu_New);
        _me = _road.LoginAs("res").MemberData!.UserNo;
        CharInfo.Instance._Lumo.UniqueGuestUserID = LumoLoginInfo.NoId;
        GameInfo.Instance!.Init();
        var town = _road.Call<Response_GetTown>(new Request_GetTown())!;
        Town.Update(town.TownInfo, town.ResidentInfo);
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// The alias is needed because a bare Town used as a type here would mean the enclosing
    /// namespace.
    /// </summary>
    private static TownState Town => GameInfo.Instance!._Town;

    private static UIManager UI => UIManager.Instance;

    private ServerTown ServerTown => _road.Server.Players.FindByUserNo(_me)!.Social.Town!;

    private int TownNo => Town.GetTownInfo()!.TownNo;

    /// <summary>Posts numbered from 1 written on the server, the odd ones by Lily, the even ones by the player.</summary>
    private void Seed(int count)
    {
        // Numbers continue from LastNo, so Seed(3) on a new board gives 1 and 3 to Lily and 2 to
        // the player. Entries are appended oldest first, while the board lists the newest first.
        ServerTownBoard board = ServerTown.Board;
        int lily = ServerTown.Info.HeadUserNo;
        for (int i = 0; i < count; i++)
        {
            int no = ++board.LastNo;
            board.Posts.Add(new ServerTownBoard.Entry { No = no, PostNo = no, UserNo = no % 2 == 1 ? lily : _me, NickName = no % 2 == 1 ? "Lily" : "Me", Content = "post " + no, WrittenAt = _road.Clock.UtcNowMilliseconds });
        }
    }

    private UITownBoard Open()
    {
        // Seeding and setting the notice must come before this request, since the opened board
        // shows the page as it was when answered.
        var first = _road.Call<Response_TownBoardPostView>(new Request_TownBoardPostView { TownNo = TownNo })!;
        ResponseDataContainer.Instance!.AddData(eProtocol.TownBoardPostView, first);
        UI.OpenPopup(eUIType.Town_Board);
        _road.Run(0.2f);
        _road.StepUntilIdle();
        return Assert.IsType<UITownBoard>(UI.GetUI(eUIType.Town_Board));
    }

    /// <summary>
    /// Counts since the last ClearReceivedRequests. Open sends such a request itself, so tests
    /// clear the record after it.
    /// </summary>
    private int PageRequests => _road.Kinds.Count(k => k == eProtocol.TownBoardPostView);

    private static UIWrapTownBoardItem Row(UITownBoard board, int index) => board._contents!._boardList.Single(r => r.GameObject.ActiveSelf && r._info == board._list[index]);

    /// <summary>The last entry's row redrawn, as when the list scrolls to its end.</summary>
    private static void RedrawLast(UITownBoard board) => board.OnUpdateItem(board._contents!._boardList[0].GameObject, 0, -(board._list.Count - 1));

    [Fact]
    public void An_empty_board_shows_the_empty_object_and_never_pages()
    {
        UITownBoard board = Open();
        _road.Server.ClearReceivedRequests();
        // With no entries the index passed is -(0 - 1) = 1, which matches no entry and must not
        // start a request.
        RedrawLast(board);
        _road.StepUntilIdle();

        Assert.Empty(board._list);
        Assert.Equal(0, board._lastPostNo);
        Assert.True(board._contents!._empty!.ActiveSelf);
        Assert.Equal(0, PageRequests);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Paging_asks_once_at_a_time_lists_each_post_once_and_stops_at_the_end(int overlap)
    {
        _options.TownBoardPageOverlap = overlap;
        Seed(25);
        UITownBoard board = Open();
        // The first page holds posts 25 to 16, yet _lastPostNo is 1: it is the oldest post on the
        // whole board, which tells paging where to stop.
        Assert.Equal(10, board._list.Count);
        Assert.Equal(1, board._lastPostNo);
        _road.Server.ClearReceivedRequests();

        // Holding the reply keeps the first request unanswered while the second redraw happens, so
        // a board that did not wait would send two.
        HeldReply held = _road.HoldNextReply(eProtocol.TownBoardPostView);
        RedrawLast(board);
        RedrawLast(board);
        _road.Run(0.1f);
        held.Release();
        _road.StepUntilIdle();
        Assert.Equal(1, PageRequests);
        Assert.Equal(20, board._list.Count);

        // The first round brings the last five posts; the other four find post 1 already listed
        // and send nothing, so the total stays at two.
        for (int i = 0; i < 5; i++)
        {
            RedrawLast(board);
            _road.StepUntilIdle();
        }

        Assert.Equal(Enumerable.Range(1, 25).Reverse(), board._list.Select(e => e.PostNo));
        Assert.Equal(2, PageRequests);
    }

    [Fact]
    public void The_notice_among_the_posts_marks_both_rows_offers_no_delete_and_only_the_first_is_tinted()
    {
        // Post 2 is the player's own, so its missing delete button is due to the notice and not to
        // authorship.
        Seed(3);
        ServerTown.Board.NoticePostNo = 2;
        UITownBoard board = Open();

        Assert.Equal([2, 3, 2, 1], board._list.Select(e => e.PostNo));
        UIWrapTownBoardItem top = Row(board, 0);
        UIWrapTownBoardItem copy = Row(board, 2);
        foreach (UIWrapTownBoardItem row in new[] { top, copy })
        {
            Assert.True(row._contents._notice!.ActiveSelf);
            Assert.False(row._contents._delete!.ActiveSelf);
        }
        Assert.Equal(UIWrapTownBoardItem.NoticeBox, top._contents._backGround!.SpriteName);
        Assert.Equal(UIWrapTownBoardItem.NoticeInk, top._contents._content!.Color);
        Assert.Equal(UIWrapTownBoardItem.PostBox, copy._contents._backGround!.SpriteName);
        Assert.Equal(UIWrapTownBoardItem.PostInk, copy._contents._content!.Color);
    }

    [Fact]
    public void A_resident_sees_delete_only_on_his_own_posts()
    {
        // Four posts fit on the first page, and delete is expected on 4 and 2 only.
        Seed(4);
        UITownBoard board = Open();
        for (int i = 0; i < board._list.Count; i++)
            Assert.Equal(board._list[i].UserNo == _me, Row(board, i)._contents._delete!.ActiveSelf);
    }

    [Fact]
    public void Deleting_clearing_the_notice_and_a_lower_count_reach_every_entry_of_the_post()
    {
        Seed(3);
        ServerTown.Board.NoticePostNo = 2;
        UITownBoard board = Open();

        // The board's methods are called directly and nothing is stepped in between, so each must
        // change the list before it returns. Both entries of post 2 take the new count.
        board.SetPostCommentCount(2, 4);
        Assert.All(board._list.Where(e => e.PostNo == 2), e => Assert.Equal(4, e.CommentCount));
        Assert.Equal("4", Row(board, 0)._contents._notiCountLabel!.Text);

        board.ChangeNotice(0);
        Assert.Equal([3, 2, 1], board._list.Select(e => e.PostNo));
        Assert.True(Row(board, 1)._contents._delete!.ActiveSelf);

        board.ChangeNotice(3);
        Assert.Equal([3, 3, 2, 1], board._list.Select(e => e.PostNo));
        Assert.True(board._list[0].NoticePost);

        // Post 3 is listed twice at this point, and both entries must go.
        board.OnPostDeleted(3);
        Assert.Equal([2, 1], board._list.Select(e => e.PostNo));
    }

    [Fact]
    public void Writing_sends_the_stripped_text_and_reloads_the_first_page_even_when_refused()
    {
        Seed(2);
        UITownBoard board = Open();
        board.OnSendWrite(new UIPopupSendMessageData { _productNo = TownNo, _sendMessage = "[ff0000]hello[-]" });
        _road.StepUntilIdle();
        Assert.Equal("hello", board._list[0].PostContent);
        Assert.Equal(3, board._list.Count);

        _road.Server.ClearReceivedRequests();
        // The 201 characters are refused, but the board still asks for the first page again, so
        // the count stays at 3.
        board.OnSendWrite(new UIPopupSendMessageData { _productNo = TownNo, _sendMessage = new string('x', 201) });
        _road.StepUntilIdle();
        Assert.Equal([eProtocol.TownBoardPostWrite, eProtocol.TownBoardPostView], _road.Kinds);
        Assert.Equal(3, board._list.Count);
    }

    [Fact]
    public void Text_others_wrote_is_drawn_without_markup()
    {
        Seed(1);
        // Written straight into the server's post, because text sent through OnSendWrite is
        // stripped of its markup first.
        ServerTown.Board.Posts[0].Content = "[00ff00]green[-]";
        ServerTown.Board.Posts[0].NickName = "[b]Lily[/b]";
        UITownBoard board = Open();
        UIWrapTownBoardItem row = Row(board, 0);
        Assert.True(row._contents._content!.NoMarkup);
        Assert.True(row._contents._name!.NoMarkup);
        Assert.Equal("[00ff00]green[-]", row._contents._content.Text);
    }

    /// <summary>Comments numbered after the posts, on the given post, the odd ones by Lily and the even ones by the player.</summary>
    private void SeedComments(int postNo, int count)
    {
        // Shares the posts' counter, so it must run after Seed: after Seed(2) the first comment is
        // number 3, and odd or even still decides the author.
        ServerTownBoard board = ServerTown.Board;
        int lily = ServerTown.Info.HeadUserNo;
        for (int i = 0; i < count; i++)
        {
            int no = ++board.LastNo;
            board.Comments.Add(new ServerTownBoard.Entry { No = no, PostNo = postNo, UserNo = no % 2 == 1 ? lily : _me, NickName = "c" + no, Content = "comment " + no, WrittenAt = _road.Clock.UtcNowMilliseconds });
        }
    }

    private UIPopupTownBoardPostView OpenPost(UITownBoard board, int index)
    {
        board.OnClickPost(board._list[index]);
        _road.StepUntilIdle();
        _road.Run(0.2f);
        return Assert.IsType<UIPopupTownBoardPostView>(UI.GetUI(eUIType.Popup_Town_Board_Post_View));
    }

    [Fact]
    public void The_post_view_pages_its_comments_listing_each_once_and_shows_delete_on_own_comments()
    {
        _options.TownBoardPageOverlap = 3;
        Seed(2);
        // The 15 comments are numbered 3 to 17. Ten come with the view, and the redraws below must
        // add the other five once each despite the overlap.
        SeedComments(2, 15);
        UITownBoard board = Open();
        UIPopupTownBoardPostView view = OpenPost(board, 0);
        Assert.Same(board._list[0], view._data!._postInfo);
        Assert.Equal(10, view._list.Count);

        for (int i = 0; i < 3; i++)
        {
            view.OnUpdateItem(view._wrapContent!.Items[0].GameObject, 0, -(view._list.Count - 1));
            _road.StepUntilIdle();
        }

        Assert.Equal(Enumerable.Range(3, 15).Reverse(), view._list.Select(e => e.CommentNo));
        foreach (UIWrapTownBoardCommentItem row in view._wrapContent!.Items.Select(t => t.GameObject.GetComponent<UIWrapTownBoardCommentItem>()!).Where(r => r.GameObject.ActiveSelf))
            Assert.Equal(row._info!.UserNo == _me, row._contents._delete!.ActiveSelf);
    }

    [Fact]
    public void Replying_and_deleting_a_comment_hand_the_count_to_both_entries_of_the_post()
    {
        Seed(3);
        ServerTown.Board.NoticePostNo = 2;
        // Gives comment 4 to the player and 5 to Lily. The reply becomes 6 and, being the newest,
        // is the one deleted further down, so the count goes 2, 3, 2.
        SeedComments(2, 2);
        UITownBoard board = Open();
        UIPopupTownBoardPostView view = OpenPost(board, 0);
        Assert.False(view._contents!._noticeButton!.GameObject.ActiveSelf);

        view.OnSendWrite(new UIPopupSendMessageData { _productNo = TownNo, _productID = 2, _sendMessage = "nice" });
        _road.StepUntilIdle();
        Assert.Equal(3, view._list.Count);
        Assert.All(board._list.Where(e => e.PostNo == 2), e => Assert.Equal(3, e.CommentCount));

        view.OnDeleteComment(new UIBaseData { _productNo = TownNo, _productID = view._list.First(e => e.UserNo == _me).CommentNo });
        _road.StepUntilIdle();
        Assert.Equal(2, view._list.Count);
        Assert.All(board._list.Where(e => e.PostNo == 2), e => Assert.Equal(2, e.CommentCount));
        Assert.Equal("2", Row(board, 2)._contents._notiCountLabel!.Text);
    }

    [Fact]
    public void A_refused_comment_write_or_delete_closes_the_post_view()
    {
        Seed(2);
        // The only comment is Lily's, on post 1, so the player's attempt to delete it is refused.
        // The first refusal comes from a text of 41 characters on post 2.
        SeedComments(1, 1);
        UITownBoard board = Open();
        UIPopupTownBoardPostView view = OpenPost(board, 0);
        view.OnSendWrite(new UIPopupSendMessageData { _productNo = TownNo, _productID = 2, _sendMessage = new string('x', 41) });
        _road.StepUntilIdle();
        _road.Run(0.2f);
        Assert.False(UI.IsExistUI(eUIType.Popup_Town_Board_Post_View));

        view = OpenPost(board, 1);
        view.OnDeleteComment(new UIBaseData { _productNo = TownNo, _productID = view._list[0].CommentNo });
        _road.StepUntilIdle();
        _road.Run(0.2f);
        Assert.False(UI.IsExistUI(eUIType.Popup_Town_Board_Post_View));
    }

    [Fact]
    public void A_refused_comment_view_or_delete_reloads_the_first_page()
    {
        Seed(3);
        UITownBoard board = Open();
        // Removed behind the client's back: the board still lists post 3, and only the refused
        // click makes it reload.
        ServerTown.Board.Posts.RemoveAll(p => p.No == 3);
        board.OnClickPost(board._list[0]);
        _road.StepUntilIdle();
        Assert.False(UI.IsExistUI(eUIType.Popup_Town_Board_Post_View));
        Assert.Equal([2, 1], board._list.Select(e => e.PostNo));

        // Post 2 is the player's own, so the delete is refused because the post is gone.
        ServerTown.Board.Posts.RemoveAll(p => p.No == 2);
        board.OnDeletePost(new UIBaseData { _productNo = TownNo, _productID = 2 });
        _road.StepUntilIdle();
        Assert.Equal([1], board._list.Select(e => e.PostNo));
    }

    /// <summary>
    /// The emoji takes two UTF-16 units. After 59 letters it sits at indexes 59 and 60, so a cut at
    /// 60 would split it and it is dropped whole; after 58 it ends exactly at 60 and stays.
    /// </summary>
    public static TheoryData<string, string> TrimCases => new()
    {
        { new string('a', 60), new string('a', 60) },
        { new string('a', 61), new string('a', 60) + "..." },
        { new string('a', 59) + "😀" + "b", new string('a', 59) + "..." },
        { new string('a', 58) + "😀" + "b", new string('a', 58) + "😀..." },
    };

    /// <summary>
    /// The dots come on top of the 60 units, so a trimmed text can be 63 long.
    /// </summary>
    [Theory]
    [MemberData(nameof(TrimCases))]
    public void A_post_is_trimmed_to_60_characters_without_splitting_a_pair(string text, string shown) => Assert.Equal(shown, UIWrapTownBoardItem.Trim(text));
}
