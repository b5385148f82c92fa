using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>
/// The towns of one local server, numbered from 1 in founding order and kept in its database with the
/// players. The town handlers change them under the game server's state lock; the towns they reached are
/// written with the request's other changes.
/// </summary>
public sealed class TownRegistry
{
    /// <summary>Seconds to the weekly and the daily reset of a new town.</summary>
    public const int WeeklyResetSecond = 7 * 86400;
    public const int DailyResetSecond = 86400;

    private const string NextTownNo = "next_town_no";

    private readonly ServerDatabase _database;
    private readonly Dictionary<int, ServerTown> _towns = [];
    private readonly Dictionary<int, string> _stored = [];
    private readonly HashSet<int> _touched = [];
    private readonly Dictionary<int, string?> _written = [];

    internal TownRegistry(ServerDatabase database)
    {
        _database = database;
        foreach ((int townNo, string state) in database.Query("SELECT town_no, state FROM towns", static r => (r.GetInt32(0), r.GetString(1))))
        {
            _towns[townNo] = StateJson.Read<ServerTown>(state);
            _stored[townNo] = state;
        }
    }

    public int Count => _towns.Count;

    /// <summary>The towns with room for another resident, at most <paramref name="max"/>, oldest first.</summary>
    public List<ServerTown> WithRoom(int max)
    {
        var list = new List<ServerTown>();
        foreach (ServerTown town in _towns.Values)
        {
            if (list.Count >= max) break;
            if (town.Residents.Count < town.Info.MaxResidentCount) list.Add(town);
        }
        return list;
    }

    /// <summary>The towns that match, oldest first, each marked as reached so that a change to it is written.</summary>
    public List<ServerTown> Where(Func<ServerTown, bool> match)
    {
        ArgumentNullException.ThrowIfNull(match);
        var list = new List<ServerTown>();
        foreach (ServerTown town in _towns.Values)
        {
            if (!match(town)) continue;
            _touched.Add(town.Info.TownNo);
            list.Add(town);
        }
        return list;
    }

    public ServerTown? Find(int townNo)
    {
        if (!_towns.TryGetValue(townNo, out ServerTown? town)) return null;
        _touched.Add(townNo);
        return town;
    }

    /// <summary>A new town with the founder as head and only resident; the founder may take the town's rewards at once.</summary>
    public ServerTown Found(PlayerState head, string name, int frame, int symbol, int pattern, string? regDate = null)
    {
        int townNo = checked((int)_database.NextCounter(NextTownNo, 1));
        var town = new ServerTown(new TownInfo
        {
            TownNo = townNo,
            Name = name,
            Lv = 1,
            HeadUserNo = head.UserNo,
            HeadNickName = head.Member.NickName,
            MissionDifficulty = 1,
            MaxResidentCount = 30,
            LoveConvertCount = TownMissionRules.NewTownLoveConverts,
            MaxLoveConvertCount = TownMissionRules.NewTownLoveConverts,
            NeedLoveConvertCash = TownMissionRules.LoveConvertCash,
            FrameProductNo = frame,
            SymbolProductNo = symbol,
            PatternProductNo = pattern,
            ChatGuildNo = townNo,
            RemainWeeklyResetSecond = WeeklyResetSecond,
            RemainDailyResetSecond = DailyResetSecond,
            RegDate = regDate,
        });
        _towns.Add(townNo, town);
        _touched.Add(townNo);
        Admit(town, head, regDate);
        head.Social.Membership.IsRewardGoalReset = 1;
        return town;
    }

    /// <summary>A town of the record given, numbered as the next one, with the head as its first resident, his rewards open.</summary>
    public ServerTown Open(TownInfo info, PlayerState head)
    {
        ArgumentNullException.ThrowIfNull(info);
        ArgumentNullException.ThrowIfNull(head);
        int townNo = checked((int)_database.NextCounter(NextTownNo, 1));
        info.TownNo = townNo;
        info.ChatGuildNo = townNo;
        var town = new ServerTown(info);
        _towns.Add(townNo, town);
        _touched.Add(townNo);
        Admit(town, head, info.RegDate);
        head.Social.Membership.IsRewardGoalReset = 1;
        Delegate(town, head);
        return town;
    }

    /// <summary>Takes the player in as a resident: his membership starts afresh, the town's rewards closed to him this week.</summary>
    public static void Admit(ServerTown town, PlayerState player, string? regDate = null)
    {
        town.Candidates.Remove(player.UserNo);
        if (!town.Residents.Contains(player.UserNo)) town.Residents.Add(player.UserNo);
        town.Info.ResidentCount = town.Residents.Count;
        player.Social.Town = town;
        player.Social.Membership.Clear();
        player.Social.Membership.RegDate = regDate;
    }

    /// <summary>
    /// Takes the player out of his town and ends his membership; the last resident's leaving closes the town.
    /// A head leaves only alone: with others he hands the headship over first.
    /// </summary>
    public void Remove(PlayerState player)
    {
        if (player.Social.Town is not { } town) return;
        if (town.Info.HeadUserNo == player.UserNo && town.Residents.Count > 1)
            throw new InvalidOperationException("A head with residents cannot leave the town.");
        _touched.Add(town.Info.TownNo);
        town.Residents.Remove(player.UserNo);
        town.Info.ResidentCount = town.Residents.Count;
        player.Social.Town = null;
        player.Social.Membership.Clear();
        if (town.Residents.Count == 0) _towns.Remove(town.Info.TownNo);
    }

    /// <summary>The resident becomes the town's head.</summary>
    public static void Delegate(ServerTown town, PlayerState resident)
    {
        town.Info.HeadUserNo = resident.UserNo;
        town.Info.HeadNickName = resident.Member.NickName;
        town.Info.HeadZibUid = resident.Member.zib_uid;
    }

    /// <summary>The town's weekly score: its residents' together.</summary>
    public static void Rescore(ServerTown town, PlayerStore players)
    {
        int sum = 0;
        foreach (int userNo in town.Residents) sum += players.FindByUserNo(userNo)?.Social.WeeklyScore ?? 0;
        town.Info.TownWeeklyScore = sum;
    }

    /// <summary>Seconds from now to the next daily (every day at 00:00 UTC) or weekly (Mondays at 00:00 UTC) reset.</summary>
    public static int SecondsToReset(long now, int days)
    {
        const long Day = 86_400_000L;
        const long MondayOffset = 4 * Day; // 1970-01-01 was a Thursday: Mondays lie four days on from a multiple of seven
        long period = days * Day;
        long offset = days == 7 ? MondayOffset : 0;
        long into = ((now - offset) % period + period) % period;
        return (int)((period - into + 999) / 1000);
    }

    /// <summary>The weekly scores every reply of a town member carries.</summary>
    public static void AttachCommonBlocks(PlayerState player, ResponseParam reply)
    {
        if (player.Social.Town is not { } town) return;
        reply.TownScoreInfo ??= new TownScoreInfo { TownNo = town.Info.TownNo, MyWeeklyScore = player.Social.WeeklyScore, TownWeeklyScore = town.Info.TownWeeklyScore };
    }

    /// <summary>Marks a town as reached by the request in progress, so that its changes are written.</summary>
    internal void Touch(ServerTown? town)
    {
        if (town != null) _touched.Add(town.Info.TownNo);
    }

    /// <summary>
    /// Writes each reached town whose state changed, and removes the closed ones, inside the request's
    /// transaction; <see cref="Committed"/> or <see cref="Restore"/> follows.
    /// </summary>
    internal void Persist()
    {
        foreach (int townNo in _touched)
        {
            if (!_towns.TryGetValue(townNo, out ServerTown? town))
            {
                if (!_stored.ContainsKey(townNo)) continue;
                _database.Execute("DELETE FROM towns WHERE town_no = $no", ("$no", townNo));
                _written[townNo] = null;
                continue;
            }
            string state = StateJson.Write(town);
            if (_stored.TryGetValue(townNo, out string? stored) && stored == state) continue;
            _database.Execute("INSERT INTO towns (town_no, state) VALUES ($no, $state) ON CONFLICT (town_no) DO UPDATE SET state = excluded.state",
                ("$no", townNo), ("$state", state));
            _written[townNo] = state;
        }
    }

    /// <summary>The written states are now the stored ones.</summary>
    internal void Committed()
    {
        foreach ((int townNo, string? state) in _written)
        {
            if (state == null) _stored.Remove(townNo);
            else _stored[townNo] = state;
        }
        _written.Clear();
        _touched.Clear();
    }

    /// <summary>A refused request wrote nothing.</summary>
    internal void Refused() => _written.Clear();

    /// <summary>Puts each reached town back as it was last stored: a failed request's changes are dropped.</summary>
    internal void Restore()
    {
        foreach (int townNo in _touched)
        {
            if (_stored.TryGetValue(townNo, out string? stored)) _towns[townNo] = StateJson.Read<ServerTown>(stored);
            else _towns.Remove(townNo);
        }
        _written.Clear();
        _touched.Clear();
    }
}
