using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The base of the screens of a player without a town: the tab bar of the recommended towns, the applied
/// towns and the founding screen, and the screen's recycled list. A screen owns the reply parked for it
/// and drops it when it closes or hands over; a tab that needs the server switches only once its reply is in.
/// </summary>
public class UITownJoin : UIBase
{
    /// <summary>The tabs shared by the three screens.</summary>
    public enum eTownCategory
    {
        recommend = 0,
        apply = 1,
        make = 2,
    }

    /// <summary>The fewest characters, once stripped of colour and markup codes, of a town name or a search.</summary>
    public const int MinLetterLength = 2;

    public UITab? _topTab;

    /// <summary>The tab this screen stands for, fixed by its layout.</summary>
    public eTownCategory _category;

    public WrapContent? _wrapContent;
    public Panel? _panel;

    /// <summary>The panel's local position at set-up, so that a refresh can scroll the list back to its start.</summary>
    public Vector3 _panelTransform;

    /// <summary>The kind of the reply this screen was opened with and owns, if any.</summary>
    protected virtual eProtocol? ParkedKind => null;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
    }

    public virtual void InitTopTab() => _topTab?.Setup(OnChangeTopTab, (int)_category);

    public void OnChangeTopTab(int tabNo)
    {
        if (tabNo == (int)_category) return;
        switch ((eTownCategory)tabNo)
        {
            case eTownCategory.recommend:
                HttpManager.Instance?.Request(new Request_GetRecommendTown(), reply => HandOver(eUIType.Town_Recommend, eProtocol.GetRecommendTown, reply));
                break;
            case eTownCategory.apply:
                HttpManager.Instance?.Request(new Request_GetAppliedTown(), reply => HandOver(eUIType.Town_Apply, eProtocol.GetAppliedTown, reply));
                break;
            case eTownCategory.make:
                HandOver(eUIType.Town_Make, null, null);
                break;
        }
    }

    /// <summary>Drops this screen's parked reply, parks the next screen's (none for the founding screen) and changes to it; a failed reply changes nothing.</summary>
    private void HandOver(eUIType next, eProtocol? kind, ResponseParam? reply)
    {
        if (kind is { } parked)
        {
            if (reply is null) return;
            DropParked();
            ResponseDataContainer.Instance?.AddData(parked, reply);
        }
        else
        {
            DropParked();
        }
        UIManager.Instance.ChangePopup(_Type, next);
    }

    protected void DropParked()
    {
        if (ParkedKind is { } kind) ResponseDataContainer.Instance?.DelData(kind);
    }

    public void OnClickClose()
    {
        DropParked();
        UIManager.Instance.ClosePopup(_Type);
    }

    /// <summary>The list re-laid from the top: scrolling stopped, the panel back at its set-up position.</summary>
    protected void RefreshWrapContents()
    {
        if (_wrapContent is null) return;
        _panel?.GameObject.GetComponent<ScrollView>()?.StopMomentum();
        ScrollToStart(_panel, _panelTransform);
        _wrapContent.SortAndReposition();
        UITown.FillShownRows(_wrapContent, _wrapContent.ItemCallback ?? (static (_, _, _) => { }));
    }

    /// <summary>The text with its colour and markup codes taken out, as it is measured, filtered and sent.</summary>
    public static string Stripped(string? text) => Markup.Strip(text);

    /// <summary>Whether the stripped text is long enough; otherwise the too-short alert (Popup 160 with the minimum).</summary>
    public static bool CheckLength(string stripped)
    {
        ArgumentNullException.ThrowIfNull(stripped);
        if (stripped.Length >= MinLetterLength) return true;
        Utils.OpenAlertPopup(TextPopup.InputMoreLetter, MinLetterLength.ToString(System.Globalization.CultureInfo.InvariantCulture), null);
        return false;
    }
}

/// <summary>A join screen listing towns, one a row in the server's order: the recommended or the applied towns.</summary>
public abstract class UITownOfferList : UITownJoin
{
    /// <summary>The towns shown.</summary>
    public List<TownUnsubscribeInfo> _list = [];

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _list = [];
        SetItemList(ReadParked());
    }

    /// <summary>Takes the reply parked for the screen (it stays parked) and answers its towns.</summary>
    protected abstract List<TownUnsubscribeInfo>? ReadParked();

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        InitTopTab();
        InitWrapContents();
    }

    public void SetItemList(List<TownUnsubscribeInfo>? towns)
    {
        _list.Clear();
        if (towns is not null) _list.AddRange(towns);
    }

    public void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = Math.Min(0, 1 - GetItemCount());
        _wrapContent.MaxIndex = 0;
        RefreshWrapContents();
    }

    public void RefreshItemList(List<TownUnsubscribeInfo>? towns)
    {
        SetItemList(towns);
        InitWrapContents();
    }

    public TownUnsubscribeInfo? GetItemByIndex(int index) => IsExistItem(index) ? _list[index] : null;

    public bool IsExistItem(int index) => index >= 0 && index < _list.Count;

    public int GetItemCount() => _list.Count;

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapTownApplyItem>() is not { } row) return;
        int index = Math.Abs(realIndex);
        row.Set(index, realIndex > 0 || realIndex == UITown.OutsideIndex ? null : GetItemByIndex(index), OnClickRow);
    }

    /// <summary>What a row's button does with its town.</summary>
    protected abstract void OnClickRow(TownUnsubscribeInfo town);
}
