namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// A building described from the design tables alone: its name and picture (at level 1) and, for a
/// production building, a level browser with each level's production time and goods; any other building
/// shows only the maps it may stand on. Its two buttons run the opener's actions and close it.
/// </summary>
public class UIPopupDescBuilding : UIBaseScale
{
    /// <summary>The first goods block of a random-product building.</summary>
    public const string RandomIcon = "icon_random_1";
    public const string RandomAmount = "+?";

    public UIPopup_Desc_Building_Contents? _contents;
    public UIPopupDescProductData? _data;
    public int _selectLv = 1;
    public int _maxBuildingLv;
    public DataForm.BuildingShop? _buildingData;

    private int ProductNo => _data?._productNo ?? 0;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupDescProductData>(baseData);
        if (_data is null) return;
        _buildingData = DBTableData.GetTable<DataTable.BuildingShop>().GetData(_data._productNo);
        _selectLv = 1;
        _maxBuildingLv = 0;
        if (_buildingData is null) return;
        foreach (DataForm.BuildingDetailData row in _buildingData.DetailDataList) _maxBuildingLv = Math.Max(_maxBuildingLv, row.UpgradeLv);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null || _data is null) return;
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetTitle();
        SetMainImage();
        SetBuildingDetailInfo();
        SetButton();
    }

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        if (_contents is null) return;
        _contents._button1?._button?.OnClick.Set(OnClickButton1);
        _contents._button2?._button?.OnClick.Set(OnClickButton2);
        _contents._produceBuilding._buildingLvUp?._button?.OnClick.Set(OnClickMasteryLvUp);
        _contents._produceBuilding._buildingLvDown?._button?.OnClick.Set(OnClickMasteryLvDown);
    }

    public void SetTitle()
    {
        if (_contents?._title is { } title) title.Text = TextData.GetProductName(ProductNo);
    }

    /// <summary>The picture stays at level 1 whatever level is browsed.</summary>
    public void SetMainImage() => DrawObject(_contents?._image, ProductNo, 1f, 1, true);

    /// <summary>The production section with the browsed level for a production kind, else the plain section.</summary>
    public void SetBuildingDetailInfo()
    {
        if (_contents is not { } c) return;
        int function = _buildingData?.FunctionNo ?? 0;
        bool produce = IsProduceBuilding(function) || IsProduceRandomBuilding(function);
        SetActive(c._produceBuilding._go, produce);
        SetActive(c._normalBuilding._go, !produce);
        if (!produce)
        {
            c._normalBuilding._installMap?.Set(ProductNo);
            return;
        }
        SetBuildingInfo();
        if (IsProduceRandomBuilding(function)) SetRandomProductGoodsInfo();
        else SetProduceGoodsInfo();
        c._produceBuilding._installMap?.Set(ProductNo);
    }

    /// <summary>The browsed level's name and production time; a level without a row shows its name alone.</summary>
    public void SetBuildingInfo()
    {
        UIPopup_Desc_Building_Contents.ProduceBuilding? section = _contents?._produceBuilding;
        if (section is null) return;
        DataForm.BuildingDetailData? row = GetSelectDetail();
        if (section._buildingName is not null) section._buildingName.Text = Utils.SafeFormat("{0} Lv.{1}", TextData.GetProductName(ProductNo), _selectLv);
        if (section._produceTime is not null)
            section._produceTime.Text = row is null ? string.Empty : Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.DescProduct, 2), row.ProduceTime);
    }

    /// <summary>What one collection gives at the browsed level.</summary>
    public void SetProduceGoodsInfo()
    {
        List<UIContentsBase.GoodsInfo>? goods = _contents?._produceBuilding._produceGoods;
        if (goods is null) return;
        HideGoods(goods);
        DrawGoods(goods, Buff.GetProduceGoods(_buildingData?.FunctionNo ?? 0, GetSelectDetail()), eIconType.White, true);
    }

    /// <summary>A random product: the first block shows the random icon and "+?".</summary>
    public void SetRandomProductGoodsInfo()
    {
        List<UIContentsBase.GoodsInfo>? goods = _contents?._produceBuilding._produceGoods;
        if (goods is null || goods.Count == 0) return;
        HideGoods(goods);
        UIContentsBase.GoodsInfo first = goods[0];
        SetActive(first._go, true);
        if (first._sprite is { } sprite)
        {
            GameObject? texture = sprite.GameObject.FindAny("Texture");
            if (texture is not null) texture.SetActive(false);
            sprite.Enabled = true;
            sprite.Set(GoodsIconAtlas, RandomIcon);
            ResizeImage(sprite);
        }
        if (first._label is not null) first._label.Text = RandomAmount;
        first._grid?.Reposition();
    }

    /// <summary>The two buttons take the opener's names; button 2 its enabled flag; the browse buttons the level's ends.</summary>
    public virtual void SetButton()
    {
        if (_contents is null || _data is null) return;
        SetButtonName(_contents._button1, _data._button1);
        SetButtonName(_contents._button2, _data._button2);
        SetButtonEnable(_contents._button2, _data._button2?._enable ?? false);
        SetLevelButtons();
    }

    public void OnClickMasteryLvUp()
    {
        _selectLv = Math.Min(_maxBuildingLv, _selectLv + 1);
        OnChangeLevel();
    }

    public void OnClickMasteryLvDown()
    {
        _selectLv = Math.Max(1, _selectLv - 1);
        OnChangeLevel();
    }

    public void OnClickButton1() => RunAndClose(_data?._button1);

    public void OnClickButton2() => RunAndClose(_data?._button2);

    /// <summary>Redraws the level sections.</summary>
    public void RefreshProduceBuildingInfo() => SetBuildingDetailInfo();

    /// <summary>The production kinds with a fixed or ranged yield, zoo kinds included.</summary>
    public static bool IsProduceBuilding(int functionNo) => functionNo is UnitFunctionNo.produce_exp or UnitFunctionNo.produce_love
        or UnitFunctionNo.produce_gold or UnitFunctionNo.produce_cash or UnitFunctionNo.produce_crown or UnitFunctionNo.zoo_station
        or UnitFunctionNo.produce_random_amount_object or UnitFunctionNo.zoo_produce_gold or UnitFunctionNo.zoo_produce_exp
        or (>= UnitFunctionNo.produce_random_exp and <= UnitFunctionNo.produce_random_love_gold);

    public static bool IsProduceRandomBuilding(int functionNo) => functionNo == UnitFunctionNo.produce_random_product;

    protected void SetLevelButtons()
    {
        if (_contents is null) return;
        SetButtonEnable(_contents._produceBuilding._buildingLvUp, _selectLv < _maxBuildingLv);
        SetButtonEnable(_contents._produceBuilding._buildingLvDown, _selectLv > 1);
    }

    private void OnChangeLevel()
    {
        SetLevelButtons();
        RefreshProduceBuildingInfo();
    }

    private DataForm.BuildingDetailData? GetSelectDetail() =>
        _buildingData is null ? null : DBTableData.GetTable<DataTable.BuildingShop>().GetDetailData(_buildingData.BuildingNo, _selectLv);

    private void RunAndClose(UIPopupButton? button)
    {
        if (_data is not null) button?._action?.Invoke(_data);
        UIManager.Instance.ClosePopup(_Type);
    }

    private static void HideGoods(List<UIContentsBase.GoodsInfo> goods)
    {
        for (int i = 0; i < goods.Count; i++) SetActive(goods[i]._go, false);
    }

    private static void SetButtonName(UIContentsBase.Button? button, UIPopupButton? record)
    {
        if (button?._label is { } label) label.Text = record?._name ?? string.Empty;
    }
}
