namespace Pastorio.World.Buildings;

/// <summary>The building class of the magic tree.</summary>
public class UnitBuilding_MagicTree : UnitBuilding
{
}
