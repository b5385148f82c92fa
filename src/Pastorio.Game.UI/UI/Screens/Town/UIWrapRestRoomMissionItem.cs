using CultureInfo = System.Globalization.CultureInfo;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// One rest-room mission: its text (Popup 92 by mission number), progress "({0}/{1})", the reward, the
/// complete mark while its reward waits and the rewarded mark once it is taken.
/// </summary>
public class UIWrapRestRoomMissionItem : UIWrapItem
{
    public readonly UIWrapRestRoomMissionItem_Contents _contents = new();

    /// <summary>Hidden without a mission.</summary>
    public void Set(RestRoomMissionInfo? mission, Action<RestRoomMissionInfo>? onClick)
    {
        GameObject.SetActive(mission is not null);
        if (mission is null) return;
        UIWrapRestRoomMissionItem_Contents c = _contents;
        SetNonExcuteLabel(c._nonExcuteLabel);
        if (c._desc is not null) c._desc.Text = GetText(eTextCategory.Popup, TextPopup.CompleteRestRoomMission, mission.MissionNo);
        if (c._progress is not null)
            c._progress.Text = string.Format(CultureInfo.InvariantCulture, "({0}/{1})", mission.ActionCount, mission.MaxActionCount);
        DrawObject(c._rewardImage, mission.RewardObjectNo, 1f, 1, true);
        if (c._rewardAmount is not null) c._rewardAmount.Text = "+" + UIRestRoom.Number(mission.RewardAmount);
        SetActive(c._complete, mission.Complete == 1 && mission.IsRewarded != 1);
        SetActive(c._getReward, mission.IsRewarded == 1);
        c._button?.OnClick.Set(() => onClick?.Invoke(mission));
    }
}
