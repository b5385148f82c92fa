using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>One mission kind's row: its name and its missions side by side.</summary>
public class UIWrapSeasonPassMissionItem : UIWrapItem
{
    public Label? _title;
    public List<UISeasonPassMissionRewardItem> _rewards = [];

    /// <summary>Hidden for no missions; otherwise the kind's name (Info 118, by the first mission's kind) and each mission in a widget, spare widgets hidden.</summary>
    public void Set(List<UISeasonPassMission.MissionInfo>? list)
    {
        if (list is not { Count: > 0 })
        {
            SetActive(GameObject, false);
            return;
        }
        SetActive(GameObject, true);
        if (_title is not null) _title.Text = GetText(eTextCategory.Info, TextInfo.SeasonPassMissionName, SeasonPass.GetMissionType(list[0]._mission.SeasonMissionNo));
        for (int i = 0; i < _rewards.Count; i++)
        {
            if (i < list.Count) _rewards[i].Set(list[i]);
            else SetActive(_rewards[i].GameObject, false);
        }
    }
}
