namespace Pastorio.UI.Framework;

/// <summary>The base of every item of a recycled scrolling list: its axis and slot size in screen units.</summary>
public class UIWrapItem : UIBase
{
    public eArrangement _arrangement;
    public int _width;
    public int _height;

    /// <summary>The local position of list slot <paramref name="index"/>: along x for a horizontal list, downward for a vertical one.</summary>
    public Vector3 GetLocalPosition(int index) => _arrangement == eArrangement.Horizon
        ? new Vector3(index * _width, 0f, 0f)
        : new Vector3(0f, -index * _height, 0f);

    public enum eArrangement
    {
        Vertical = 0,
        Horizon = 1,
    }
}
