/*
 * Runs the client's progression state against a local server, from request to parsed reply, to
 * check what plain unit tests cannot: progress that rides along on unrelated replies, and rewards
 * that the client asks for by itself. The constructor logs in, which creates the player that
 * Server looks up and must come before anything else. Each test prepares server state or tables,
 * acts through Send or a mastery's Update, steps the harness until it is idle, and then compares
 * client state, server state, received requests and queued popups.
 */
using Pastorio.Game.Tests.Data.Groups;
using Pastorio.Game.Tests.Net;

namespace Pastorio.Game.Tests.State.Progression;

/// <summary>The progression state fed by the local server over the real road, common blocks included.</summary>
[Collection(EngineCollection.Name)]
public sealed class ProgressionRoadTests : IDisposable
{
    private readonly RoadHarness _road = new();

    public ProgressionRoadTests() => _road.LoginAs("account-9");

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// Looks the player up on each use, and relies on the login in the constructor for the player
    /// to exist.
    /// </summary>
    private PlayerProgress Server => _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!.Progress;

    private static GameInfo Game => GameInfo.Instance!;

    /// <summary>
    /// Sends one request and returns only when the harness is idle, so the caller can assert right
    /// away. A reply that does not parse skips apply, and without apply only the handling built
    /// into the road takes effect.
    /// </summary>
    private void Send<TReply>(RequestParam request, Action<TReply>? apply = null) where TReply : ResponseParam
    {
        _road.Http.Request(request, text =>
        {
            var reply = Utils.ParsingToData<TReply>(text);
            if (reply != null) apply?.Invoke(reply);
        });
        _road.StepUntilIdle();
    }

    /// <summary>
    /// Passes no apply on purpose: any state that changes after this call came from the common
    /// blocks of the reply.
    /// </summary>
    private void Refresh() => Send<Response_GetMemberData>(new Request_GetMemberData { Protocol = eProtocol.GetMemberData });

    private static void Table<TTable, TRow>(params TRow[] rows)
        where TTable : DataTableBase<TRow>, new()
        where TRow : class, IRowRecord<TRow>, new() =>
        DBTableData.InsertDataTable(typeof(TTable).Name, GroupTables.Of<TTable, TRow>(rows));

    [Fact]
    public void Login_fetches_fill_the_state_and_progress_arrives_with_the_next_reply_of_any_kind()
    {
        Server.SpecialQuestChapter = new SpecialQuestChapterInfo { QuestType = 1, Chapter = 1 };
        Server.SetSpecialQuest(new SpecialQuestInfo { QuestNo = 7, QuestType = 1, Chapter = 1, MaxActionCount = 2 });
        Server.Season = new SeasonPassMemberInfo { SeasonEndInterval = 1000 };
        Server.SetSeasonMission(new SeasonPassMissionInfo { SeasonMissionNo = 1, MissionType = 1, MaxActionCount = 2 });
        Server.AdvanceQuest(1, 1); // finished while the player was away: no notice at login

        // The three fetches fill each part of the state as a login does. Quest 1 finished
        // beforehand, so it arrives complete and must not queue a notice.
        Send<Response_GetQuestList>(new Request_GetQuestList { Protocol = eProtocol.GetQuestList }, r => Game._Quest.Init(r.QuestList, r.NextRefreshInfo));
        Send<Response_GetSpecialQuestList>(new Request_GetSpecialQuestList { Protocol = eProtocol.GetSpecialQuestList }, r => Game._SpecialQuest.Init(r.SpecialQuestInfo, r.SpecialQuestList));
        Send<Response_TakeSeasonPass>(new Request_TakeSeasonPass { Protocol = eProtocol.TakeSeasonPass }, r =>
        {
            Game._SeasonPass.UpdateMemberInfo(r.MemberSeasonPassData);
            Game._SeasonPass.Update(r.SeasonPassMissionData);
            Game._SeasonPass.StartTimer();
        });
        // Quest 1 leads the list because it is the only finished one.
        Assert.Equal([1, 1004, 2001, 1001, 1101, 1102, 1103, 1104, 1105, 9001, 9002, 9003], Game._Quest.GetQuestInfoList().ConvertAll(q => q._serverInfo.QuestNo));
        Assert.Equal(0, Game._SpecialQuest.GetQuest(7)!.Complete);
        Assert.Equal(eQuestState.Complete, Game._Quest.GetQuestInfo(1)!._clientInfo._state);
        Assert.Empty(_road.UI.NonFunctionList);

        // The counts reach the target in each case, for instance 2 of 2 for special quest 7, so
        // each of these blocks reports something newly finished.
        Server.AdvanceQuest(1001, 3);
        Server.AdvanceSpecialQuest(7, 2);
        Server.AdvanceSeasonMission(1, 2);
        Server.CompleteAchievement(42);
        // Step 3 lies above the last step that has a completion popup, so this adds a reward popup
        // only.
        Server.CompleteAnimalCollection(new AnimalCollectionRewardInfo { CollectionNo = 3, StepNo = 3, RewardGold = 10 });
        Refresh();

        Assert.Equal(eQuestState.Complete, Game._Quest.GetQuestInfo(1001)!._clientInfo._state);
        Assert.Equal(1, Game._SpecialQuest.GetQuest(7)!.Complete);
        Assert.Equal(1, Game._SeasonPass.GetMissionInfo(1)!.Complete);
        Assert.Equal([1, 1001, 1004, 2001, 1101, 1102, 1103, 1104, 1105, 9001, 9002, 9003], Game._Quest.GetQuestInfoList().ConvertAll(q => q._serverInfo.QuestNo)); // the finished main quests by number first
        // the quest, the special quest, the mission and the achievement in the fixed order of the blocks, then the collection reward
        Assert.Equal(
            [eUIType.Popup_Non_Function, eUIType.Popup_Non_Function, eUIType.Popup_Non_Function, eUIType.Popup_Non_Function, eUIType.Popup_Reward_Collection],
            _road.UI.NonFunctionList.Select(n => n._type));

        // Taken before the second refresh, so a block that was sent again would show as a longer
        // queue.
        var queued = _road.UI.NonFunctionList.Count;
        Refresh(); // the blocks went once
        Assert.Equal(queued, _road.UI.NonFunctionList.Count);
    }

    [Fact]
    public void The_fifth_object_of_a_collection_asks_for_its_reward_once_and_the_reply_pays_it()
    {
        Table<Pastorio.Data.DataTable.ObjectCollectionData, Pastorio.Data.DataForm.ObjectCollectionData>(
            new Pastorio.Data.DataForm.ObjectCollectionData { CollectionNo = 270001, CollectionObjectList = [20001, 20002, 20003, 20004, 20005] });
        // The table has to be in place before its object list is built, and both before
        // InitCollectionList reads the collections.
        DBTableData.GetTable<Pastorio.Data.DataTable.ObjectCollectionData>().SetObjectList();
        var objects = Game._ObjectMastery;
        objects.InitCollectionList();
        // Drops the login's requests, so that the single request asserted below can only be the
        // reward.
        _road.Server.ClearReceivedRequests();

        objects.Update(20001, popup: true, checkReward: true);
        objects.Update(20001, popup: true, checkReward: true);
        // Four objects are not enough; 20005 is the fifth distinct one and triggers the request.
        // The repeated 20001 above does not count twice.
        for (var no = 20002; no <= 20005; no++) objects.Update(no, popup: false, checkReward: true);
        objects.Update(29999, popup: true, checkReward: true); // no collection lists it
        _road.StepUntilIdle();

        var request = Assert.Single(_road.Server.ReceivedRequests);
        Assert.Equal((eProtocol.ObjectCollectionReward, 270001), (request.Kind, request.Fields!.GetInt("CollectionNo")));
        Assert.True(objects.IsGetRewardCollection(270001));
        // Client and server must both hold the mark, because the reply has to match what the
        // server stored.
        Assert.True(Server.IsObjectCollectionRewarded(270001));
        // The balance already contains the 1000 gold that the reward popup lists below.
        Assert.Equal(6000L, CharInfo.Instance._Goods.Gold);
        Assert.Equal([20001, 20002, 20003, 20004, 20005], objects.GetList()[0]._registration);
        Assert.True(objects.IsRegistration(29999));
        // The completion popup is queued ahead of the reward popup.
        var complete = Assert.IsType<UIPopupCompleteCollectionData>(_road.UI.NonFunctionList[0]);
        Assert.Equal(270001, complete._productNo);
        Assert.Equal([20001, 20002, 20003, 20004, 20005], complete._objectNoList!);
        var reward = Assert.IsType<UIPopupRewardCollectionData>(_road.UI.NonFunctionList[1]);
        Assert.Equal((1000, 50, 1, eNonFunctionIconType.Fire), (reward._rewards!._gold, reward._rewards._exp, reward._rewards._amount, reward._iconType));
    }

    [Fact]
    public void Egg_decoration_rewards_fall_due_only_at_the_counts_the_table_lists()
    {
        var decorations = new Pastorio.Data.DataForm.EggDecorationData[10];
        // Numbers run from 90001 to 90010, so the last listed count of 10 is possible but
        // deliberately not reached.
        for (var i = 0; i < 10; i++) decorations[i] = new() { EggDecorationNo = 90001 + i };
        Table<Pastorio.Data.DataTable.EggDecorationData, Pastorio.Data.DataForm.EggDecorationData>(decorations);
        Table<Pastorio.Data.DataTable.EggDecorationCollectionData, Pastorio.Data.DataForm.EggDecorationCollectionData>(
            new() { CollectionCount = 5, RewardCash = 3 }, new() { CollectionCount = 10, RewardCash = 9 });
        var eggs = Game._EggDecoMastery;
        eggs.InitCollectionList();
        // The server keeps its own registrations, so it is given the same five decorations before
        // the client asks for the reward.
        Server.RegisterEggDecorations(90001, 90002, 90003, 90004, 90005);
        _road.Server.ClearReceivedRequests();

        // Only the fifth update reaches a listed count, so one request goes out for the whole
        // loop.
        for (var no = 90001; no <= 90005; no++) eggs.Update(no, popup: false, checkReward: true);
        _road.StepUntilIdle();
        Assert.Equal(1, CharInfo.Instance._Status.Present);
        var reward = Assert.IsType<UIPopupRewardCollectionData>(Assert.Single(_road.UI.NonFunctionList));
        // The popup has no product; its second number is the count reached, 5, and the cash is the
        // 3 from that row.
        Assert.Equal((0, 5, 3), (reward._productNo, reward._productID, reward._rewards!._cash));

        // Counts 6 to 9 match no row. The request list is not cleared in between, so one entry
        // still means that nothing new was sent.
        for (var no = 90006; no <= 90009; no++) eggs.Update(no, popup: false, checkReward: true);
        _road.StepUntilIdle();
        Assert.Equal([eProtocol.GetEggDecorationCollection], _road.Server.ReceivedRequests.Select(r => r.Kind));
        Assert.Equal(9, eggs.GetRegistrationCount());
    }
}
