using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

public partial class UIQuestNew
{
    /// <summary>The badge value that shows the new mark "N" instead of a number.</summary>
    public const int NewCount = 99999;

    /// <summary>The four tab toggles and the badge label of each.</summary>
    public List<Toggle> _tabs = [];
    public List<Label> _tabBadges = [];

    /// <summary>The text of a badge: none for 0 or less, "N" for the new mark, "99+" from 100, else the count.</summary>
    public static string GetBadgeText(int count) =>
        count <= 0 ? string.Empty : count == NewCount ? "N" : count >= 100 ? "99+" : count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Selects the All tab; a tap on another tab calls <see cref="OnChangeTopTab"/>.</summary>
    private void SetTabs()
    {
        _selectType = eQuestTabType.All;
        for (int i = 0; i < _tabs.Count; i++)
        {
            Toggle tab = _tabs[i];
            int tabNo = i;
            tab.Set(i == (int)_selectType, false);
            tab.Changed += t =>
            {
                if (t.Value && tabNo != (int)_selectType) OnChangeTopTab(tabNo);
            };
        }
    }

    /// <summary>The badges of the four tabs from the quest state.</summary>
    public void SetNotiCount()
    {
        List<int> counts = GetQuestNotiCount(Quests?.GetQuestInfoList() ?? []);
        for (int i = 0; i < _tabBadges.Count && i < counts.Count; i++)
        {
            Label badge = _tabBadges[i];
            badge.Text = GetBadgeText(counts[i]);
            Transform? holder = badge.Transform.Parent;
            SetActive(holder is not null && holder.GameObject.Name == "Badge" ? holder.GameObject : badge.GameObject, counts[i] > 0);
        }
    }
}
