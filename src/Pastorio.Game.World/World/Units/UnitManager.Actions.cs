namespace Pastorio.World.Units;

/// <summary>
/// The unit actions the unit manager hands to the request batching of the field (each marks units and
/// schedules one merged request), the talking animals' chatter and the moving-company and flood-of-love
/// effects on every unit.
/// </summary>
public sealed partial class UnitManager
{
    /// <summary>The chances in 100 that a talking animal speaks on a field-wide call.</summary>
    public const int TalkChance = 25;

    private static RequestMergeManager? Batching => RequestMergeManager.Instance;

    /// <summary>
    /// The produce tap: with an animal's id every ready animal is fed; then, with a building's id, that
    /// building produces. Animal and building ids are separate series, so an id may name one of each.
    /// </summary>
    public void ProduceUnit(int productID)
    {
        if (Batching is not { } batching) return;
        if (IsExistAnimal(productID)) batching.FeedAllAnimal();
        if (IsExistBuilding(productID)) batching.ProduceBuilding(productID);
    }

    /// <summary>With an animal's id, the waiting love of every animal is confirmed in one request.</summary>
    public void ConfirmLoves(int productID)
    {
        if (IsExistAnimal(productID)) Batching?.ConfirmLoveAll();
    }

    public void BuySeedFarm(int productID, int seedNo, Vector3 touchPosition) => Batching?.BuySeeds(productID, seedNo, touchPosition);

    public void StorageAllBuilding(int productNo) => Batching?.StorageAll(productNo);

    public void StorageBuilding(int productID) => Batching?.Storage(productID);

    public void CancelFarm(int productID) => Batching?.CancelFarm(productID);

    public void BuyFishShip(int productID, int fishNo) => Batching?.BuyFishes(productID, fishNo);

    public void CancelShip(int productID) => Batching?.CancelShip(productID);

    public void BuyForest(int productID, int forestNo) => Batching?.BuyForests(productID, forestNo);

    public void CancelSquirrelHouse(int productID) => Batching?.CancelSquirrelHouse(productID);

    /// <summary>Each talking animal of the field, independently with 25 chances in 100 (a draw from 1 to 100 below 26), says a line about the state.</summary>
    public void SetAnimalTalk(UnitAnimal_Talk.eTalkState state)
    {
        var animals = GetAnimalList();
        for (var i = 0; i < animals.Count; i++)
        {
            if (animals[i] is UnitAnimal_Talk talk && Utils._Random.Next100() <= TalkChance) talk.SetAnimalTalkState(state);
        }
    }

    /// <summary>The player's own love waits on every animal of the field, shown by the friend frame with the player's profile.</summary>
    public void UseFloodOfLove()
    {
        var status = CharInfo.Instance._Status;
        var lumo = CharInfo.Instance._Lumo.UniqueUserID ?? string.Empty;
        var animals = GetAnimalList();
        for (var i = 0; i < animals.Count; i++) animals[i].UseFloodOfLove(status.NickName ?? string.Empty, status.Lv, status.UserNo, lumo);
    }

    /// <summary>Every building takes the moving company's step, over a copy of the list, since a step may remove its building.</summary>
    public void UseMovingCompany()
    {
        var buildings = new List<UnitBuilding>(_unitBuildingList);
        for (var i = 0; i < buildings.Count; i++) buildings[i].MovingCompany();
    }
}
