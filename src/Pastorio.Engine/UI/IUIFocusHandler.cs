namespace Pastorio.Engine.UI;

/// <summary>A widget component told when the mouse comes over its object or leaves it, and when its object is selected (pressed) or another is.</summary>
public interface IUIFocusHandler
{
    void OnHover(bool over);

    void OnSelect(bool selected);
}
