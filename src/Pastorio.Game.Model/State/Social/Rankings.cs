namespace Pastorio.State.Social;

/// <summary>The weekly ranking winners, and the ranking period (renew date) the device last started with.</summary>
public class Rankings
{
    /// <summary>Only rankings better than this count for the best group.</summary>
    public const int WorstRanking = 100;

    private readonly List<WeeklyRankingWinnerInfo> _list = [];
    private int _lastRenewDate;
    private int _renewDate;

    /// <summary>Empties the list and reads the renew date stored on the device.</summary>
    public void Init()
    {
        _list.Clear();
        _lastRenewDate = PlayerPrefsKey.GetPrefsKeyInt(ePrefsKey.Last_Ranking_Date, 0);
    }

    public void Update(List<WeeklyRankingWinnerInfo>? list, int renewDate)
    {
        _list.Clear();
        if (list != null) _list.AddRange(list);
        SetRenewDate(renewDate);
    }

    /// <summary>Takes the period's date and stores it on the device at once; the date read at start-up stays.</summary>
    public void SetRenewDate(int renewDate)
    {
        _renewDate = renewDate;
        PlayerPrefsKey.SetPrefsKeyInt(ePrefsKey.Last_Ranking_Date, renewDate, true);
    }

    public bool IsRenew() => _lastRenewDate != _renewDate;

    public List<WeeklyRankingWinnerInfo> GetList() => _list;

    public RankingInfo? GetRanking(int groupNo, int userNo) =>
        _list.Find(g => g.GroupNo == groupNo)?.RankingList?.Find(r => r.UserNo == userNo);

    /// <summary>The group of the user's best ranking below 100; the first such group wins a tie; 0 when none.</summary>
    public int GetRankingGroup(int userNo)
    {
        int best = WorstRanking, group = 0;
        foreach (WeeklyRankingWinnerInfo g in _list)
        {
            if (g.RankingList == null || !g.RankingList.Exists(r => r.UserNo == userNo)) continue;
            if (GetRanking(g.GroupNo, userNo) is not { } r) continue;
            if (r.Ranking < best)
            {
                best = r.Ranking;
                group = g.GroupNo;
            }
        }
        return group;
    }
}
