namespace Pastorio.UI.Framework;

/// <summary>The decorative icon pair of a notice; the number is the digit of its sprite name.</summary>
public enum eNonFunctionIconType
{
    None = 0,
    Normal = 1,
    Star = 2,
    Wing = 3,
    Fire = 4,
}
