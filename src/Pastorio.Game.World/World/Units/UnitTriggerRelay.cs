namespace Pastorio.World.Units;

/// <summary>Hands the footprint collider's contacts to the animal's trigger two levels up.</summary>
public sealed class UnitTriggerRelay : Component, ITriggerHandler2D
{
    private UnitTrigger? Target => Transform.Parent?.Parent?.GameObject.GetComponent<UnitTrigger>();

    public void OnTriggerEnter2D(Collider2D other) => Target?.OnTriggerEnter2D(other);

    public void OnTriggerStay2D(Collider2D other) => Target?.OnTriggerStay2D(other);

    public void OnTriggerExit2D(Collider2D other) => Target?.OnTriggerExit2D(other);
}
