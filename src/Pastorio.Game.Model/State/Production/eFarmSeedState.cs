namespace Pastorio.State.Production;

/// <summary>The growth stage a field draws; the field's animation name is built from it.</summary>
public enum eFarmSeedState
{
    Empty = 0,
    Seed = 1,
    Seed_Rice = 2,
    Growth = 3,
    Harvest = 4,
    Rot = 5,
}
