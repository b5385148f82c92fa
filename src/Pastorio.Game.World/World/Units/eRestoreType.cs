namespace Pastorio.World.Units;

/// <summary>How a unit came onto the field and which confirmation it awaits.</summary>
public enum eRestoreType
{
    normal = 0,
    shop = 1,
    restore = 2,
    take_out = 3,
    take_out_storage = 4,
    take_out_greenHouse = 5,
    take_out_restroom = 6,
    take_out_flamingo = 7,
    take_out_inven = 8,
    storage = 9,
    redesign = 10,
    max = 11,
}
