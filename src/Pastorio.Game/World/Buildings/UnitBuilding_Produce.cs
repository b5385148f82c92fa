namespace Pastorio.World.Buildings;

/// <summary>The building class of the production buildings.</summary>
public class UnitBuilding_Produce : UnitBuilding
{
}
