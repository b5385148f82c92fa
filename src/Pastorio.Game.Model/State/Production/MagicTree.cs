/*
 * Keeps two separate lists of tree records and counts their ConsumeInterval down between server
 * replies. A list update replaces its whole list and registers this object for the timer; a
 * single-record update overwrites the fields of a tree already held. OnUpdate works on those same
 * records and asks for a HUD rebuild when an interval runs out.
 */
namespace Pastorio.State.Production;

/// <summary>The magic and dream trees' server state, keyed by building id; a single-record update never inserts.</summary>
public class MagicTree : ITimer
{
    private readonly List<MagicTreeInfo> _magic = [];
    private readonly List<DreamTreeInfo> _dream = [];

    public void Clear()
    {
        _magic.Clear();
        _dream.Clear();
    }

    public void Update(List<MagicTreeInfo>? list)
    {
        // The old trees go first, so a null list leaves none held.
        _magic.Clear();
        if (list != null) _magic.AddRange(list);
        ProductionHud.RegisterTimer(this);
    }

    public void Update(List<DreamTreeInfo>? list)
    {
        _dream.Clear();
        if (list != null) _dream.AddRange(list);
        ProductionHud.RegisterTimer(this);
    }

    public void Update(MagicTreeInfo? info)
    {
        // A null record or an unknown id changes nothing. The held object is edited in place, so
        // callers that got it from GetMagicTreeInfo see the new values.
        if (info == null || GetMagicTreeInfo(info.BuildingID) is not { } held) return;
        held.YieldPoint = info.YieldPoint;
        held.ConsumeGold = info.ConsumeGold;
        held.ConsumeCoin = info.ConsumeCoin;
        held.ConsumeCrown = info.ConsumeCrown;
        held.ConsumeEgg = info.ConsumeEgg;
        held.ConsumeInterval = info.ConsumeInterval;
    }

    public void Update(DreamTreeInfo? info)
    {
        if (info == null || GetDreamTreeInfo(info.BuildingID) is not { } held) return;
        held.WateringPoint = info.WateringPoint;
        held.ConsumeGold = info.ConsumeGold;
        held.ConsumeCoin = info.ConsumeCoin;
        held.ConsumeCrown = info.ConsumeCrown;
        held.ConsumeEgg = info.ConsumeEgg;
        held.ConsumeObjectNo = info.ConsumeObjectNo;
        held.ConsumeAmount = info.ConsumeAmount;
        held.ConsumeInterval = info.ConsumeInterval;
    }

    /// <summary>
    /// If an id occurs twice, the first record is returned, while OnUpdate still counts both down.
    /// </summary>
    public MagicTreeInfo? GetMagicTreeInfo(int buildingID) => _magic.Find(t => t.BuildingID == buildingID);

    public DreamTreeInfo? GetDreamTreeInfo(int buildingID) => _dream.Find(t => t.BuildingID == buildingID);

    public void OnUpdate(int second)
    {
        for (int i = 0; i < _magic.Count; i++)
        {
            MagicTreeInfo tree = _magic[i];
            // Skipping finished trees makes the HUD request happen once: 3 left with 5 seconds
            // passed gives -2 and a request, and the next tick stops here.
            if (tree.ConsumeInterval <= 0) continue;
            tree.ConsumeInterval -= second;
            if (tree.ConsumeInterval <= 0) ProductionHud.Change(eChangeHudType.id, tree.BuildingID);
        }
        for (int i = 0; i < _dream.Count; i++)
        {
            DreamTreeInfo tree = _dream[i];
            if (tree.ConsumeInterval <= 0) continue;
            tree.ConsumeInterval -= second;
            // The interval is not clamped and may stay negative, so test for zero or less.
            if (tree.ConsumeInterval <= 0) ProductionHud.Change(eChangeHudType.id, tree.BuildingID);
        }
    }
}
