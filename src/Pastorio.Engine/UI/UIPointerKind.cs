namespace Pastorio.Engine.UI;

/// <summary>What happened to the pointer over a widget.</summary>
public enum UIPointerKind
{
    Press,
    Release,
    Click,
    DoubleClick,
    LongPress,
    DragStart,
    Drag,
    DragEnd,
    HoverEnter,
    HoverExit,
    Scroll,
    Select,
    Deselect,
}
