/*
 * Runs the quest list against a local server: the client logs in, fetches its quests, then
 * collects rewards or refreshes the random quests. Start loads the client's quest store and shop
 * from server replies and clears the request log, so anything prepared on the server must be done
 * before it. Collect walks the whole collecting path and returns once the reply has been handled.
 * The tests then compare the client's stores, the server's player and request log, and what the
 * screens show.
 */
using Pastorio.Game.Tests.Net;
using static Pastorio.Game.Tests.UI.Progression.QuestScreenFixture;

namespace Pastorio.Game.Tests.UI.Progression;

/// <summary>
/// The quest list against the local server: a new player's quests (tutorial 1, main 1001, the finished main
/// quest 1004 whose reward raises the level, event 2001, random quests 9001 to 9003), collecting and refreshing.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class QuestRoadTests : IDisposable
{
    private readonly RoadHarness _road = new(null, eUIType.MainMenu_New);
    private readonly QuestScreenFixture _fx;

    public QuestRoadTests()
    {
        _road.LoginAs("account-quests");
        // Built on the harness's game and screens, so the harness has to exist first. The fixture
        // does not own them, which is why Dispose releases the harness separately.
        _fx = new QuestScreenFixture(_road, _road.Screens);
        Texts(
            Text(eTextCategory.Quest, 1004, 0, "Welcome Gift"), Text(eTextCategory.Quest, 1004, 1, "Here you are"),
            Text(eTextCategory.Quest, 1, 0, "First Harvest"), Text(eTextCategory.Quest, 1, 1, "Well done"),
            Text(eTextCategory.Info, TextInfo.ButtonName, 0, "OK"), Text(eTextCategory.Info, TextInfo.ButtonName, 2, "Yes"),
            Text(eTextCategory.Info, TextInfo.ButtonName, 3, "No"));
        // The 120 experience of quest 1004 is what lifts the player to level 2, and its item 33102
        // is the one the inventory checks follow.
        Table<Pastorio.Data.DataTable.QuestRewardData, Pastorio.Data.DataForm.QuestRewardData>(
            new() { QuestNo = 1004, RewardGold = 300, RewardObjectNo = 33102, RewardAmount = 5, RewardExp = 120 },
            new() { QuestNo = 1, RewardGold = 50, RewardExp = 5 });
    }

    public void Dispose()
    {
        _fx.Dispose();
        _road.Dispose();
    }

    private static UIManager UI => UIManager.Instance;

    private PlayerState Player => _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!;

    /// <summary>The loading chain's quest and shop fills, the main menu on the field, then the quest list.</summary>
    private UIQuestNew Start()
    {
        SceneLoader.Instance.SetCurrentScene(eSceneName.Field);
        UI.OpenPopup(eUIType.MainMenu_New);
        var quests = _road.Call<Response_GetQuestList>(new Request_GetQuestList { Protocol = eProtocol.GetQuestList })!;
        Quests.Init(quests.QuestList, quests.NextRefreshInfo);
        var shop = _road.Call<Response_GetProductInfo>(new Request_GetProductInfo { Protocol = eProtocol.GetProductInfo })!;
        GameInfo.Instance!._Shop.SetList(shop.ProductInfo);
        // Drops the set-up requests from the log, so a test can expect the first or only entry to
        // be its own.
        _road.Server.ClearReceivedRequests();
        return _fx.OpenList();
    }

    private List<int> Held() => Quests.GetQuestInfoList().ConvertAll(q => q._serverInfo.QuestNo);

    /// <summary>The list's entries, checked against the rows drawn from the top.</summary>
    private static List<int> Listed(UIQuestNew list)
    {
        List<int> entries = list._list.ConvertAll(q => q._serverInfo.QuestNo);
        List<int> shown = ShownRows(list);
        // The screen may draw only some of the entries, so the drawn rows are compared with the
        // start of the list.
        Assert.Equal(entries.Take(shown.Count), shown);
        return entries;
    }

    private void Collect(UIQuestNew list, int questNo)
    {
        _fx.Tap(QuestScreenFixture.Row(list, questNo)!._contents!._button!);
        _fx.Settle();
        _fx.Tap(((UIPopupQuestComplete)UI.GetUI(eUIType.Popup_Quest_Complete)!)._contents!._okButton);
        // Pressing OK sends the request; stepping until idle lets the reply, good or failed, be
        // handled before anything is checked.
        _road.StepUntilIdle();
        _fx.Settle();
    }

    [Fact]
    public void Collecting_applies_the_reply_and_the_level_up_popup_waits_until_no_popup_is_open()
    {
        UIQuestNew list = Start();
        Assert.Equal([1004, 2001, 1, 1001, 1101, 1102, 1103, 1104, 1105, 9001, 9002, 9003], Held());
        Assert.Equal("1", Badge(list, 0));
        // Only the client is given these 2. After the reward of 5 it holds 7 in the same entry,
        // while the server, which knows nothing of the 2, holds 5.
        GameInfo.Instance!._Inventory.Init([new InvenAmountInfo { InventoryID = 77, ProductNo = 33102, Amount = 2 }]);

        Collect(list, 1004);

        Assert.Equal(eProtocol.QuestCompleteAndReward, _road.Server.ReceivedRequests[0].Kind);
        Assert.Equal((2, 5000L + 300 + 200), (CharInfo.Instance._Status.Lv, CharInfo.Instance._Goods.Gold)); // the reward, then level 2's goods
        Assert.Equal([2001, 1, 1001, 1101, 1102, 1103, 1104, 1105, 9001, 9002, 9003], Held());
        Assert.Equal([2001, 1, 1001, 1101, 1102, 1103, 1104, 1105, 9001, 9002, 9003], Listed(list));
        InvenAmountInfo item = GameInfo.Instance._Inventory.GetInventoryItem(33102)!;
        Assert.Equal((2 + 5, false), (item.Amount, item.IsNew)); // added to the held entry, not marked new
        Assert.Equal(5, Player.Farm.Inventory.Single(i => i.ProductNo == 33102).Amount);
        Assert.Equal("N", Badge(list, 0));
        Assert.False(UI.IsExistUI(eUIType.Popup_Quest_Complete));
        Assert.True(UI.IsExistWaitUI(eUIType.Popup_Level_Up));

        // The level-up popup stays queued while the quest list is open, however long the game
        // runs. After the close below, the same 1.5 seconds let it appear.
        _road.Run(1.5f);
        Assert.False(UI.IsExistUI(eUIType.Popup_Level_Up)); // the quest list is still open
        _fx.Tap(list._contents!._closeButton);
        _road.Run(1.5f);

        var levelUp = Assert.IsType<UIPopupLevelUp>(UI.GetUI(eUIType.Popup_Level_Up));
        Assert.Equal("2Lv", levelUp._level!.Text);
        List<int> levelTwo = Player.Shop.Products.Where(p => p.LimitLv == 2).Select(p => p.ProductNo).ToList(); // the cow and the wheat among them
        Assert.Contains(10002, levelTwo);
        Assert.Contains(33102, levelTwo);
        // Three entries with product number 0 come first, then the shop's level 2 products in shop
        // order.
        Assert.Equal([0, 0, 0, .. levelTwo], levelUp._itemList.ConvertAll(r => r._reward._productNo));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_refresh_pays_in_the_currency_chosen_and_deals_new_random_quests(bool cash, int useCash)
    {
        UIQuestNew list = Start();
        _fx.Tap(list._contents!._refreshButton);
        _fx.Settle();
        var choice = Assert.IsType<UIPopupSelectGoods>(UI.GetUI(eUIType.Popup_Select_Goods));
        Assert.Equal((5, 500), (choice._data!._goods!._cash, choice._data._goods._gold));
        // Button 1 pays in cash and button 2 in gold. The choice leads to a question popup, which
        // has to be confirmed as well.
        _fx.Tap((cash ? choice._contents!._button1 : choice._contents!._button2)!._button!);
        _fx.Settle();
        _fx.Tap(((UIPopupQuestion)UI.GetUI(eUIType.Popup_Question)!)._contents!._okButton);
        _road.StepUntilIdle();

        ReceivedRequest request = Assert.Single(_road.Server.ReceivedRequests);
        Assert.Equal((eProtocol.RefreshRandomQuest, useCash), (request.Kind, request.Fields!.GetInt("UseCash")));
        // From 50 cash and 5000 gold the refresh leaves 45 and 5000, or 50 and 4500: the currency
        // not chosen stays untouched.
        Assert.Equal(cash ? (50 - 5, 5000L) : (50, 5000L - 500), (CharInfo.Instance._Goods.Cash, CharInfo.Instance._Goods.Gold));
        Assert.Equal([1004, 2001, 1, 1001, 1101, 1102, 1103, 1104, 1105, 9004, 9005, 9006], Held());
        Assert.Equal("N", Badge(list, 3));
    }

    [Theory]
    [InlineData(eProtocol.QuestCompleteAndReward)]
    [InlineData(eProtocol.RefreshRandomQuest)]
    public void A_failed_reply_changes_nothing(eProtocol kind)
    {
        UIQuestNew list = Start();
        _road.Server.Faults.FailNext(kind, 999);
        // The refresh case enters at CheckRefresh with gold already chosen, past the choice popup,
        // so it still has its question to confirm below.
        if (kind == eProtocol.QuestCompleteAndReward) Collect(list, 1004);
        else list.CheckRefresh(new UIPopupSelectGoodsData { _selectGoodsType = eGoodsType.Gold });
        if (kind == eProtocol.RefreshRandomQuest)
        {
            _fx.Settle();
            _fx.Tap(((UIPopupQuestion)UI.GetUI(eUIType.Popup_Question)!)._contents!._okButton);
            _road.StepUntilIdle();
        }

        // A single entry shows that the request did reach the server and was not sent again after
        // the failure.
        Assert.Equal(kind, Assert.Single(_road.Server.ReceivedRequests).Kind);
        Assert.Equal([1004, 2001, 1, 1001, 1101, 1102, 1103, 1104, 1105, 9001, 9002, 9003], Held());
        Assert.Equal([1004, 2001, 1, 1001, 1101, 1102, 1103, 1104, 1105, 9001, 9002, 9003], Listed(list));
        Assert.Equal((1, 5000L, 50), (CharInfo.Instance._Status.Lv, CharInfo.Instance._Goods.Gold, CharInfo.Instance._Goods.Cash));
        Assert.Null(GameInfo.Instance!._Inventory.GetInventoryItem(33102));
        Assert.False(UI.IsExistWaitUI(eUIType.Popup_Level_Up));
        Assert.True(UI.IsExistUI(eUIType.Quest_New));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(1004, true)]
    public void Collecting_the_last_tutorial_quest_hides_the_main_menus_tutorial_marker(int questNo, bool marker)
    {
        // Finishes tutorial quest 1 on the server before Start fetches the quests, so it arrives
        // ready to collect. Collecting 1004 is the counter-case: quest 1 is still held, so the
        // marker stays.
        Player.Progress.AdvanceQuest(1, 1);
        UIQuestNew list = Start();
        Assert.True(_road.Screens.QuestTutorialIcon);

        Collect(list, questNo);

        Assert.DoesNotContain(questNo, Held());
        Assert.Equal(marker, _road.Screens.QuestTutorialIcon);
    }
}
