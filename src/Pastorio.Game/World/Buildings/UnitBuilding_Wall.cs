namespace Pastorio.World.Buildings;

/// <summary>The building class of the guest-book wall.</summary>
public class UnitBuilding_Wall : UnitBuilding
{
}
