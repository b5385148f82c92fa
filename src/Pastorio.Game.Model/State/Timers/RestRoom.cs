/*
 * Holds the rest-room state as replies deliver it and turns two moments into HUD changes:
 * production running out and a held mission completing. Init stores the record and both lists and
 * joins the timer tick, while a later refetch goes through the same Apply without registering
 * again. Missions travel separately, through UpdateMission, which matches them by MissionNo.
 * OnUpdate lowers the seconds inside the held record itself, so readers of GetInfo see the running
 * value.
 */
namespace Pastorio.State.Timers;

/// <summary>
/// The town rest room: its production timer, the animals resting in it, the other residents' rest rooms
/// and the rest-room missions, which every reply may carry and whose completions are announced.
/// </summary>
public class RestRoom : ITimer
{
    private RestRoomInfo? _info;
    private readonly List<TownResidentRestRoomInfo> _townRestRoom = [];
    private readonly List<RestRoomStorageInfo> _storage = [];
    private readonly List<RestRoomMissionInfo> _mission = [];

    /// <summary>
    /// Does not leave the tick: with the record null, OnUpdate returns at once until a new record
    /// is stored.
    /// </summary>
    public void Clear()
    {
        _info = null;
        _townRestRoom.Clear();
        _storage.Clear();
        _mission.Clear();
    }

    public void Init(RestRoomInfo? info, List<RestRoomStorageInfo>? storage, List<TownResidentRestRoomInfo>? townStorage)
    {
        Apply(info, storage, townStorage);
        ProductionHud.RegisterTimer(this);
    }

    /// <summary>
    /// Missions are not touched here, so a refetch of the rest room keeps the ones already merged.
    /// </summary>
    private void Apply(RestRoomInfo? info, List<RestRoomStorageInfo>? storage, List<TownResidentRestRoomInfo>? townStorage)
    {
        _info = info;
        UpdateStorage(storage);
        UpdateTownStorage(townStorage);
    }

    public void UpdateStorage(List<RestRoomStorageInfo>? list) => AdventureHouse.Replace(_storage, list);

    public void UpdateTownStorage(List<TownResidentRestRoomInfo>? list) => AdventureHouse.Replace(_townRestRoom, list);

    public void UpdateInfo(RestRoomInfo? info) => _info = info;

    public RestRoomInfo? GetInfo() => _info;

    /// <summary>
    /// Hands out the held list itself, not a copy, so a later Clear empties it for the caller too.
    /// </summary>
    public List<RestRoomStorageInfo> GetStorageList() => _storage;

    public List<RestRoomMissionInfo> GetMissionList() => _mission;

    public List<TownResidentRestRoomInfo> GetTownRestRoomList() => _townRestRoom;

    public bool IsStorage(int animalNo) => _storage.Exists(s => s.AnimalNo == animalNo);

    public TownResidentRestRoomInfo? GetTownResidentStorage(int userNo) => _townRestRoom.Find(t => t.UserNo == userNo);

    /// <summary>
    /// A resident who is not in the list counts as level 0.
    /// </summary>
    public int GetTownRestRoomLv(int userNo) => GetTownResidentStorage(userNo)?.RestLv ?? 0;

    /// <summary>Merges the missions of a reply: a held mission is replaced in place (announced when it completes now), a new one appended.</summary>
    public void UpdateMission(List<RestRoomMissionInfo>? list)
    {
        if (list == null || list.Count == 0) return;
        foreach (RestRoomMissionInfo m in list)
        {
            // Looked up anew for each entry, so a mission that occurs twice in one reply is
            // compared the second time with its first occurrence.
            RestRoomMissionInfo? old = GetMission(m.MissionNo);
            if (old == null)
            {
                // A mission seen for the first time is not announced, even if it arrives complete,
                // as there is no earlier state to compare.
                AddMission(m);
                continue;
            }
            bool completes = CheckCompleteMission(old, m);
            UpdateMission(old, m);
            if (!completes) continue;
            OpenCompletePopup(m);
            ProductionHud.Change(eChangeHudType.restroom, 0);
        }
    }

    public RestRoomMissionInfo? GetMission(int missionNo) => _mission.Find(m => m.MissionNo == missionNo);

    public bool IsExistMIssion(int missionNo) => GetMission(missionNo) != null;

    public int GetMissionIndex(int missionNo) => _mission.FindIndex(m => m.MissionNo == missionNo);

    /// <summary>
    /// Only the step from 0 to 1 counts; a repeated reply with 1 over a held 1 announces nothing.
    /// </summary>
    public static bool CheckCompleteMission(RestRoomMissionInfo old, RestRoomMissionInfo m) => old.Complete == 0 && m.Complete == 1;

    /// <summary>
    /// The index is taken before ReplaceMission removes the old entry; afterwards it could no
    /// longer be found.
    /// </summary>
    public void UpdateMission(RestRoomMissionInfo old, RestRoomMissionInfo m) => ReplaceMission(GetMissionIndex(old.MissionNo), m);

    public void ReplaceMission(int index, RestRoomMissionInfo m)
    {
        _mission.RemoveAll(x => x.MissionNo == m.MissionNo);
        // Removal shortens the list, hence the clamp. With three missions and index 2, two remain
        // and the new one goes in at 2, the end again; an index of -1 (not found) becomes 0.
        _mission.Insert(Math.Clamp(index, 0, _mission.Count), m);
    }

    public void AddMission(RestRoomMissionInfo m) => _mission.Add(m);

    /// <summary>A mission is done and its reward not taken: the building's balloon.</summary>
    public bool IsExistCompleteMission() => _mission.Exists(m => m.Complete == 1 && m.IsRewarded == 0);

    public void OpenCompletePopup(RestRoomMissionInfo m)
    {
        IStateScreens.Current.QueueTownNotice(
            TextData.GetText(eTextCategory.Popup, TextPopup.CompleteRestRoomMission, m.MissionNo),
            TextData.GetText(eTextCategory.Popup, TextPopup.CompleteRestRoomMission, 0),
            TextData.GetText(eTextCategory.Popup, TextPopup.CompleteRestRoomMission, 1));
    }

    /// <summary>Fetches the rest room of the farm on show again (after an item was used on the building).</summary>
    public void RefreshTownRestRoom() =>
        HttpManager.Instance?.Request(new Request_GetTownRestRoom { UserNo = CharInfo.Instance.GetVisitUserNo() }, OnCompleteGetTownRestRoom);

    public void OnCompleteGetTownRestRoom(Response_GetTownRestRoom? reply)
    {
        // Without a reply the held state stays as it was.
        if (reply == null) return;
        Apply(reply.RestRoomInfo, reply.StorageInfo, reply.TownRestRoomInfo);
    }

    public void OnUpdate(int second)
    {
        if (_info == null || _info.RemainProduceSecond <= 0) return;
        _info.RemainProduceSecond -= second;
        // Reached once per countdown, because the guard above stops later ticks at 0 or below.
        // With 1 second left and a tick of 3, the value becomes -2 and the HUD changes now.
        if (_info.RemainProduceSecond <= 0) ProductionHud.Change(eChangeHudType.restroom, 0);
    }
}
