namespace Pastorio.State.Adverts;

/// <summary>
/// The advert television: its programme list (each pays its reward once for watching), its settings and
/// countdowns (the wait before the next programme, the switch), the main menu's badge and the playing of
/// its adverts, whose result is handed over on the next tick of the one-second timer.
/// </summary>
public class ADProgram : ITimer
{
    private readonly List<ADProgramInfo> _list = [];
    private ADProgramData? _info;
    private readonly ADPlay _play = new();

    public void Clear()
    {
        _list.Clear();
        _info = null;
    }

    /// <summary>Replaces the programme list (a missing list leaves it empty), keeps the settings and joins the one-second timer.</summary>
    public void Init(List<ADProgramInfo>? list, ADProgramData? info)
    {
        UpdateList(list);
        _info = info;
        TimerRegistry.Current.AddTimer(this);
    }

    public void UpdateList(List<ADProgramInfo>? list)
    {
        _list.Clear();
        if (list != null) _list.AddRange(list);
    }

    public void UpdateInfo(ADProgramData? info) => _info = info;

    public ADProgramData? GetInfo() => _info;

    public List<ADProgramInfo> GetProgramList() => _list;

    public ADProgramInfo? GetProgram(int programNo) => _list.Find(p => p.ProgramNo == programNo);

    public bool IsExistProgram(int programNo) => GetProgram(programNo) != null;

    /// <summary>The programme exists and its reward has not been taken.</summary>
    public bool IsEnableRewardProgram(int programNo) => GetProgram(programNo) is { IsReward: 0 };

    /// <summary>The wait before the next programme is over (no settings: nothing to wait for).</summary>
    public bool IsEnableShowDelay() => (_info?.Delay ?? 0) <= 0;

    public bool IsEnableUseBellTV() => true;

    public bool IsPlaying() => _play.IsPlaying;

    public bool IsExistEnableRewardProgram() => _list.Exists(p => p.IsReward == 0);

    /// <summary>On while the television is off; otherwise when the wait is over and a reward is open.</summary>
    public bool IsNewIcon()
    {
        if ((_info?.Switch ?? 0) == 0) return true;
        return IsEnableShowDelay() && IsExistEnableRewardProgram();
    }

    public void CheckNewIcon() => IStateScreens.Current.SetMainMenuNewIcon(eMainMenuType.BellTv, IsNewIcon());

    /// <summary>Plays the programme's advert when its reward is open, the wait is over and no television advert runs.</summary>
    public void ShowProgram(int programNo, Action<ADRewardInfo>? callback)
    {
        if (!IsEnableRewardProgram(programNo) || !IsEnableShowDelay() || _play.IsPlaying) return;
        _play.Play(programNo, callback);
    }

    /// <summary>Plays the advert that switches the television on, without the programme checks.</summary>
    public void ShowSwitchAD(Action<ADRewardInfo>? callback) => _play.Play(0, callback);

    /// <summary>
    /// Counts the wait, the interval, the after-reward time and every programme's remaining time down, then
    /// delivers a waiting result. Programmes count down here, shown or not, so a row only redraws its time.
    /// </summary>
    public void OnUpdate(int second)
    {
        for (int i = 0; i < _list.Count; i++)
        {
            ADProgramInfo program = _list[i];
            if (program.EndDate > 0) program.EndDate = Math.Max(0, program.EndDate - second);
        }
        if (_info != null)
        {
            if (_info.Interval > 0) _info.Interval -= second;
            if (_info.Delay > 0)
            {
                _info.Delay -= second;
                if (_info.Delay <= 0) CheckNewIcon();
            }
            if (_info.AfterReward > 0) _info.AfterReward -= second;
        }
        _play.Deliver();
    }
}
