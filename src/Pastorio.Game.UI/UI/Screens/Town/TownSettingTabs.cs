namespace Pastorio.UI.Screens.Town;

/// <summary>The sub tabs the settings and the emblem screens share with the candidates: notice, candidates (with their count), emblem.</summary>
public static class TownSettingTabs
{
    /// <summary>The bar on the tab given, with the number of waiting candidates on the candidate tab.</summary>
    public static void Setup(UITab? tabs, Action<int> change, int selected)
    {
        if (tabs is null) return;
        tabs.Setup(change, selected);
        tabs.SetNotiCount([0, SingletonMono<GameInfo>.IsNull ? 0 : GameInfo.Instance?._Town.GetCandidateList().Count ?? 0, 0]);
    }

    /// <summary>The screen of the sub tab: notice to the settings, candidate to the candidates, emblem to the emblem; other numbers do nothing.</summary>
    public static void Change(eUIType current, int tabNo)
    {
        eUIType next = tabNo switch
        {
            0 => eUIType.Town_Setting,
            1 => eUIType.Town_Candidate,
            2 => eUIType.Town_Change_Emblem,
            _ => eUIType.None,
        };
        if (next != eUIType.None && next != current) UIManager.Instance.ChangePopup(current, next);
        if (!SingletonMono<GameInfo>.IsNull) GameInfo.Instance?._Town.CheckNewIcon();
    }
}
