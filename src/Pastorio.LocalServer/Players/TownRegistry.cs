using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>The towns of one local server, numbered from 1 in founding order.</summary>
public sealed class TownRegistry
{
    /// <summary>Seconds to the weekly and the daily reset of a new town.</summary>
    public const int WeeklyResetSecond = 7 * 86400;
    public const int DailyResetSecond = 86400;

    private readonly Dictionary<int, ServerTown> _towns = [];
    private int _nextTownNo = 1;

    public int Count => _towns.Count;

    public ServerTown? Find(int townNo) => _towns.GetValueOrDefault(townNo);

    /// <summary>A new town with the founder as head and only resident.</summary>
    public ServerTown Found(PlayerState head, string name, int frame, int symbol, int pattern)
    {
        int townNo = _nextTownNo++;
        var town = new ServerTown(new TownInfo
        {
            TownNo = townNo,
            Name = name,
            Lv = 1,
            HeadUserNo = head.UserNo,
            HeadNickName = head.Member.NickName,
            MissionDifficulty = 1,
            MaxResidentCount = 30,
            FrameProductNo = frame,
            SymbolProductNo = symbol,
            PatternProductNo = pattern,
            ChatGuildNo = townNo,
            RemainWeeklyResetSecond = WeeklyResetSecond,
            RemainDailyResetSecond = DailyResetSecond,
        });
        _towns.Add(townNo, town);
        Admit(town, head);
        return town;
    }

    public static void Admit(ServerTown town, PlayerState player)
    {
        town.Candidates.Remove(player.UserNo);
        if (!town.Residents.Contains(player.UserNo)) town.Residents.Add(player.UserNo);
        town.Info.ResidentCount = town.Residents.Count;
        player.Social.Town = town;
    }

    /// <summary>Takes the player out of his town; a head's leaving hands the town to the next resident, the last one's closes it.</summary>
    public void Remove(PlayerState player, PlayerStore players)
    {
        if (player.Social.Town is not { } town) return;
        town.Residents.Remove(player.UserNo);
        town.Info.ResidentCount = town.Residents.Count;
        player.Social.Town = null;
        if (town.Residents.Count == 0)
        {
            _towns.Remove(town.Info.TownNo);
            return;
        }
        if (town.Info.HeadUserNo != player.UserNo) return;
        PlayerState? next = players.FindByUserNo(town.Residents[0]);
        town.Info.HeadUserNo = town.Residents[0];
        town.Info.HeadNickName = next?.Member.NickName;
    }

    /// <summary>The weekly scores every reply of a town member carries.</summary>
    public static void AttachCommonBlocks(PlayerState player, ResponseParam reply)
    {
        if (player.Social.Town is not { } town) return;
        reply.TownScoreInfo ??= new TownScoreInfo { TownNo = town.Info.TownNo, MyWeeklyScore = player.Social.WeeklyScore, TownWeeklyScore = town.Info.TownWeeklyScore };
    }
}
