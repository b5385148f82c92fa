namespace Pastorio.Core;

/// <summary>The kind of a unit; its name is also the tag of the unit's objects.</summary>
public enum eUnitType
{
    None = 0,
    Animal = 1,
    Building = 2,
    Building_Sprite = 3,
    Max = 4,
}
