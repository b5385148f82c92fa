namespace Pastorio.World.Buildings;

/// <summary>The building class of the gold refill.</summary>
public class UnitBuilding_AssetRefill : UnitBuilding
{
}
