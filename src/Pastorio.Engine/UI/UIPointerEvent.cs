using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>
/// One pointer gesture event for a widget: the position and the movement since the last event in
/// canvas units, the wheel amount of a scroll, and the object the gesture was aimed at.
/// </summary>
public readonly record struct UIPointerEvent(PointerEventKind Kind, Vector2 Position, Vector2 Delta, float Wheel, GameObject? Target, int PointerId = 0);
