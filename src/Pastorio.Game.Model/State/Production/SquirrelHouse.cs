namespace Pastorio.State.Production;

/// <summary>The squirrel houses' server state, keyed by building id, counted down once a second between replies.</summary>
public class SquirrelHouse : ITimer
{
    private readonly List<SquirrelHouseInfo> _list = [];

    public void Clear() => _list.Clear();

    public void Update(List<SquirrelHouseInfo>? list)
    {
        _list.Clear();
        if (list != null) _list.AddRange(list);
        ProductionHud.RegisterTimer(this);
    }

    /// <summary>Copies the record into the held house of its id, or inserts it; a null record changes nothing.</summary>
    public void Update(SquirrelHouseInfo? info)
    {
        if (info == null) return;
        SquirrelHouseInfo? held = Find(info.BuildingID);
        if (held == null)
        {
            Insert(info);
            return;
        }
        held.ProductNo = info.ProductNo;
        held.ProduceInterval = info.ProduceInterval;
        held.SquirrelType = info.SquirrelType;
    }

    public void Insert(SquirrelHouseInfo info) => _list.Add(info);

    public bool IsExist(int buildingID) => Find(buildingID) != null;

    /// <summary>The held house, or a new empty record (not stored) for id 0 or a house not held.</summary>
    public SquirrelHouseInfo GetSquirrelHouseInfo(int buildingID) => (buildingID == 0 ? null : Find(buildingID)) ?? new SquirrelHouseInfo();

    public void Remove(int buildingID) => _list.RemoveAll(s => s.BuildingID == buildingID);

    public List<SquirrelHouseInfo> GetSquirrelHouseList() => _list;

    public void ResetGrowth(int buildingID)
    {
        SquirrelHouseInfo? held = Find(buildingID);
        if (held == null) return;
        held.ProductNo = 0;
        held.ProduceInterval = 0;
    }

    public void OnUpdate(int second)
    {
        for (int i = 0; i < _list.Count; i++)
        {
            SquirrelHouseInfo house = _list[i];
            if (house.ProduceInterval <= 0) continue;
            house.ProduceInterval -= second;
            if (house.ProduceInterval <= 0) ProductionHud.Change(eChangeHudType.id, house.BuildingID);
        }
    }

    private SquirrelHouseInfo? Find(int buildingID)
    {
        for (int i = 0; i < _list.Count; i++)
        {
            if (_list[i].BuildingID == buildingID) return _list[i];
        }
        return null;
    }
}
