namespace Pastorio.Engine.UI;

/// <summary>
/// A component that reacts to the pointer. Press, release, hover and select go to every handler on
/// the hit widget's object and its ancestors; the other kinds go up from the hit widget to the first
/// handler that answers true (a button takes the click, the scroll view above it the drag).
/// </summary>
public interface IUIPointerHandler
{
    bool HandlePointer(in UIPointerEvent e);
}
