namespace Pastorio.Core;

/// <summary>The object layers the game puts its objects on.</summary>
public enum eLayerType
{
    Default = 0,
    UI = 8,
    Unit = 9,
    BackGround = 10,
}
