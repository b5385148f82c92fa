using Pastorio.World.Effects;

namespace Pastorio.Boot;

/// <summary>
/// What leaving the farm tidies up. Leaving the field for good (a deep link, the exit popup, the main
/// menu's way to the title, the guest binding) runs <see cref="LeaveForGood"/>: the chat disconnected and
/// its lines dropped, the unit shadows returned, the maintenance warnings cancelled, the random event
/// ended, the local notifications scheduled, then the moved animals' positions reported; what follows
/// (quitting, the next scene) waits for that report's reply, whatever it holds. The other-device alert
/// and the day-change reload run the parts their roads ask for.
/// </summary>
public static class FieldExit
{
    /// <summary>
    /// Leaves the field for good, then runs <paramref name="continuation"/> on the reply of the position
    /// report. Off the field there is nothing to tidy up: the continuation runs at once.
    /// </summary>
    public static void LeaveForGood(Action continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        if (SceneLoader.Instance.GetCurrentScene() != eSceneName.Field)
        {
            continuation();
            return;
        }

        DisconnectChat();
        ReturnShadows();
        CancelMaintenance();
        EndRandomEvent();
        ScheduleLocalPush();
        if (LiveUnitManager() is { } units) units.SendAnimalPositon(_ => continuation());
        else continuation();
    }

    /// <summary>
    /// Leaves for the title after a guest was bound to an account. On the field this is
    /// <see cref="LeaveForGood"/>; elsewhere (the title's options) the notifications are scheduled and one
    /// position report with no animals is sent, <paramref name="continuation"/> running on its reply.
    /// </summary>
    public static void LeaveForBinding(Action continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        if (SceneLoader.Instance.GetCurrentScene() == eSceneName.Field)
        {
            LeaveForGood(continuation);
            return;
        }

        ScheduleLocalPush();
        if (HttpManager.Instance is not { } http)
        {
            continuation();
            return;
        }
        http.Request(EmptyPositionReport(), (string _) => continuation());
    }

    /// <summary>A position report of the visited map that moves no animal.</summary>
    private static Request_SetAnimalsPos EmptyPositionReport() => new()
    {
        MapNo = (int)CharInfo.Instance.GetVisitMapType(),
        AnimalID = [],
        PosX = [],
        PosY = [],
        Reverse = [],
        OldTileID = [],
        TileID = [],
        IsTile = [],
    };

    /// <summary>
    /// The OK of the other-device alert, before the title loads: the account is in use elsewhere, so the
    /// chat, the shadows, the maintenance warnings and the random event go, and nothing is reported.
    /// </summary>
    public static void LeaveForTitle()
    {
        DisconnectChat();
        ReturnShadows();
        CancelMaintenance();
        EndRandomEvent();
    }

    /// <summary>
    /// The day-change reload, once the farm's shadows, warnings and random event are gone: reloading the
    /// player's own farm schedules the local notifications and reports the moved animals; a visit reports
    /// nothing. The chat stays: the player comes back to the field.
    /// </summary>
    public static void OnLeavingFarm(bool myFarm)
    {
        if (!myFarm) return;
        ScheduleLocalPush();
        LiveUnitManager()?.SendAnimalPositon(null);
    }

    private static void DisconnectChat()
    {
        if (!SingletonMono<SocketManager>.IsNull) SocketManager.Instance?.Disconnected();
        if (!SingletonMono<ChatManager>.IsNull) ChatManager.Instance?.Clear();
    }

    private static void ReturnShadows()
    {
        if (!SingletonMono<UnitShadowManager>.IsNull) UnitShadowManager.Instance?.GetBack();
    }

    private static void CancelMaintenance() => Maintenance.Instance?.CancelNotification();

    private static void EndRandomEvent() => Game()?._RandomEvent?.EndRandomEvent();

    private static void ScheduleLocalPush() => Game()?._LocalPush.SetLocalPush();

    private static GameInfo? Game() => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance;

    /// <summary>The field's unit manager while it lives; none off the field.</summary>
    private static UnitManager? LiveUnitManager() => IUnitManager.Current is UnitManager units && units.IsAlive() ? units : null;
}
