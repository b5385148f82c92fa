/*
 * Plays the adventure house as a player would, by calling the click handlers of its screens and
 * checking the requests that reach the server. Time runs on two separate clocks: the server's
 * stands still until a test advances it, and the client's countdown moves through UITimer.Tick, so
 * a test that lets an adventure finish must move both. After wraps a step and returns the request
 * kinds it caused, and Opened waits for the screen that a step leads to. Most tests start with
 * OpenHouse, tap an adventure and hand the team to Send; the last two write their lists straight
 * into the client's state.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;
using Pastorio.UI.Screens.Animals.Adventure;

namespace Pastorio.Game.Tests.UI.Animals;

/// <summary>
/// The adventure house of the starter farm against the local server on a stepped clock: the tap, the team
/// choice, the send popup, the countdown, the collection with its result popup, the upgrade and the advert cut.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class AdventureRoadTests : IDisposable
{
    private const int AdventureHouseId = 27, Chicken = 10001, Cow = 10002;

    private readonly ServerClock _clock = new();
    private readonly RoadHarness _road;

    public AdventureRoadTests()
    {
        // The clock is set before the server is created with it, and the farm is built before the
        // login.
        _clock.Set(1_800_000_000_000);
        _road = new RoadHarness(new LocalServerOptions { Clock = _clock });
        StarterField.Build(_road.Host);
        _road.LoginAs("account-adventures");
        // Marks the player as visiting his own farm. It has to follow the login, which supplies
        // the user number.
        CharInfo.Instance.SetVisitUserNo(CharInfo.Instance._Status.UserNo);
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// The server's own record of the player, apart from the client's state. It is found by the
    /// signed-in user number, so it can be used only after the login.
    /// </summary>
    private PlayerState Server => _road.Server.Players.FindByUserNo(CharInfo.Instance._Status.UserNo)!;

    /// <summary>
    /// Does the step, then steps until the server has received <paramref name="expected"/> requests more and
    /// the road is idle; the kinds received since the step began (the road's calls run on their own threads).
    /// </summary>
    private List<eProtocol> After(Action step, int expected = 0)
    {
        // Remembering the count first limits the result to requests that came after this point,
        // whatever the login or earlier steps sent.
        int from = _road.Server.ReceivedRequests.Count;
        step();
        // With nothing expected the wait below could be satisfied at once, so this half second
        // gives the step's requests time to start. The further 0.2 seconds catches follow-ups.
        // Without them an empty result would say little, and the tests do rely on empty results.
        _road.Run(0.5f);
        _road.StepUntil(() => _road.Server.ReceivedRequests.Count - from >= expected && _road.RoadIdle, "the replies to come");
        _road.Run(0.2f);
        _road.StepUntilIdle();
        return [.. _road.Server.ReceivedRequests.Skip(from).Select(r => r.Kind)];
    }

    /// <summary>
    /// Assert.IsType demands the exact type, so a missing screen or one of a derived class fails
    /// here.
    /// </summary>
    private static T Screen<T>(eUIType type) where T : UIBase => Assert.IsType<T>(UIManager.Instance.GetUI(type));

    /// <summary>Steps until the kind's screen is open with its record (packages load off the main thread).</summary>
    private T Opened<T>(eUIType type) where T : UIBase
    {
        // Existing is not enough: the screen must also be active and have received its data, or a
        // click right after opening could meet an unfilled list.
        _road.StepUntil(() => UIManager.Instance.GetUI(type) is T screen && screen.GameObject.ActiveInHierarchy && ScreenProbe.DataOf(screen) is not null, "the screen " + type + " to open");
        return Screen<T>(type);
    }

    private UIAdventureHouse OpenHouse()
    {
        After(() => { }); // the login's own requests are done before the tap
        // One tap must cause exactly one GetAdventure, and the house is handed out once its screen
        // is open.
        Assert.Equal([eProtocol.GetAdventure], After(() => UnitManager.Instance.FindBuilding(AdventureHouseId)!.ShowUnitInfo(), 1));
        return Opened<UIAdventureHouse>(eUIType.AdventureHouse);
    }

    /// <summary>
    /// Rows that are not needed stay in the list but are hidden, so the active ones are filtered
    /// first. Single makes a missing or doubled adventure fail.
    /// </summary>
    private static UIWrapAdventureItem Row(UIAdventureHouse house, int adventureNo) =>
        house._items.Single(r => r.GameObject.ActiveSelf && r._saveInfo?.AdventureNo == adventureNo);

    /// <summary>Chooses the kinds on the opened team choice, confirms, and says yes on the send popup.</summary>
    private List<eProtocol> Send(params int[] kinds)
    {
        // Expects that an adventure was tapped before, so that the team choice is opening. Each
        // kind must occur once in its list, and the callers pass as many kinds as the adventure's
        // team has places.
        var select = Opened<UIAdventureHouse_Select_Animal>(eUIType.AdventureHouse_Select_Animal_New);
        foreach (int kind in kinds) select.OnClickAnimal(select._list.Single(c => c._animal._ProductNo == kind)._animal);
        select.OnClickButton1();
        var send = Opened<UIPopupSendAdventure>(eUIType.Popup_Send_Adventure);
        // The send popup must show one active slot for each chosen animal.
        Assert.Equal(kinds.Length, send._contents!._slots.Count(s => s._go!.ActiveSelf));
        // Recording starts at the yes, so the returned kinds are those caused by the confirmation.
        return After(send.OnClickButton1, 1);
    }

    [Fact]
    public void A_whole_adventure_goes_out_counts_down_finishes_and_is_collected_with_its_reward_and_fly_outs()
    {
        UIAdventureHouse house = OpenHouse();
        // Sorted before comparing, as the order of the offers does not matter here.
        Assert.Equal([1, 2, 3], house._list.Select(a => a.AdventureNo).Order());
        house.OnClickAdventure(house._list.Single(a => a.AdventureNo == 2)); // a team of two, a cow as its reward
        _road.Run(0.3f);

        Assert.Equal([eProtocol.Adventure], Send(Chicken, Cow));
        int chicken = StarterField.AnimalId("Daisy"), cow = StarterField.AnimalId("Pip");
        Assert.True(UnitManager.Instance.FindAnimal(chicken)!.IsSendAdventure());
        Assert.True(UnitManager.Instance.FindAnimal(cow)!.IsSendAdventure());
        Assert.False(UnitManager.Instance.FindAnimal(StarterField.AnimalId("Clover"))!.IsSendAdventure());
        UIWrapAdventureItem row = Row(house, 2);
        Assert.True(row._contents!._wait!.ActiveSelf);
        Assert.False(row._contents._complete!.ActiveSelf);
        int left = row._saveInfo!.RemainProcessSecond;
        Assert.InRange(left, 30 * 60 - 5, 30 * 60); // less the seconds the road took
        // The minutes and seconds are derived from the measured rest, so the seconds lost on the
        // road do no harm. A rest of 1797 reads 0h 29m 57s, and 1737 after the tick below reads 0h
        // 28m 57s. The fixed 0h holds because the duration is under an hour.
        Assert.Equal($"Back in 0h {left / 60}m {left % 60}s", row._contents._remainTime!.Text);

        UITimer.Instance.Tick(60); // the player state counts the same entry down; the row redraws it
        Assert.Equal(left - 60, row._saveInfo.RemainProcessSecond);
        Assert.Equal($"Back in 0h {(left - 60) / 60}m {(left - 60) % 60}s", row._contents._remainTime!.Text);

        // Both clocks past the duration: the finished look, and a tap collects.
        _clock.Advance(TimeSpan.FromMinutes(30));
        // Together with the 60 seconds ticked before, this makes 1800, which is at least the rest
        // the row began with.
        UITimer.Instance.Tick(29 * 60);
        Assert.False(row._contents._wait.ActiveSelf);
        Assert.True(row._contents._complete.ActiveSelf);
        Server.Shop.AdventureRuns = 0; // the first outcome of a new player's seed
        // Taken before the collection, so that the check at the end counts just the new fly-outs,
        // one for each of the two animals sent.
        int flying = HudManager.Instance!.FlyingGoods.Count;
        Assert.Equal([eProtocol.RewardAdventure], After(() => house.OnClickAdventure(row._saveInfo!), 1));

        Assert.False(UnitManager.Instance.FindAnimal(chicken)!.IsSendAdventure());
        Assert.False(UnitManager.Instance.FindAnimal(cow)!.IsSendAdventure());
        // Collecting frees the slot on the client as well: the entry leaves the running list.
        Assert.Empty(GameInfo.Instance!._AdventureHouse.GetProcessList());
        var result = Opened<UIPopupRewardAdventure>(eUIType.Popup_Reward_Adventure);
        // The third animal is 0 because the team had two.
        Assert.Equal((Chicken, Cow, 0), (result._data!._animal1, result._data._animal2, result._data._animal3));
        // Either outcome is accepted, and each must be shown in its own way: a won cow lies in the
        // inventory and its picture is visible, a failure puts its text in place of the amount.
        if (result._data._reward!._productNo == Cow)
        {
            Assert.Contains(GameInfo.Instance._Inventory.GetInventoryList(), i => i.ProductNo == Cow && i.Amount >= 1);
            Assert.True(result._contents!._rewardImage!.GameObject.ActiveSelf);
        }
        else Assert.Equal(TextData.GetText(eTextCategory.Info, UIPopupRewardAdventure.FailureKey, 0), result._contents!._rewardAmount!.Text);
        Assert.Equal(flying + 2, HudManager.Instance.FlyingGoods.Count); // neither animal is at its cap
    }

    [Fact]
    public void A_startable_adventure_without_a_free_slot_or_enough_animals_gives_the_alert_and_opens_nothing()
    {
        UIAdventureHouse house = OpenHouse();
        // Adventure 3 takes a team of three, which uses up the animals that the next tap would
        // need.
        house.OnClickAdventure(house._list.Single(a => a.AdventureNo == 3));
        _road.Run(0.3f);
        Assert.Equal([eProtocol.Adventure], Send(Chicken, Cow, 10004));

        // All three animals are away: the team of one cannot start.
        house.OnClickAdventure(house._list.Single(a => a.AdventureNo == 1));
        _road.Run(0.3f);
        Assert.Null(UIManager.Instance.GetUI(eUIType.AdventureHouse_Select_Animal_New));
        Assert.Equal(TextData.GetText(eTextCategory.Popup, UIAdventureHouse.AlertCannotStart, 0), (ScreenProbe.GetOpenData(eUIType.Popup_Alert) as UIPopupAlertData)?._title);

        // A running adventure's tap does nothing.
        Assert.Empty(After(() => house.OnClickAdventure(house._list.Single(a => a.AdventureNo == 3))));
    }

    [Fact]
    public void The_upgrade_goes_through_the_price_choice_and_the_question_and_keeps_the_adventures_under_way()
    {
        UIAdventureHouse house = OpenHouse();
        house.OnClickAdventure(house._list.Single(a => a.AdventureNo == 1));
        _road.Run(0.3f);
        Send(Cow);
        house.OnClickBuySlot();
        _road.Run(0.3f);
        var price = Assert.IsType<UIPopupSelectGoodsData>(ScreenProbe.GetOpenData(eUIType.Popup_Select_Goods));
        // Gold is marked as not offered, which leaves 20 cash as the price to choose.
        Assert.Equal((GoodsBase.NotOffered, 20), (price._goods!._gold, price._goods._cash));
        // The choice is written into the popup's data by hand and its button's action is called
        // directly, as the probe gives access to the data and not to a click.
        price._selectGoodsType = eGoodsType.Cash;
        Assert.Empty(After(() => price._button1!._action!(price))); // nothing is sent before the yes
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        Assert.Equal([eProtocol.UpgradeAdventureLv], After(() => question._okButton!._action!(question), 1));

        // One upgrade takes level 1 to 2 and gives three slots. The adventure sent before still
        // runs and fills one of them, hence the caption 2/3, and adventure 4 joins the offers.
        Assert.Equal((2, 3), (GameInfo.Instance!._AdventureHouse.GetInfo()!.AdventureLv, GameInfo.Instance._AdventureHouse.GetInfo()!.SlotCount));
        Assert.Single(GameInfo.Instance._AdventureHouse.GetProcessList());
        Assert.Contains(house._list, a => a.AdventureNo == 4);
        Assert.Equal("Slots free: 2/3", house._contents!._slotInfo!.Text);
    }

    [Theory]
    [InlineData(ADRewardInfo.eResult.Success, true)]
    [InlineData(ADRewardInfo.eResult.Close, false)]
    [InlineData(ADRewardInfo.eResult.FailToShow, false)]
    public void The_advert_time_cut_is_asked_only_after_an_advert_watched_to_the_end(ADRewardInfo.eResult outcome, bool sends)
    {
        UIAdventureHouse house = OpenHouse();
        house.OnClickAdventure(house._list.Single(a => a.AdventureNo == 1));
        _road.Run(0.3f);
        Send(Cow);
        // A closed or failed advert must send nothing at all, so the whole list of kinds is
        // compared, also when it is empty.
        Assert.Equal(sends ? [eProtocol.AdChanceAdventure] : [], After(() => house.OnCompleteAD(new ADRewardInfo { _result = outcome }), sends ? 1 : 0));
        // The cut brings the rest to zero but leaves the entry in the list, still to be collected.
        // Without the cut the 600 seconds remain, less at most 5 that the road took.
        int left = GameInfo.Instance!._AdventureHouse.GetProcessList()[0].RemainProcessSecond;
        if (sends) Assert.Equal(0, left);
        else Assert.InRange(left, 600 - 5, 600);
    }

    [Theory]
    [InlineData(1, true, "Slots free: 0/2", "Animals free: 1/3", true)]
    [InlineData(3, false, "Slots free: 2/4", "Animals free: 1/3", true)] // the top level: the buy button greyed
    [InlineData(1, true, "Slots free: 0/2", "Animals free: 1/3", false)] // no advert left: the advert button hidden
    public void The_list_puts_finished_before_offers_before_running_with_its_captions_and_buttons(int level, bool buy, string slots, string animals, bool advertLeft)
    {
        UIAdventureHouse house = OpenHouse();
        // An entry with an animal and no time left counts as finished, one with time left as
        // running. The offers have animal 0 and go into a list of their own.
        AdventureInfo Entry(int no, int animal, int left) => new() { AdventureNo = no, AnimalGrade1 = 1, AnimalNo1 = animal, RemainProcessSecond = left };
        // Replaces the fetched state without asking the server. Both entries of the last list fill
        // a slot, the finished one too, so 2 slots give 0 free and 4 give 2; 3 animals less the 2
        // sent leave 1.
        GameInfo.Instance!._AdventureHouse.Update(
            new AdventureSlotInfo { AdventureLv = level, SlotCount = level == 3 ? 4 : 2, MaxAdventureAnimalCount = 3, AdventureAnimalCount = 2 },
            [Entry(1, 0, 0), Entry(4, 0, 0)],
            [Entry(3, Cow, 90), Entry(2, Chicken, 0)]);
        // ActionCount is the number already used: 4 of 5 leaves one advert, 5 of 5 leaves none.
        GameInfo.Instance._ADChance.Init([new ADChanceInfo { ActionType = (int)ADChance.eADType.Adventure_House_Interval_Shortening, ActionCount = advertLeft ? 4 : 5, MaxCount = 5 }]);
        house.RefreshItemList();

        Assert.Equal(2, house._list[0].AdventureNo); // finished
        // The two offers may stand in either order, so they are sorted before comparing.
        Assert.Equal([1, 4], house._list.Skip(1).Take(2).Select(a => a.AdventureNo).Order());
        Assert.Equal(3, house._list[3].AdventureNo); // running
        Assert.Equal((slots, animals), (house._contents!._slotInfo!.Text, house._contents._animalInfo!.Text));
        Assert.Equal(buy, house._contents._buySlot!._button!.IsEnabled);
        Assert.Equal(advertLeft, house._contents._reduceTime!.GameObject.ActiveSelf);
        Assert.True(Row(house, 2)._contents!._complete!.ActiveSelf);
        Assert.True(Row(house, 3)._contents!._wait!.ActiveSelf);
    }

    [Fact]
    public void An_empty_house_shows_one_hidden_row_and_no_advert_button()
    {
        UIAdventureHouse house = OpenHouse();
        GameInfo.Instance!._AdventureHouse.Update(new AdventureSlotInfo { AdventureLv = 1, SlotCount = 2, MaxAdventureAnimalCount = 3 }, [], []);
        house.RefreshItemList();
        // Even an empty list keeps the index range at 0 to 0, which stands for one row. The rows
        // must therefore be hidden, or that one would show without an entry.
        Assert.Equal((0, 0), (house._wrapContent!.MinIndex, house._wrapContent.MaxIndex));
        Assert.All(house._items, r => Assert.False(r.GameObject.ActiveSelf));
        Assert.False(house._contents!._reduceTime!.GameObject.ActiveSelf);
    }
}
