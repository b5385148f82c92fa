namespace Pastorio.World.Buildings;

/// <summary>The building class of the lucky fountain.</summary>
public class UnitBuilding_LuckyFountain : UnitBuilding
{
}
