namespace Pastorio.State;

/// <summary>The part of the bottom bars to refresh.</summary>
public enum eChangeStatusBarType
{
    love = 0,
    goods = 1,
    animal = 2,
    all = 3,
}
