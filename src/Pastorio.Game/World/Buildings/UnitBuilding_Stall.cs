namespace Pastorio.World.Buildings;

/// <summary>The building class of the player stall.</summary>
public class UnitBuilding_Stall : UnitBuilding
{
}
