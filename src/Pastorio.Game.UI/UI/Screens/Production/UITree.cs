using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Production;

/// <summary>
/// The screen the magic and the dream tree share: a consume list per price tab whose rows feed the tree,
/// the idle or the consuming panel with its countdown and finish-now price, the tree's own produce
/// countdown, and the tree part with its level pictures and the upgrade. The twins give the tree's own
/// data (consume rows, level rows, tree record, point object) and send the tree's own requests.
/// </summary>
public abstract partial class UITree : UIBase, ITimer
{
    public const string ShortFormat = "[c][bb3612]{0}[-][/c]";

    /// <summary>The price tabs.</summary>
    public enum eConsumeCategory
    {
        gold = 0,
        coin = 1,
        crown = 2,
        egg = 3,
        town = 4,
    }

    /// <summary>One consume row as the list shows it: the point object, the points, the experience, the minutes and the price on the tab shown.</summary>
    public sealed class ConsumeInfo
    {
        public int _consumeObjectNo;
        public int _point;
        public int _exp;
        public int _produceTime;
        public GoodsBase _price = new();
    }

    /// <summary>A level row of the tree's level table.</summary>
    public readonly record struct LevelRow(int Grade, int TotalPoint);

    public UITree_Contents _contents = null!;
    public UITab? _topTab;
    public eConsumeCategory _category = eConsumeCategory.gold;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public readonly List<ConsumeInfo> _list = [];
    public UIPopupProductInfoData? _data;
    public UnitBuilding? _building;
    public int _selectLv;

    /// <summary>The product number of the tree's point object; 0 when the player holds none.</summary>
    public int _consumeObjectNo;

    protected static GameInfo? Game => GameInfo.Instance;

    // ---- what each tree gives

    /// <summary>The tree record of the screen's building: whether there is one, its points and its consume interval.</summary>
    protected abstract (bool Exists, int Points, int Interval) GetTreeState();

    /// <summary>The tree's level row for the building's number and the level; none when the table has no such row.</summary>
    public abstract LevelRow? GetLevelRow(int lv);

    /// <summary>The full time in seconds of the first consume row giving that many points; 0 when none does.</summary>
    public abstract int GetConsumeInterval(int points);

    protected abstract void SendConsume(int points, int productType);

    protected abstract void SendCompleteConsume(int buildingID);

    protected abstract void SendUpgrade(int buildingID);

    // ---- set-up

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _category = eConsumeCategory.gold; // every opening starts on the gold tab
        _data = baseData as UIPopupProductInfoData;
        _building = _data is null || UnitManager.IsNull ? null : UnitManager.Instance.FindBuilding(_data._productID);
        _selectLv = Math.Max(1, _building?._Level ?? 1);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        InitTopTab();
        InitWrapContents();
        SetTreeInfo();
        SetConsumeProgressInfo();
        SetConsumeListDesc();
        SetProduceInfo();
        SetProduceInterval();
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        _contents._close._button?.OnClick.Set(OnClickClose);
        _contents._consumingComplete._button?.OnClick.Set(OnClickCompleteConsume);
        _contents._treeUpgrade._button?.OnClick.Set(OnClickUpgrade);
        _contents._treeLvUp._button?.OnClick.Set(TreeLvUp);
        _contents._treeLvDown._button?.OnClick.Set(TreeLvDown);
    }

    /// <summary>The tab bar, set on the tab shown without telling the screen.</summary>
    public virtual void InitTopTab() => _topTab?.Setup(OnChangeTopTab, (int)_category);

    public void OnChangeTopTab(int tabNo)
    {
        _category = (eConsumeCategory)tabNo;
        RefreshItemList();
    }

    // ---- the consume list

    /// <summary>The consume rows in table order, each with its price on the tab shown.</summary>
    public abstract void SetItemList();

    /// <summary>One list entry of a consume row.</summary>
    protected ConsumeInfo MakeConsumeInfo(int points, int exp, int produceTime, int gold, int coin, int crown, int egg, GoodsBase town) => new()
    {
        _consumeObjectNo = _consumeObjectNo,
        _point = points,
        _exp = exp,
        _produceTime = produceTime,
        _price = _category switch
        {
            eConsumeCategory.gold => new GoodsBase { _gold = gold },
            eConsumeCategory.coin => new GoodsBase { _coin = coin },
            eConsumeCategory.crown => new GoodsBase { _crown = crown },
            eConsumeCategory.egg => new GoodsBase { _egg = egg },
            eConsumeCategory.town => town,
            _ => new GoodsBase(),
        },
    };

    /// <summary>The range of real indices: 0 to the larger of (n − 1) and 1; a row shows entry |index|, none past the end.</summary>
    public virtual void InitWrapContents()
    {
        if (_wrapContent is not { } list) return;
        list.MinIndex = 0;
        list.MaxIndex = Math.Max(_list.Count - 1, 1);
        list.ItemCallback = OnUpdateItem;
        list.SortAndReposition();
        list.ForEachOutsideRange(item => item.GetComponent<UIWrapTreeConsumeItem>()?.Set(null, this));
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        int index = Math.Abs(realIndex);
        item.GetComponent<UIWrapTreeConsumeItem>()?.Set(index < _list.Count ? _list[index] : null, this);
    }

    public int GetItemCount() => _list.Count;

    /// <summary>The list rebuilt for the tab and scrolled back to its start.</summary>
    public virtual void RefreshItemList()
    {
        SetItemList();
        InitWrapContents();
        ScrollToStart(_panel, _panelTransform);
    }

    /// <summary>The product type a feeding on the tab sends.</summary>
    public static int GetGoodsType(eConsumeCategory category) => category switch
    {
        eConsumeCategory.gold => 1,
        eConsumeCategory.coin => 4,
        eConsumeCategory.crown => 5,
        eConsumeCategory.egg => 6,
        eConsumeCategory.town => 7,
        _ => -1,
    };

    // ---- feeding

    /// <summary>A row the player cannot pay opens the not-enough popup; otherwise the question, whose yes feeds the tree.</summary>
    public void OnClickConsume(ConsumeInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (!Utils.IsEnablePrice(info._price))
        {
            Utils.OpenNotEnougnGoodsPopup(info._price);
            return;
        }
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _productNo = info._point,
            _title = GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 0),
            _message = GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 1),
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = ConsumeTree },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }

    public void ConsumeTree(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        SendConsume(data._productNo, GetGoodsType(_category));
    }

    /// <summary>The visited map's number, sent with a feeding.</summary>
    protected static int VisitMapNo => (int)CharInfo.Instance.GetVisitMapType();

    /// <summary>The member record first, then the tree record (by the twin), then the panels.</summary>
    protected void OnConsumeTree(MemberData? member)
    {
        CharInfo.Instance.UpdateCharInfo(member);
        SetConsumeProgressInfo();
        SetConsumeListDesc();
        RefreshWrapContentsFixedLocation();
    }

    /// <summary>The shown rows redrawn in place (their price colours follow the goods).</summary>
    public void RefreshWrapContentsFixedLocation()
    {
        _wrapContent?.RefillInPlace();
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
