/*
 * Plays the quest screens through injected taps and checks the drawn texts, the open popups and
 * the player's goods. Both tests start their own RoadHost, enter the farm, and then share the same
 * helpers: OpenList brings up the list, Row finds one quest in it, Tap presses a widget and lets
 * the game settle, and Drawn and Badge read the result. State carries on through a test, so the
 * order of steps matters: gold and badges expected later depend on quests collected earlier. Gold
 * is therefore read just before each action that changes it.
 */
using Pastorio.Engine.UI;
using EngineInput = Pastorio.Engine.Inputs.Input;

namespace Pastorio.EndToEnd.Tests.Road;

/// <summary>
/// A new player's quests from the farm, against the local server and the built texts and tables: the list
/// with its badges, a main quest's story, collecting a finished quest that raises the level, and the
/// random quests exchanged for gold. Everything is read from the display list as the player sees it.
/// </summary>
[Collection(RoadCollection.Name)]
public sealed class QuestRoadTests
{
    private static UIManager UI => UIManager.Instance;

    /// <summary>
    /// Reading also moves the game on by 0.3 seconds, so a call changes the state that later steps
    /// see.
    /// </summary>
    private static List<string> Drawn(RoadHost road)
    {
        road.Run(0.3f); // opening animations end
        return Graphics.DisplayList!.Texts();
    }

    /// <summary>
    /// The widget's centre is turned from canvas to screen coordinates after the root is refreshed,
    /// then tapped as pointer input. One step is run first so that the tap gets a frame before the
    /// wait for idle begins.
    /// </summary>
    private static void Tap(RoadHost road, Component widget)
    {
        var root = GameObject.FindInScene("UI Root")!.GetComponent<UIRoot>()!;
        root.Refresh();
        EngineInput.Inject.Tap(root.CanvasToScreen(widget.Widget().CanvasRect.Center));
        road.Step();
        road.StepUntilIdle();
    }

    /// <summary>Enters the farm and puts away the popups that greet the player.</summary>
    private static void EnterFarm(RoadHost road)
    {
        road.EnterField();
        // The greeting popups need time to open; closing them at once would leave later ones lying
        // over the farm.
        road.Run(2f);
        UI.CloseAllPopup();
    }

    private static UIQuestNew OpenList(RoadHost road)
    {
        UI.OpenPopup(eUIType.Quest_New); // the main menu's quest button opens it by this kind
        road.Run(0.3f);
        return Assert.IsType<UIQuestNew>(UI.GetUI(eUIType.Quest_New));
    }

    /// <summary>
    /// Inactive rows are passed over even when they carry the number sought. First throws when no
    /// active row holds the quest, so the tab showing must include it.
    /// </summary>
    private static UIWrapQuestItemNew Row(UIQuestNew list, int questNo) =>
        list._wrapContent!.Items.Select(i => i.GameObject.GetComponent<UIWrapQuestItemNew>()!).First(r => r.GameObject.ActiveSelf && r._questNo == questNo);

    [Fact]
    public void A_new_player_reads_a_story_collects_a_quest_sees_the_level_up_and_refreshes_the_random_quests()
    {
        using var road = new RoadHost();
        EnterFarm(road);

        UIQuestNew list = OpenList(road);
        List<string> texts = Drawn(road);
        foreach (string text in new[] { "Quests", "All", "Event", "Main", "Repeat", "Refresh", "Welcome Gift", "Visit the Bakery. (1/1)", "DONE", "Chicken Festival", "Feed a Chicken five times. (0/5)", "NEW" })
            Assert.Contains(text, texts);
        // One finished quest, Welcome Gift, gives the count 1 on two of the four tabs; the others
        // show N.
        Assert.Equal(["1", "N", "1", "N"], Enumerable.Range(0, 4).Select(i => Badge(list, i)));

        // A tab that is not selected is pressed through its _nonSelect look, indexed by the tab's
        // enum value.
        Tap(road, list._topTab!._nonSelect[(int)UIQuestNew.eQuestTabType.Main]._button!);
        Assert.Contains("Grow the Farm", Drawn(road));
        Tap(road, Row(list, 1001)._contents!._button!);
        // Tapping this new quest's row closes the list and opens the story, so the list has to be
        // opened again further down.
        Assert.False(UI.IsExistUI(eUIType.Quest_New));
        var story = Assert.IsType<UIQuestDescript>(UI.GetUI(eUIType.Quest_Desc));
        string[] pages =
        [
            "Welcome to Pastorio! I am Ben, and this farm is yours now.",
            "Hi, I am Ren. The fields by the house are ready for planting.",
            "Plant seeds, wait a little, then tap the field to harvest. Let us see three harvests!",
        ];
        // Each page is checked before its next button is pressed; the third press leaves the story
        // for the start popup.
        foreach (string page in pages)
        {
            Assert.Contains(page, string.Join(' ', Drawn(road)), StringComparison.Ordinal); // long lines draw wrapped
            Tap(road, story._contents!._nextButton!._button!);
        }
        var start = Assert.IsType<UIPopupQuestComplete>(UI.GetUI(eUIType.Popup_Quest_Complete));
        texts = Drawn(road);
        Assert.Contains("Grow the Farm", texts);
        Assert.Contains("Harvest a Field three times.", texts);
        // Earlier requests are cleared so that the check below covers the OK press alone: starting
        // the quest sends nothing to the server.
        road.Server.ClearReceivedRequests();
        Tap(road, start._contents!._okButton!._button!);
        Assert.Empty(road.Server.ReceivedRequests);

        list = OpenList(road);
        long gold = CharInfo.Instance._Goods.Gold;
        Tap(road, Row(list, 1004)._contents!._button!);
        var complete = Assert.IsType<UIPopupQuestComplete>(UI.GetUI(eUIType.Popup_Quest_Complete));
        texts = Drawn(road);
        Assert.Contains("Here is a welcome gift for the new farmer.", texts);
        Assert.Contains("+300", texts);
        Tap(road, complete._contents!._okButton!._button!);
        // The quest itself pays the 300 shown in its popup, and the level it raises pays 200 more.
        // Both are in the player's gold before the level-up popup is looked at, which lists the
        // second sum as +200.
        Assert.Equal(gold + 300 + 200, CharInfo.Instance._Goods.Gold);
        Assert.DoesNotContain("Welcome Gift", Drawn(road));
        // With the finished quest collected, the two tabs that showed 1 fall back to N.
        Assert.Equal(["N", "N", "N", "N"], Enumerable.Range(0, 4).Select(i => Badge(list, i)));

        // The level-up popup is waited for only once the quest list has been closed.
        Tap(road, list._contents!._closeButton!._button!);
        road.StepUntil(() => UI.IsExistUI(eUIType.Popup_Level_Up), "the level-up popup");
        texts = Drawn(road);
        foreach (string text in new[] { "Level Up!", "2Lv", "Max love 10", "Love refilled", "+200", "Unlocked", "Cow" })
            Assert.Contains(text, texts);
        var levelUp = (UIPopupLevelUp)UI.GetUI(eUIType.Popup_Level_Up)!;
        // The first three items are not unlocks and are skipped; the rest must equal the shop's
        // unlock list for level 2, in the same order.
        List<int> unlocked = levelUp._itemList.Skip(3).Select(r => r._reward._productNo).ToList();
        Assert.Equal(GameInfo.Instance!._Shop.GetUnlockShopList(2).ConvertAll(p => p.ProductNo), unlocked); // the cow and the wheat among them
        Assert.Contains(10002, unlocked);
        Assert.Contains(33102, unlocked);
        Tap(road, levelUp._closeButton!);

        list = OpenList(road);
        gold = CharInfo.Instance._Goods.Gold;
        // The exchange takes three presses: refresh, the second button of the goods choice, which
        // pays in gold, and OK on the question. The short runs between them let each popup finish
        // opening.
        Tap(road, list._contents!._refreshButton!._button!);
        road.Run(0.3f);
        Tap(road, ((UIPopupSelectGoods)UI.GetUI(eUIType.Popup_Select_Goods)!)._contents!._button2!._button!);
        road.Run(0.3f);
        Assert.Contains("Exchange these for new ones?", Drawn(road));
        Tap(road, ((UIPopupQuestion)UI.GetUI(eUIType.Popup_Question)!)._contents!._okButton!._button!);
        Assert.Equal(gold - 500, CharInfo.Instance._Goods.Gold);
        Tap(road, list._topTab!._nonSelect[(int)UIQuestNew.eQuestTabType.Repetition]._button!);
        texts = Drawn(road);
        // The new quests are checked by name, so the test relies on the local server handing out
        // the same ones on each run.
        foreach (string text in new[] { "Fresh Fish", "Busy Fields", "Helping Hand" }) Assert.Contains(text, texts);
        Assert.DoesNotContain("Rice for the Market", texts);
    }

    [Fact]
    public void The_first_harvest_completes_First_Harvest_which_the_list_shows_done_and_collects()
    {
        using var road = new RoadHost();
        EnterFarm(road);
        UIQuestNew list = OpenList(road);
        Assert.Contains("Harvest a Field once. (0/1)", Drawn(road));
        Tap(road, list._contents!._closeButton!._button!);
        UI.CloseAllPopup();

        // the starter farm's ripe field (the rotten one stands ripe far longer)
        int ripe = road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!.Farm.Farms.Values
            .Where(f => f.SeedNo != 0 && f.IsGreenHouse == 0 && f.GrowthInterval <= 0).MaxBy(f => f.GrowthInterval)!.BuildingID;
        // Of the planted fields outside a greenhouse with no growth time left, the one nearest
        // zero was taken: an interval of -5 would win over -9000. The server's building ID then
        // finds the matching unit in the game.
        var plot = Assert.IsType<UnitBuilding_Farm>(UnitManager.Instance.FindBuilding(ripe));
        Assert.True(plot.IsEnableProduce());
        plot.ShowUnitInfo(); // a tap on a ripe field harvests it
        road.StepUntil(() => plot.IsEmptySeed(), "the harvest");
        // The field being empty does not end the exchange, so the game runs until idle before the
        // quest counts are read.
        road.StepUntilIdle();
        UI.CloseAllPopup(); // the quest's completion notice

        list = OpenList(road);
        List<string> texts = Drawn(road);
        Assert.Contains("First Harvest", texts);
        Assert.Contains("Harvest a Field once. (1/1)", texts);
        Assert.Equal(1, GameInfo.Instance!._Quest.GetQuestInfo(1001)!._serverInfo.ActionCount); // Grow the Farm: one of three
        // Read after the harvest, so the difference checked below is the quest's 50 alone.
        long gold = CharInfo.Instance._Goods.Gold;
        Tap(road, Row(list, 1)._contents!._button!);
        var complete = Assert.IsType<UIPopupQuestComplete>(UI.GetUI(eUIType.Popup_Quest_Complete));
        Assert.Contains("Well done! You harvested your first field.", Drawn(road));
        Tap(road, complete._contents!._okButton!._button!);
        Assert.Equal(gold + 50, CharInfo.Instance._Goods.Gold);
        Assert.Null(GameInfo.Instance!._Quest.GetQuestInfo(1)); // collected, off the list
    }

    /// <summary>
    /// Answers the text of the first badge showing on the tab, trying the selected look before the
    /// other and red before gray, or null when none shows.
    /// </summary>
    private static string? Badge(UIQuestNew list, int tabNo)
    {
        UITab tab = list._topTab!;
        foreach (UITab.UITab_Contents look in new[] { tab._select[tabNo], tab._nonSelect[tabNo] })
        {
            // A tab look that is hidden, or that has no badge object, is passed over.
            if (look._go is not { ActiveSelf: true } || look._notiCount is not { } badge) continue;
            foreach (UINotiCount.NotiInfo info in new[] { badge._red, badge._gray })
                if (info._go is { ActiveInHierarchy: true }) return info._count!.Text;
        }
        return null;
    }
}
