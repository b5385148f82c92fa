using CultureInfo = System.Globalization.CultureInfo;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The town's emblem for town score: every symbol and frame of the emblem table in one grid (four a row),
/// the chosen parts previewed and priced (only the parts that differ from the town's own cost), the parts
/// the town's level does not reach locked. The head changes the emblem after a question; the main menu's
/// town icon follows.
/// </summary>
public class UITownChangeEmblem : UITown
{
    /// <summary>The settings' sub tabs, as on the settings screen.</summary>
    public enum eSubCategory
    {
        notice = 0,
        candidate = 1,
        emblem = 2,
    }

    public const string NotEnoughFormat = "[c][bb3612]{0}[-][/c]";

    public UITownChangeEmblem_Contents? _contents;
    public eSubCategory _subCategory = eSubCategory.emblem;
    public List<DataForm.TownEmblemData> _list = [];
    public List<UIWrapTownChangeEmblemItem> _wrapList = [];
    public int _frameNo;
    public int _symbolNo;
    public TownInfo? _townInfo;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        SetSelectInfo();
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetTownInfo();
        SetEmblem();
        SetButton();
        SetTownScore();
        InitTopTab();
        InitSubTab();
        InitWrapContents();
        SetOnlyTownHeadMenu();
    }

    public override void SetupTouchEvent() => _contents?._changeButton._button?.OnClick.Set(OnClickChangeEmblem);

    /// <summary>The town's record; the choices start from its own symbol and frame.</summary>
    public void SetSelectInfo()
    {
        _townInfo = TownOf.GetTownInfo();
        _frameNo = _townInfo?.FrameProductNo ?? 0;
        _symbolNo = _townInfo?.SymbolProductNo ?? 0;
    }

    /// <summary>The symbols and frames together, in table order.</summary>
    public void SetItemList()
    {
        _list.Clear();
        foreach (DataForm.TownEmblemData row in DBTableData.GetTable<DataTable.TownEmblemData>().GetList())
        {
            if (row.EmblemType is 1 or 2) _list.Add(row);
        }
    }

    public void InitSubTab() => TownSettingTabs.Setup(_subTab, OnChangeSubTab, (int)_subCategory);

    public void OnChangeSubTab(int tabNo) => TownSettingTabs.Change(_Type, tabNo);

    private static string Number(int value) => value.ToString("n0", CultureInfo.InvariantCulture);

    public void SetTownInfo()
    {
        if (_contents is not { } c || _townInfo is not { } info) return;
        SetPlayerText(c._name, "Lv." + info.Lv.ToString(CultureInfo.InvariantCulture) + " " + info.Name);
        if (c._totalScore?._label is { } total) total.Text = Number(info.TownTotalScore);
        c._totalScore?._grid?.Reposition();
    }

    public void SetEmblem() => _contents?._emblem?.Set(_frameNo, _symbolNo);

    public void SetTownScore()
    {
        if (_contents?._townScore is { } label) label.Text = Number(TownOf.GetTownScore());
    }

    /// <summary>The chosen symbol's score unless it is the town's own, and the chosen frame's unless it is the town's own.</summary>
    public int GetPrice()
    {
        DataTable.TownEmblemData table = DBTableData.GetTable<DataTable.TownEmblemData>();
        long price = 0;
        if (_symbolNo != (_townInfo?.SymbolProductNo ?? 0)) price += table.GetData(_symbolNo)?.TownScore ?? 0;
        if (_frameNo != (_townInfo?.FrameProductNo ?? 0)) price += table.GetData(_frameNo)?.TownScore ?? 0;
        return (int)Math.Min(price, int.MaxValue);
    }

    /// <summary>The price, red when the spendable score is below it.</summary>
    public void SetButton()
    {
        if (_contents?._price is not { } price) return;
        int value = GetPrice();
        if (price._label is { } label) label.Text = TownOf.GetTownScore() < value ? Utils.SafeFormat(NotEnoughFormat, Number(value)) : Number(value);
        price._grid?.Reposition();
    }

    public void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = UILayoutKit.GridMinRow(GetItemCount(), UIWrapTownChangeEmblemItem.Cells);
        _wrapContent.MaxIndex = 0;
        ScrollListToStart();
        FillShownRows(_wrapContent, OnUpdateItem);
    }

    /// <summary>Every row on show filled again where it stands.</summary>
    public void RefreshItemList() => FillShownRows(_wrapContent, OnUpdateItem);

    public DataForm.TownEmblemData? GetItemByIndex(int index) => index >= 0 && index < _list.Count ? _list[index] : null;

    public int GetItemCount() => _list.Count;

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapTownChangeEmblemItem>() is not { } row) return;
        bool outside = realIndex == OutsideIndex || realIndex > 0;
        int first = Math.Abs(outside ? 0 : realIndex) * row._items.Count;
        int townLv = _townInfo?.Lv ?? 0;
        for (int i = 0; i < row._items.Count; i++)
        {
            DataForm.TownEmblemData? emblem = outside ? null : GetItemByIndex(first + i);
            int no = emblem?.ProductNo ?? 0;
            bool use = emblem is not null && (no == _townInfo?.SymbolProductNo || no == _townInfo?.FrameProductNo);
            bool selected = emblem is not null && (no == _symbolNo || no == _frameNo);
            row.Set(i, use, selected, emblem, townLv, OnClickEmblemItem);
        }
    }

    /// <summary>A part the town's level does not reach is ignored; else it becomes the chosen symbol or frame, previewed and priced.</summary>
    public void OnClickEmblemItem(DataForm.TownEmblemData emblem)
    {
        ArgumentNullException.ThrowIfNull(emblem);
        if (emblem.LimitTownLv > (_townInfo?.Lv ?? 0)) return;
        if (emblem.EmblemType == 1) _symbolNo = emblem.ProductNo;
        else if (emblem.EmblemType == 2) _frameNo = emblem.ProductNo;
        else return;
        SetEmblem();
        SetButton();
        ChangeBackGround();
    }

    public void ChangeBackGround()
    {
        foreach (UIWrapTownChangeEmblemItem row in _wrapList) row.ChangeBackGround(_symbolNo, _frameNo);
    }

    /// <summary>The head's change: nothing at price 0 or below the spendable score; else the question.</summary>
    public void OnClickChangeEmblem()
    {
        if (!TownOf.IsHead()) return;
        int price = GetPrice();
        if (price == 0 || TownOf.GetTownScore() < price) return;
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckChangeTownEmblem, 0),
            _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckChangeTownEmblem, 1), Number(price)),
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = _ => OnChangeEmblem(), _enable = true },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3), _enable = true },
        });
    }

    public void OnChangeEmblem()
    {
        if (!TownOf.IsHead()) return;
        HttpManager.Instance?.Request(new Request_ChangeTownLogo { FrameProductNo = _frameNo, SymbolProductNo = _symbolNo, PatternProductNo = 0 }, OnCompleteChangeLogo);
    }

    /// <summary>The town anew, the choices now its emblem; the card, preview, price, score and grid redrawn; the alert; the main menu's town icon.</summary>
    public void OnCompleteChangeLogo(Response_ChangeTownLogo? reply)
    {
        if (reply is null) return;
        TownOf.Update(reply.TownInfo, reply.ResidentInfo);
        SetSelectInfo();
        SetTownInfo();
        SetEmblem();
        SetButton();
        SetTownScore();
        RefreshItemList();
        Utils.OpenAlertPopup(TextPopup.ChangeTownEmblem, string.Empty, null);
        UIManager.Instance.SetMainMenuTownIcon(_symbolNo);
    }

    public void OnClickClose()
    {
        UIManager.Instance.ClosePopup(_Type);
        TownOf.CheckNewIcon();
    }
}
