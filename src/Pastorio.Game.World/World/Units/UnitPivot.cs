namespace Pastorio.World.Units;

/// <summary>A marker on a unit template's object; it has no behaviour of its own.</summary>
public sealed class UnitPivot : MonoObject
{
}
