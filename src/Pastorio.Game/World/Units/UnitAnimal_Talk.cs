namespace Pastorio.World.Units;

/// <summary>The animal class of a talking animal.</summary>
public class UnitAnimal_Talk : UnitAnimal
{
}
