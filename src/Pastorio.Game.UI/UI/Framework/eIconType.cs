namespace Pastorio.UI.Framework;

/// <summary>The colour variant of a goods icon: the digit at the end of its sprite name.</summary>
public enum eIconType
{
    White = 0,
    Black = 1,
}
