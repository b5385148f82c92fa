using System.Numerics;

namespace Pastorio.Engine.Inputs;

internal enum RawPointerKind
{
    Down,
    Move,
    Up,
    Wheel,
}

/// <summary>A pointer change as a source reported it, before gestures are made of it.</summary>
internal readonly record struct RawPointerEvent(RawPointerKind Kind, int PointerId, Vector2 Position, float Wheel);
