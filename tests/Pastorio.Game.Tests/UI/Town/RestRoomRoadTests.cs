/*
 * Plays whole rest-room visits on a logged-in client, checking the screens' labels, the requests
 * sent and the server's own player record after a step. The constructor fixes the clock, builds
 * the farm, logs in and loads the town; OpenLobby then taps the building to start from a fetched
 * rest room. Popups are answered by taking their open record with Data and calling the button's
 * action on it. Settle must follow an action that sends something, since it lets the replies
 * arrive and empties the request log for the next step.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.World;

namespace Pastorio.Game.Tests.UI.Town;

/// <summary>
/// A new resident of Sunny Hill at the rest room of the starter farm against the local server, through the
/// real screens: opened from its building, a watch used, a slot bought, a mission claimed, time pieces
/// exchanged and a resting animal taken back onto the farm.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class RestRoomRoadTests : IDisposable
{
    /// <summary>
    /// The building's ID on the starter farm, and the product number of the resting animal that is
    /// taken out.
    /// </summary>
    private const int RestRoomId = 31, Sheep = 10003;

    private readonly ServerClock _clock = new();
    private readonly RoadHarness _road;
    /// <summary>
    /// The server's own record of the player, read to confirm that a change was made there and not
    /// just drawn by the client.
    /// </summary>
    private readonly PlayerState _player;

    /// <summary>
    /// The order matters. The clock is set before the server is built around it, and the user
    /// number used to find the player and to mark the visited farm exists only after login. The
    /// town is loaded into the client by hand, and the log is cleared last so that none of these
    /// requests reach a test's first Settle.
    /// </summary>
    public RestRoomRoadTests()
    {
        _clock.Set(1_767_225_600_000); // a standing server clock: the timer moves only where a test moves it
        _road = new(new LocalServerOptions { StarterTown = StarterTownRole.Resident, Clock = _clock },
            eUIType.Popup_Alert, eUIType.Popup_Question, eUIType.Popup_Get_Reward, eUIType.Popup_Desc_Animal, eUIType.Popup_Select_Goods, eUIType.Popup_Select_Buy_Slot_Amount);
        StarterField.Build(_road.Host);
        int userNo = _road.LoginAs("resting").MemberData!.UserNo;
        _player = _road.Server.Players.FindByUserNo(userNo)!;
        CharInfo.Instance.SetVisitUserNo(userNo);
        var town = _road.Call<Response_GetTown>(new Request_GetTown())!;
        Game._Town.Update(town.TownInfo, town.ResidentInfo);
        _road.Server.ClearReceivedRequests();
    }

    public void Dispose() => _road.Dispose();

    private static GameInfo Game => GameInfo.Instance!;

    private static UIManager UI => UIManager.Instance;

    /// <summary>
    /// Runs frames before and after waiting for the network: the first let a tap turn into a
    /// request, the last let the reply reach the screens. The kinds are copied out before the log
    /// is cleared, so one call reports only what was sent since the previous one.
    /// </summary>
    private List<eProtocol> Settle()
    {
        _road.Run(0.2f);
        _road.StepUntilIdle();
        _road.Run(0.2f);
        List<eProtocol> kinds = [.. _road.Kinds];
        _road.Server.ClearReceivedRequests();
        return kinds;
    }

    /// <summary>
    /// Opens nothing itself; it fails unless a screen of exactly this type is already up.
    /// </summary>
    private static T Open<T>(eUIType type) where T : UIBase => Assert.IsType<T>(UI.GetUI(type));

    /// <summary>The record of the open popup of the kind; the popup is closed, as the player's answer would close it.</summary>
    private static T Data<T>(eUIType type) where T : UIBaseData
    {
        // The record is read before the popup is closed, because it is looked up through the open
        // popup.
        T data = Assert.IsType<T>(ScreenProbe.GetOpenData(type));
        UI.ClosePopup(type);
        return data;
    }

    /// <summary>The building tapped: the rest room fetched and its lobby open.</summary>
    private UIRestRoomLobby OpenLobby()
    {
        UnitManager.Instance.FindBuilding(RestRoomId)!.ShowUnitInfo();
        // An exact match: the tap may send this one request and no other.
        Assert.Equal([eProtocol.GetTownRestRoom], Settle());
        return Open<UIRestRoomLobby>(eUIType.RestRoom_Lobby);
    }

    [Fact]
    public void The_lobby_shows_the_rest_room_then_a_watch_cuts_an_hour_and_its_mission_is_claimed_for_pieces_that_become_watches()
    {
        UIRestRoomLobby lobby = OpenLobby();
        UIRestRoomLobby_Contents c = lobby._contents!;
        // Three of five places are taken. With a bonus of 0% the red part of the gold label is +0.
        Assert.Equal("[c][F8D347]3[-][/c]/5", c._slot!.Text);
        Assert.Equal(("0%", "8P", "2"), (c._bonus!.Text, c._point!.Text, c._watchAmount!.Text)); // three kinds rest at levels 3, 2 and 3
        Assert.Equal("+1,500 [c][bb3612]+0[-][/c]", c._gold!.Text);
        Assert.Equal(240 * 60, Game._RestRoom.GetInfo()!.RemainProduceSecond);
        Assert.True(c._upgrade._button!.IsEnabled);

        lobby.OnClickReduce();
        var question = Data<UIPopupQuestionData>(eUIType.Popup_Question);
        Assert.Contains("Watch", question._message, StringComparison.Ordinal);
        question._okButton!._action!(question);
        Assert.Equal([eProtocol.UseTownRestRoomWatch], Settle());
        // A watch takes off 60 minutes, from 240 to 180. The server's clock stands still, so its
        // ready time can be compared exactly, while the client's seconds need a small range.
        Assert.Equal(180 * 60 * 1000L, _player.Shop.RestRoomReadyMilliseconds - _clock.NowMilliseconds);
        Assert.InRange(Game._RestRoom.GetInfo()!.RemainProduceSecond, 180 * 60 - 5, 180 * 60); // the client's count goes on with the frames
        Assert.Equal("1", c._watchAmount.Text);
        Assert.Equal(1, _player.Farm.FunctionalObjects.Single(o => o.ObjectNo == 29701).Amount);
        Assert.True(c._hudPoint!.Transform.ChildCount > 0); // the hour flies out

        // the watch finished the watch mission: its row shows the complete mark, and the claim pays ten pieces
        lobby.OnClickRestRoomMission();
        _road.Run(0.2f);
        Assert.False(UI.IsExistUI(eUIType.RestRoom_Lobby));
        UIRestRoomMission missions = Open<UIRestRoomMission>(eUIType.RestRoom_Mission);
        UIWrapRestRoomMissionItem row = MissionRow(missions, 2);
        // The pair is the complete mark and the rewarded mark: finished but not yet claimed. The
        // claim below turns it round.
        Assert.Equal((true, false), (row._contents._complete!.ActiveSelf, row._contents._getReward!.ActiveSelf));
        Assert.Equal("25/10", missions._contents._timePieceAmount!.Text);
        row._contents._button!.Click();
        Assert.Equal([eProtocol.RewardTownRestRoomMission], Settle());
        Assert.Equal(29702, Data<UIPopupRewardListData>(eUIType.Popup_Get_Reward)._rewards![0]._productNo);
        // The row is looked up again because the claim redraws the list, and the mission need not
        // be in the same row object afterwards.
        row = MissionRow(missions, 2);
        Assert.Equal((false, true), (row._contents._complete!.ActiveSelf, row._contents._getReward!.ActiveSelf));
        Assert.Equal("35/10", missions._contents._timePieceAmount.Text);
        row._contents._button!.Click();
        Assert.Empty(Settle()); // claimed once

        // 35 pieces make three watches
        missions.OnClickAllChange();
        question = Data<UIPopupQuestionData>(eUIType.Popup_Question);
        Assert.Equal(3, question._productAmount);
        question._okButton!._action!(question);
        Assert.Equal([eProtocol.ChangePieceToWatch], Settle());
        // Ten pieces make one watch, so 35 give 3 and leave 5, and the one watch left becomes 4.
        // With 5 of 10 pieces there is nothing more to exchange, so both buttons go dark.
        Assert.Equal(("5/10", "4"), (missions._contents._timePieceAmount.Text, missions._contents._watchAmount!.Text));
        Assert.False(missions._contents._change1._button!.IsEnabled);
        Assert.False(missions._contents._changeAll._button!.IsEnabled);
    }

    private static UIWrapRestRoomMissionItem MissionRow(UIRestRoomMission screen, int missionNo)
    {
        // The wrap content numbers its rows 0, -1, -2 downward, so the mission at list index 2
        // sits in the row with real index -2; hence the absolute value. Hidden rows are skipped,
        // and Single fails if the mission is not on screen.
        int index = screen._list.FindIndex(m => m.MissionNo == missionNo);
        return screen._wrapContent!.Items.Select(t => t.GameObject.GetComponent<UIWrapRestRoomMissionItem>()!)
            .Single(r => r.GameObject.ActiveSelf && Math.Abs(screen._wrapContent.RealIndexOf(r.Transform)) == index);
    }

    [Fact]
    public void A_slot_bought_in_gold_raises_the_capacity_the_lobby_shows()
    {
        UIRestRoomLobby lobby = OpenLobby();
        // Taken before the purchase, so that the cost can be checked as a difference.
        long gold = CharInfo.Instance._Goods.Gold;
        lobby.OnClickBuySlot();
        var choice = Data<UIPopupSelectGoodsData>(eUIType.Popup_Select_Goods);
        // One slot costs 2000 gold or 5 cash. The test fills in the chosen currency, then the
        // amount, and passes each record to the lobby method that handles that popup's answer.
        Assert.Equal((2000, 5), (choice._goods!._gold, choice._goods._cash));
        choice._selectGoodsType = eGoodsType.Gold;
        lobby.CheckBuyAmount(choice);
        var amount = Data<UIPopupSelectAmountData>(eUIType.Popup_Select_Buy_Slot_Amount);
        Assert.Equal((5, 3), (amount._currentAmount, amount._maxAmount));
        amount._productAmount = 1;
        lobby.CheckBuySlot(amount);
        var question = Data<UIPopupQuestionData>(eUIType.Popup_Question);
        question._okButton!._action!(question);
        // Only the presence of the purchase is required, so other requests may go along with it.
        // One slot takes the capacity from 5 to 6, on the server and in the lobby's label.
        Assert.Contains(eProtocol.BuyCashProduct, Settle());
        Assert.Equal(6, _player.Member.MaxGoldTownRestRoomStorage);
        Assert.Equal(gold - 2000, CharInfo.Instance._Goods.Gold);
        Assert.Equal("[c][F8D347]3[-][/c]/6", lobby._contents!._slot!.Text);
    }

    [Fact]
    public void A_resting_animal_taken_out_stands_beside_the_building_and_its_kind_leaves_the_storage()
    {
        UIRestRoomLobby lobby = OpenLobby();
        lobby.OnChangeTopTab((int)UIRestRoom.eRestRoomCategory.storage);
        _road.Run(0.2f);
        UIRestRoomStorage storage = Open<UIRestRoomStorage>(eUIType.RestRoom_Storage);
        Assert.Equal("3/5", storage._contents._slot!.Text);
        // Counted before the take-out, to show that exactly one animal was added.
        int animals = UnitManager.Instance._unitAnimalList.Count;

        storage.OnClickItem(storage._list.Single(k => k.AnimalNo == Sheep));
        var card = Data<UIPopupDescProductData>(eUIType.Popup_Desc_Animal);
        Assert.Equal((Sheep, true), (card._productNo, card._button2!._enable));
        card._button2._action!(card);
        // The take-out sends a single request, and the checks that follow look at its effect in
        // turn: the screen closed, the client's storage, the server's storage, the animals on the
        // farm.
        Assert.Equal([eProtocol.GetTownRestRoomStorage], Settle());

        Assert.False(UI.IsExistUI(eUIType.RestRoom_Storage));
        Assert.False(Game._RestRoom.IsStorage(Sheep));
        Assert.DoesNotContain(_player.Shop.RestRoomStorage, r => r.AnimalNo == Sheep);
        Assert.Equal(animals + 1, UnitManager.Instance._unitAnimalList.Count);
        // A new unit goes to the end of the list, so the last one is the sheep just placed.
        UnitAnimal sheep = UnitManager.Instance._unitAnimalList.Last();
        Assert.Equal(Sheep, sheep._ProductNo);
        UnitBuilding room = UnitManager.Instance.FindBuilding(RestRoomId)!;
        Assert.True(System.Numerics.Vector3.Distance(sheep._Position, room._Position) < 6f, "the animal stands beside the rest room");
    }
}
