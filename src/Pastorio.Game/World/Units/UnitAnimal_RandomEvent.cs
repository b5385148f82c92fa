namespace Pastorio.World.Units;

/// <summary>The animal class of the random visitor.</summary>
public class UnitAnimal_RandomEvent : UnitAnimal
{
}
