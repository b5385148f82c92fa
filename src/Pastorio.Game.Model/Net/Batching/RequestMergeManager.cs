namespace Pastorio.Net.Batching;

/// <summary>
/// Turns the unit actions of one moment into one request per kind: an entry operation marks the units
/// concerned, a timed call 0.001 seconds later (one pending per kind) collects every unit still marked
/// and sends one request, and the reply ends each unit's wait, shows its goods and updates the player
/// state. Storage-slot purchases run as queues that send one request at a time. A reply that fails its
/// check ends the wait of the batch's units, so the player can act on them again.
/// </summary>
public partial class RequestMergeManager : SingletonScene<RequestMergeManager>
{
    /// <summary>The delay that gathers every mark of one frame into one request.</summary>
    public const float MergeDelay = 0.001f;

    /// <summary>At most this many buildings are stored by one call.</summary>
    public const int StorageAllLimit = 90;

    private readonly List<Request_BuyCashProduct> _requestSlot = [];
    private Action? _completeBuySlot;
    private readonly List<Request_BuyStallStorage> _requestStallSlot = [];
    private Action<int, int>? _completeBuyStallSlot;
    private Vector3 _buySeedsPos;

    private readonly Action _requestMealAnimals;
    private readonly Action _requestProduceBuildings;
    private readonly Action _requestStorageBuildings;
    private readonly Action _requestConfirmLoves;
    private readonly Action _requestBuySeeds;
    private readonly Action _requestCancelFarms;
    private readonly Action _requestBuyFishes;
    private readonly Action _requestCancelShips;
    private readonly Action _requestBuyForests;
    private readonly Action _requestCancelSquirrelHouse;

    public RequestMergeManager()
    {
        _requestMealAnimals = RequestMealAnimals;
        _requestProduceBuildings = RequestProduceBuildings;
        _requestStorageBuildings = RequestStorageBuildings;
        _requestConfirmLoves = RequestConfirmLoves;
        _requestBuySeeds = RequestBuySeeds;
        _requestCancelFarms = RequestCancelFarms;
        _requestBuyFishes = RequestBuyFishes;
        _requestCancelShips = RequestCancelShips;
        _requestBuyForests = RequestBuyForests;
        _requestCancelSquirrelHouse = RequestCancelSquirrelHouse;
    }

    /// <summary>Where the requests go instead of the HTTP road, when set (a recorder in tests and benchmarks).</summary>
    public Action<RequestParam, Action<string>>? Sender { get; set; }

    private static IUnitManager? Units => IUnitManager.Current;

    private static GameInfo Game => GameInfo.Instance ?? throw new InvalidOperationException("The player state is gone: the application is quitting.");

    private static int MapNo => (int)CharInfo.Instance.GetVisitMapType();

    // Entry operations: mark, then schedule the kind's collecting call unless it is pending.

    /// <summary>Marks every animal that can eat now (not pending, no friend's love waiting, not away) for one feeding request.</summary>
    public void FeedAllAnimal()
    {
        if (Units is { } units)
        {
            IReadOnlyList<IUnitAnimal> animals = units.GetAnimalList();
            for (int i = 0; i < animals.Count; i++)
            {
                IUnitAnimal animal = animals[i];
                if (!animal.IsRequest() && !animal.IsGiveLoveFromFriend() && !animal.IsSendAdventure() && animal.IsEnableProduce()) animal.Feeds();
            }
        }
        Schedule(_requestMealAnimals);
    }

    public void FeedAnimal(int productID)
    {
        Units?.FindAnimal(productID)?.Feeds();
        Schedule(_requestMealAnimals);
    }

    /// <summary>Marks the building for the produce batch; a building that is pending or cannot produce schedules nothing.</summary>
    public void ProduceBuilding(int productID)
    {
        IUnitBuilding? building = Units?.FindBuilding(productID);
        if (building != null)
        {
            if (building.IsRequest() || !building.IsEnableProduce()) return;
            building.Produce();
        }
        Schedule(_requestProduceBuildings);
    }

    /// <summary>Marks the first 90 buildings of that table number, in building-list order, for the storage batch.</summary>
    public void StorageAll(int productNo)
    {
        if (Units is { } units)
        {
            IReadOnlyList<IUnitBuilding> buildings = units._unitBuildingList;
            int marked = 0;
            for (int i = 0; i < buildings.Count && marked < StorageAllLimit; i++)
            {
                if (buildings[i]._ProductNo != productNo) continue;
                buildings[i].Storage();
                marked++;
            }
        }
        Schedule(_requestStorageBuildings);
    }

    public void Storage(int productID)
    {
        Units?.FindBuilding(productID)?.Storage();
        Schedule(_requestStorageBuildings);
    }

    public void ConfirmLoveAll()
    {
        if (Units is { } units)
        {
            IReadOnlyList<IUnitAnimal> animals = units.GetAnimalList();
            for (int i = 0; i < animals.Count; i++)
            {
                if (!animals[i].IsRequest() && animals[i].IsGiveLoveFromFriend()) animals[i].ConfirmLoves();
            }
        }
        Schedule(_requestConfirmLoves);
    }

    public void ConfirmLove(int productID)
    {
        Units?.FindAnimal(productID)?.ConfirmLoves();
        Schedule(_requestConfirmLoves);
    }

    /// <summary>Marks a known field for the seed batch; the position goes with the next seed request in every case.</summary>
    public void BuySeeds(int productID, int seedNo, Vector3 pos)
    {
        if (Units?.FindBuilding(productID) is IUnitBuilding_Farm farm && Game._Farm.IsExist(productID)) farm.BuySeed(seedNo);
        _buySeedsPos = pos;
        Schedule(_requestBuySeeds);
    }

    public void CancelFarm(int productID)
    {
        if (Units?.FindBuilding(productID) is IUnitBuilding_Farm farm && Game._Farm.IsExist(productID)) farm.CancelSeed();
        Schedule(_requestCancelFarms);
    }

    public void BuyFishes(int productID, int fishNo)
    {
        if (Units?.FindBuilding(productID) is IUnitBuilding_Ship ship && Game._Ship.IsExist(productID)) ship.BuyFish(fishNo);
        Schedule(_requestBuyFishes);
    }

    public void CancelShip(int productID)
    {
        if (Units?.FindBuilding(productID) is IUnitBuilding_Ship ship && Game._Ship.IsExist(productID)) ship.CancelFish();
        Schedule(_requestCancelShips);
    }

    public void BuyForests(int productID, int forestNo)
    {
        if (Units?.FindBuilding(productID) is IUnitBuilding_SquirrelHouse house && Game._SquirrelHouse.IsExist(productID)) house.BuyForest(forestNo);
        Schedule(_requestBuyForests);
    }

    public void CancelSquirrelHouse(int productID)
    {
        if (Units?.FindBuilding(productID) is IUnitBuilding_SquirrelHouse house && Game._SquirrelHouse.IsExist(productID)) house.CancelSquirrelHouse();
        Schedule(_requestCancelSquirrelHouse);
    }

    // Collecting helpers.

    /// <summary>A new list of the animals marked with that kind, in animal-list order.</summary>
    public List<IUnitAnimal> GetRequestAnimals(eProtocol protocol)
    {
        var list = new List<IUnitAnimal>();
        if (Units is not { } units || protocol == eProtocol.None) return list;
        IReadOnlyList<IUnitAnimal> animals = units.GetAnimalList();
        for (int i = 0; i < animals.Count; i++)
        {
            if (IsMarked(animals[i], protocol)) list.Add(animals[i]);
        }
        return list;
    }

    /// <summary>A new list of the buildings marked with that kind, in building-list order.</summary>
    public List<IUnitBuilding> GetRequestBuildings(eProtocol protocol)
    {
        var list = new List<IUnitBuilding>();
        if (Units is not { } units || protocol == eProtocol.None) return list;
        IReadOnlyList<IUnitBuilding> buildings = units._unitBuildingList;
        for (int i = 0; i < buildings.Count; i++)
        {
            if (IsMarked(buildings[i], protocol)) list.Add(buildings[i]);
        }
        return list;
    }

    /// <summary>The greenhouse screen's last touch, when that screen is open; else the origin.</summary>
    public static Vector3 GetHarvestFarmTouchPos() => ProductionHud.GreenHouse()?._currentTouch ?? Vector3.Zero;

    private static bool IsMarked(IUnit unit, eProtocol protocol) =>
        unit._unitNetState == eNetState.Request && unit._unitNetProtocol == protocol;

    private void Schedule(Action method)
    {
        if (!IsInvoking(method)) Invoke(method, MergeDelay);
    }

    /// <summary>Sends through the typed road; a <see cref="Sender"/> in its place answers with the reply text, read by the same check.</summary>
    private void Send<TResponse>(RequestParam<TResponse> request, Action<TResponse?> onReply) where TResponse : ResponseParam
    {
        if (Sender != null) Sender(request, HttpManager.ReadReply(onReply));
        else HttpManager.Instance?.Request(request, onReply);
    }

    /// <summary>
    /// Ends the wait of the units a refused batch named, while they still carry that batch's mark, and
    /// redraws their HUD, so that a failed reply does not leave them refusing every tap.
    /// </summary>
    private static void Release(List<int> ids, eProtocol mark, bool animals)
    {
        if (Units is not { } units) return;
        for (int i = 0; i < ids.Count; i++)
        {
            IUnit? unit = animals ? units.FindAnimal(ids[i]) : units.FindBuilding(ids[i]);
            if (unit == null || !IsMarked(unit, mark)) continue;
            unit.ResponseNetwork();
            unit.ChangeHud();
            if (unit is IUnitAnimal animal) animal.PlayAI();
        }
    }

    private static void Show(IUnit unit, HudGoodsResult result) => unit.SetProduceResult(result);
}
