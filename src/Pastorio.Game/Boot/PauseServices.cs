namespace Pastorio.Boot;

/// <summary>
/// What a pause and a resume ask of other owners (the local notifications, and the field's unit manager
/// for the animals' positions and behaviour, when a field is up), and the run's deep-link state.
/// </summary>
public sealed class PauseServices
{
    /// <summary>Schedules the feeding, produce, come-back and programme notifications when the player allows game pushes.</summary>
    public Action ScheduleLocalPush { get; set; } = static () =>
    {
        if (!SingletonMono<GameInfo>.IsNull) GameInfo.Instance?._LocalPush.SetLocalPush();
    };

    /// <summary>Sends the positions of the animals that moved since the last report, with no completion.</summary>
    public Action SendAnimalPosition { get; set; } = static () => LiveUnitManager()?.SendAnimalPositon(null);

    /// <summary>Stops (false) or restarts (true) every animal's behaviour.</summary>
    public Action<bool> SetActiveAI { get; set; } = static on => LiveUnitManager()?.SetActiveAI(on);

    /// <summary>True when the application was started through a deep link.</summary>
    public Func<bool> StartedByDeepLink { get; set; } = static () => !string.IsNullOrEmpty(Application.LaunchUrl);

    /// <summary>True once a resume has skipped its refreshes for the deep link of the start.</summary>
    public bool DeepLinkResumeUsed { get; set; }

    /// <summary>The field's unit manager while it lives; none off the field (a pause never makes one).</summary>
    private static UnitManager? LiveUnitManager() => IUnitManager.Current is UnitManager units && units.IsAlive() ? units : null;
}
