namespace Pastorio.World.Buildings;

/// <summary>
/// The building class of the production storage: it shows the balloon of the first ready building it
/// holds, and a tap opens the building-storage screen.
/// </summary>
public class UnitBuilding_Storage : UnitBuilding
{
    public override void ShowUnitInfo()
    {
        base.ShowUnitInfo();
        IBuildingScreens.Current.OpenScreen(eUIType.BuildingStorage);
    }

    /// <summary>The first ready stored building (ready ones sort first), or none.</summary>
    public static UnitBuilding_Produce? GetEnableProduceBuilding()
    {
        if (UnitManager.IsNull) return null;
        var stored = UnitManager.Instance.GetUnitListInBuildingStorage();
        for (var i = 0; i < stored.Count && stored[i].IsEnableProduce(); i++)
        {
            if (stored[i] is UnitBuilding_Produce producer) return producer;
        }
        return null;
    }

    /// <summary>In normal play on the own farm: the first ready stored producer's balloon, placed on this building and opening the storage screen.</summary>
    public override HudInfo GetEnableHudInfo(HudInfo info)
    {
        if (FieldState.ShownState() != 0 || !Utils.IsMyFarm()) return info;
        if (GetEnableProduceBuilding() is not { } producer) return info;
        producer.GetHudInfo(info);
        return SetBalloon(info, info._hudSprite, info._iconProductNo, ShowUnitInfo);
    }
}
