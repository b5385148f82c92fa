namespace Pastorio.State.Progression;

/// <summary>
/// The player's ordinary quests as the server last sent them, each joined with a display state that only
/// the client keeps (new, picked, finished). The display states outlive list updates in memory and
/// restarts in the player's quest file; event quests count their time left down once a second.
/// </summary>
public class Quest : UserDataFileController<List<Quest.QuestSaveInfo>>, ITimer
{
    public const string FileNameFormat = "{0}_Quest.dat";

    private readonly IProgressionScreens _screens;
    private readonly List<QuestInfo> _questList = [];
    private List<QuestSaveInfo>? _questSaveList;
    private QuestRefreshInfo? _refreshInfo;

    public Quest(IProgressionScreens screens) => _screens = screens;

    /// <summary>Empties the quest list; the save list and the refresh record stay.</summary>
    public void Clear() => _questList.Clear();

    /// <summary>The login fill: display states come back from the quest file, finished quests are marked without notices.</summary>
    public void Init(List<QuestServerInfo>? list, QuestRefreshInfo? refreshInfo)
    {
        if (list is { Count: > 0 })
        {
            BuildList(list);
            RestoreStates();
            CheckComplete(popup: false);
            Sort();
        }

        UpdateQuestRefreshInfo(refreshInfo);
        RefreshViews();
        TimerRegistry.Current.AddTimer(this);
    }

    /// <summary>Replaces the list from a server list and announces the quests it finishes; a null or empty list changes nothing.</summary>
    public void Update(List<QuestServerInfo>? list)
    {
        if (list is not { Count: > 0 })
        {
            return;
        }

        BuildList(list);
        CheckComplete(popup: true);
        Sort();
        RefreshViews();
    }

    public void UpdateQuestRefreshInfo(QuestRefreshInfo? info)
    {
        if (info != null)
        {
            _refreshInfo = info;
        }
    }

    public List<QuestInfo> GetQuestInfoList() => _questList;

    public QuestRefreshInfo? GetQuestRefreshInfo() => _refreshInfo;

    public QuestInfo? GetQuestInfo(int questNo)
    {
        foreach (var quest in _questList)
        {
            if (quest._serverInfo.QuestNo == questNo)
            {
                return quest;
            }
        }

        return null;
    }

    public void UpdateQuestState(int questNo, eQuestState state)
    {
        if (GetQuestInfo(questNo) is { } quest)
        {
            quest._clientInfo._state = state;
        }
    }

    /// <summary>Writes the display state of every held quest, in list order, to the player's quest file.</summary>
    public void SaveQuestInfo()
    {
        _questSaveList ??= [];
        _questSaveList.Clear();
        foreach (var quest in _questList)
        {
            _questSaveList.Add(new QuestSaveInfo { _questNo = quest._serverInfo.QuestNo, _clientState = quest._clientInfo._state });
        }

        SaveData(_questSaveList);
    }

    public void CheckNewIcon() => _screens.SetMainMenuNewIcon(eMainMenuType.Quest, IsNewIcon());

    /// <summary>True when some held quest is finished, or is a new main or event quest.</summary>
    public bool IsNewIcon()
    {
        foreach (var quest in _questList)
        {
            if (IsCompleteQuest(quest) || IsNewQuest(quest))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when some held quest is a tutorial quest (number below 10).</summary>
    public bool IsExistTutorialQuest()
    {
        foreach (var quest in _questList)
        {
            if (quest._serverInfo.QuestNo < 10)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when the animal is the target of an unfinished give-love quest of the farm on show.</summary>
    public bool IsQuestTargetAnimal(int productNo)
    {
        if (!Utils.IsAnimal(productNo))
        {
            return false;
        }

        foreach (var quest in _questList)
        {
            if (IsGiveLoveQuest(quest._serverInfo.ActionCodeNo) && !IsCompleteQuest(quest) && quest._clientInfo._targetNo == productNo)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Counts the time left of event quests down, stopping at 0.</summary>
    public void OnUpdate(int second)
    {
        foreach (var quest in _questList)
        {
            if (quest._serverInfo.TypeNo == (int)eQuestType.Event)
            {
                quest._serverInfo.LimitDate = Math.Max(0, quest._serverInfo.LimitDate - second);
            }
        }
    }

    protected override string GetFileName() => GetPlayerFileName(FileNameFormat, CharInfo.Instance._Status.NickName ?? string.Empty);

    internal static bool IsCompleteQuest(QuestInfo quest) => quest._serverInfo.ActionCount >= quest._serverInfo.MaxActionCount;

    internal static bool IsNewQuest(QuestInfo quest) =>
        quest._serverInfo.TypeNo is (int)eQuestType.Main or (int)eQuestType.Event && quest._clientInfo._state == eQuestState.New;

    /// <summary>Own-farm love quests at home, friend-farm love quests while visiting.</summary>
    internal static bool IsGiveLoveQuest(int actionCodeNo) =>
        actionCodeNo == (Utils.IsMyFarm() ? (int)eQuestActionCode.Love_Animal : (int)eQuestActionCode.Love_Friends_Animal);

    /// <summary>Finished event quests first, then finished tutorial and main, then finished repeated; the unfinished in the same order; any other kind last.</summary>
    internal static int GetQuestSortWeight(QuestInfo quest)
    {
        var done = IsCompleteQuest(quest);
        var type = quest._serverInfo.TypeNo;
        if (type == (int)eQuestType.Event) return done ? 1 : 10;
        if ((uint)type <= (uint)eQuestType.Main) return done ? 2 : 20;
        if (type == (int)eQuestType.Repetition) return done ? 3 : 30;
        return 40;
    }

    private void BuildList(List<QuestServerInfo> list)
    {
        var entries = new List<QuestInfo>(list.Count);
        foreach (var server in list)
        {
            var held = GetQuestInfo(server.QuestNo);
            var client = held?._clientInfo ?? new QuestClientInfo
            {
                _state = eQuestState.New,
                _targetNo = DBTableData.GetTable<DataTable.QuestTargetData>().GetData(server.QuestNo)?.TargetNo ?? 0,
            };
            entries.Add(new QuestInfo { _serverInfo = server, _clientInfo = client });
        }

        _questList.Clear();
        _questList.AddRange(entries);
    }

    private void RestoreStates()
    {
        _questSaveList = LoadData(out var saved) && saved != null ? saved : [];
        foreach (var quest in _questList)
        {
            foreach (var save in _questSaveList)
            {
                if (save != null && save._questNo == quest._serverInfo.QuestNo)
                {
                    quest._clientInfo._state = save._clientState;
                    break;
                }
            }
        }
    }

    private void CheckComplete(bool popup)
    {
        foreach (var quest in _questList)
        {
            var done = IsCompleteQuest(quest);
            if (done && quest._clientInfo._state != eQuestState.Complete)
            {
                quest._clientInfo._state = eQuestState.Complete;
                if (popup)
                {
                    ProgressionNotice.Queue(_screens, eTextCategory.Quest, quest._serverInfo.QuestNo, 0, TextPopup.CompleteQuest);
                }
            }
            else if (!done && quest._clientInfo._state == eQuestState.Complete)
            {
                quest._clientInfo._state = eQuestState.New;
            }
        }
    }

    private void Sort() => _questList.Sort(static (a, b) =>
    {
        var byWeight = GetQuestSortWeight(a).CompareTo(GetQuestSortWeight(b));
        return byWeight != 0 ? byWeight : a._serverInfo.QuestNo.CompareTo(b._serverInfo.QuestNo);
    });

    private void RefreshViews()
    {
        foreach (var quest in _questList)
        {
            if (IsGiveLoveQuest(quest._serverInfo.ActionCodeNo) && quest._clientInfo._state != eQuestState.Active)
            {
                _screens.ChangeAllAnimalHud();
                break;
            }
        }

        _screens.SetQuestTutorialIcon(IsExistTutorialQuest());
        CheckNewIcon();
    }

    /// <summary>A held quest: the server's record and the client's display state.</summary>
    public class QuestInfo
    {
        public QuestServerInfo _serverInfo = new();
        public QuestClientInfo _clientInfo = new();
    }

    public class QuestClientInfo
    {
        public eQuestState _state;

        /// <summary>The quest's target product from the quest target table; 0 without a row.</summary>
        public int _targetNo;
    }

    /// <summary>One entry of the quest file.</summary>
    public class QuestSaveInfo
    {
        public int _questNo;
        public eQuestState _clientState;
    }
}
