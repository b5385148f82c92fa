using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The season's missions, one row per mission kind in kind order: each mission pays season coins once
/// complete, a special one only to a player who bought the pass. Claims go one at a time or all at once;
/// the countdown shows when the missions start again.
/// </summary>
public class UISeasonPassMission : UISeasonPass, ITimer
{
    /// <summary>A mission as a row shows it, with its claim action.</summary>
    public class MissionInfo
    {
        public SeasonPassMissionInfo _mission = new();
        public Action<SeasonPassMissionInfo>? _callback;
    }

    /// <summary>The mission kinds in the order their rows appear.</summary>
    public static readonly IReadOnlyList<eSeasonPassMissionType> KindOrder = [.. Enum.GetValues<eSeasonPassMissionType>().Order()];

    public UISeasonPassMission_Contents? _contents;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public List<SeasonPassMissionInfo> _missionInfo = [];
    public readonly List<List<MissionInfo>> _list = [];

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is { } c)
        {
            SetNonExcuteLabel(c._nonExcuteLabel);
            if (c._title is not null) c._title.Text = SeasonTitle();
        }
        InitTopTab();
        SetActiveTab();
        InitWrapContents();
        ShowRows();
        SetTimeInterval(_contents?._limit, Season?.Interval ?? 0);
        SetRewardCoinInfo();
        UITimer.Instance.AddTimer(this);
    }

    protected override void SetupCloseButton()
    {
        _contents?._close?.OnClick.Set(OnClickClose);
        _contents?._takeAll._button?.OnClick.Set(OnClickRewardAll);
    }

    /// <summary>One row per mission kind that has missions, in kind order; each row's missions in the order held.</summary>
    public void SetItemList()
    {
        _list.Clear();
        _missionInfo = Model?.GetMissionList() ?? [];
        foreach (eSeasonPassMissionType kind in KindOrder)
        {
            var row = new List<MissionInfo>();
            foreach (SeasonPassMissionInfo mission in _missionInfo)
            {
                if (SeasonPass.GetMissionType(mission.SeasonMissionNo) == (int)kind) row.Add(new MissionInfo { _mission = mission, _callback = OnClickReward });
            }
            if (row.Count > 0) _list.Add(row);
        }
    }

    /// <summary>The coins the complete, unpaid missions pay now: normal ones, and special ones once the pass is bought.</summary>
    public static int GetEnableRewardCoinAmount(IEnumerable<SeasonPassMissionInfo> missions, bool purchased)
    {
        ArgumentNullException.ThrowIfNull(missions);
        long sum = 0;
        foreach (SeasonPassMissionInfo m in missions)
        {
            if (m.Complete != 1 || m.GetReward != 0) continue;
            if (m.MissionType == (int)eSeasonPassMissionCategory.normal || (m.MissionType == (int)eSeasonPassMissionCategory.special && purchased)) sum += m.RewardAmount;
        }
        return (int)Math.Min(int.MaxValue, sum);
    }

    public void SetRewardCoinInfo()
    {
        if (_contents is not { } c) return;
        int coins = GetEnableRewardCoinAmount(_missionInfo, Model?.IsPurchaseSeasonPass() == true);
        if (c._coinLabel is not null) c._coinLabel.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.SeasonPassMissionReward, 4), coins);
        SetButtonEnable(c._takeAll, coins > 0);
    }

    public void OnUpdate(int second) => SetTimeInterval(_contents?._limit, Season?.Interval ?? 0);

    public virtual void InitWrapContents() => SetRows(_wrapContent, _list.Count, OnUpdateItem);

    public virtual void RefreshItemList()
    {
        InitWrapContents();
        ScrollToStart(_panel, _panelTransform);
        ShowRows();
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapSeasonPassMissionItem>() is not { } row) return;
        int index = Math.Abs(realIndex);
        row.Set(index < _list.Count ? _list[index] : null);
    }

    /// <summary>A normal mission is claimed; a special one only with the pass, else the pass is offered; any other does nothing.</summary>
    public void OnClickReward(SeasonPassMissionInfo mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        if (mission.MissionType == (int)eSeasonPassMissionCategory.normal) RequestReward(mission);
        else if (mission.MissionType == (int)eSeasonPassMissionCategory.special) RequestSpeiclReward(mission);
    }

    public void RequestSpeiclReward(SeasonPassMissionInfo mission)
    {
        if (Model?.IsPurchaseSeasonPass() == true) RequestReward(mission);
        else OpenDescSeasonPassPopup();
    }

    /// <summary>Sends the claim of a complete, unpaid mission; any other sends nothing.</summary>
    public void RequestReward(SeasonPassMissionInfo mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        if (mission.Complete != 1 || mission.GetReward != 0) return;
        HttpManager.Instance?.Request(new Request_RewardSeasonPassMission { MissionType = mission.MissionType, SeasonMissionNo = mission.SeasonMissionNo }, OnCompleteReward);
    }

    private void OnCompleteReward(Response_RewardSeasonPassMission? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Rewarded(reply.SeasonPassMissionData, reply.SeasonPassCoinData);
    }

    public void OnClickRewardAll() => HttpManager.Instance?.Request(new Request_RewardSeasonPassMissionAll(), OnCompleteRewardAll);

    private void OnCompleteRewardAll(Response_RewardSeasonPassMissionAll? reply)
    {
        if (reply is null) return;
        Rewarded(reply.SeasonPassMissionData, reply.SeasonPassCoinData);
    }

    /// <summary>The missions merged, the coins shown, the rows rebuilt in place and the claimable line redrawn.</summary>
    private void Rewarded(List<SeasonPassMissionInfo>? missions, SeasonPassMissionReward? coins)
    {
        Model?.Update(missions);
        Utils.OpenGetRewardPopup(new GoodsBase { _productNo = coins?.SeasonCoinNo ?? 0, _amount = coins?.RewardAmount ?? 0 }, null);
        if (!this.IsAlive()) return;
        SetItemList();
        InitWrapContents();
        _wrapContent?.RefillInPlace();
        SetRewardCoinInfo();
    }

    private void ShowRows() => LayRows(_wrapContent, item => item.GetComponent<UIWrapSeasonPassMissionItem>()?.Set(null));
}
