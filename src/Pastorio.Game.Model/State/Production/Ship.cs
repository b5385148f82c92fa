namespace Pastorio.State.Production;

/// <summary>The fishing ships' server state, keyed by building id, counted down once a second between replies.</summary>
public class Ship : ITimer
{
    private readonly List<ShipData> _list = [];

    public void Clear() => _list.Clear();

    public void Update(List<ShipData>? list)
    {
        _list.Clear();
        if (list != null) _list.AddRange(list);
        ProductionHud.RegisterTimer(this);
    }

    /// <summary>Copies the record into the held ship of its id, or inserts it.</summary>
    public void Update(ShipData info)
    {
        ArgumentNullException.ThrowIfNull(info);
        ShipData? held = Find(info.BuildingID);
        if (held == null)
        {
            Insert(info);
            return;
        }
        held.FishNo = info.FishNo;
        held.SellGold = info.SellGold;
        held.SellExp = info.SellExp;
        held.GrowthInterval = info.GrowthInterval;
    }

    public void Insert(ShipData info) => _list.Add(info);

    public bool IsExist(int buildingID) => Find(buildingID) != null;

    /// <summary>The held ship, or a new empty record (not stored) for id 0 or a ship not held.</summary>
    public ShipData GetShip(int buildingID) => (buildingID == 0 ? null : Find(buildingID)) ?? new ShipData();

    /// <summary>The ship was sold: every record of that id goes.</summary>
    public void Remove(int buildingID) => _list.RemoveAll(s => s.BuildingID == buildingID);

    public List<ShipData> GetShipList() => _list;

    /// <summary>Empty without a fish; otherwise the catch spoils once its time reaches the fish's life (the sign is not looked at).</summary>
    public eShipFishState GetFishState(int buildingID)
    {
        ShipData? ship = Find(buildingID);
        if (ship == null || ship.FishNo == 0) return eShipFishState.Empty;
        DataForm.FishShop? fish = DBTableData.GetTable<DataTable.FishShop>().GetData(ship.FishNo);
        if (fish == null) return eShipFishState.Empty;
        return Math.Abs((long)ship.GrowthInterval) < fish.Life * 60L ? eShipFishState.Harvest : eShipFishState.Rot;
    }

    public void ResetGrowth(int buildingID)
    {
        ShipData? held = Find(buildingID);
        if (held == null) return;
        held.FishNo = 0;
        held.GrowthInterval = 0;
    }

    public bool IsTownShip(int buildingID) => ProductionHud.IsFunction(buildingID, UnitFunctionNo.ship_town);

    public void OnUpdate(int second)
    {
        for (int i = 0; i < _list.Count; i++)
        {
            ShipData ship = _list[i];
            if (ship.FishNo <= 0 || ship.GrowthInterval <= 0) continue;
            ship.GrowthInterval -= second;
            if (ship.GrowthInterval <= 0) ProductionHud.Change(eChangeHudType.id, ship.BuildingID);
        }
    }

    private ShipData? Find(int buildingID)
    {
        for (int i = 0; i < _list.Count; i++)
        {
            if (_list[i].BuildingID == buildingID) return _list[i];
        }
        return null;
    }
}
