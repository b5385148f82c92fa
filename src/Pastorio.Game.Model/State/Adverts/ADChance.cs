namespace Pastorio.State.Adverts;

/// <summary>
/// How many adverts of each reward kind the player has watched and may watch, as the server last sent
/// them. A screen asks it to play an advert of its kind; the result is handed to the screen on the first
/// tick of the one-second timer after the advert ended, never from inside the SDK's report. The counters
/// change only through the server's replies (<see cref="Update"/>).
/// </summary>
public class ADChance : ITimer
{
    private readonly List<ADChanceInfo> _list = [];
    private readonly ADPlay _play = new();

    /// <summary>The reward kinds, each with the screen that offers it.</summary>
    public enum eADType
    {
        Breeding_House_Refresh = 1000,
        Toy_Factory_Refresh = 1001,
        TradeShip_Refresh = 1002,
        Flamingo_Product_Refresh = 1004,
        Flamingo_Exchange_Prod = 1005,
        Adventure_House_Interval_Shortening = 1006,
        Town_Love_Convert = 1007,
        Friend_Like_Up = 1008,
        Member_Love_Refill = 1009,
    }

    public void Clear() => _list.Clear();

    /// <summary>Replaces the list (a missing list leaves it empty) and joins the one-second timer.</summary>
    public void Init(List<ADChanceInfo>? list)
    {
        _list.Clear();
        if (list != null) _list.AddRange(list);
        TimerRegistry.Current.AddTimer(this);
    }

    /// <summary>Copies the counters of the kinds held; kinds not held are ignored.</summary>
    public void Update(List<ADChanceInfo>? list)
    {
        if (list == null) return;
        for (var i = 0; i < list.Count; i++)
        {
            var held = GetInfo(list[i].ActionType);
            if (held == null) continue;
            held.ActionCount = list[i].ActionCount;
            held.MaxCount = list[i].MaxCount;
        }
    }

    public List<ADChanceInfo> GetList() => _list;

    /// <summary>The held record of that reward kind, or none.</summary>
    public ADChanceInfo? GetInfo(int actionType) => _list.Find(c => c.ActionType == actionType);

    public ADChanceInfo? GetInfo(eADType type) => GetInfo((int)type);

    public bool IsExistChance(eADType type) => GetInfo(type) != null;

    /// <summary>A record of the kind is held and has an advert left.</summary>
    public bool IsEnableUseAD(eADType type) => GetInfo(type) is { } info && info.ActionCount < info.MaxCount;

    /// <summary>Plays an advert of the kind for the caller; with no advert left nothing happens and callback is never called.</summary>
    public void UseADChance(eADType type, Action<ADRewardInfo>? callback)
    {
        if (!IsEnableUseAD(type)) return;
        _play.Play((int)type, callback);
    }

    /// <summary>True from the play until its result is delivered.</summary>
    public bool IsPlaying() => _play.IsPlaying;

    /// <summary>Delivers a waiting result: the music resumes and the caller gets the record.</summary>
    public void OnUpdate(int second) => _play.Deliver();
}
