/*
 * Names the kinds that the division yields: missions 41 to 50 give 4, and 101 to 110 give 10.
 */
namespace Pastorio.State.Progression;

/// <summary>A season-pass mission's kind, (<c>SeasonMissionNo</c> - 1) / 10.</summary>
public enum eSeasonPassMissionType
{
    GiveLove = 0,
    GiveLove_Friend = 1,
    Feeding = 2,
    Cook = 3,
    Harvest_Seed = 4,
    GiveLove_Speciel = 10,
    GiveLove_Friend_Special = 11,
    Feeding_Special = 12,
    Cook_Special = 13,
    Harvest_Seed_Special = 14,
}
