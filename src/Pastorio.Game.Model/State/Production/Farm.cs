namespace Pastorio.State.Production;

/// <summary>
/// The crop fields' server state, keyed by building id (on the map or stored in the greenhouse), counted
/// down once a second between replies; and the seed picked for planting fields by touch.
/// </summary>
public class Farm : ITimer
{
    /// <summary>The two rice seeds, drawn with their own seed picture.</summary>
    public const int RiceSeedNo = 33101;
    public const int RiceSeedNo2 = 33601;

    private readonly List<FarmData> _list = [];
    private int _sequenceTouchSeedNo;
    private DataForm.SeedShop? _sequenceTouchSeedData;

    public void Clear()
    {
        _list.Clear();
        _sequenceTouchSeedNo = 0;
        _sequenceTouchSeedData = null;
    }

    /// <summary>Replaces the fields by the reply's records and joins the one-second tick.</summary>
    public void Update(List<FarmData>? list)
    {
        _list.Clear();
        if (list != null) _list.AddRange(list);
        ProductionHud.RegisterTimer(this);
    }

    /// <summary>Copies the record into the held field of its id, or inserts it.</summary>
    public void Update(FarmData info)
    {
        ArgumentNullException.ThrowIfNull(info);
        FarmData? held = GetFarm(info.BuildingID);
        if (held == null)
        {
            Insert(info);
            return;
        }
        held.SeedNo = info.SeedNo;
        held.Type = info.Type;
        held.SellGold = info.SellGold;
        held.SellExp = info.SellExp;
        held.GrowthInterval = info.GrowthInterval;
        held.IsGreenHouse = info.IsGreenHouse;
    }

    public void Insert(FarmData info) => _list.Add(info);

    public bool IsExist(int buildingID) => GetFarm(buildingID) != null;

    public FarmData? GetFarm(int buildingID)
    {
        for (int i = 0; i < _list.Count; i++)
        {
            if (_list[i].BuildingID == buildingID) return _list[i];
        }
        return null;
    }

    /// <summary>The field left the greenhouse for the map.</summary>
    public void TakeOut(FarmData info)
    {
        ArgumentNullException.ThrowIfNull(info);
        FarmData? held = GetFarm(info.BuildingID);
        if (held == null) Insert(info);
        else held.IsGreenHouse = 0;
    }

    /// <summary>A new list of the fields that are not town farms.</summary>
    public List<FarmData> GetFarmList() => _list.FindAll(f => !IsTownFarm(f.BuildingID));

    public List<FarmData> GetGreenHouseList() => _list.FindAll(f => f.IsGreenHouse == 1);

    /// <summary>Empties the field after its harvest.</summary>
    public void ResetGrowth(int buildingID)
    {
        FarmData? held = GetFarm(buildingID);
        if (held == null) return;
        held.SeedNo = 0;
        held.GrowthInterval = 0;
    }

    public bool IsStore(int buildingID) => GetFarm(buildingID)?.IsGreenHouse == 1;

    public bool IsTownFarm(int buildingID) => ProductionHud.IsFunction(buildingID, UnitFunctionNo.farm_town);

    /// <summary>True when the held field has no seed; a field that is not held counts as empty.</summary>
    public bool IsEmptySeed(int buildingID) => (GetFarm(buildingID)?.SeedNo ?? 0) == 0;

    public static bool IsRice(int seedNo) => seedNo is RiceSeedNo2 or RiceSeedNo;

    /// <summary>The growth stage the field draws.</summary>
    public eFarmSeedState GetSeedState(int buildingID)
    {
        FarmData? farm = GetFarm(buildingID);
        if (farm == null || farm.SeedNo == 0) return eFarmSeedState.Empty;
        DataForm.SeedShop? seed = SeedRow(farm.SeedNo);
        if (seed == null) return eFarmSeedState.Empty;
        if (farm.GrowthInterval <= 0)
            return Math.Abs((long)farm.GrowthInterval) >= seed.Life * 60L ? eFarmSeedState.Rot : eFarmSeedState.Harvest;
        float percent = Utils.GetPercent(farm.GrowthInterval, seed.GrowthTime * 60f);
        if (percent < 35f) return eFarmSeedState.Harvest;
        if (percent < 70f) return eFarmSeedState.Growth;
        return IsRice(farm.SeedNo) ? eFarmSeedState.Seed_Rice : eFarmSeedState.Seed;
    }

    /// <summary>The cooking ingredient of the field's crop; 0 for an empty field or a seed without a row.</summary>
    public int GetIngredientNo(int buildingID)
    {
        FarmData? farm = GetFarm(buildingID);
        if (farm == null || farm.SeedNo == 0) return 0;
        return SeedRow(farm.SeedNo)?.IngredientNo ?? 0;
    }

    /// <summary>
    /// The product a ready crop's balloon pictures: the seed's cooking ingredient, or the seed itself for a crop
    /// that yields none (an ingredient number of 0 or less), as a fish without an ingredient shows itself.
    /// </summary>
    public static int GetHarvestPictureNo(int seedNo, DataForm.SeedShop? seed) => seed is { IngredientNo: > 0 } ? seed.IngredientNo : seedNo;

    /// <summary>The product a field's ready balloon pictures (<see cref="GetHarvestPictureNo(int, DataForm.SeedShop?)"/>); 0 for an empty field or a seed without a row.</summary>
    public int GetHarvestPictureNo(int buildingID)
    {
        FarmData? farm = GetFarm(buildingID);
        if (farm == null || farm.SeedNo == 0 || SeedRow(farm.SeedNo) is not { } seed) return 0;
        return GetHarvestPictureNo(farm.SeedNo, seed);
    }

    /// <summary>Picks a seed for planting by touch; a number outside the seed range changes nothing.</summary>
    public void SetSequenceTouchBuySeed(int seedNo)
    {
        if (!Utils.IsSeed(seedNo)) return;
        _sequenceTouchSeedNo = seedNo;
        _sequenceTouchSeedData = SeedRow(seedNo);
        RefreshGreenHouseUI();
    }

    public void CancelSequenceTouchBuySeed()
    {
        _sequenceTouchSeedNo = 0;
        _sequenceTouchSeedData = null;
        RefreshGreenHouseUI();
    }

    public int GetSequenceSeedNo() => _sequenceTouchSeedNo;

    public DataForm.SeedShop? GetSequenceSeedData() => _sequenceTouchSeedData;

    public bool IsExistTouchSeed() => Utils.IsSeed(_sequenceTouchSeedNo);

    /// <summary>The price of planting the picked seed on one field.</summary>
    public GoodsBase GetTouchSeedPrice()
    {
        DataForm.SeedShop? row = _sequenceTouchSeedData;
        return new GoodsBase { _gold = row?.BuyGold ?? 0, _cash = row?.BuyCash ?? 0, _love = row?.BuyLove ?? 0, _coin = row?.BuyCoin ?? 0 };
    }

    /// <summary>A tap on this field plants the picked seed: picked, not a town farm, affordable, and the field empty.</summary>
    public bool IsEnableTouchBuySeed(int buildingID) =>
        IsExistTouchSeed() && !IsTownFarm(buildingID) && Utils.IsEnablePrice(GetTouchSeedPrice()) && IsEmptySeed(buildingID);

    /// <summary>Redraws the greenhouse screen's touch-seed display when that screen is open.</summary>
    public static void RefreshGreenHouseUI() => ProductionHud.GreenHouse()?.SetSequenceTouchSeedUI();

    /// <summary>Counts growing fields down; a field that ripens in this tick gets its HUD and the greenhouse HUD refreshed.</summary>
    public void OnUpdate(int second)
    {
        for (int i = 0; i < _list.Count; i++)
        {
            FarmData farm = _list[i];
            if (farm.SeedNo <= 0 || farm.GrowthInterval <= 0) continue;
            farm.GrowthInterval -= second;
            if (farm.GrowthInterval > 0) continue;
            ProductionHud.Change(eChangeHudType.id, farm.BuildingID);
            ProductionHud.Change(eChangeHudType.greenHouse, 0);
        }
    }

    private static DataForm.SeedShop? SeedRow(int seedNo) => DBTableData.GetTable<DataTable.SeedShop>().GetData(seedNo);
}
