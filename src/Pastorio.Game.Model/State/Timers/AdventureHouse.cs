namespace Pastorio.State.Timers;

/// <summary>The adventure building's slots, the adventures that can be started and those under way.</summary>
public class AdventureHouse : ITimer
{
    private AdventureSlotInfo? _info;
    private readonly List<AdventureInfo> _availableList = [];
    private readonly List<AdventureInfo> _processList = [];

    public void Clear()
    {
        _availableList.Clear();
        _processList.Clear();
        _info = null;
    }

    /// <summary>Stores the record (also none), replaces both lists and joins the one-second tick.</summary>
    public void Update(AdventureSlotInfo? info, List<AdventureInfo>? available, List<AdventureInfo>? process)
    {
        _info = info;
        UpdateAvailableList(available);
        UpdateProcessList(process);
        ProductionHud.RegisterTimer(this);
    }

    public void Init(AdventureSlotInfo? info, List<AdventureInfo>? available, List<AdventureInfo>? process) => Update(info, available, process);

    public void UpdateAvailableList(List<AdventureInfo>? list) => Replace(_availableList, list);

    public void UpdateProcessList(List<AdventureInfo>? list) => Replace(_processList, list);

    public void UpdateInfo(AdventureSlotInfo? info) => _info = info;

    public AdventureSlotInfo? GetInfo() => _info;

    public List<AdventureInfo> GetAvailableList() => _availableList;

    public List<AdventureInfo> GetProcessList() => _processList;

    public AdventureInfo? GetAvailableInfo(int adventureNo) => _availableList.Find(a => a.AdventureNo == adventureNo);

    public AdventureInfo? GetProcessInfo(int adventureNo) => _processList.Find(a => a.AdventureNo == adventureNo);

    /// <summary>An adventure under way has run out and has an animal in its first slot: the building shows its reward balloon.</summary>
    public bool IsExistComplete() => _processList.Exists(a => a.RemainProcessSecond <= 0 && Utils.IsAnimal(a.AnimalNo1));

    public void OnUpdate(int second)
    {
        for (int i = 0; i < _availableList.Count; i++) CountDown(_availableList[i], second);
        bool finished = false;
        for (int i = 0; i < _processList.Count; i++) finished |= CountDown(_processList[i], second);
        if (finished) ProductionHud.Change(eChangeHudType.adventureHouse, 0);
    }

    /// <summary>Counts both times down; true when the process time ran out in this tick.</summary>
    private static bool CountDown(AdventureInfo a, int second)
    {
        bool ranOut = false;
        if (a.RemainProcessSecond > 0)
        {
            a.RemainProcessSecond -= second;
            ranOut = a.RemainProcessSecond <= 0;
        }
        if (a.RemainExposureSecond > 0) a.RemainExposureSecond -= second;
        return ranOut;
    }

    internal static void Replace<T>(List<T> held, List<T>? list)
    {
        held.Clear();
        if (list != null) held.AddRange(list);
    }
}
