namespace Pastorio.World.Buildings;

/// <summary>
/// The building class of the greenhouse: it stands for the plots stored in it. Its balloon sums them up
/// (the first ready plot's product, else the empty balloon) and a tap opens the greenhouse screen.
/// </summary>
public class UnitBuilding_GreenHouse : UnitBuilding
{
    public override void ShowUnitInfo()
    {
        base.ShowUnitInfo();
        IBuildingScreens.Current.OpenScreen(eUIType.GreenHouse);
    }

    /// <summary>The first stored plot with a seed and no growth left, in the farm model's order; or none.</summary>
    public static FarmData? GetEnableProduceFarm()
    {
        if (Game is not { } game) return null;
        foreach (var farm in game._Farm.GetGreenHouseList())
        {
            if (farm.SeedNo > 0 && farm.GrowthInterval <= 0) return farm;
        }
        return null;
    }

    public static bool IsEnableProduceFarm() => GetEnableProduceFarm() is not null;

    public static bool IsEmptyFarm() => Game?._Farm.GetGreenHouseList().Exists(f => f.SeedNo == 0) ?? false;

    /// <summary>In normal play on the own farm: the ready balloon of the first ready stored plot, else the empty balloon.</summary>
    public override HudInfo GetEnableHudInfo(HudInfo info)
    {
        if (FieldState.ShownState() != 0 || !Utils.IsMyFarm()) return info;
        if (GetEnableProduceFarm() is { } ready) return SetBalloon(info, eHudSprite.balloon_product, Game!._Farm.GetHarvestPictureNo(ready.BuildingID), ShowUnitInfo);
        return IsEmptyFarm() ? SetBalloon(info, eHudSprite.balloon_empty_farm, 0, ShowUnitInfo) : info;
    }
}
