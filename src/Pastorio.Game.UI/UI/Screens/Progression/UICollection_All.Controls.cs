namespace Pastorio.UI.Screens.Progression;

/// <summary>The all-animals tab's sort panel and filter toggles.</summary>
public partial class UICollection_All
{
    /// <summary>Shows the sort panel when hidden, hides it when shown.</summary>
    public void OnClickSort() => Flip(_contents?._selectSort);

    /// <summary>Shows the filter panel when hidden, hides it when shown.</summary>
    public void OnClickFilter() => Flip(_contents?._selectMenu);

    private static void Flip(GameObject? panel)
    {
        if (panel is not null) panel.SetActive(!panel.ActiveSelf);
    }

    public void OnClickSortUpdateAsc() => SetSort(eSortAll.Asc);

    public void OnClickSortUpdateDesc() => SetSort(eSortAll.Desc);

    public void OnClickSortMastery() => SetSort(eSortAll.Mastery);

    /// <summary>The choice kept in the local save at once, the labels anew, the tab rebuilt and the sort panel hidden.</summary>
    public void SetSort(eSortAll sort)
    {
        _sortType = sort;
        GameInfo.Instance?._UserData.SetCollectionAllSort((int)sort);
        SetSubMenu();
        RebuildList();
        OnClickSort();
    }

    /// <summary>
    /// All: unticked while the three kinds are ticked, it is ticked again and nothing else happens;
    /// otherwise the three kinds are ticked and the tab rebuilt.
    /// </summary>
    public void OnToggleAll()
    {
        if (!IsOn(eFilter.All) && IsOn(eFilter.Normal) && IsOn(eFilter.Event) && IsOn(eFilter.Legend))
        {
            SetToggle(eFilter.All, true);
            return;
        }
        OnAnimalFilter();
        SetToggle(eFilter.All, true);
        RebuildList();
    }

    public void OnToggleNormal() => OnToggleKind(eFilter.Normal);

    public void OnToggleEvent() => OnToggleKind(eFilter.Event);

    public void OnToggleLegend() => OnToggleKind(eFilter.Legend);

    /// <summary>
    /// A kind: the last of the three cannot be unticked (it is ticked again and nothing else happens);
    /// otherwise All follows whether all three are ticked and the tab is rebuilt.
    /// </summary>
    public void OnToggleKind(eFilter kind)
    {
        bool any = IsOn(eFilter.Normal) || IsOn(eFilter.Event) || IsOn(eFilter.Legend);
        if (!IsOn(kind) && !any)
        {
            SetToggle(kind, true);
            return;
        }
        SetToggle(eFilter.All, IsOn(eFilter.Normal) && IsOn(eFilter.Event) && IsOn(eFilter.Legend));
        RebuildList();
    }

    public void OnToggleRegistration() => OnToggleRegistered(eFilter.Registration);

    public void OnToggleNonRegistration() => OnToggleRegistered(eFilter.NonRegistration);

    /// <summary>Neither registration toggle ticked is refused: the tapped one is ticked again; otherwise the tab is rebuilt.</summary>
    public void OnToggleRegistered(eFilter tapped)
    {
        if (!IsOn(eFilter.Registration) && !IsOn(eFilter.NonRegistration))
        {
            SetToggle(tapped, true);
            return;
        }
        RebuildList();
    }

    /// <summary>Ticks Normal, Event and Legend together; rebuilds nothing by itself.</summary>
    public void OnAnimalFilter()
    {
        SetToggle(eFilter.Normal, true);
        SetToggle(eFilter.Event, true);
        SetToggle(eFilter.Legend, true);
    }

    /// <summary>Unticks Normal, Event and Legend together; rebuilds nothing by itself.</summary>
    public void OffAnimalFilter()
    {
        SetToggle(eFilter.Normal, false);
        SetToggle(eFilter.Event, false);
        SetToggle(eFilter.Legend, false);
    }
}
