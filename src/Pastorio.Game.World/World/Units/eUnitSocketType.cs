namespace Pastorio.World.Units;

/// <summary>A unit's named anchor points: descendants named exactly like the member.</summary>
public enum eUnitSocketType
{
    none = -1,
    head = 0,
    body = 1,
    bottom = 2,
    tile_box = 3,
    touch_box = 4,
    point = 5,
    max = 6,
}
