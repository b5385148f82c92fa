namespace Pastorio.World.Units;

/// <summary>The age stage of an animal, by level.</summary>
public enum eAnimalAgeType
{
    none = -1,
    baby = 1,
    junior = 2,
    adult = 3,
}
