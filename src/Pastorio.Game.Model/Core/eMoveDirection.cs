namespace Pastorio.Core;

/// <summary>The four diagonal directions of the isometric map; <see cref="Default"/> is a second name of <see cref="down_left"/>.</summary>
public enum eMoveDirection
{
    none = -1,
    up_right = 0,
    down_left = 1,
    up_left = 2,
    down_right = 3,
    max = 4,
    Default = down_left,
}
