namespace Pastorio.Engine.Inputs;

/// <summary>
/// A world component that hears pointer gestures aimed at its object's collider. An event goes to
/// every handler on the hit object; when it has none, to the nearest ancestor that has one.
/// </summary>
public interface IPointerHandler
{
    void OnPointer(in PointerEvent e);
}
