/*
 * Checks what the town screens offer a player who heads the town, driving the UI classes against a
 * server run inside the test. The constructor logs in and copies the town from a server reply into
 * the client's state; the tests then call the screens' handlers directly. A handler's request is
 * answered while the harness is stepped, so its effects are asserted after StepUntilIdle. Client
 * state sits in static singletons, so the shared collection keeps these tests from running beside
 * others in it.
 */
using Pastorio.Game.Tests.Data;
using Pastorio.Game.Tests.Net;
using TownState = Pastorio.State.Towns.Town;

namespace Pastorio.Game.Tests.UI.Town;

/// <summary>
/// The board and the log seen by the head of "Clover" (residents Ada, Bram and Cleo) against the local server:
/// delete on every post but the notice and on every comment, setting and clearing the notice, and the log's lines.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class TownBoardHeadTests : IDisposable
{
    private readonly RoadHarness _road = new(new LocalServerOptions { StarterTown = StarterTownRole.Head, StarterLevel = 10 },
        eUIType.Popup_Alert, eUIType.Popup_Question, eUIType.Popup_Send_Message, eUIType.MainMenu_New, eUIType.Town_Lobby);

    private readonly int _head;

    public TownBoardHeadTests()
    {
        // Init comes before Town.Update because Town is read through GameInfo.Instance; the update
        // supplies the TownNo that later requests carry.
        _head = _road.LoginAs("head").MemberData!.UserNo;
        CharInfo.Instance._Lumo.UniqueGuestUserID = LumoLoginInfo.NoId;
        GameInfo.Instance!.Init();
        var town = _road.Call<Response_GetTown>(new Request_GetTown())!;
        Town.Update(town.TownInfo, town.ResidentInfo);
    }

    public void Dispose() => _road.Dispose();

    private static TownState Town => GameInfo.Instance!._Town;

    private static UIManager UI => UIManager.Instance;

    private ServerTown ServerTown => _road.Server.Players.FindByUserNo(_head)!.Social.Town!;

    private int TownNo => Town.GetTownInfo()!.TownNo;

    private int Ada => _road.Server.Players.FindByNickName("Ada")!.UserNo;

    /// <summary>Three posts by Ada, one comment by Ada on the newest.</summary>
    private UITownBoard OpenSeeded()
    {
        // Posts and comments draw on one counter: the posts become 1, 2 and 3, the comment 4 with
        // PostNo 3. The page is requested after the seeding, and its reply is stored before the
        // popup opens.
        ServerTownBoard board = ServerTown.Board;
        for (int i = 0; i < 3; i++)
        {
            int no = ++board.LastNo;
            board.Posts.Add(new ServerTownBoard.Entry { No = no, PostNo = no, UserNo = Ada, NickName = "Ada", Content = "post " + no, WrittenAt = _road.Clock.UtcNowMilliseconds });
        }
        board.Comments.Add(new ServerTownBoard.Entry { No = ++board.LastNo, PostNo = 3, UserNo = Ada, NickName = "Ada", Content = "hi", WrittenAt = _road.Clock.UtcNowMilliseconds });
        ResponseDataContainer.Instance!.AddData(eProtocol.TownBoardPostView, _road.Call<Response_TownBoardPostView>(new Request_TownBoardPostView { TownNo = TownNo })!);
        UI.OpenPopup(eUIType.Town_Board);
        _road.Run(0.2f);
        _road.StepUntilIdle();
        return Assert.IsType<UITownBoard>(UI.GetUI(eUIType.Town_Board));
    }

    /// <summary>
    /// Matches by entry and not by post number, because a notice puts the same number in the list
    /// twice.
    /// </summary>
    private static UIWrapTownBoardItem Row(UITownBoard board, int index) => board._contents!._boardList.Single(r => r.GameObject.ActiveSelf && r._info == board._list[index]);

    [Fact]
    public void The_head_makes_a_post_the_notice_clears_it_and_deletes_another_residents_post()
    {
        UITownBoard board = OpenSeeded();
        // Ada wrote the posts, so these delete buttons come from the head's role and not from
        // authorship.
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(Row(board, i)._contents._delete!.ActiveSelf));

        board.OnClickPost(board._list[0]);
        _road.StepUntilIdle();
        _road.Run(0.2f);
        var view = Assert.IsType<UIPopupTownBoardPostView>(UI.GetUI(eUIType.Popup_Town_Board_Post_View));
        Assert.True(view._contents!._noticeButton!.GameObject.ActiveSelf);
        Assert.Equal(TextData.GetText(eTextCategory.Info, TextInfo.TownBoard, 3), view._contents._noticeLabel!.Text);
        Assert.True(view._wrapContent!.Items.Select(t => t.GameObject.GetComponent<UIWrapTownBoardCommentItem>()!).Single(r => r.GameObject.ActiveSelf)._contents._delete!.ActiveSelf);

        // _productID carries the post number. The notice gets an extra entry in front while the
        // post keeps its own place, and delete disappears from both rows and from the open view.
        view.OnSetNotice(new UIBaseData { _productNo = TownNo, _productID = 3 });
        _road.StepUntilIdle();
        Assert.Equal(3, ServerTown.Board.NoticePostNo);
        Assert.Equal([3, 3, 2, 1], board._list.Select(e => e.PostNo));
        Assert.False(view._contents._delete!.ActiveSelf);
        Assert.False(Row(board, 0)._contents._delete!.ActiveSelf);
        Assert.False(Row(board, 1)._contents._delete!.ActiveSelf);
        Assert.Equal(TextData.GetText(eTextCategory.Info, TextInfo.TownBoard, 4), view._contents._noticeLabel.Text);

        // Post number 0 clears the notice, so the extra entry goes.
        view.OnSetNotice(new UIBaseData { _productNo = TownNo, _productID = 0 });
        _road.StepUntilIdle();
        Assert.Equal([3, 2, 1], board._list.Select(e => e.PostNo));
        Assert.True(view._contents._delete.ActiveSelf);
        Assert.False(view._contents._notice!.ActiveSelf);
        Assert.True(Row(board, 0)._contents._delete!.ActiveSelf);

        // The view was opened on post 3, yet deleting post 2 must leave no post view behind.
        board.OnDeletePost(new UIBaseData { _productNo = TownNo, _productID = 2 });
        _road.StepUntilIdle();
        Assert.False(UI.IsExistUI(eUIType.Popup_Town_Board_Post_View));
        Assert.Equal([3, 1], board._list.Select(e => e.PostNo));
        Assert.DoesNotContain(ServerTown.Board.Posts, p => p.No == 2);
    }

    [Fact]
    public void The_log_marks_the_heads_lines_and_fills_its_texts()
    {
        // No text is written for log type 7, which leaves the second row empty. LoadTextData has
        // to come after the write.
        DataFolders.WriteResource("Text/Language_en", DataFolders.Texts(
            new Language((int)eTextCategory.Info, 4, TextInfo.TownLog, 0, 0, 0, 0, "{0} took attendance."),
            new Language((int)eTextCategory.Info, 8, TextInfo.TownLog, 0, 0, 0, 0, "{0} was bought."),
            new Language((int)eTextCategory.AnimalName, 0, 10001, 0, 0, 0, 0, "Chicken")));
        TextData.LoadTextData(eLanguageType.en);
        _road.Call<Response_RewardTownAttendance>(new Request_RewardTownAttendance());
        var log = _road.Call<Response_GetTownLog>(new Request_GetTownLog())!;
        // These join the attendance line in the reply only, making four. "10001" is looked up as
        // an animal name, while "[ff0000]x" is no number and must appear as it stands, with markup
        // off.
        log.TownLog!.Add(new TownLogInfo { UserNo = Ada, NickName = "Ada", LogType = 7 });
        log.TownLog.Add(new TownLogInfo { UserNo = Ada, NickName = "Ada", LogType = 8, Param1 = "10001" });
        log.TownLog.Add(new TownLogInfo { UserNo = Ada, NickName = "Ada", LogType = 8, Param1 = "[ff0000]x" });
        ResponseDataContainer.Instance!.AddData(eProtocol.GetTownLog, log);
        UI.OpenPopup(eUIType.Town_Log);
        _road.Run(0.2f);
        var screen = Assert.IsType<UITownLog>(UI.GetUI(eUIType.Town_Log));
        // The scroll items need not stand in list order, so the active rows are sorted by their
        // entry's place in _list.
        UIWrapTownLogItem[] rows = [.. screen._wrapContent!.Items.Select(t => t.GameObject.GetComponent<UIWrapTownLogItem>()!).Where(r => r.GameObject.ActiveSelf).OrderBy(r => screen._list.IndexOf(r._info!))];

        Assert.Equal(4, rows.Length);
        Assert.Equal(UIWrapTownResidentItem.HeadMark, rows[0]._contents._mark!.SpriteName);
        Assert.Equal(Town.GetTownInfo()!.HeadNickName + " took attendance.", rows[0]._contents._text!.Text);
        Assert.Equal(UIWrapTownResidentItem.ResidentMark, rows[1]._contents._mark!.SpriteName);
        Assert.Equal(string.Empty, rows[1]._contents._text!.Text);
        Assert.Equal("Chicken was bought.", rows[2]._contents._text!.Text);
        Assert.Contains("[ff0000]x", rows[3]._contents._text!.Text);
        Assert.True(rows[3]._contents._text!.NoMarkup);
        Assert.Equal([TownBoardTemplates.SubTabCaptions.Length, 1], [screen._subTab!._tab.Count, (int)screen._subCategory]);

        // Closing must also drop the stored reply from the container.
        screen.OnClickClose();
        Assert.False(ResponseDataContainer.Instance!.IsExistResponse(eProtocol.GetTownLog));
    }
}
