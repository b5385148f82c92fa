namespace Pastorio.UI.Screens.Progression;

public partial class UIQuestNew
{
    /// <summary>The badge value that shows the new mark "N" instead of a number.</summary>
    public const int NewCount = UINotiCount.NewCount;

    /// <summary>The four tabs, All first; the tab number is the tab type's value.</summary>
    public UITab? _topTab;

    /// <summary>Selects the All tab; a tap on another tab calls <see cref="OnChangeTopTab"/>.</summary>
    private void SetTabs()
    {
        _selectType = eQuestTabType.All;
        _topTab?.Setup(OnChangeTopTab, (int)_selectType);
    }

    /// <summary>The badges of the four tabs from the quest state.</summary>
    public void SetNotiCount() => _topTab?.SetNotiCount(GetQuestNotiCount(Quests?.GetQuestInfoList() ?? []));
}
