using System.Numerics;

namespace Pastorio.Engine.Raylib;

/// <summary>The left mouse button went down (or up) with the mouse at a window point, in pixels from the lower left.</summary>
internal readonly record struct ButtonChange(bool Pressed, Vector2 Position);
