/*
 * Drives the town rest room through its requests while a test clock stands still until a test
 * moves it. Opening the record starts the production timer; watches shorten it, and collecting
 * pays out once it has run down and starts it again. Several tests edit the player's state
 * directly to reach a case, such as a building level or a number of watches. The timer is kept as
 * a ready time in milliseconds, so advancing the clock is enough to make it run down. Refusals are
 * checked by comparing state from before and after.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Social;

/// <summary>
/// The town rest room of a new resident of Sunny Hill on a standing clock: the record and its timer, the
/// watches, collecting, the missions and the exchange of time pieces, with what each refusal leaves alone.
/// </summary>
public sealed class RestRoomKindTests : ClockedSignedInServer
{
    private const int Watch = 29701, Piece = 29702, RestRoomBuilding = 31;
    /// <summary>
    /// Four hours, 14,400 seconds: the produce time at the building's starting level. Level 3 takes
    /// 120 minutes.
    /// </summary>
    private const int ProduceSeconds = 240 * 60;

    private protected override LocalServerOptions Options => new() { StartChat = false, Clock = _clock, StarterTown = StarterTownRole.Resident };

    /// <summary>
    /// A missing row counts as 0, so using up the last watch reads the same whether the row stays
    /// at zero or is removed.
    /// </summary>
    private int Held(int objectNo) => Player.Farm.FunctionalObjects.SingleOrDefault(o => o.ObjectNo == objectNo)?.Amount ?? 0;

    private async Task<JsonElement> Open() => await _client.CallAsync(new Request_GetTownRestRoom { UserNo = _client.UserNo }, eProtocol.GetTownRestRoom);

    private static int Remain(JsonElement reply) => reply.GetProperty("RestRoomInfo").GetProperty("RemainProduceSecond").GetInt32();

    /// <summary>
    /// Reads the whole mission list as protocol objects and picks one by number; Single fails the
    /// test when the mission is absent or listed twice.
    /// </summary>
    private static RestRoomMissionInfo Mission(JsonElement reply, int missionNo) =>
        ProtocolJson.Deserialize<List<RestRoomMissionInfo>>(reply.GetProperty("RestRoomMissionInfo").GetRawText())!.Single(m => m.MissionNo == missionNo);

    [Fact]
    public async Task The_record_starts_its_timer_at_the_building_s_produce_time_and_pays_the_level_its_rest_points_reach()
    {
        JsonElement reply = await Open();
        JsonElement info = reply.GetProperty("RestRoomInfo");
        Assert.Equal(ProduceSeconds, Remain(reply));
        Assert.Equal((8, 3, 0), (info.GetProperty("RestLv").GetInt32(), info.GetProperty("StorageCount").GetInt32(), info.GetProperty("ProduceBonus").GetInt32()));
        Assert.Equal((1500, 80, 8, 10), (info.GetProperty("RewardGold").GetInt32(), info.GetProperty("RewardExp").GetInt32(), info.GetProperty("RewardLove").GetInt32(), info.GetProperty("RewardTownScore").GetInt32()));
        Assert.Equal((701, 702, 10), (info.GetProperty("FunctionNo").GetInt32(), info.GetProperty("PieceFunctionNo").GetInt32(), info.GetProperty("PieceRatio").GetInt32()));
        Assert.Equal([2, 3, 4], reply.GetProperty("RestRoomMissionInfo").EnumerateArray().Select(m => m.GetProperty("MissionNo").GetInt32()));
        List<int> residents = [.. reply.GetProperty("TownRestRoomInfo").EnumerateArray().Select(e => e.GetProperty("UserNo").GetInt32())];
        Assert.Contains(_client.UserNo, residents);
        Assert.Equal([.. Player.Social.Town!.Residents], residents); // one entry per resident of the town

        // Opening again after 600 seconds must show 14,400 - 600 = 13,800 left; a record that
        // restarted its timer on each opening would show 14,400.
        _clock.Advance(TimeSpan.FromSeconds(600));
        Assert.Equal(ProduceSeconds - 600, Remain(await Open())); // counted from when it was made, never started again

        // Visits another resident's rest room. The missions belong to the owner's view, so the
        // visitor's reply passes if the field is absent, null or an empty list.
        PlayerState owner = _server.Players.FindByUserNo(residents.First(r => r != _client.UserNo))!;
        JsonElement visited = await _client.CallAsync(new Request_GetTownRestRoom { UserNo = owner.UserNo }, eProtocol.GetTownRestRoom);
        Assert.False(visited.TryGetProperty("RestRoomMissionInfo", out JsonElement missions) && missions.ValueKind == JsonValueKind.Array && missions.GetArrayLength() > 0);
    }

    [Fact]
    public async Task A_watch_cuts_an_hour_never_below_zero_and_is_refused_on_a_ready_rest_room_or_without_watches()
    {
        // The timer has to exist before a watch can cut it, so the record is opened first.
        await Open();
        JsonElement used = await _client.CallAsync(new Request_UseTownRestRoomWatch(), eProtocol.UseTownRestRoomWatch);
        Assert.Equal(ProduceSeconds - 3600, Remain(used));
        JsonElement result = used.GetProperty("ProcessResult");
        // One watch used and one remaining means the player began with two; the second is spent
        // below.
        Assert.Equal((Watch, 1, 1, 1), (result.GetProperty("ProductNo").GetInt32(), result.GetProperty("Amount").GetInt32(), result.GetProperty("RemainAmount").GetInt32(), result.GetProperty("DecreaseHour").GetInt32()));
        Assert.Equal(1, Mission(used, 2).Complete);

        // Moves the clock 9,000 seconds, leaving 1,800. The next watch cuts 3,600, so plain
        // subtraction would give -1,800; the reply must stop at 0.
        _clock.Advance(TimeSpan.FromSeconds(ProduceSeconds - 3600 - 1800)); // half an hour left
        Assert.Equal(0, Remain(await _client.CallAsync(new Request_UseTownRestRoomWatch(), eProtocol.UseTownRestRoomWatch)));
        Assert.Equal(0, Held(Watch));

        // Puts a watch back, so that the refusal can only come from the rest room being ready and
        // not from having no watch.
        Player.Farm.FunctionalObjects.Single(o => o.ObjectNo == Watch).Amount = 1;
        // The serialized objects and the ready time together form one text to compare, which shows
        // both a spent watch and a moved timer.
        string before = ProtocolJson.Serialize(Player.Farm.FunctionalObjects) + Player.Shop.RestRoomReadyMilliseconds;
        Assert.Equal(RestRoomErrorNo.AlreadyReady, ErrorNo(await _client.CallAsync(new Request_UseTownRestRoomWatch(), eProtocol.UseTownRestRoomWatch)));
        Assert.Equal(before, ProtocolJson.Serialize(Player.Farm.FunctionalObjects) + Player.Shop.RestRoomReadyMilliseconds);

        Player.Farm.FunctionalObjects.Single(o => o.ObjectNo == Watch).Amount = 0;
        // Now the opposite case: the rest room is a minute from ready, so the empty watch count is
        // the only reason to refuse.
        Player.Shop.RestRoomReadyMilliseconds = _clock.NowMilliseconds + 60_000;
        before = ProtocolJson.Serialize(Player.Farm.FunctionalObjects) + Player.Shop.RestRoomReadyMilliseconds;
        Assert.Equal(RestRoomErrorNo.NoWatch, ErrorNo(await _client.CallAsync(new Request_UseTownRestRoomWatch(), eProtocol.UseTownRestRoomWatch)));
        Assert.Equal(before, ProtocolJson.Serialize(Player.Farm.FunctionalObjects) + Player.Shop.RestRoomReadyMilliseconds);
    }

    [Fact]
    public async Task Collecting_waits_for_the_timer_then_pays_the_bonus_truncated_and_the_town_s_score_and_starts_again()
    {
        await Open();
        Assert.Equal(RestRoomErrorNo.NotReady, ErrorNo(await _client.CallAsync(new Request_TownRestRoomComplete(), eProtocol.TownRestRoomComplete)));

        // Raised after the timer started, so the wait is still the 14,400 seconds set at the first
        // level, while the pay and the next timer follow level 3.
        Player.Farm.Buildings[RestRoomBuilding].Lv = 3; // a bonus of 15.5%
        _clock.Advance(TimeSpan.FromSeconds(ProduceSeconds));
        long gold = Player.Member.Gold;
        int love = Player.Member.Love, townScore = Player.Social.Town!.Info.TownTotalScore;
        JsonElement done = await _client.CallAsync(new Request_TownRestRoomComplete(), eProtocol.TownRestRoomComplete);
        JsonElement paid = done.GetProperty("ProcessResult");
        // The bonus applies to gold and experience, and fractions are dropped: 1,732.5 becomes
        // 1,732 and 92.4 becomes 92. Love and town score stay at 8 and 10; with the bonus the town
        // score would have been 11.
        Assert.Equal((1732, 92, 8, 10), (paid.GetProperty("RewardGold").GetInt32(), paid.GetProperty("RewardExp").GetInt32(), paid.GetProperty("RewardLove").GetInt32(), paid.GetProperty("RewardTownScore").GetInt32())); // 1500 + 232.5, 80 + 12.4
        Assert.Equal((gold + 1732, love + 8, townScore + 10), (Player.Member.Gold, Player.Member.Love, Player.Social.Town.Info.TownTotalScore));
        Assert.Equal(120 * 60, Remain(done)); // the third level's produce time
        Assert.Equal(1, Mission(done, 4).ActionCount);
    }

    [Fact]
    public async Task A_mission_pays_once_and_only_when_complete()
    {
        await Open();
        Assert.Equal(RestRoomErrorNo.MissionNotComplete, ErrorNo(await _client.CallAsync(new Request_RewardTownRestRoomMission { MissionNo = 3 }, eProtocol.RewardTownRestRoomMission)));
        // A number outside the mission list gets the same refusal as an unfinished mission.
        Assert.Equal(RestRoomErrorNo.MissionNotComplete, ErrorNo(await _client.CallAsync(new Request_RewardTownRestRoomMission { MissionNo = 99 }, eProtocol.RewardTownRestRoomMission)));

        // Putting one animal to rest completes mission 3, which allows the claim refused above.
        JsonElement rested = await _client.CallAsync(new Request_SetTownRestRoomStorage { AnimalID = Animal("Pip"), MapNo = 1 }, eProtocol.SetTownRestRoomStorage);
        Assert.Equal((1, 1), (Mission(rested, 3).ActionCount, Mission(rested, 3).Complete));
        JsonElement reward = await _client.CallAsync(new Request_RewardTownRestRoomMission { MissionNo = 3 }, eProtocol.RewardTownRestRoomMission);
        Assert.Equal((Piece, 10), (reward.GetProperty("RewardData").GetProperty("RewardObjectNo").GetInt32(), reward.GetProperty("RewardData").GetProperty("RewardAmount").GetInt32()));
        Assert.Equal(1, Mission(reward, 3).IsRewarded);
        // The 10 pieces paid join the 25 already held. The second claim must leave 35, not 45.
        Assert.Equal(35, Held(Piece));
        Assert.Equal(RestRoomErrorNo.MissionNotComplete, ErrorNo(await _client.CallAsync(new Request_RewardTownRestRoomMission { MissionNo = 3 }, eProtocol.RewardTownRestRoomMission)));
        Assert.Equal(35, Held(Piece));
    }

    /// <summary>
    /// Ten pieces make one watch and the player starts with two. Amount 2 takes 20 of 25 pieces and
    /// gives 4 watches; amount 3 would need 30 and changes nothing. The largest int guards the
    /// multiplication: times ten it wraps to -10 in unchecked 32-bit arithmetic, a price that any
    /// stock would seem to cover.
    /// </summary>
    [Theory]
    [InlineData(1, 25, 15, 3)]
    [InlineData(2, 25, 5, 4)]
    [InlineData(3, 25, 25, 2)]
    [InlineData(0, 25, 25, 2)]
    [InlineData(-1, 25, 25, 2)]
    [InlineData(int.MaxValue, 25, 25, 2)]
    public async Task Time_pieces_become_watches_at_the_ratio_or_nothing_changes(int amount, int pieces, int piecesAfter, int watchesAfter)
    {
        Player.Farm.FunctionalObjects.Single(o => o.ObjectNo == Piece).Amount = pieces;
        JsonElement reply = await _client.CallAsync(new Request_ChangePieceToWatch { Amount = amount }, eProtocol.ChangePieceToWatch);
        Assert.Equal((piecesAfter, watchesAfter), (Held(Piece), Held(Watch)));
        // Two watches is the starting count, so it marks the refused rows; an accepted exchange
        // ends with at least three.
        if (watchesAfter == 2) Assert.NotEqual(0, ErrorNo(reply));
        else Assert.Equal((Watch, amount), (reply.GetProperty("ProcessResult").GetProperty("ProductNo").GetInt32(), reply.GetProperty("ProcessResult").GetProperty("Amount").GetInt32()));
    }
}
