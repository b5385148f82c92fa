namespace Pastorio.State.Towns;

/// <summary>The two weekly mission ladders: the player's own score and the town's.</summary>
public enum eTownMissionType
{
    Individual = 1,
    Town = 2,
}
