namespace Pastorio.World.Effects;

/// <summary>The unit effects; the template of each is "Effect_{name}" in the package "effect".</summary>
public enum eEffectType
{
    Confusion = 0,
    Growth = 1,
    Mate = 2,
    InstantlyGrowth = 3,
    Affection = 4,
    Farm_Growth = 5,
    Farm_Harvest = 6,
}
