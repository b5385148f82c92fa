using System.Numerics;

namespace Pastorio.Engine.Inputs;

/// <summary>
/// One gesture event: where the pointer is (screen pixels from the lower left), where it was
/// pressed, how far it moved since the last event of this pointer, the wheel amount of a scroll,
/// and the object it goes to.
/// </summary>
public readonly record struct PointerEvent(
    PointerEventKind Kind,
    int PointerId,
    Vector2 Position,
    Vector2 PressPosition,
    Vector2 Delta,
    float Wheel,
    GameObject? Target);
