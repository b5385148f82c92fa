namespace Pastorio.Boot;

/// <summary>
/// The field scene's set-up steps that other subsystems own: the world's views and units (by default
/// <see cref="FieldWorld"/>), the random event (by default the domain owner's) and the once-a-day popups
/// (by default <see cref="FieldDailyPopups"/>). A test may replace any of them.
/// </summary>
public sealed class FieldServices
{
    /// <summary>HUD pools, effects and cameras.</summary>
    public Action InitViews { get; set; } = FieldWorld.InitViews;

    /// <summary>The map of the visited kind, its sound, the shadows, the unit manager and the units from the parked buildings and animals.</summary>
    public Action BuildWorld { get; set; } = FieldWorld.BuildWorld;

    /// <summary>The random event, with the reward count of the parked daily data.</summary>
    public Action<int> InitRandomEvent { get; set; } = static count => GameInfo.Instance?._RandomEvent?.Init(count);

    /// <summary>The once-a-day popups of the own farm (flat-rate reward, daily bonus, attendance, notification center) or a visit's bonus.</summary>
    public Action ShowDailyPopups { get; set; } = FieldDailyPopups.Show;
}
