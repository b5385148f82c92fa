namespace Pastorio.Engine.UI;

/// <summary>
/// A widget component that reacts to the pointer. Press and release go to every handler on the hit
/// object and its ancestors; the other kinds go up from the hit object to the first handler that
/// answers true (a button takes the click, the scroll view above it the drag).
/// </summary>
public interface IUIPointerHandler
{
    bool HandlePointer(in UIPointerEvent e);
}
