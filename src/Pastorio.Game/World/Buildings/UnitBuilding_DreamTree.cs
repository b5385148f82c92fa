namespace Pastorio.World.Buildings;

/// <summary>The building class of the dream tree.</summary>
public class UnitBuilding_DreamTree : UnitBuilding
{
}
