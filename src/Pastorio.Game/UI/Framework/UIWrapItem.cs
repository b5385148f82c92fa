namespace Pastorio.UI.Framework;

/// <summary>The base of every item of a recycled scrolling list: its axis and slot size in screen units.</summary>
public class UIWrapItem : UIBase
{
    public eArrangement _arrangement;
    public int _width;
    public int _height;

    public enum eArrangement
    {
        Vertical = 0,
        Horizon = 1,
    }
}
