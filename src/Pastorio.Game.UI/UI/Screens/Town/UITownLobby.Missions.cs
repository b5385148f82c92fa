using CultureInfo = System.Globalization.CultureInfo;

namespace Pastorio.UI.Screens.Town;

public partial class UITownLobby
{
    /// <summary>Both mission panels, the town panel's "new in town" notice while its rewards are closed, and the weekly countdown.</summary>
    public void SetMissionInfo()
    {
        if (_contents is not { } c) return;
        SetMissionInfo(c._individualMissionInfo, eTownMissionType.Individual);
        SetMissionInfo(c._townMissionInfo, eTownMissionType.Town);
        SetActive(c._townMissionInfo._newJoinTown, (Info?.IsRewardGoalReset ?? 0) == 0);
        SetTimeInterval(c._townMissionLimit, Info?.RemainWeeklyResetSecond ?? 0);
    }

    /// <summary>
    /// The step worked on (the last one when all are taken): its gauge and score, its reward icon at its
    /// place (reachable, taken), and the level text; without a table row the panel stays empty.
    /// </summary>
    public void SetMissionInfo(UITownLobby_Contents.TownMissionInfo panel, eTownMissionType type)
    {
        ArgumentNullException.ThrowIfNull(panel);
        int last = TownOf.GetLastRewardStep(type);
        int score = TownOf.GetWeeklyScore(type);
        bool allClear = TownOf.IsAllClearMission(type);
        int step = allClear ? last : last + 1;
        foreach (UITownMissionReward reward in panel._rewards) reward.GameObject.SetActive(false);
        DataForm.TownMissionGoalDataNew? row = _dbData?.GetData((int)type, step);
        if (row is null)
        {
            if (panel._level is not null) panel._level.Text = string.Empty;
            if (panel._point is not null) panel._point.Text = string.Empty;
            panel._progress?.Set(0f);
            return;
        }
        panel._progress?.Set(score, row.GoalPoint, 1f);
        if (panel._point is not null)
            panel._point.Text = score.ToString(CultureInfo.InvariantCulture) + "/" + row.GoalPoint.ToString(CultureInfo.InvariantCulture);
        if (step - 1 >= 0 && step - 1 < panel._rewards.Count)
        {
            UITownMissionReward icon = panel._rewards[step - 1];
            SetRewardIcon(icon, row.RewardObjectNo);
            icon.Set(0, 0, row.RewardCount, score >= row.GoalPoint, last >= row.MissionStep);
        }
        if (panel._level is not null)
        {
            panel._level.Text = allClear
                ? GetText(eTextCategory.Info, TextInfo.TownMissionInfo, 10)
                : Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.TownMissionInfo, 9), step);
        }
    }

    /// <summary>The reward's product picture on the icon.</summary>
    public void SetRewardIcon(UITownMissionReward icon, int productNo)
    {
        ArgumentNullException.ThrowIfNull(icon);
        if (icon._icon is { } sprite) DrawObject(sprite, productNo, 1f, 1, true);
    }

    public void OnClickRewardIndividualMission() => RewardMission(eTownMissionType.Individual);

    public void OnClickRewardTownMission() => RewardMission(eTownMissionType.Town);

    /// <summary>Nothing unless the ladder's next step is open and reached; then its reward is asked for.</summary>
    public void RewardMission(eTownMissionType type)
    {
        if (!TownOf.IsEnableRewardMission(type)) return;
        int step = TownOf.GetNextRewardStep(type);
        Request_RewardTownMission request = type == eTownMissionType.Town
            ? new Request_RewardTownMissionTown { MissionStep = step }
            : new Request_RewardTownMissionIndividual { MissionStep = step };
        HttpManager.Instance?.Request(request, OnCompleteRewardMission);
    }

    /// <summary>The reply's town record kept (the residents stay), the panels redrawn; a gift box is opened at once, anything else shown.</summary>
    public void OnCompleteRewardMission(Response_RewardTownMission? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        TownOf.Update(reply.TownInfo);
        SetMissionInfo();
        if (reply.RewardInfo is not { } reward) return;
        if (Utils.IsGiftBox(reward.RewardObjectNo))
        {
            HttpManager.Instance?.Request(new Request_UseGiftBox { GiftBoxNo = reward.RewardObjectNo }, OnCompleteUseGiftBox);
            return;
        }
        Utils.OpenGetRewardPopup(new GoodsBase
        {
            _cash = reward.RewardCash,
            _gold = reward.RewardGold,
            _love = reward.RewardLove,
            _coin = reward.RewardCoin,
            _crown = reward.RewardCrown,
            _productNo = reward.RewardObjectNo,
            _amount = reward.RewardCount,
        }, null);
    }

    /// <summary>The box's contents shown and its objects put into the inventory (not marked new); the list back to its start.</summary>
    public void OnCompleteUseGiftBox(Response_UseGiftBox? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Utils.OpenGetRewardPopup(Utils.GetGiftBoxRewardList(reply.RewardInfo, reply.RewardObjectInfo), null);
        if (reply.RewardObjectInfo is { } objects) Game?._Inventory.InsertItem(objects, false);
        RefreshItemList();
    }

    public void OnClickIndividualMission() => OpenMissionInfo(eTownMissionType.Individual);

    public void OnClickTownMission() => OpenMissionInfo(eTownMissionType.Town);

    private static void OpenMissionInfo(eTownMissionType type) =>
        UIManager.Instance.OpenPopup(eUIType.Popup_Town_Mission_Info, new UIPopupTownMissionInfoData { _type = (int)type });
}
