namespace Pastorio.State.Timers;

/// <summary>Counts down to the server's day change; then asks the player to refresh and reloads the farm (home when visiting).</summary>
public class MidNightTimer : ITimer
{
    /// <summary>The shortest countdown; a smaller (or negative) interval counts from here.</summary>
    public const int MinInterval = 10;

    private static readonly Seam<Action<bool>> Leaving = new(nameof(MidNightTimer) + "." + nameof(LeavingFarm));

    private int _interval;

    /// <summary>
    /// Runs as the farm is left for the reload, once the random event has ended and before the loading
    /// scene: reloading the player's own farm (true) schedules the local notices anew and reports the moved
    /// animals' positions; the start-up code's, installed at start-up.
    /// </summary>
    public static Action<bool> LeavingFarm { get => Leaving.Current; set => Leaving.Current = value; }

    public int GetInterval() => _interval;

    /// <summary>Starts the countdown (0 leaves it idle) and joins the one-second tick.</summary>
    public void Init(int interval)
    {
        if (interval == 0) return;
        _interval = interval > MinInterval ? interval : MinInterval;
        ProductionHud.RegisterTimer(this);
    }

    public bool CheckRefresh() => _interval <= 0;

    public void OnUpdate(int second)
    {
        if (_interval >= 0)
        {
            _interval -= second;
            if (_interval > 0) return;
        }
        OpenRefreshPopup();
    }

    /// <summary>Leaves the tick (so it opens once per start), closes the message popups and asks the player to refresh.</summary>
    public void OpenRefreshPopup()
    {
        TimerRegistry.Current.Remove(this);
        IPopupScreens.Current.CloseAllMessagePopup();
        Utils.OpenAlertPopup(TextPopup.RefreshData, string.Empty, RefreshField);
    }

    public void RefreshField()
    {
        if (Utils.IsMyFarm()) OnMoveMyFarm();
        else OnMoveFriendFarm();
    }

    public void OnMoveMyFarm()
    {
        LeavingFarm(true);
        CharInfo info = CharInfo.Instance;
        MapTravel.MapLoading(info._Status.UserNo, info.GetVisitMapType());
    }

    public void OnMoveFriendFarm() => MoveHomeFromVisit();

    /// <summary>
    /// From a friend's farm to the player's own main farm: the visited friend cleared, and the map road
    /// (<see cref="MapTravel.MapLoading"/>) to the player's own user and main map. The bottom bar's home
    /// button takes the same road.
    /// </summary>
    public static void MoveHomeFromVisit()
    {
        LeavingFarm(false);
        GameInfo.Instance?._Friend.SetVisitFriend(0);
        CharInfo info = CharInfo.Instance;
        MapTravel.MapLoading(info._Status.UserNo, (eMapType)info._Status.MainMapNo);
    }
}
