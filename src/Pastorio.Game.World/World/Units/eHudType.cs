namespace Pastorio.World.Units;

/// <summary>The HUD kinds over units; the order is a priority (a higher kind replaces a lower one).</summary>
public enum eHudType
{
    none = 0,
    lovefull = 1,
    animal_talk = 2,
    balloon = 3,
    frame = 4,
    Wall = 5,
    progress = 6,
    goods_new = 7,
    redesign = 8,
}
