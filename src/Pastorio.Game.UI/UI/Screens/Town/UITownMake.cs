using CultureInfo = System.Globalization.CultureInfo;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// Founds a town with the player as its head: the name (checked for length, prohibited words and the
/// characters a town name may hold), the emblem's symbol and frame picked from the emblem table (four a
/// row, the choices kept across the two sub tabs), and 30 cash after a question. The new town's rest
/// room is fetched before the player is told and the screen closes.
/// </summary>
public class UITownMake : UITownJoin
{
    /// <summary>The sub tabs: the symbols, then the frames.</summary>
    public enum eMakeCategory
    {
        mark = 0,
        frame = 1,
    }

    public const int MakeCash = 30;
    public const int FirstSymbolNo = 172001;
    public const int FirstFrameNo = 172401;

    public UITownMake_Contents? _contents;
    public UITab? _subTab;
    public eMakeCategory _subCategory;
    public List<UIWrapTownMakeItem> _wrapList = [];
    public List<DataForm.TownEmblemData> _list = [];
    public int _selectSymbolNo = FirstSymbolNo;
    public int _selectFrameNo = FirstFrameNo;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetEmblem();
        InitTopTab();
        InitSubTab();
        InitWrapContents();
    }

    public override void SetupTouchEvent() => _contents?._make?._button?.OnClick.Set(OnClickMake);

    public void InitSubTab() => _subTab?.Setup(OnChangeSubTab, (int)_subCategory);

    public void SetEmblem() => _contents?._emblem?.Set(_selectFrameNo, _selectSymbolNo);

    private int EmblemType => (int)_subCategory + 1;

    private int Selected => _subCategory == eMakeCategory.frame ? _selectFrameNo : _selectSymbolNo;

    public void SetItemList()
    {
        _list.Clear();
        _list.AddRange(DBTableData.GetTable<DataTable.TownEmblemData>().GetListByType(EmblemType));
    }

    public void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = UILayoutKit.GridMinRow(GetItemCount(), UIWrapTownMakeItem.Cells);
        _wrapContent.MaxIndex = 0;
        RefreshWrapContents();
    }

    public void RefreshItemList()
    {
        SetItemList();
        InitWrapContents();
    }

    public DataForm.TownEmblemData? GetItemByIndex(int index) => index >= 0 && index < _list.Count ? _list[index] : null;

    public int GetItemCount() => _list.Count;

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapTownMakeItem>() is not { } row) return;
        int first = realIndex == UITown.OutsideIndex ? int.MaxValue / 2 : Math.Abs(realIndex) * row._items.Count;
        for (int i = 0; i < row._items.Count; i++)
        {
            DataForm.TownEmblemData? emblem = GetItemByIndex(first + i);
            row.Set(i, emblem is not null && emblem.ProductNo == Selected, emblem, OnClickEmblemItem);
        }
    }

    /// <summary>An emblem for a town above level 1 is ignored; else it becomes the chosen symbol or frame.</summary>
    public void OnClickEmblemItem(DataForm.TownEmblemData emblem)
    {
        ArgumentNullException.ThrowIfNull(emblem);
        if (emblem.LimitTownLv > 1) return;
        if (emblem.EmblemType == 1) _selectSymbolNo = emblem.ProductNo;
        else if (emblem.EmblemType == 2) _selectFrameNo = emblem.ProductNo;
        else return;
        SetEmblem();
        ChangeBackGround();
    }

    public void ChangeBackGround()
    {
        foreach (UIWrapTownMakeItem row in _wrapList) row.SelectItem(Selected);
    }

    public void OnChangeSubTab(int tabNo)
    {
        _subCategory = (eMakeCategory)tabNo;
        RefreshItemList();
    }

    public void OnClickMake()
    {
        string name = Stripped(_contents?._input?.Text);
        if (!CheckLength(name) || !CheckProhibitTownName(name) || !CheckMakePrice()) return;
        CheckMakeTown(name);
    }

    /// <summary>The word filter on the stripped name, then the first character a town name may not hold (Popup 157).</summary>
    public static bool CheckProhibitTownName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!TextData.CheckProhibit(name)) return false;
        if (GetProhibitTownName(name) is not { } refused) return true;
        UIManager.Instance.OpenPopup_Alert(new UIPopupAlertData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckProhibitTownName, 0),
            _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckProhibitTownName, 1), refused.ToString()),
            _button = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 0) },
        });
        return false;
    }

    /// <summary>The first UTF-16 unit of the name that a town name may not hold, or none.</summary>
    public static char? GetProhibitTownName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        foreach (char ch in name)
        {
            if (!IsEnableChar(ch)) return ch;
        }
        return null;
    }

    /// <summary>Ideographs, kana, Hangul syllables, compatibility ideographs, digits and Latin letters.</summary>
    public static bool IsEnableChar(char ch) =>
        ch is (>= '\u3400' and <= '\u4DBF') or (>= '\u4E00' and <= '\u9FFF') or (>= '\u3040' and <= '\u309F') or (>= '\u30A0' and <= '\u30FF')
            or (>= '\uAC00' and <= '\uD7A3') or (>= '\uF900' and <= '\uFAFF') or (>= '0' and <= '9') or (>= 'A' and <= 'Z') or (>= 'a' and <= 'z');

    public static GoodsBase MakePrice => new() { _cash = MakeCash };

    public static bool CheckMakePrice()
    {
        GoodsBase price = MakePrice;
        if (Utils.IsEnablePrice(price)) return true;
        Utils.OpenNotEnougnGoodsPopup(price);
        return false;
    }

    public void CheckMakeTown(string name) => UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
    {
        _title = GetText(eTextCategory.Popup, TextPopup.CheckMakeTown, 0),
        _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckMakeTown, 1), MakeCash.ToString(CultureInfo.InvariantCulture), name),
        _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = _ => OnMakeTown(name), _enable = true },
        _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3), _enable = true },
    });

    /// <summary>The name goes as stripped and unescaped: its characters are those a town name may hold.</summary>
    public void OnMakeTown(string name) => HttpManager.Instance?.Request(new Request_MakeTown
    {
        TownName = name,
        FrameProductNo = _selectFrameNo,
        SymbolProductNo = _selectSymbolNo,
        PatternProductNo = 0,
    }, OnCompleteMake);

    public void OnCompleteMake(Response_MakeTown? reply)
    {
        if (reply is null || Game is not { } game) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        game._Town.Update(reply.TownInfo, reply.ResidentInfo);
        game._Town.Make();
        HttpManager.Instance?.Request(new Request_GetTownRestRoom { UserNo = CharInfo.Instance.GetDataUserNo() }, OnCompleteGetTownRestRoom);
    }

    public void OnCompleteGetTownRestRoom(Response_GetTownRestRoom? reply)
    {
        if (reply is null || Game is not { } game) return;
        game._RestRoom.Init(reply.RestRoomInfo, reply.StorageInfo, reply.TownRestRoomInfo);
        string name = game._Town.GetTownInfo()?.Name ?? string.Empty;
        UIManager.Instance.OpenPopup_Alert(new UIPopupAlertData
        {
            _title = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.MakeTown, 0), name),
            _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.MakeTown, 1), name),
            _button = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 0) },
        });
        OnClickClose();
    }

    private static GameInfo? Game => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance;
}
