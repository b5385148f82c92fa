namespace Pastorio.World.Buildings;

/// <summary>
/// The building class of the animal shop, the animal storage, the toy factory, the breeding house, the gift
/// house and the adventure house: a tap fetches the screen's data and opens the screen; the breeding house
/// shows a balloon while a breeding reward waits, the adventure house while an adventure is finished.
/// </summary>
public class UnitBuilding_Functional : UnitBuilding_Feature
{
    public override void ShowUnitInfo()
    {
        switch (GetFunctionType())
        {
            case eUnitFunctionType.animal_shop:
                HttpManager.Instance?.Request(new Request_GetMemberEggMileage(), OnCompleteGetEggMileage);
                break;
            case eUnitFunctionType.storage_animal:
                HttpManager.Instance?.Request(new Request_GetAnimalStorageList { Protocol = eProtocol.GetAnimalStorageList, MapNo = MapNo }, OnCompleteGetAnimalStorageList);
                break;
            case eUnitFunctionType.toy_factory:
                HttpManager.Instance?.Request(new Request_GetToyFactory(), OnCompleteGetToyFactory);
                break;
            case eUnitFunctionType.breed_house:
                RequestBreedHouse();
                break;
            case eUnitFunctionType.gift_house:
                // The gift house is asked with the storage list's record, its map left at 0.
                HttpManager.Instance?.Request(new Request_GetAnimalStorageList { Protocol = eProtocol.GetGiftHouse }, OnCompleteGetGiftHouse);
                break;
            case eUnitFunctionType.adventure_house:
                RequestAdventure();
                break;
        }
    }

    public void RequestBreedHouse() =>
        HttpManager.Instance?.Request(new Request_GetBreedingHouse_New { ConfirmFlag = 1 }, OnCompleteGetBreedHouse);

    public void RequestAdventure() => HttpManager.Instance?.Request(new Request_GetAdventure(), OnCompleteGetAdventure);

    public void OnCompleteGetEggMileage(Response_GetMemberEggMileage? reply)
    {
        if (reply is null) return;
        Game?._EggMileage.Update(reply.EggMileageData);
        IFeatureScreens.Current.OpenAnimalShop();
    }

    public void OnCompleteGetAnimalStorageList(string text)
    {
        if (Utils.ParsingToData<Response_GetAnimalStorageList>(text) is not { } reply) return;
        Park(eProtocol.GetAnimalStorageList, reply);
        OpenInfo(eUIType.AnimalStorage);
    }

    public void OnCompleteGetToyFactory(Response_GetToyFactory? reply)
    {
        if (reply is null) return;
        Park(eProtocol.GetToyFactory, reply);
        OpenScreen(eUIType.ToyFactory);
    }

    public void OnCompleteGetBreedHouse(Response_GetBreedingHouse_New? reply)
    {
        if (reply is null) return;
        Game?._BreedHouse.Park(reply);
        OpenInfo(eUIType.BreedHouse);
    }

    public void OnCompleteGetGiftHouse(string text)
    {
        if (Utils.ParsingToData<Response_GetGiftHouse>(text) is not { } reply) return;
        Park(eProtocol.GetGiftHouse, reply);
        OpenScreen(eUIType.GiftHouse);
    }

    public void OnCompleteGetAdventure(Response_GetAdventure? reply)
    {
        if (reply is null) return;
        Game?._AdventureHouse.Update(reply.AdventureInfo, reply.AdventureAvailableList, reply.AdventureProcessList);
        OpenInfo(eUIType.AdventureHouse);
    }

    /// <summary>A breeding house whose parked breeding-house reply lists a breeding done.</summary>
    public bool IsGetBreedHouseReward() =>
        GetFunctionType() == eUnitFunctionType.breed_house
        && GetParked<Response_GetBreedingHouse_New>(eProtocol.GetBreedingHouse_New)?.SuccessBreedList is { Count: > 0 };

    /// <summary>An adventure house while an adventure has finished.</summary>
    public bool IsCompleteAdventure() =>
        GetFunctionType() == eUnitFunctionType.adventure_house && Game?._AdventureHouse.IsExistComplete() == true;

    /// <summary>On the own farm and outside the layout mode: the breeding reward's balloon, else the finished adventure's.</summary>
    public override HudInfo GetEnableHudInfo(HudInfo info)
    {
        if (IsRedesign() || !Utils.IsMyFarm()) return info;
        if (IsGetBreedHouseReward()) return SetBalloon(info, eHudType.balloon, eHudSprite.balloon_random_event, RequestBreedHouse);
        if (IsCompleteAdventure()) return SetBalloon(info, eHudType.balloon, eHudSprite.balloon_produce_adventure, RequestAdventure);
        return info;
    }
}
