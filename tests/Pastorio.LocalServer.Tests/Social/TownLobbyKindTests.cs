/*
 * Tests town life mostly from the head's side: the signed-in player starts as head of a town at
 * level 10. Requests go through the client, and their effect is read from the reply, from the
 * player's town and membership, and from the server's registry of players and towns. Tests reach
 * later days or mission steps by editing the membership directly and not by waiting. The starter
 * roles are compared on servers started separately, and the reset countdown is tested as a plain
 * calculation without any request.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Social;

/// <summary>The seeded towns and the starter head's town, and the lobby's kinds: hand-over, attendance and mission rewards.</summary>
public sealed class TownLobbyKindTests : SignedInServer
{
    private protected override LocalServerOptions? Options => new() { StarterTown = StarterTownRole.Head, StarterLevel = 10 };

    /// <summary>
    /// Looked up on each use, because leaving a town clears it; anything needed after a disband has
    /// to be saved beforehand.
    /// </summary>
    private ServerTown Town => Player.Social.Town!;

    private int UserNoOf(string nick) => _server.Players.FindByNickName(nick)!.UserNo;

    /// <summary>
    /// A reply without the field counts as success, so tests can compare with 0 whatever kind of
    /// reply came back.
    /// </summary>
    private static int ErrorNo(JsonElement reply) => reply.TryGetProperty("ErrorNo", out JsonElement no) ? no.GetInt32() : 0;

    [Fact]
    public void The_seeded_towns_have_their_heads_and_residents_and_each_weekly_score_is_its_residents_together()
    {
        Assert.Equal(10, Player.Member.Lv);
        Assert.Equal((Player.UserNo, 4), (Town.Info.HeadUserNo, Town.Residents.Count));
        foreach (string head in new[] { "Lily", "Ivy" })
        {
            ServerTown town = _server.Players.FindByNickName(head)!.Social.Town!;
            Assert.Equal(UserNoOf(head), town.Info.HeadUserNo);
            Assert.Equal(town.Residents.Count, town.Info.ResidentCount);
            // The town's weekly score is stored on its own but has to equal the sum over its
            // residents, so seeding one without the other fails here.
            Assert.Equal(town.Residents.Sum(no => _server.Players.FindByUserNo(no)!.Social.WeeklyScore), town.Info.TownWeeklyScore);
            Assert.True(town.Info.TownAttendanceCount > 0 && town.Info.LoveConvertCount > 0);
        }
        Assert.Equal(Town.Residents.Sum(no => _server.Players.FindByUserNo(no)!.Social.WeeklyScore), Town.Info.TownWeeklyScore);
    }

    [Fact]
    public async Task A_starter_resident_joins_Sunny_Hill_and_no_role_leaves_a_new_player_outside()
    {
        // The starter role is fixed when a server starts, so each role gets its own server. The
        // using declarations are disposed in reverse order, each client before the server it talks
        // to.
        await using RunningLocalServer resident = await LocalServer.StartAsync(new LocalServerOptions { StarterTown = StarterTownRole.Resident });
        using var client = new TestClient(resident);
        await client.LoginAsync();
        JsonElement town = (await client.CallAsync(new Request_GetTown(), eProtocol.GetTown)).GetProperty("TownInfo");
        Assert.Equal((StarterTowns.ResidentTownName, 1), (town.GetProperty("Name").GetString(), town.GetProperty("IsRewardGoalReset").GetInt32()));

        await using RunningLocalServer none = await LocalServer.StartAsync();
        using var outsider = new TestClient(none);
        await outsider.LoginAsync();
        // A player without a town still gets a TownInfo, with town number 0.
        Assert.Equal(0, (await outsider.CallAsync(new Request_GetTown(), eProtocol.GetTown)).GetProperty("TownInfo").GetProperty("TownNo").GetInt32());
        // Without a starter role the registry holds two towns, so no town was made for the
        // newcomer.
        Assert.Equal(2, none.Players.Towns.Count);
    }

    [Fact]
    public async Task Attendance_is_taken_once_a_server_day_and_its_streak_goes_on_from_yesterday_only()
    {
        long gold = Player.Member.Gold;
        JsonElement first = await _client.CallAsync(new Request_RewardTownAttendance(), eProtocol.RewardTownAttendance);
        Assert.Equal((1, 1), (first.GetProperty("TownInfo").GetProperty("IsAttendance").GetInt32(), first.GetProperty("TownInfo").GetProperty("ContinuousAttendanceCount").GetInt32()));
        Assert.Equal(gold + 200, Player.Member.Gold);
        // The stored attendance day is still today, so a second claim is refused and the streak is
        // not raised.
        Assert.Equal(TownErrorNo.AlreadyRewarded, ErrorNo(await _client.CallAsync(new Request_RewardTownAttendance(), eProtocol.RewardTownAttendance)));

        // Moving the stored day back has the same effect as letting a day pass, since the claim
        // compares it with the current day. One day back extends the streak to 2; three days back
        // breaks it, and the count restarts at 1.
        Player.Social.Membership.AttendanceDay -= 1; // taken yesterday
        JsonElement next = await _client.CallAsync(new Request_RewardTownAttendance(), eProtocol.RewardTownAttendance);
        Assert.Equal(2, next.GetProperty("TownInfo").GetProperty("ContinuousAttendanceCount").GetInt32());

        Player.Social.Membership.AttendanceDay -= 3; // a gap
        JsonElement again = await _client.CallAsync(new Request_RewardTownAttendance(), eProtocol.RewardTownAttendance);
        Assert.Equal(1, again.GetProperty("TownInfo").GetProperty("ContinuousAttendanceCount").GetInt32());
    }

    /// <summary>
    /// Step 2 appears with two different errors. With nothing rewarded yet it is not the next step
    /// and gives AlreadyRewarded; once step 1 is taken it is the next one, and only its goal is
    /// missing. So the order of steps is checked before the goal.
    /// </summary>
    public static TheoryData<string, int> MissionCases => new()
    {
        { "individual step 1 reached", 0 },
        { "individual step 2 skipped to", TownErrorNo.AlreadyRewarded },
        { "individual step 1 twice", TownErrorNo.AlreadyRewarded },
        { "individual step 2 not reached", TownErrorNo.GoalNotReached },
        { "town step 1 reached", 0 },
        { "town step 1 while closed", TownErrorNo.GoalNotReached },
        { "town step 4 beyond the table", TownErrorNo.GoalNotReached },
    };

    [Theory]
    [MemberData(nameof(MissionCases))]
    public async Task A_mission_reward_is_only_the_next_step_once_its_goal_is_reached(string call, int errorNo)
    {
        TownMembership membership = Player.Social.Membership;
        // Builds the request and, where the case needs it, first changes the membership or town.
        // The default arm is the step 4 case: three steps taken and a weekly score of 99,999 leave
        // the missing table row as the reason for refusal, not a low score.
        RequestParam request = call switch
        {
            "individual step 1 reached" => new Request_RewardTownMissionIndividual { MissionStep = 1 },
            "individual step 2 skipped to" => new Request_RewardTownMissionIndividual { MissionStep = 2 },
            "individual step 1 twice" => Taken(() => membership.LastRewardMissionStepIndividual = 1, new Request_RewardTownMissionIndividual { MissionStep = 1 }),
            "individual step 2 not reached" => Taken(() => membership.LastRewardMissionStepIndividual = 1, new Request_RewardTownMissionIndividual { MissionStep = 2 }),
            "town step 1 reached" => new Request_RewardTownMissionTown { MissionStep = 1 },
            "town step 1 while closed" => Taken(() => membership.IsRewardGoalReset = 0, new Request_RewardTownMissionTown { MissionStep = 1 }),
            _ => Taken(() => (membership.LastRewardMissionStepTown, Town.Info.TownWeeklyScore) = (3, 99999), new Request_RewardTownMissionTown { MissionStep = 4 }),
        };
        eProtocol kind = request is Request_RewardTownMissionTown ? eProtocol.RewardTownMissionTown : eProtocol.RewardTownMissionIndividual;
        // Taken after the switch, so the arrangements are already in place. Amounts are summed
        // over the whole inventory because the test does not depend on which item is paid.
        int before = Player.Farm.Inventory.Sum(e => e.Amount);

        JsonElement reply = await _client.CallAsync(request, kind);

        Assert.Equal(errorNo, ErrorNo(reply));
        if (errorNo != 0)
        {
            Assert.Equal(before, Player.Farm.Inventory.Sum(e => e.Amount));
            return;
        }
        int count = reply.GetProperty("RewardInfo").GetProperty("RewardCount").GetInt32();
        Assert.Equal(before + count, Player.Farm.Inventory.Sum(e => e.Amount));
        string field = kind == eProtocol.RewardTownMissionTown ? "LastRewardMissionStepTown" : "LastRewardMissionStepIndividual";
        // Only step 1 rows succeed, so the last rewarded step must be 1 in the field belonging to
        // the kind of mission that was claimed.
        Assert.Equal(1, reply.GetProperty("TownInfo").GetProperty(field).GetInt32());
    }

    /// <summary>
    /// Lets a switch arm, which must be an expression, change state before handing back its
    /// request. The change runs only for the arm that is chosen.
    /// </summary>
    private static RequestParam Taken(Action arrange, RequestParam request)
    {
        arrange();
        return request;
    }

    [Fact]
    public async Task The_head_hands_over_to_a_resident_only_and_then_is_refused_as_head()
    {
        int bram = UserNoOf("Bram");
        // Lily heads another town, so she exists as a player but is not a resident here; the
        // player remains head for the next request.
        Assert.Equal(TownErrorNo.NotMember, ErrorNo(await _client.CallAsync(new Request_DelegateTownHead { DelegateUserNo = UserNoOf("Lily") }, eProtocol.DelegateTownHead)));

        JsonElement reply = await _client.CallAsync(new Request_DelegateTownHead { DelegateUserNo = bram }, eProtocol.DelegateTownHead);

        Assert.Equal(bram, reply.GetProperty("TownInfo").GetProperty("HeadUserNo").GetInt32());
        Assert.Equal("Bram", Town.Info.HeadNickName);
        // Bram is head now, so the former head can neither hand over again nor deport anyone. Both
        // refusals are NotHead, although Bram is a resident.
        Assert.Equal(TownErrorNo.NotHead, ErrorNo(await _client.CallAsync(new Request_DelegateTownHead { DelegateUserNo = bram }, eProtocol.DelegateTownHead)));
        Assert.Equal(TownErrorNo.NotHead, ErrorNo(await _client.CallAsync(new Request_DeportResident { ResidentUserNo = bram }, eProtocol.DeportResident)));
    }

    [Fact]
    public async Task A_head_alone_disbands_the_town_by_leaving()
    {
        // These three and the head are the four residents, so after the loop the head is alone,
        // and leaving ends the town.
        foreach (string nick in new[] { "Ada", "Bram", "Cleo" })
            Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_DeportResident { ResidentUserNo = UserNoOf(nick) }, eProtocol.DeportResident)));
        // Saved now because the player's town is null after leaving, while the registry must still
        // be asked for this number.
        int townNo = Town.Info.TownNo;
        Assert.Null(_server.Players.FindByNickName("Ada")!.Social.Town);

        Assert.Equal(0, ErrorNo(await _client.CallAsync(new Request_WithdrawResident(), eProtocol.WithdrawResident)));

        Assert.Null(Player.Social.Town);
        Assert.Null(_server.Players.Towns.Find(townNo));
    }

    /// <summary>
    /// The Unix epoch fell on a Thursday, four days before Monday. The second row is exactly that
    /// Monday at midnight and must give a full day and a full week, not 0. The third is an hour
    /// later: 86,400 - 3,600 = 82,800 seconds for the day, and the week is likewise an hour
    /// shorter.
    /// </summary>
    [Theory]
    [InlineData(0L, 86400, 4 * 86400)]
    [InlineData(4 * 86_400_000L, 86400, 7 * 86400)]
    [InlineData(4 * 86_400_000L + 3_600_000L, 82800, 7 * 86400 - 3600)]
    public void The_resets_count_to_midnight_and_to_Monday_UTC(long now, int daily, int weekly)
    {
        Assert.Equal(daily, TownRegistry.SecondsToReset(now, 1));
        Assert.Equal(weekly, TownRegistry.SecondsToReset(now, 7));
    }
}
