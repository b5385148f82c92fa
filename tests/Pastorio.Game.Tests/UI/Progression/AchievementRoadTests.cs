/*
 * Checks the achievement book from the main menu button to the server's inventory: the order of
 * each tab, the badges, the reward slots, and a claim that succeeds or fails. A test looks at up
 * to three places that must agree: the book's own list and widgets, the client's model through
 * Model, and the server's record through Player or a fresh fetch. Open goes through the real menu
 * and then empties the request log, so request checks count only the claim. A claim needs
 * StepUntilIdle for the reply and then Settle for the screen before anything is checked.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;

namespace Pastorio.Game.Tests.UI.Progression;

/// <summary>
/// The achievement book against the local server's starter achievements: daily 101 (waiting) and 102, weekly
/// 201 (claimed) and 202, normal 301 (waiting, a product), 302 (waiting, gold and experience) and 303
/// (claimed), animal 401 (waiting) and 402, building 501 and 502 (claimed).
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class AchievementRoadTests : IDisposable
{
    private readonly RoadHarness _road = new(null);
    private readonly QuestScreenFixture _fx;

    public AchievementRoadTests()
    {
        StarterField.Build(_road.Host); // the sample tables and texts
        _road.LoginAs("account-achievements");
        _fx = new QuestScreenFixture(_road, _road.Screens);
    }

    public void Dispose()
    {
        UIManager.Instance.CloseAllPopup();
        // Taken down in the reverse order of creation, since the fixture was built on the harness.
        _fx.Dispose();
        _road.Dispose();
    }

    private static UIManager UI => UIManager.Instance;

    private static Achievement Model => GameInfo.Instance!._Achievement;

    private PlayerState Player => _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!;

    /// <summary>The main menu's achievement button: the list fetched, then the book.</summary>
    private UIAchievement Open()
    {
        SceneLoader.Instance.SetCurrentScene(eSceneName.Field);
        UI.OpenPopup(eUIType.MainMenu_New);
        _fx.Settle();
        ((UIMainMenu)UI.GetUI(eUIType.MainMenu_New)!).OnClickAchievement();
        // The button fetches the list first and opens the book afterwards, so the book can be
        // looked up only when the request is done.
        _road.StepUntilIdle();
        _fx.Settle();
        _road.Server.ClearReceivedRequests();
        return Assert.IsType<UIAchievement>(UI.GetUI(eUIType.Achievement));
    }

    /// <summary>
    /// Reads the five tabs in the order daily, weekly, normal, animal, building. A tab without a
    /// badge text counts as 0.
    /// </summary>
    private static List<int> Badges(UIAchievement book) =>
        Enumerable.Range(0, 5).Select(t => int.Parse(QuestScreenFixture.Badge(book._topTab!, t) ?? "0", System.Globalization.CultureInfo.InvariantCulture)).ToList();

    /// <summary>
    /// Finds a row by its achievement number among the active cells, so a hidden cell is not
    /// mistaken for it. First throws when the achievement is not on show in the current tab.
    /// </summary>
    private static UIWrapAchievementItemList Row(UIAchievement book, int no) =>
        book._wrapContent!.Items.Select(i => i.GameObject.GetComponent<UIWrapAchievementItemList>()!).First(r => r.GameObject.ActiveSelf && r._info?.AchievementNo == no);

    [Theory]
    [InlineData(UIAchievement.eAchievementType.Daily, new[] { 101, 102 }, true)]
    [InlineData(UIAchievement.eAchievementType.Weekly, new[] { 202, 201 }, true)]
    [InlineData(UIAchievement.eAchievementType.Normal, new[] { 301, 302, 303 }, false)]
    [InlineData(UIAchievement.eAchievementType.Animal, new[] { 401, 402 }, false)]
    [InlineData(UIAchievement.eAchievementType.Building, new[] { 501, 502 }, false)]
    public void Each_tab_lists_its_achievements_waiting_first_then_open_then_claimed_and_only_daily_and_weekly_count_down(UIAchievement.eAchievementType tab, int[] order, bool countdown)
    {
        UIAchievement book = Open();
        // A badge counts what waits to be claimed: 101 for daily, 301 and 302 for normal, 401 for
        // animal, and nothing for weekly and building.
        Assert.Equal([1, 0, 2, 1, 0], Badges(book));
        book.OnChangeTopTab((int)tab);
        // The weekly case shows that claimed goes last even against the numbers: 202 is open and
        // comes before the claimed 201.
        Assert.Equal(order, book._list.ConvertAll(a => a.AchievementNo));
        Assert.Equal(countdown, book._contents!._timeLimit!.GameObject.ActiveSelf);
        if (countdown)
        {
            int seconds = tab == UIAchievement.eAchievementType.Daily ? Model.GetDailyResetTime() : Model.GetWeeklyResetTime();
            Assert.Equal(tab == UIAchievement.eAchievementType.Daily ? 3600 : 86400, seconds);
        }
    }

    [Fact]
    public void The_order_puts_unclaimed_before_claimed_and_complete_before_open_then_numbers()
    {
        AchievementInfo A(int no, int complete, int reward) => new() { AchievementNo = no, Complete = complete, IsReward = reward };
        // Of the unclaimed, 3 and 5 are complete and come first, then the open 2 and 4; 1 is
        // complete but claimed, so it goes last. List.Sort is not stable, so the number as the
        // final key is what fixes 3 before 5 and 2 before 4.
        var list = new List<AchievementInfo> { A(1, 1, 1), A(2, 0, 0), A(3, 1, 0), A(4, 0, 0), A(5, 1, 0) };
        list.Sort(UIAchievement.Compare);
        Assert.Equal([3, 5, 2, 4, 1], list.ConvertAll(a => a.AchievementNo));
    }

    [Fact]
    public void A_single_product_shows_its_picture_and_name_and_gold_with_experience_fill_two_slots()
    {
        UIAchievement book = Open();
        book.OnChangeTopTab((int)UIAchievement.eAchievementType.Normal);
        _fx.Settle();
        UIWrapAchievementItemList_Contents product = Row(book, 301)._contents!;
        // A row has three slots, and those without a reward have to be hidden.
        Assert.Equal([true, false, false], product._rewardList.ConvertAll(s => s._go!.ActiveSelf));
        Assert.Equal("+5 " + TextData.GetProductName(33102), product._rewardList[0]._label!.Text);
        UIWrapAchievementItemList_Contents goods = Row(book, 302)._contents!;
        Assert.Equal([true, true, false], goods._rewardList.ConvertAll(s => s._go!.ActiveSelf));
        // The claim button and the complete mark exclude each other: 301 waits and shows the
        // button, 303 is claimed and shows the mark.
        Assert.Equal((true, false), (product._getReward!.ActiveSelf, product._complete!.ActiveSelf));
        UIWrapAchievementItemList_Contents claimed = Row(book, 303)._contents!;
        Assert.Equal((false, true), (claimed._getReward!.ActiveSelf, claimed._complete!.ActiveSelf));
        // The expected date is worked out from now, because the sample completes 303 five days
        // before the present day.
        Assert.Equal(Utils.LocalNow.AddDays(-5).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture), claimed._completeDate!.Text);
        Assert.Equal("[98845C]([-][BB3612]1[-][98845C]/1)[-]", claimed._progress!.Text);
    }

    [Fact]
    public void A_claim_pays_recounts_the_badges_and_keeps_the_scroll_position()
    {
        UIAchievement book = Open();
        book.OnChangeTopTab((int)UIAchievement.eAchievementType.Normal);
        _fx.Settle();
        // Scrolls the list by 40 so that a redraw which resets the position would be noticed
        // below.
        book._panel!.Transform.LocalPosition += new Vector3(0f, 40f, 0f);
        Vector3 scrolled = book._panel.Transform.LocalPosition;

        _fx.Tap(Row(book, 303)._contents!._button!); // claimed: nothing
        Assert.Empty(_road.Server.ReceivedRequests);
        _fx.Tap(Row(book, 301)._contents!._button!);
        _road.StepUntilIdle();
        _fx.Settle();

        ReceivedRequest request = Assert.Single(_road.Server.ReceivedRequests);
        Assert.Equal((eProtocol.RewardAchievement, 301), (request.Kind, request.Fields!.GetInt("AchievementNo")));
        Assert.Equal(1, Model.GetAchievementInfo(301)!.IsReward);
        // Only the normal badge falls, from 2 to 1, because 302 is still waiting.
        Assert.Equal([1, 0, 1, 1, 0], Badges(book));
        // 301 is now claimed and drops behind 302, but stays ahead of 303 by its lower number.
        Assert.Equal([302, 301, 303], book._list.ConvertAll(a => a.AchievementNo));
        Assert.Equal(scrolled, book._panel.Transform.LocalPosition);
        Assert.True(UI.IsExistUI(eUIType.Popup_Get_Reward));
        // Checked on the server, so the reward is really paid and not just shown in the popup.
        Assert.Equal(5, Player.Farm.Inventory.Single(i => i.ProductNo == 33102).Amount);
        Assert.True(Row(book, 301)._contents!._complete!.ActiveSelf); // redrawn in place
    }

    [Fact]
    public void A_failed_claim_changes_nothing()
    {
        UIAchievement book = Open();
        // Set after Open and for this protocol alone, so the claim below is the request that
        // fails.
        _road.Server.Faults.FailNext(eProtocol.RewardAchievement, 999);
        book.OnClickAchievement(Model.GetAchievementInfo(101)!);
        _road.StepUntilIdle();
        _fx.Settle();

        Assert.Equal(0, Model.GetAchievementInfo(101)!.IsReward);
        Assert.Equal([1, 0, 2, 1, 0], Badges(book));
        // Fetches the list again to show that the server, too, still holds 101 as unclaimed; the
        // checks above cover only the client.
        var held = _road.Call<Response_GetAchievementList>(new Request_GetAchievementList { Protocol = eProtocol.GetAchievementList })!;
        Assert.Equal(0, held.AchievementList!.Single(a => a.AchievementNo == 101).IsReward);
    }
}
