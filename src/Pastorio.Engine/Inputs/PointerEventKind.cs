namespace Pastorio.Engine.Inputs;

/// <summary>What a pointer gesture did.</summary>
public enum PointerEventKind
{
    Press,
    Release,
    Click,
    DoubleClick,
    LongPress,
    DragStart,
    Drag,
    DragEnd,
    Scroll,
}
