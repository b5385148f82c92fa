namespace Pastorio.State;

/// <summary>
/// The maintenance notice holder as the owner of the player state keeps it: a component made on each
/// login's "Module", which warns ahead of a planned maintenance. The start-up code implements it and
/// installs its maker in <see cref="GameInfo.AddMaintenance"/>.
/// </summary>
public interface IMaintenanceNotice
{
    /// <summary>Forgets the notice: no time left, no message, no chat line waiting.</summary>
    void Init();

    /// <summary>Cancels every warning still pending.</summary>
    void CancelNotification();

    /// <summary>Cancels the pending warnings and asks the server for the notice again, whose reply schedules them anew.</summary>
    void RefreshMaintenance();
}
