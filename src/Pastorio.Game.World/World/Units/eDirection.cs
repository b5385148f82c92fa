namespace Pastorio.World.Units;

/// <summary>The direction argument of state changes; stored by number as an <see cref="eMoveDirection"/> (up → up_right, down → down_left, left → up_left, right → down_right).</summary>
public enum eDirection
{
    none = -1,
    up = 0,
    down = 1,
    left = 2,
    right = 3,
    max = 4,
    Default = down,
}
