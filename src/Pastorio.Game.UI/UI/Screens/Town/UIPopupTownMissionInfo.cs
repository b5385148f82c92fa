/*
 * Shows one mission ladder's weekly progress above a tabbed list of ways to earn points. SetupData
 * must run first: it keeps the parameter, the goal table and the list panel's start position, and
 * reads the first tab's rows; SetUIProperty then draws from them. The ladder follows from the
 * parameter alone, while the chosen tab affects only the list. A tab change rebuilds the shared
 * row list and lays the recycled list out again, which pulls its entries back through
 * OnUpdateItem.
 */
using CultureInfo = System.Globalization.CultureInfo;
using Pastorio.Engine.UI;
using TownState = Pastorio.State.Towns.Town;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The whole week of one mission ladder: the gauge over all its steps with each step's reward icon at its
/// goal (reached green, taken marked), the title, and the ways to earn points by tab (town, field, event),
/// each row a description paired by position with its points. It sends nothing and changes nothing.
/// </summary>
public class UIPopupTownMissionInfo : UIBaseScale
{
    /// <summary>The tabs of the point list.</summary>
    public enum eMissionType
    {
        /// <summary>
        /// These values double as tab numbers: OnChangeTopTab casts the bar's number straight to
        /// this enum, so they must match the bar's order.
        /// </summary>
        Town = 0,
        Field = 1,
        Event = 2,
    }

    /// <summary>One row of the point list.</summary>
    public class TownMissionInfo
    {
        public string _desc = string.Empty;
        public string _point = string.Empty;
    }

    /// <summary>
    /// Title, then score: "Town" and 120 read "Town-120P", with "120P" in colour 579A40.
    /// </summary>
    public const string PointFormat = "{0}-[c][579A40]{1}P[-][/c]";

    public UIPopupTownMissionInfo_Contents? _contents;
    public UITab? _topTab;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    /// <summary>
    /// The panel's local position at set-up, to which InitWrapContents scrolls the list back.
    /// </summary>
    public Vector3 _panelTransform;
    public UIPopupTownMissionInfoData? _data;
    public List<TownMissionInfo> _list = [];
    public eMissionType _selectType;
    public DataTable.TownMissionGoalDataNew? _dbData;

    /// <summary>
    /// Without game state this yields a fresh empty town on every call, so use it for reading only;
    /// a change made to that one would be lost.
    /// </summary>
    private static TownState TownOf => (SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance?._Town) ?? new TownState();

    /// <summary>
    /// Any number other than Town's, and missing data too, counts as the individual ladder.
    /// </summary>
    private eTownMissionType MissionType => _data?._type == (int)eTownMissionType.Town ? eTownMissionType.Town : eTownMissionType.Individual;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupTownMissionInfoData>(baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        _dbData = DBTableData.GetTable<DataTable.TownMissionGoalDataNew>();
        // Set before SetItemList, which picks its text keys by the selected tab.
        _selectType = eMissionType.Town;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not { } c) return;
        SetNonExcuteLabel(c._nonExcuteLabel);
        if (c._title is not null) c._title.Text = Title(MissionType);
        SetMissionInfo(MissionType == eTownMissionType.Town ? c._town : c._individual, MissionType);
        InitTopTab();
        InitWrapContents();
    }

    public override void SetupTouchEvent() => _contents?._close._button?.OnClick.Set(OnClickClose);

    public static string Title(eTownMissionType type) => GetText(eTextCategory.Info, TextInfo.TownMissionInfo, type == eTownMissionType.Town ? 7 : 8);

    public void SetMissionInfo(UIPopupTownMissionInfo_Contents.UIMissionInfo panel, eTownMissionType type)
    {
        ArgumentNullException.ThrowIfNull(panel);
        int score = TownOf.GetWeeklyScore(type);
        // The highest goal scales both the gauge and the icons' places; without the table it is 0
        // and no icon is drawn.
        int max = _dbData?.GetMaxGoalPoint((int)type) ?? 0;
        int last = TownOf.GetLastRewardStep(type);
        panel._gaugeBar?.Set(score, max, 1f);
        if (panel._point is not null) panel._point.Text = Utils.SafeFormat(PointFormat, Title(type), score.ToString(CultureInfo.InvariantCulture));
        List<DataForm.TownMissionGoalDataNew> rows = _dbData?.GetDataList((int)type) ?? [];
        // Goal rows and icons pair by position, and whichever list is longer has its surplus
        // ignored.
        for (int i = 0; i < rows.Count && i < panel._rewards.Count; i++)
        {
            DataForm.TownMissionGoalDataNew row = rows[i];
            UITownMissionReward icon = panel._rewards[i];
            if (icon._icon is { } sprite) DrawObject(sprite, row.RewardObjectNo, 1f, 1, true);
            // A goal counts as reached on equality, and a step as taken up to the last rewarded
            // one. With score 120, goals 100 and 200 and last step 1, the first icon is reached
            // and taken, the second neither.
            icon.Set(row.GoalPoint, max, row.RewardCount, score >= row.GoalPoint, last >= row.MissionStep);
        }
        SetActive(panel._go, true);
    }

    public virtual void InitTopTab() => _topTab?.Setup(OnChangeTopTab, (int)_selectType);

    public void OnChangeTopTab(int tabNo)
    {
        _selectType = (eMissionType)tabNo;
        RefreshItemList();
    }

    /// <summary>The tab's descriptions and points read and paired by position: as many rows as the shorter list.</summary>
    public void SetItemList()
    {
        (int descKey, int pointKey) = _selectType switch
        {
            eMissionType.Field => (TextInfo.FieldMissionDesc, TextInfo.FieldMissionPoint),
            eMissionType.Event => (TextInfo.EventMissionDesc, TextInfo.EventMissionPoint),
            _ => (TextInfo.TownMissionDesc, TextInfo.TownMissionPoint),
        };
        _list = Pair(Texts(descKey), Texts(pointKey));
    }

    /// <summary>Every text of the Info key, in table order.</summary>
    public static List<string> Texts(int keyNo) => TextData.GetTextList(eTextCategory.Info, keyNo).ConvertAll(static row => row.String ?? string.Empty);

    /// <summary>
    /// Five descriptions and three points give three rows; a null list throws.
    /// </summary>
    public static List<TownMissionInfo> Pair(IReadOnlyList<string> descriptions, IReadOnlyList<string> points)
    {
        ArgumentNullException.ThrowIfNull(descriptions);
        ArgumentNullException.ThrowIfNull(points);
        int count = Math.Min(descriptions.Count, points.Count);
        var list = new List<TownMissionInfo>(count);
        for (int i = 0; i < count; i++) list.Add(new TownMissionInfo { _desc = descriptions[i], _point = points[i] });
        return list;
    }

    public void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        // Rows run downwards from 0: ten entries give -9 to 0. An empty list would give 1, so Min
        // holds it at 0.
        _wrapContent.MinIndex = Math.Min(0, 1 - GetItemCount());
        _wrapContent.MaxIndex = 0;
        // Momentum left from the previous tab would otherwise carry the list away from its start.
        _panel?.GameObject.GetComponent<ScrollView>()?.StopMomentum();
        ScrollToStart(_panel, _panelTransform);
        _wrapContent.SortAndReposition();
        // int.MinValue / 4 marks a row outside the range, and OnUpdateItem empties such a row.
        _wrapContent.ForEachOutsideRange(item => OnUpdateItem(item, 0, int.MinValue / 4));
    }

    public void RefreshItemList()
    {
        // The rows come first, because InitWrapContents takes its range from their count.
        SetItemList();
        InitWrapContents();
    }

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapTownMissionItem>() is not { } row) return;
        // Real index -3 means entry 3; the outside marker becomes -1, which passes row number 0
        // with no entry.
        int index = realIndex == int.MinValue / 4 ? -1 : Math.Abs(realIndex);
        row.SetInfo(Math.Max(index, 0), index >= 0 && index < _list.Count ? _list[index] : null);
    }

    public int GetItemCount() => _list.Count;

    /// <summary>Rows the list moves outside its range (while the popup scales in) keep no entry of before.</summary>
    protected override void LateUpdate() => _wrapContent?.ForEachOutsideRange(static item => item.SetActive(false));

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
