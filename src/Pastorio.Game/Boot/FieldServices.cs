namespace Pastorio.Boot;

/// <summary>
/// What the field scene's set-up asks of the world and the progression owners that they have not plugged
/// in yet: the unit HUD pools and effects, the cameras, the map of the visited kind with its sound, the
/// unit shadows and unit manager with the buildings and animals from the parked replies, and the random
/// event. Each step does nothing until its owner sets it.
/// </summary>
public sealed class FieldServices
{
    /// <summary>HUD pools, effects and cameras.</summary>
    public Action InitViews { get; set; } = static () => { };

    /// <summary>The map of the visited kind, its sound, the shadows, the unit manager and the units from the parked buildings and animals.</summary>
    public Action BuildWorld { get; set; } = static () => { };

    /// <summary>The random event, with the reward count of the parked daily data.</summary>
    public Action<int> InitRandomEvent { get; set; } = static _ => { };

    /// <summary>The once-a-day popups of the own farm (flat-rate reward, daily bonus, attendance, notification center) or a visit's bonus.</summary>
    public Action ShowDailyPopups { get; set; } = static () => { };
}
