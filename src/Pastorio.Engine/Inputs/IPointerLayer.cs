using System.Numerics;

namespace Pastorio.Engine.Inputs;

/// <summary>
/// A layer that can take the pointer: the widget layer first, then the world's colliders. The layer
/// that hit an object delivers that gesture's events to it.
/// </summary>
public interface IPointerLayer
{
    /// <summary>The object under a screen point (pixels from the lower left), or none.</summary>
    GameObject? Raycast(Vector2 screenPoint);

    void Deliver(in PointerEvent e);
}
