namespace Pastorio.World.Buildings;

/// <summary>The building class of the functional buildings (animal shop, animal storage, toy factory, breeding house, gift house, adventure house).</summary>
public class UnitBuilding_Functional : UnitBuilding
{
}
