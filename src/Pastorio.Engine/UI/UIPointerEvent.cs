using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>
/// One pointer event for a widget: the position and the movement since the last event in canvas
/// units, the wheel amount for <see cref="UIPointerKind.Scroll"/>, and the widget that was hit.
/// </summary>
public readonly record struct UIPointerEvent(UIPointerKind Kind, Vector2 Position, Vector2 Delta, float Wheel, Widget? Target, int PointerId = 0);
