/*
 * Answers the basic town requests and supplies the checks and reply builders used by the other
 * town handlers. Register wires this class's own kinds into the table and passes the table on to
 * the sibling handler classes. RequireTown and RequireHead turn a player into a town or refuse the
 * request by throwing. Info, Residents and Candidates then turn the stored town into reply
 * records, joining its lists of user numbers with each player's own state. Leaving and deporting
 * change the stored town first and build their replies afterwards.
 */
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>Handlers of the town kinds: the town, its applicants and buffs, founding, applying, accepting, leaving, deporting and the rest room.</summary>
internal static class TownHandlers
{
    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.GetTown, c => GetTown(c.RequirePlayer(), c.Players, c.Now));
        // RequireTown is the only gate here, so an ordinary resident may read the applicants as
        // well as the head.
        table.Register(eProtocol.GetTownCandidate, c => new Response_GetTownCandidate { CandidateInfo = Candidates(RequireTown(c.RequirePlayer()), c.Players) });
        TownJoiningHandlers.Register(table);
        table.Register(eProtocol.WithdrawResident, c => Withdraw(c, c.Players.Towns));
        table.Register(eProtocol.DeportResident, c => Deport(c, c.Players.Towns));
        table.Register(eProtocol.GetTownRestRoom, RestRoomHandlers.GetTownRestRoom);
        TownLobbyHandlers.Register(table);
        TownBoardHandlers.Register(table);
        TownMissionHandlers.Register(table);
        TownSettingHandlers.Register(table);
        // A player without a town gets an empty buff list here instead of the NoTown refusal.
        table.Register(eProtocol.GetTownBuff, c => new Response_GetTownBuff { TownBuff = c.RequirePlayer().Social.Town is { } town ? RecordCopy.Copies(town.Buffs) : [] });
    }

    internal static ServerTown RequireTown(PlayerState player) => player.Social.Town ?? throw new RequestRefusedException(TownErrorNo.NoTown);

    internal static ServerTown RequireHead(PlayerState player)
    {
        // Having no town is refused first, as NoTown, so NotHead is thrown only at a player who
        // does belong to a town.
        ServerTown town = RequireTown(player);
        if (town.Info.HeadUserNo != player.UserNo) throw new RequestRefusedException(TownErrorNo.NotHead);
        return town;
    }

    /// <summary>
    /// Having no town is a normal answer here: the reply holds a blank TownInfo and no residents,
    /// where RequireTown would refuse.
    /// </summary>
    private static Response_GetTown GetTown(PlayerState player, PlayerStore players, long now) => player.Social.Town is { } town
        ? new Response_GetTown { TownInfo = Info(town, player, now), ResidentInfo = Residents(town, players, now) }
        : new Response_GetTown { TownInfo = new TownInfo(), ResidentInfo = [] };

    /// <summary>The town's record as the player sees it: his own scores, attendance, streak, rewarded steps and whether the town's rewards are open to him.</summary>
    internal static TownInfo Info(ServerTown town, PlayerState player, long now = 0)
    {
        // The personal values below are written to this copy and not to town.Info, which is shared
        // by all residents and would otherwise show one player's scores to another.
        TownInfo info = RecordCopy.Copy(town.Info);
        TownMembership membership = player.Social.Membership;
        info.MyWeeklyScore = player.Social.WeeklyScore;
        info.MyDailyScore = player.Social.DailyScore;
        info.IsAttendance = membership.IsAttendance(now) ? 1 : 0;
        info.ContinuousAttendanceCount = membership.ContinuousAttendanceCount;
        info.LastRewardMissionStepIndividual = membership.LastRewardMissionStepIndividual;
        info.LastRewardMissionStepTown = membership.LastRewardMissionStepTown;
        info.IsRewardGoalReset = membership.IsRewardGoalReset;
        // With the default now of 0, as when a town has just been founded, the two countdowns are
        // not worked out and keep what the copy held.
        if (now > 0)
        {
            info.RemainDailyResetSecond = TownRegistry.SecondsToReset(now, 1);
            info.RemainWeeklyResetSecond = TownRegistry.SecondsToReset(now, 7);
        }
        TownMissionRules.Fill(info, town, player, now);
        return info;
    }

    internal static List<TownResidentInfo> Residents(ServerTown town, PlayerStore players, long now = 0) => town.Residents.ConvertAll(no =>
    {
        // A number with no player found still yields a row, with null names and zero values, so
        // the result matches town.Residents in length and order.
        PlayerState? p = players.FindByUserNo(no);
        TownMembership? membership = p?.Social.Membership;
        return new TownResidentInfo
        {
            UserNo = no,
            NickName = p?.Member.NickName,
            Lv = p?.Member.Lv ?? 0,
            zib_uid = p?.Member.zib_uid,
            WeeklyScore = p?.Social.WeeklyScore ?? 0,
            DailyScore = p?.Social.DailyScore ?? 0,
            IsAttendance = membership?.IsAttendance(now) == true ? 1 : 0,
            LastLoginHour = membership?.LastLoginHour ?? 0,
            RegDate = membership?.RegDate,
        };
    });

    internal static List<TownCandidateInfo> Candidates(ServerTown town, PlayerStore players) => town.Candidates.ConvertAll(no =>
    {
        // As with residents, an applicant who is not found keeps his row, with only the user and
        // town numbers filled.
        PlayerState? p = players.FindByUserNo(no);
        return new TownCandidateInfo
        {
            UserNo = no, TownNo = town.Info.TownNo, NickName = p?.Member.NickName, Lv = p?.Member.Lv ?? 0, zib_uid = p?.Member.zib_uid,
            LastLoginHour = p?.Social.Membership.LastLoginHour ?? 0,
        };
    });

    private static Response_WithdrawResident Withdraw(RequestContext c, TownRegistry towns)
    {
        PlayerState player = c.RequirePlayer();
        ServerTown town = RequireTown(player);
        // A head may leave only as the sole resident: with a count of 1 he passes, with 2 he is
        // refused until he hands over the headship or the others are gone.
        if (town.Info.HeadUserNo == player.UserNo && town.Residents.Count > 1) throw new RequestRefusedException(TownErrorNo.HeadNotAlone);
        town.AddLog(player, ServerTown.LogLeave, c.Now);
        towns.Remove(player);
        return new Response_WithdrawResident { MemberData = player.Member };
    }

    private static Response_DeportResident Deport(RequestContext c, TownRegistry towns)
    {
        PlayerState head = c.RequirePlayer();
        ServerTown town = RequireHead(head);
        int userNo = c.Read<Request_DeportResident>().ResidentUserNo;
        // Three cases share one refusal: the head naming himself, a number that is not a resident,
        // and a resident with no player state. The pattern also binds resident for the code below.
        if (userNo == head.UserNo || !town.Residents.Contains(userNo) || c.Players.FindByUserNo(userNo) is not { } resident)
            throw new RequestRefusedException(TownErrorNo.NotMember);
        town.AddLog(resident, ServerTown.LogDeport, c.Now);
        towns.Remove(resident);
        // The rescore follows the removal and precedes the reply, so Info and Residents below read
        // the town without the deported player.
        TownRegistry.Rescore(town, c.Players);
        return new Response_DeportResident
        {
            MemberData = head.Member,
            TownInfo = Info(town, head, c.Now),
            ResidentInfo = Residents(town, c.Players, c.Now),
            DeportedUserNo = userNo,
            DeportedNickName = resident.Member.NickName,
        };
    }
}
