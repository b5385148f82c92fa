/*
 * Stands in for the world's units and their manager, so that batching tests can mark units and
 * watch what the replies do to them. Marking puts a unit into the request state with a protocol,
 * and ResponseNetwork clears both again. Most other calls only write a short text to a log.
 * FakeUnitManager hands its own log to the units it creates, and the tests build the rest with
 * that same log, so one list shows the order of calls across units and manager.
 */
namespace Pastorio.Game.Tests.Net.Batching;

/// <summary>A unit that records what is asked of it; marking follows the world's rule (state and protocol).</summary>
internal class FakeUnit : IUnit
{
    public FakeUnit(int id, int no, List<string> log)
    {
        _ProductID = id;
        _ProductNo = no;
        Log = log;
    }

    public List<string> Log { get; }

    public int _ProductID { get; set; }

    public int _ProductNo { get; set; }

    public eNetState _unitNetState { get; set; }

    public eProtocol _unitNetProtocol { get; set; }

    public bool ProgressBar { get; private set; }

    public List<HudGoodsResult> Results { get; } = [];

    /// <summary>
    /// Both parts must hold: a unit in the Request state whose protocol is None does not count as
    /// waiting.
    /// </summary>
    public bool IsRequest() => _unitNetState == eNetState.Request && _unitNetProtocol != eProtocol.None;

    public void RequestNetwork(eProtocol protocol, bool progressBar)
    {
        _unitNetState = eNetState.Request;
        _unitNetProtocol = protocol;
        // The flag sticks: a later mark without a progress bar does not clear one set earlier.
        // Only ResponseNetwork resets it.
        ProgressBar |= progressBar;
    }

    /// <summary>
    /// Ends the wait by undoing all that RequestNetwork set, so the unit can be marked again. The
    /// "end" entry lets a test check that the wait ended before the reward was shown.
    /// </summary>
    public void ResponseNetwork()
    {
        _unitNetState = eNetState.Ready;
        _unitNetProtocol = eProtocol.None;
        ProgressBar = false;
        Log.Add("end " + _ProductID);
    }

    public void ChangeHud() => Log.Add("hud " + _ProductID);

    /// <summary>
    /// Keeps each result in order of arrival, so a test can read the figures from Results and the
    /// moment of showing from the log.
    /// </summary>
    public void SetProduceResult(HudGoodsResult result)
    {
        Results.Add(result);
        Log.Add("show " + _ProductID);
    }
}

internal sealed class FakeAnimal : FakeUnit, IUnitAnimal
{
    public FakeAnimal(int id, int no, List<string> log) : base(id, no, log)
    {
    }

    public int GrowthInterval => 0;

    public int BonusGold { get; set; }

    public int BonusExp { get; set; }

    /// <summary>
    /// True from the start, so a new animal can be fed unless a test sets Ready to false, or
    /// LoveFromFriend or Away to true.
    /// </summary>
    public bool Ready { get; set; } = true;

    public bool LoveFromFriend { get; set; }

    public bool Away { get; set; }

    public AnimalData? Data { get; private set; }

    /// <summary>
    /// Like the other action methods of these fakes, this only marks the unit and sends nothing.
    /// The request goes out later, when the manager's batch is due.
    /// </summary>
    public void Feeds() => RequestNetwork(eProtocol.MealAnimalsNew, true);

    public void ConfirmLoves() => RequestNetwork(eProtocol.ConfirmLoves, true);

    public bool IsEnableProduce() => Ready;

    public bool IsGiveLoveFromFriend() => LoveFromFriend;

    public bool IsSendAdventure() => Away;

    public void PlayAI() => Log.Add("ai " + _ProductID);

    public void SetGrowthAnimal(AnimalData data)
    {
        Data = data;
        Log.Add("growth " + _ProductID);
    }

    /// <summary>
    /// A null record leaves the earlier Data in place, but the call is logged all the same.
    /// </summary>
    public void UpdateAnimalData(AnimalData? data)
    {
        if (data != null) Data = data;
        Log.Add("data " + _ProductID);
    }

    public void UpdateAnimalShadow() => Log.Add("shadow " + _ProductID);
}

internal class FakeBuilding : FakeUnit, IUnitBuilding
{
    /// <summary>
    /// The function number decides how the batching sorts a building, so it is passed in separately
    /// from the table number.
    /// </summary>
    public FakeBuilding(int id, int no, int function, List<string> log) : base(id, no, log) => Function = function;

    public int ProduceInterval => 0;

    public int Function { get; set; }

    public int _Level { get; set; } = 1;

    public Vector2 _TilePosition { get; set; }

    public bool Ready { get; set; } = true;

    public DataForm.BuildingDetailData? Detail { get; set; }

    public int GetFunctionType() => Function;

    public DataForm.BuildingDetailData? GetBuildingDetailData() => Detail;

    public bool IsEnableProduce() => Ready;

    /// <summary>
    /// Sets the mark a building has before its batch goes out. Tests tell it from
    /// WaitResponseBuildingComplete, which the unit carries once its request was sent.
    /// </summary>
    public void Produce() => RequestNetwork(eProtocol.RequestBuildingComplete, true);

    public void ResetProduceInterval() => Log.Add("reset " + _ProductID);

    public void Storage() => RequestNetwork(eProtocol.RequestStorage, true);

    /// <summary>
    /// The position is ignored and only the id is logged, so a test can see that tiles were removed
    /// but not which.
    /// </summary>
    public void RemoveTileInfo(Vector2 tilePosition) => Log.Add("tiles " + _ProductID);

    public void UpdateBuildingData(BuildingData data) => Log.Add("building " + _ProductID);
}

internal sealed class FakeFarm : FakeBuilding, IUnitBuilding_Farm
{
    /// <summary>
    /// The function defaults to a plain farm. A test passes farm_town to get a town field that
    /// still has the farm interface.
    /// </summary>
    public FakeFarm(int id, List<string> log, int function = UnitFunctionNo.farm) : base(id, 22003, function, log)
    {
    }

    public int _buySeedNo { get; private set; }

    public FarmData? Info { get; private set; }

    /// <summary>
    /// The seed number is stored before the mark, so a unit marked with BuySeeds already carries
    /// the number its request needs. CancelSeed leaves that number as it was.
    /// </summary>
    public void BuySeed(int seedNo)
    {
        _buySeedNo = seedNo;
        RequestNetwork(eProtocol.BuySeeds, true);
    }

    public void CancelSeed() => RequestNetwork(eProtocol.CancelFarms, true);

    public void SetProduceInfo(FarmData data) => Info = data;
}

internal sealed class FakeShip : FakeBuilding, IUnitBuilding_Ship
{
    public FakeShip(int id, List<string> log) : base(id, 24001, UnitFunctionNo.ship_gold, log)
    {
    }

    public int _buyFishNo { get; private set; }

    public ShipData? Info { get; private set; }

    /// <summary>
    /// Works as BuySeed does for fields: the number first, then the mark.
    /// </summary>
    public void BuyFish(int fishNo)
    {
        _buyFishNo = fishNo;
        RequestNetwork(eProtocol.BuyFishes, true);
    }

    public void CancelFish() => RequestNetwork(eProtocol.CancelShips, true);

    public void SetProduceInfo(ShipData data) => Info = data;
}

internal sealed class FakeSquirrelHouse : FakeBuilding, IUnitBuilding_SquirrelHouse
{
    public FakeSquirrelHouse(int id, List<string> log) : base(id, 26101, UnitFunctionNo.squirrel_house, log)
    {
    }

    public int _buyForestNo { get; private set; }

    public SquirrelHouseInfo? Info { get; private set; }

    /// <summary>
    /// The forest number is kept for the batch in the same way as seeds and fish.
    /// </summary>
    public void BuyForest(int forestNo)
    {
        _buyForestNo = forestNo;
        RequestNetwork(eProtocol.BuyForestProduct, true);
    }

    public void CancelSquirrelHouse() => RequestNetwork(eProtocol.CancelSquirrelHouse, true);

    public void SetProduceInfo(SquirrelHouseInfo data) => Info = data;
}

/// <summary>A unit manager over lists the test fills; records HUD refreshes, moves and effects.</summary>
internal sealed class FakeUnitManager : IUnitManager
{
    public List<string> Log { get; } = [];

    public List<FakeAnimal> Animals { get; } = [];

    public List<IUnitBuilding> Buildings { get; } = [];

    public IReadOnlyList<IUnitBuilding> _unitBuildingList => Buildings;

    /// <summary>
    /// Creates the animal with the manager's log and registers it at once. The returned fake is the
    /// same object the lookups give, so a test can change it afterwards.
    /// </summary>
    public FakeAnimal Animal(int id, int no = 11001)
    {
        var animal = new FakeAnimal(id, no, Log);
        Animals.Add(animal);
        return animal;
    }

    /// <summary>
    /// Returns the building with its own type, so a test can add a FakeFarm or FakeShip and keep
    /// its specific members. The caller must have built it with this manager's Log if its entries
    /// are to appear there.
    /// </summary>
    public T Add<T>(T building) where T : IUnitBuilding
    {
        Buildings.Add(building);
        return building;
    }

    public FakeBuilding Building(int id, int function, int no = 21001) => Add(new FakeBuilding(id, no, function, Log));

    /// <summary>
    /// Hands out the live list, not a copy, so animals added later are seen too.
    /// </summary>
    public IReadOnlyList<IUnitAnimal> GetAnimalList() => Animals;

    public IUnitAnimal? FindAnimal(int productID) => Animals.Find(a => a._ProductID == productID);

    public IUnitBuilding? FindBuilding(int productID) => Buildings.Find(b => b._ProductID == productID);

    /// <summary>
    /// Gives the first match in the order of adding, or null when no building has that function.
    /// </summary>
    public IUnitBuilding? FindBuildingByFunction(int functionType) => Buildings.Find(b => b.GetFunctionType() == functionType);

    public int GetBuildingAmountByField(int productNo) => Buildings.Count(b => b._ProductNo == productNo);

    public void DestroyBuilding(int productID) => Remove("destroy ", productID);

    public void TakeInBuildingStorage(int productID) => Remove("storage ", productID);

    public void TakeInGreenHouse(int productID) => Remove("greenhouse ", productID);

    /// <summary>
    /// Shared by the three ways a building leaves the field; only the logged word differs. The
    /// entry is written even when no building had the id, so a log line alone does not prove a
    /// removal.
    /// </summary>
    private void Remove(string what, int productID)
    {
        Buildings.RemoveAll(b => b._ProductID == productID);
        Log.Add(what + productID);
    }

    /// <summary>
    /// Written with a capital "HUD", which keeps it apart from the lower-case "hud" entry of a
    /// unit's own ChangeHud.
    /// </summary>
    public void ChangeHud(eChangeHudType type, int id) => Log.Add("HUD " + type + " " + id);

    public void ChangeAllAnimalHud(int exceptID) => Log.Add("animal HUDs but " + exceptID);

    public void PlayEffect(IUnit unit, int effectType) => Log.Add("effect " + effectType + " " + unit._ProductID);
}
