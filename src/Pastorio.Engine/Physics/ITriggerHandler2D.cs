namespace Pastorio.Engine.Physics;

/// <summary>
/// Hears trigger overlaps of the colliders on its object, at the fixed step: enter when a pair starts
/// to overlap, stay at every later step while it does, exit when it stops (also when the other side
/// is disabled, deactivated or destroyed). A pair reports when either collider is a trigger.
/// </summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other);

    void OnTriggerStay2D(Collider2D other);

    void OnTriggerExit2D(Collider2D other);
}
