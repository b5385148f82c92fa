namespace Pastorio.State.Progression;

/// <summary>A season-pass mission's category (its <c>MissionType</c>).</summary>
public enum eSeasonPassMissionCategory
{
    normal = 1,
    special = 2,
}
