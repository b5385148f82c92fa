using Pastorio.Content.Building;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// Handlers of the town lobby's kinds: handing the headship over, the day's attendance and the weekly
/// mission rewards. Each acts only on the signed-in player's own town and membership.
/// </summary>
internal static class TownLobbyHandlers
{
    /// <summary>What one attendance pays: town score (to the town's total and the player's weekly and daily score), gold and love.</summary>
    public const int AttendanceTownScore = 10;
    public const int AttendanceGold = 200;
    public const int AttendanceLove = 5;

    private const int IndividualMission = 1;
    private const int TownMission = 2;

    private static readonly Lazy<TableRows> MissionGoals = new(() =>
    {
        string? root = ContentBuilder.FindContentRoot(AppContext.BaseDirectory);
        return TableRows.Read(Path.Combine(root ?? AppContext.BaseDirectory, "tables", "TownMissionGoalDataNew.json"), "TownMissionGoalDataNew");
    });

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.DelegateTownHead, DelegateTownHead);
        table.Register(eProtocol.RewardTownAttendance, RewardTownAttendance);
        table.Register(eProtocol.RewardTownMissionTown, c => RewardMission(c, TownMission, c.Read<Request_RewardTownMissionTown>().MissionStep));
        table.Register(eProtocol.RewardTownMissionIndividual, c => RewardMission(c, IndividualMission, c.Read<Request_RewardTownMissionIndividual>().MissionStep));
    }

    /// <summary>The head hands the headship to another resident of his town.</summary>
    private static Response_DelegateTownHead DelegateTownHead(RequestContext c)
    {
        PlayerState head = c.RequirePlayer();
        ServerTown town = TownHandlers.RequireHead(head);
        int userNo = c.Read<Request_DelegateTownHead>().DelegateUserNo;
        if (userNo == head.UserNo || !town.Residents.Contains(userNo) || c.Players.FindByUserNo(userNo) is not { } resident)
            throw new RequestRefusedException(TownErrorNo.NotMember);
        TownRegistry.Delegate(town, resident);
        return new Response_DelegateTownHead { MemberData = head.Member, TownInfo = TownHandlers.Info(town, head, c.Now), ResidentInfo = TownHandlers.Residents(town, c.Players, c.Now) };
    }

    /// <summary>Once a server day: the streak goes on from yesterday or starts again, the town counts the attendance, and the reward is paid.</summary>
    private static Response_RewardTownAttendance RewardTownAttendance(RequestContext c)
    {
        PlayerState player = c.RequirePlayer();
        ServerTown town = TownHandlers.RequireTown(player);
        TownMembership membership = player.Social.Membership;
        if (membership.IsAttendance(c.Now)) throw new RequestRefusedException(TownErrorNo.AlreadyRewarded);
        int today = TownMembership.Day(c.Now);
        membership.ContinuousAttendanceCount = membership.AttendanceDay == today - 1 ? membership.ContinuousAttendanceCount + 1 : 1;
        membership.AttendanceDay = today;
        town.Info.TownAttendanceCount++;
        town.AddLog(player, ServerTown.LogAttendance, c.Now);
        town.Info.TownTotalScore += AttendanceTownScore;
        player.Social.WeeklyScore += AttendanceTownScore;
        player.Social.DailyScore += AttendanceTownScore;
        TownRegistry.Rescore(town, c.Players);
        player.Member.Gold += AttendanceGold;
        player.Member.Love += AttendanceLove;
        return new Response_RewardTownAttendance
        {
            RewardInfo = new TownAttendanceRewardInfo { TownScore = AttendanceTownScore, RewardGold = AttendanceGold, RewardLove = AttendanceLove },
            MemberData = player.Member,
            TownInfo = TownHandlers.Info(town, player, c.Now),
            ResidentInfo = TownHandlers.Residents(town, c.Players, c.Now),
        };
    }

    /// <summary>
    /// The next step of the ladder only, once its goal is reached (the player's weekly score for the
    /// individual ladder, the town's for the town's, which also needs the town's rewards open to him); the
    /// step's object goes into the inventory (a gift box too, which the client then opens).
    /// </summary>
    private static Response_RewardTownMission RewardMission(RequestContext c, int type, int step)
    {
        PlayerState player = c.RequirePlayer();
        ServerTown town = TownHandlers.RequireTown(player);
        TownMembership membership = player.Social.Membership;
        int last = type == TownMission ? membership.LastRewardMissionStepTown : membership.LastRewardMissionStepIndividual;
        if (step != last + 1) throw new RequestRefusedException(TownErrorNo.AlreadyRewarded);
        int score = type == TownMission ? town.Info.TownWeeklyScore : player.Social.WeeklyScore;
        TableRows.Row? row = Step(type, step);
        if (row is not { } goal || score < goal.Int("GoalPoint") || (type == TownMission && membership.IsRewardGoalReset <= 0))
            throw new RequestRefusedException(TownErrorNo.GoalNotReached);
        int objectNo = goal.Int("RewardObjectNo");
        int count = Math.Max(1, goal.Int("RewardCount"));
        if (objectNo > 0) InventoryHandlers.AddToInventory(player, objectNo, count);
        if (type == TownMission) membership.LastRewardMissionStepTown = step;
        else membership.LastRewardMissionStepIndividual = step;
        return new Response_RewardTownMission
        {
            MemberData = player.Member,
            RewardInfo = new TownMissionRewardInfo { RewardObjectNo = objectNo, RewardCount = count },
            TownInfo = TownHandlers.Info(town, player, c.Now),
        };
    }

    private static TableRows.Row? Step(int type, int step)
    {
        foreach (TableRows.Row row in MissionGoals.Value)
        {
            if (row.Int("MissionType") == type && row.Int("MissionStep") == step) return row;
        }
        return null;
    }
}
