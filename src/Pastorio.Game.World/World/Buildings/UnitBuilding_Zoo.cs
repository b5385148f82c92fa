namespace Pastorio.World.Buildings;

/// <summary>The building class of the zoo's station and producers: a tap opens the zoo building's screen.</summary>
public class UnitBuilding_Zoo : UnitBuilding_Feature
{
    public override void ShowUnitInfo()
    {
        base.ShowUnitInfo();
        OpenInfo(eUIType.BuildingInfoByZoo);
    }
}
