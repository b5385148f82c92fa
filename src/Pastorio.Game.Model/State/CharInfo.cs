namespace Pastorio.State;

/// <summary>
/// The client's copy of the player's record, updated from every reply's member record and ticked once a
/// second for the love refill. The six record objects are created once and updated in place, so screens may
/// keep references to them.
/// </summary>
public class CharInfo : SingletonMono<CharInfo>, ITimer
{
    private MemberData? _memberData;

    public readonly MapInfo _Map = new();
    public readonly Storage _Storage = new();
    public readonly UserStatus _Status = new();
    public readonly UserGoods _Goods = new();
    public readonly LumoLoginInfo _Lumo = new();
    public readonly UserPoint _Point = new();

    private eMapType _visitMapType;
    private int _visitUserNo;
    private int _dataUserNo;

    /// <summary>The player record, created on first use; asked for constantly, so never null while the game runs.</summary>
    public static new CharInfo Instance =>
        SingletonMono<CharInfo>.Instance ?? throw new InvalidOperationException("The player record is gone: the application is quitting.");

    /// <summary>Asked to clear and fetch the buffs anew after a level-up; the buff state sets it.</summary>
    public static Action? RefreshBuffsAfterLevelUp { get; set; }

    /// <summary>The last member record applied.</summary>
    internal MemberData? LastMemberData => _memberData;

    /// <summary>Applies a member record to the whole player record; a null record changes nothing.</summary>
    public void UpdateCharInfo(MemberData? data)
    {
        if (data == null) return;
        SetMemberData(data);
        SetUserStatus(data);
        SetMapInfo(data);
        SetStorageInfo(data);
        SetUserGoods(data);
        SetLumoLoginInfo(data);
        SetUserPoint(data);
        SetPresentNewIcon();
        AddTimer();
        IStateScreens.Current.RefreshBottomBar(eChangeStatusBarType.all);
    }

    public void SetUserStatus(MemberData data)
    {
        bool levelUp = _Status.CheckLevelUp(data);
        _Status.SetUserStatus(data);
        if (!levelUp) return;
        IStateScreens.Current.QueueLevelUp();
        RefreshBuffsAfterLevelUp?.Invoke();
    }

    public void SetMapInfo(MemberData data) => _Map.SetMapInfo(data, _visitMapType);

    public void SetStorageInfo(MemberData data) => _Storage.SetStorageinfo(data, _visitMapType);

    public void SetUserGoods(MemberData data) => _Goods.SetUserGoods(data);

    public void SetUserPoint(MemberData data) => _Point.SetUserPoint(data);

    public void SetLumoLoginInfo(MemberData data) => _Lumo.SetLumoLoginInfo(data);

    public void SetMemberData(MemberData data) => _memberData = data;

    /// <summary>Shows the gift-box badge of the main menu while unread presents wait.</summary>
    public void SetPresentNewIcon() => IStateScreens.Current.SetMainMenuNewIcon(eMainMenuType.Giftbox, _Status.Present == 1);

    public void SetNewPresent(int on)
    {
        _Status.Present = on;
        SetPresentNewIcon();
    }

    /// <summary>Joins the one-second tick; a second registration has no effect.</summary>
    public void AddTimer() => TimerRegistry.Current.AddTimer(this);

    public void SetVisitInfo(int userNo, eMapType type)
    {
        _visitMapType = type;
        _dataUserNo = userNo;
    }

    public void SetVisitInfo(int userNo, int type) => SetVisitInfo(userNo, (eMapType)type);

    public void SetVisitMapType(eMapType type) => _visitMapType = type;

    public void SetVisitMapType(int type) => _visitMapType = (eMapType)type;

    public void SetVisitUserNo(int userNo) => _visitUserNo = userNo;

    public void SetDataUserNo(int userNo) => _dataUserNo = userNo;

    public int GetVisitUserNo() => _visitUserNo;

    public int GetDataUserNo() => _dataUserNo;

    public eMapType GetVisitMapType() => _visitMapType;

    public bool IsMyFarm() => _visitUserNo == _Status.UserNo;

    public bool IsGuestUser() => !string.Equals(_Lumo.UniqueGuestUserID, LumoLoginInfo.NoId, StringComparison.Ordinal);

    public void OnUpdate(int second) => LoveRefill(second);

    /// <summary>At most one love per tick: the tick after the countdown reaches 0 adds it and restarts the countdown.</summary>
    public void LoveRefill(int interval)
    {
        if (_Goods.Love >= _Goods.MaxLove) return;
        if (_Status.LoveRefillInterval <= 0)
        {
            _Goods.Love += 1;
            _Status.LoveRefillInterval = _Status.LoveRefillMinute * 60;
        }
        else
        {
            _Status.LoveRefillInterval -= interval;
        }
        IStateScreens.Current.RefreshBottomBar(eChangeStatusBarType.love);
    }
}
