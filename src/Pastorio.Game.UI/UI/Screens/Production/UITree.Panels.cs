namespace Pastorio.UI.Screens.Production;

public abstract partial class UITree
{
    /// <summary>Whether the building has a detail row for its next level.</summary>
    public bool IsUpgradable() => _building?.IsEnableUpgrade() ?? false;

    /// <summary>The point object's name, for the panels' texts.</summary>
    private string PointName => TextData.GetProductName(_consumeObjectNo);

    /// <summary>
    /// Which panels show, by consuming (points above 0) and upgradable: the idle panel when not consuming, the
    /// consume list when not consuming and upgradable, the consuming panel when consuming, the area in place of
    /// the list when consuming or not upgradable. Nothing without a tree record.
    /// </summary>
    public virtual void SetConsumeProgressInfo()
    {
        var (exists, points, _) = GetTreeState();
        if (!exists) return;
        bool consuming = points > 0, upgradable = IsUpgradable();
        SetActive(_contents._consume, !consuming);
        SetActive(_contents._consumeList, !consuming && upgradable);
        SetActive(_contents._consuming, consuming);
        SetActive(_contents._consumingList, consuming || !upgradable);
        if (consuming) SetConsumingInfo(points);
        else SetConsumeInfo();
    }

    public void SetConsumeInfo()
    {
        if (_contents._consumeName is { } name) name.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.Tree, 0), PointName);
        if (_contents._consumeDesc is { } desc) desc.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.Tree, 1), PointName, TextData.GetProductName(_data?._productNo ?? 0));
        DrawObject(_contents._consumeImage, _consumeObjectNo, 1f, 1, true);
    }

    public void SetConsumingInfo(int points)
    {
        if (_contents._consumingName is { } name) name.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.Tree, 0), PointName);
        DrawObject(_contents._consumingImage, _consumeObjectNo, 1f, 1, true);
        if (_contents._consumingAmount is { } amount) amount.Text = Utils.SafeFormat("+{0}", points);
        SetConsumingInterval();
    }

    /// <summary>Info 38/3 with the point object's name while the tree can go up a level, else Info 38/2.</summary>
    public virtual void SetConsumeListDesc()
    {
        if (_contents._consumingListDesc is not { } desc) return;
        desc.Text = IsUpgradable()
            ? Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.Tree, 3), PointName)
            : GetText(eTextCategory.Info, TextInfo.Tree, 2);
    }

    /// <summary>The consumption's gauge, time left and finish-now price; nothing without a record or while idle.</summary>
    public virtual void SetConsumingInterval()
    {
        var (exists, points, interval) = GetTreeState();
        if (!exists || points <= 0) return;
        int total = GetConsumeInterval(points);
        int left = Math.Max(0, interval);
        _contents._consumingProgress?.Set(total - left, total, 1f);
        if (_contents._consumingInterval is { } label) label.Text = GetIntervalString(left);
        if (_contents._consumingCash is { } cash) cash.Text = Utils.GetCompleteCash(left).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The produce countdown against the current level's produce time.</summary>
    public virtual void SetProduceInterval()
    {
        if (_building is not { } building) return;
        int total = (building.GetBuildingDetailData()?.ProduceTime ?? 0) * 60;
        int left = Math.Max(0, building.ProduceInterval);
        _contents._produceProgress?.Set(total - left, total, 1f);
        if (_contents._produceInterval is { } label) label.Text = GetIntervalString(left);
    }

    /// <summary>The produce's name and picture: the current level's product.</summary>
    public virtual void SetProduceInfo()
    {
        int product = _building?.GetBuildingDetailData()?.PassiveValue ?? 0;
        if (_contents._produceName is { } name) name.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.Tree, 0), TextData.GetProductName(product));
        DrawObject(_contents._produceImage, product, 1f, 1, true);
    }

    /// <summary>Every second: the consumption's and the produce's countdowns, counted by the tree record and the building.</summary>
    public virtual void OnUpdate(int second)
    {
        SetConsumingInterval();
        SetProduceInterval();
    }

    // ---- the tree part

    /// <summary>The picture of the level browsed, the upgrade figures of the actual next level and the upgrade button.</summary>
    public virtual void SetTreeInfo()
    {
        SetTreeImage(_selectLv);
        SetTreeUpgradeInfo();
        SetButtonEnable(_contents._treeUpgrade, IsUpgradable() && IsEnoughConsumeObject());
    }

    public void SetTreeImage(int level)
    {
        DrawObject(_contents._treeImage, _data?._productNo ?? 0, 1f, level, true);
        _contents._treeGrade?.Set(GetLevelRow(level)?.Grade ?? 0);
        if (_contents._treeLv is { } label) label.Text = Utils.SafeFormat("Lv.{0}", level);
    }

    /// <summary>The next level's row after the building's actual level, or the actual level's own at the last level.</summary>
    public LevelRow? GetNextLvData()
    {
        int lv = _building?._Level ?? 1;
        return GetLevelRow(lv + 1) ?? GetLevelRow(lv);
    }

    /// <summary>The point object held; 0 when the player holds none.</summary>
    public int GetHeldPoints() => Game?._FunctionalObject.GetFunctionalObjectByObjectNo(_consumeObjectNo)?.Amount ?? 0;

    public bool IsEnoughConsumeObject() => GetNextLvData() is { } next && GetHeldPoints() >= next.TotalPoint;

    public void SetTreeUpgradeInfo()
    {
        int held = GetHeldPoints();
        LevelRow? next = GetNextLvData();
        DrawObject(_contents._treeUpgradeImage, _consumeObjectNo, 1f, 1, true);
        float fill = next is { TotalPoint: > 0 } row ? Math.Clamp((float)held / row.TotalPoint, 0f, 1f) : 1f;
        _contents._treeUpgradeAmountGauge?.Set(fill);
        if (_contents._treeUpgradeAmount is not { } label) return;
        int total = next?.TotalPoint ?? 0;
        label.Text = held >= total
            ? Utils.SafeFormat("{0}/{1}", held, total)
            : Utils.SafeFormat(ShortFormat + "/{1}", held, total);
    }

    /// <summary>One level up, only to a level the building has a detail row for.</summary>
    public void TreeLvUp()
    {
        if (_building?.GetBuildingDetailData(_selectLv + 1) is null) return;
        _selectLv++;
        SetTreeInfo();
    }

    public void TreeLvDown()
    {
        _selectLv = Math.Max(1, _selectLv - 1);
        SetTreeInfo();
    }

    // ---- finishing early and the upgrade

    /// <summary>While consuming: short of cash the not-enough popup, otherwise the question with the finish-now price.</summary>
    public void OnClickCompleteConsume()
    {
        var (exists, points, interval) = GetTreeState();
        if (!exists || points <= 0 || _data is null) return;
        int price = Utils.GetCompleteCash(Math.Max(0, interval));
        if (CharInfo.Instance._Goods.Cash < price)
        {
            Utils.OpenNotEnougnGoodsPopup(new GoodsBase { _cash = price });
            return;
        }
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _productID = _data._productID,
            _title = GetText(eTextCategory.Popup, TextPopup.CheckCompleteByCash, 0),
            _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckCompleteByCash, 1), price),
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = CompleteConsume },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }

    public void CompleteConsume(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        SendCompleteConsume(data._productID);
    }

    /// <summary>The reward popup of the experience and the points, the member record, then (after the twin's record update) the panels and the upgrade part.</summary>
    protected void OnCompleteConsume(int exp, int points, MemberData? member)
    {
        Utils.OpenGetRewardPopup(Utils.ConvertGoodsList(new GoodsBase { _exp = exp, _productNo = _consumeObjectNo, _amount = points }), null);
        CharInfo.Instance.UpdateCharInfo(member);
    }

    /// <summary>The redraw after a finished consumption.</summary>
    protected void RedrawAfterComplete()
    {
        SetConsumeProgressInfo();
        SetConsumeListDesc();
        SetTreeUpgradeInfo();
        SetButtonEnable(_contents._treeUpgrade, IsUpgradable() && IsEnoughConsumeObject());
        RefreshWrapContentsFixedLocation();
    }

    public void OnClickUpgrade()
    {
        if (_data is null) return;
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _productID = _data._productID,
            _title = GetText(eTextCategory.Popup, TextPopup.CheckUpgrade, 0),
            _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckUpgrade, 1), TextData.GetProductName(_data._productNo)),
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = UpgradeTree },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }

    public void UpgradeTree(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        SendUpgrade(data._productID);
    }

    /// <summary>The member record, the building's new level (its level-up popup follows), and the screen closes.</summary>
    protected void OnCompleteUpgrade(MemberData? member, BuildingData? building)
    {
        CharInfo.Instance.UpdateCharInfo(member);
        (_building as UnitBuilding_Tree)?.UpdateTreeData(building);
        UIManager.Instance.ClosePopup(_Type);
    }
}
