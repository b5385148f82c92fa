/*
 * Drives the special quest screen end to end: real taps and handlers on the client, real requests
 * to the local server, then checks on both sides. Server state is reached through Player and the
 * client's copy through State, and the client sees a server edit only when Open fetches the list.
 * A test therefore changes Player.Progress first, calls Open second, and acts on the screen last.
 * Collect then runs a tap until the reply has been handled. The two theories on marks and progress
 * text call static helpers and need no screen.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;

namespace Pastorio.Game.Tests.UI.Progression;

/// <summary>
/// The special quests against the local server's starter chapters of quest type 1: chapter 1 (quests 601 and
/// 602 done and waiting, 603 taken; complete, gold reward), chapter 2 (611, 612 open; 3 of product 33102) and
/// chapter 3 (621, 622 open; one hive).
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class SpecialQuestRoadTests : IDisposable
{
    private readonly RoadHarness _road = new(null);
    private readonly QuestScreenFixture _fx;

    public SpecialQuestRoadTests()
    {
        StarterField.Build(_road.Host);
        _road.LoginAs("account-special-quests");
        _fx = new QuestScreenFixture(_road, _road.Screens);
    }

    /// <summary>
    /// Popups go first, while the fixture and harness they were opened under still exist. UIManager
    /// is reached through a static instance, so a popup left open here could still be there for the
    /// next test.
    /// </summary>
    public void Dispose()
    {
        UIManager.Instance.CloseAllPopup();
        _fx.Dispose();
        _road.Dispose();
    }

    private static UIManager UI => UIManager.Instance;

    private static SpecialQuest State => GameInfo.Instance!._SpecialQuest;

    /// <summary>
    /// This is the server's own record, not the client's copy. Changing it after Open does not
    /// reach the screen, because Open has already passed the reply to State.Init.
    /// </summary>
    private PlayerState Player => _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!;

    /// <summary>The loading chain's special quest fill, then the screen from the main menu's button.</summary>
    private UISpecialQuest Open()
    {
        // The list is requested before the menu is opened, since State.Init must have its chapters
        // and quests by the time the menu button is clicked.
        var reply = _road.Call<Response_GetSpecialQuestList>(new Request_GetSpecialQuestList { Protocol = eProtocol.GetSpecialQuestList })!;
        State.Init(reply.SpecialQuestInfo, reply.SpecialQuestList);
        SceneLoader.Instance.SetCurrentScene(eSceneName.Field);
        UI.OpenPopup(eUIType.MainMenu_New);
        _fx.Settle();
        ((UIMainMenu)UI.GetUI(eUIType.MainMenu_New)!).OnClickSpecialQuest();
        _fx.Settle();
        // The calls made while opening are dropped from the log, so a later Assert.Single or
        // Assert.Empty counts only what the test itself caused.
        _road.Server.ClearReceivedRequests();
        return Assert.IsType<UISpecialQuest>(UI.GetUI(eUIType.SpecialQuest));
    }

    /// <summary>
    /// Inactive rows are skipped even if their _info still names the quest. First throws when no
    /// active row matches, so a quest of another chapter has to be brought up with its tab before
    /// its row is asked for.
    /// </summary>
    private static UIWrapSpecialQuestItem Row(UISpecialQuest screen, int questNo) =>
        screen._wrapContent!.Items.Select(i => i.GameObject.GetComponent<UIWrapSpecialQuestItem>()!).First(r => r.GameObject.ActiveSelf && r._info?.QuestNo == questNo);

    /// <summary>
    /// The tap only starts the exchange. StepUntilIdle lets the request and reply run out and
    /// Settle lets the screen catch up, so asserts placed after this call see the final state.
    /// </summary>
    private void Collect(Action tap)
    {
        tap();
        _road.StepUntilIdle();
        _fx.Settle();
    }

    /// <summary>
    /// Taken needs both complete and rewarded, and it replaces waiting. Help needs the current
    /// chapter and an incomplete quest, so an unfinished quest of chapter 1 gets no mark. Later
    /// depends on the chapter alone, which is why a completed quest of chapter 3 is both later and
    /// waiting.
    /// </summary>
    [Theory]
    //        chapter, complete, rewarded: later, taken, waiting, help (the current chapter is 2)
    [InlineData(1, 0, 0, false, false, false, false)]
    [InlineData(1, 1, 0, false, false, true, false)]
    [InlineData(1, 1, 1, false, true, false, false)]
    [InlineData(2, 0, 0, false, false, false, true)]
    [InlineData(2, 1, 0, false, false, true, false)]
    [InlineData(2, 1, 1, false, true, false, false)]
    [InlineData(3, 0, 0, true, false, false, false)]
    [InlineData(3, 1, 0, true, false, true, false)]
    public void A_rows_marks_and_help_follow_its_chapter_and_state(int chapter, int complete, int rewarded, bool later, bool taken, bool waiting, bool help)
    {
        var quest = new SpecialQuestInfo { QuestNo = 1, Chapter = chapter, Complete = complete, IsRewarded = rewarded };
        Assert.Equal((later, taken, waiting, help), UIWrapSpecialQuestItem.GetMarks(quest, 2));
    }

    /// <summary>
    /// Only the first number is coloured, and only while it is below the total: 3 of 5 and 0 of 2
    /// carry the colour tags, 5 of 5 is plain text.
    /// </summary>
    [Theory]
    [InlineData(3, 5, "[c][BB3612]3[-][/c] / 5")]
    [InlineData(5, 5, "5 / 5")]
    [InlineData(0, 2, "[c][BB3612]0[-][/c] / 2")]
    public void The_progress_colours_the_rewarded_count_while_some_are_left(int done, int total, string text) =>
        Assert.Equal(text, UISpecialQuest.GetRate(done, total));

    [Fact]
    public void The_screen_opens_on_the_current_chapter_and_offers_the_chapter_reward_only_there()
    {
        // The chapter is complete but IsRewarded is left unset, the state in which the reward
        // button is enabled. The amount of 3 gives the name its " +3" ending.
        Player.Progress.SpecialQuestChapter = new SpecialQuestChapterInfo { QuestType = 1, Chapter = 2, ChapterComplete = 1, RewardObjectNo = 33102, RewardAmount = 3 };
        UISpecialQuest screen = Open();

        Assert.Equal(2, screen._selectChapter);
        // Chapters count from 1 and tabs from 0, so chapter 2 sits on tab 1. The OnChangeTopTab
        // calls below follow the same rule: 2 shows chapter 3 and 0 shows chapter 1.
        Assert.Equal(1, screen._topTab!._prevTabNo);
        Assert.Equal([611, 612], screen._list.ConvertAll(q => q.QuestNo));
        Assert.True(screen._contents!._getReward!._button!.IsEnabled);
        Assert.Equal(TextData.GetProductName(33102) + " +3", screen._contents._rewardName!.Text);
        // Five tab objects are looked at and three are active, one for each starter chapter.
        Assert.Equal(3, Enumerable.Range(0, 5).Count(i => screen._topTab._tab[i].ActiveSelf));
        screen.OnChangeTopTab(2);
        UIWrapSpecialQuestItem_Contents later = Row(screen, 621)._contents!;
        Assert.False(screen._contents._getReward._button.IsEnabled); // another tab
        Assert.Equal(TextData.GetProductName(20203), screen._contents._rewardName.Text); // amount 1: the name only
        Assert.True(later._tomorrow!.ActiveSelf);
        Assert.Equal(Utils.SafeFormat(TextData.GetText(eTextCategory.Info, TextInfo.SpecialQuest, 2), 2), later._tomorrowDesc!.Text);
        Assert.False(later._info!._button!.GameObject.ActiveSelf);
        screen.OnChangeTopTab(0);
        Assert.False(screen._contents._getReward._button.IsEnabled); // complete and rewarded chapter, not the current one
        Assert.False(screen._contents._limitTime!.GameObject.ActiveSelf); // quest type 1: no countdown
    }

    [Fact]
    public void Collecting_a_quest_and_then_the_chapter_reward_opens_the_next_chapter()
    {
        UISpecialQuest screen = Open();
        Assert.Equal([601, 602, 603], screen._list.ConvertAll(q => q.QuestNo));
        Assert.Equal("[c][BB3612]1[-][/c] / 3", screen._contents!._rate!.Text);
        // Gold is read before anything is collected, so the checks below compare gains: 500 for
        // the quest, then 3000 more for the chapter.
        long gold = CharInfo.Instance._Goods.Gold;

        _fx.Tap(Row(screen, 603)._contents!._quest!); // taken: nothing
        Assert.Empty(_road.Server.ReceivedRequests);
        // Row is called inside the lambda and again after the reply, so each check looks up the
        // row that shows the quest at that moment.
        Collect(() => _fx.Tap(Row(screen, 601)._contents!._quest!));

        ReceivedRequest request = Assert.Single(_road.Server.ReceivedRequests);
        Assert.Equal((eProtocol.SpecialQuestReward, 601), (request.Kind, request.Fields!.GetInt("QuestNo")));
        Assert.Equal(1, State.GetQuest(601)!.IsRewarded);
        Assert.Equal(gold + 500, CharInfo.Instance._Goods.Gold);
        Assert.True(UI.IsExistUI(eUIType.Popup_Get_Reward));
        Assert.Equal("[c][BB3612]2[-][/c] / 3", screen._contents._rate.Text);
        Assert.True(Row(screen, 601)._contents!._getReward!.ActiveSelf);

        // Without this the quest request would still be in the log and the Assert.Single for the
        // chapter request would fail.
        _road.Server.ClearReceivedRequests();
        UI.ClosePopup(eUIType.Popup_Get_Reward);
        _fx.Settle();
        // Quest 602 is still waiting here and the progress reads 2 of 3. The chapter reward needs
        // a complete chapter, not every quest reward collected.
        Collect(() => _fx.Tap(screen._contents._getReward!));
        Assert.Equal(eProtocol.SpecialQuestChapterReward, Assert.Single(_road.Server.ReceivedRequests).Kind);
        Assert.Equal(2, State.GetCurrentChapterInfo()!.Chapter);
        Assert.Equal(1, screen._selectChapter); // the chapter shown stays
        Assert.Equal(1, State.GetChapterInfo(1)!.IsRewarded); // and shows its reward as taken
        Assert.True(screen._contents._reward!.ActiveSelf);
        Assert.Equal(gold + 500 + 3000, CharInfo.Instance._Goods.Gold);
        Assert.False(screen._contents._getReward!._button!.IsEnabled); // the current chapter is now 2
        Assert.Equal(2, Player.Progress.SpecialQuestChapter!.Chapter);
    }

    [Fact]
    public void A_chapter_reward_after_the_last_chapter_switches_special_quests_off()
    {
        // Chapter 3 is the last starter chapter, so collecting its reward leaves no chapter to
        // move on to.
        Player.Progress.SpecialQuestChapter = new SpecialQuestChapterInfo { QuestType = 1, Chapter = 3, ChapterComplete = 1, RewardObjectNo = 20203, RewardAmount = 1 };
        UISpecialQuest screen = Open();
        Collect(screen.OnClickGetReward);

        // The end shows on both sides: the server holds no chapter record any more, and the client
        // reports special quests as disabled.
        Assert.Null(Player.Progress.SpecialQuestChapter);
        Assert.False(State.IsEnableSpecialQuest());
        Assert.Contains(Player.Farm.Inventory, i => i.ProductNo == 20203);
    }

    [Theory]
    [InlineData(eProtocol.SpecialQuestReward)]
    [InlineData(eProtocol.SpecialQuestChapterReward)]
    public void A_failed_reply_changes_nothing(eProtocol kind)
    {
        UISpecialQuest screen = Open();
        // The fault is tied to the request kind, so it strikes the reward call that the test is
        // about to make.
        _road.Server.Faults.FailNext(kind, 999);
        Collect(() =>
        {
            if (kind == eProtocol.SpecialQuestReward) screen.OnClickQuest(602);
            else screen.OnClickGetReward();
        });

        // The request does go out; it is the reply that fails. The values below must then equal
        // the starter state, and the button stays enabled so that the reward can be asked for
        // again.
        Assert.Equal(kind, Assert.Single(_road.Server.ReceivedRequests).Kind);
        Assert.Equal((0, 1, 0), (State.GetQuest(602)!.IsRewarded, State.GetCurrentChapterInfo()!.Chapter, State.GetCurrentChapterInfo()!.IsRewarded));
        Assert.True(screen._contents!._getReward!._button!.IsEnabled);
    }

    [Fact]
    public void The_help_shows_the_quests_lines_and_target()
    {
        // Quest 611 is open, and with chapter 2 current its row offers help. Under the starter
        // chapter 1 it would be marked as later instead.
        Player.Progress.SpecialQuestChapter = new SpecialQuestChapterInfo { QuestType = 1, Chapter = 2 };
        UISpecialQuest screen = Open();
        _fx.Tap(Row(screen, 611)._contents!._info);
        _fx.Settle();
        var help = Assert.IsType<UIPopupSpecialQuestHelp>(UI.GetUI(eUIType.Popup_SpecialQuest_Help));
        // The popup's record carries the quest number in _productNo, and the same number picks the
        // quest's lines from the SpecialQuest texts, starting at index 1.
        Assert.Equal(611, help._data!._productNo);
        Assert.Equal(TextData.GetText(eTextCategory.Info, TextInfo.SpecialQuest, 3), help._contents!._title!.Text);
        Assert.Equal(TextData.GetText(eTextCategory.SpecialQuest, 611, 1), help._contents._messageList[0].Text);
        help.OnClickOK();
        Assert.False(UI.IsExistUI(eUIType.Popup_SpecialQuest_Help));
    }
}
