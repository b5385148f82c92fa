namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// The upgrade offer of a placed building: what the next level brings (a section by the building's function
/// kind) and its two prices, one without gold (premium currency, else love, else coins) and one in gold. The
/// choice goes into the opening record before the chosen button's action runs; the unit asks and sends.
/// </summary>
public class UIPopupUpgradeBuilding : UIBaseScale
{
    /// <summary>The texts of Info 5: no price, and the player level from which gold may be used.</summary>
    public const int NoPriceText = 26;
    public const int GoldLevelText = 33;
    public const string CashIcon = "icon_bell_0";
    public const string LoveIcon = "icon_heart_0";
    public const string CoinIcon = "icon_friendship_0";
    public const string GoldIcon = "icon_gold_0";
    public const string NoPriceIcon = "icon_sheep";

    public UIPopup_Upgrade_Building_Contents? _contents;
    public UIPopupSelectGoodsData? _data;
    public UnitBuilding? _building;
    public DataForm.BuildingDetailData? _detailDataGold;
    public DataForm.BuildingDetailData? _detailDataCash;
    public DataForm.BuildingDetailData? _currentDetail;

    /// <summary>The next level's row that the picture, the section and the first price read: the one without gold, else the gold one.</summary>
    public DataForm.BuildingDetailData? NextDetail => _detailDataCash ?? _detailDataGold;

    private int ProductNo => _data?._productNo ?? 0;

    private int NextLv => (_building?._Level ?? 0) + 1;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupSelectGoodsData>(baseData);
        if (_data is null) return;
        _building = UnitManager.IsNull ? null : UnitManager.Instance.FindBuilding(_data._productID);
        int lv = _building?._Level ?? 0;
        DataTable.BuildingShop table = DBTableData.GetTable<DataTable.BuildingShop>();
        _currentDetail = table.GetDetailData(_data._productNo, lv);
        _detailDataGold = table.GetDetailData(_data._productNo, lv + 1, eGoodsType.Gold);
        _detailDataCash = table.GetDetailData(_data._productNo, lv + 1, eGoodsType.Cash);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null || _data is null) return;
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetMessage();
        SetMainImage();
        SetButton1();
        SetButton2();
        SetUpgradeInfo();
        SetBuildingInstall();
    }

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        _contents?._button1?._button?.OnClick.Set(OnClickButton1);
        _contents?._button2?._button?.OnClick.Set(OnClickButton2);
    }

    /// <summary>The title the opener gave (the unit's upgrade gives none).</summary>
    public void SetMessage()
    {
        if (_contents?._title is { } title && !string.IsNullOrEmpty(_data?._title)) title.Text = _data._title;
    }

    /// <summary>The building at the next level.</summary>
    public void SetMainImage() => DrawObject(_contents?._image, ProductNo, 1f, NextDetail?.UpgradeLv ?? NextLv, true);

    /// <summary>The price without gold: premium currency, else love, else coins; none of them shows no price, disabled.</summary>
    public void SetButton1()
    {
        UIContentsBase.IconButton? button = _contents?._button1;
        if (button is null) return;
        DataForm.BuildingDetailData? row = _detailDataCash;
        UserGoods? held = CharInfo.IsNull ? null : CharInfo.Instance._Goods;
        if (row is { Cash: > 0 }) SetPrice(button, CashIcon, row.Cash, held is not null && held.Cash >= row.Cash);
        else if (row is { Love: > 0 }) SetPrice(button, LoveIcon, row.Love, held is not null && held.Love >= row.Love);
        else if (row is { Coin: > 0 }) SetPrice(button, CoinIcon, row.Coin, held is not null && held.Coin >= row.Coin);
        else SetPrice(button, NoPriceIcon, GetText(eTextCategory.Info, TextInfo.ButtonName, NoPriceText), false);
    }

    /// <summary>The gold price: none without a gold row, the level it needs while the player is below it, else the amount.</summary>
    public void SetButton2()
    {
        UIContentsBase.IconButton? button = _contents?._button2;
        if (button is null) return;
        DataForm.BuildingDetailData? row = _detailDataGold;
        int lv = CharInfo.IsNull ? 0 : CharInfo.Instance._Status.Lv;
        if (row is null || row.Gold == 0) SetPrice(button, NoPriceIcon, GetText(eTextCategory.Info, TextInfo.ButtonName, NoPriceText), false);
        else if (lv < row.LimitLv) SetPrice(button, GoldIcon, Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.ButtonName, GoldLevelText), row.LimitLv), false);
        else SetPrice(button, GoldIcon, row.Gold, !CharInfo.IsNull && CharInfo.Instance._Goods.Gold >= row.Gold);
    }

    /// <summary>The section of the building's function kind, filled from the current and the next level.</summary>
    public void SetUpgradeInfo()
    {
        if (_contents is not { } c) return;
        SetActive(c._upgradeSize, false);
        SetActive(c._upgradeProduce, false);
        SetActive(c._upgradeRandomProduce, false);
        DataForm.BuildingDetailData? next = NextDetail;
        string name = Utils.SafeFormat("{0} Lv.{1}", TextData.GetProductName(ProductNo), next?.UpgradeLv ?? NextLv);
        string produceTime = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.DescProduct, 2), next?.ProduceTime ?? 0);
        int function = GetFunctionNo(ProductNo);
        switch (GetSection(function))
        {
            case eSection.Size:
                SetActive(c._upgradeSize, true);
                if (c._sizeName is not null) c._sizeName.Text = name;
                if (c._sizeDesc is not null) c._sizeDesc.Text = GetSizeText(function, _currentDetail, next);
                break;
            case eSection.RandomProduce:
                SetActive(c._upgradeRandomProduce, true);
                if (c._randomProduceName is not null) c._randomProduceName.Text = name;
                if (c._randomProduceTime is not null) c._randomProduceTime.Text = produceTime;
                break;
            default:
                SetActive(c._upgradeProduce, true);
                if (c._produceName is not null) c._produceName.Text = name;
                if (c._produceTime is not null) c._produceTime.Text = produceTime;
                for (int i = 0; i < c._produceGoods.Count; i++) SetActive(c._produceGoods[i]._go, false);
                DrawGoods(c._produceGoods, Buff.GetProduceGoods(function, next), eIconType.White, true);
                break;
        }
    }

    /// <summary>The maps the building may stand on.</summary>
    public void SetBuildingInstall() => _contents?._installMap?.Set(ProductNo);

    public void OnClickButton1() => Choose(eGoodsType.Cash, _data?._button1);

    public void OnClickButton2() => Choose(eGoodsType.Gold, _data?._button2);

    /// <summary>Closes without a choice.</summary>
    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);

    /// <summary>Which section the offer shows for a function kind.</summary>
    public static eSection GetSection(int functionNo) => functionNo switch
    {
        UnitFunctionNo.home or UnitFunctionNo.ship_gold or UnitFunctionNo.ship_cash or UnitFunctionNo.ship_ghost or UnitFunctionNo.ship_town
            or UnitFunctionNo.rest_room_town or UnitFunctionNo.squirrel_house or UnitFunctionNo.squirrel_house_town => eSection.Size,
        UnitFunctionNo.produce_random_product or UnitFunctionNo.produce_multiple => eSection.RandomProduce,
        _ => eSection.Produce,
    };

    /// <summary>
    /// What the size section says: the map size (home) or the catch (ships) from now to next, the rest-room time
    /// from now to next, or the squirrel text (Info 45 types 0 to 3).
    /// </summary>
    public static string GetSizeText(int functionNo, DataForm.BuildingDetailData? current, DataForm.BuildingDetailData? next) => functionNo switch
    {
        UnitFunctionNo.home => UpgradeText(0, current?.PassiveValue ?? 0, next?.PassiveValue ?? 0),
        UnitFunctionNo.rest_room_town => UpgradeText(2, current?.ProduceTime ?? 0, next?.ProduceTime ?? 0),
        UnitFunctionNo.squirrel_house or UnitFunctionNo.squirrel_house_town => GetText(eTextCategory.Info, TextInfo.UpgradeDesc, 3),
        _ => UpgradeText(1, current?.PassiveValue ?? 0, next?.PassiveValue ?? 0),
    };

    /// <summary>The function kind of a building number; 0 without a row.</summary>
    public static int GetFunctionNo(int productNo) => DBTableData.GetTable<DataTable.BuildingShop>().GetData(productNo)?.FunctionNo ?? 0;

    private static string UpgradeText(int type, int now, int next) =>
        Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.UpgradeDesc, type), now, next);

    private void Choose(eGoodsType type, UIPopupButton? button)
    {
        if (_data is not null) _data._selectGoodsType = type;
        MessagePopups.Run(this, button, _data);
    }

    private static void SetPrice(UIContentsBase.IconButton button, string icon, int amount, bool enable) =>
        SetPrice(button, icon, Utils.SetCommaString(amount), enable);

    private static void SetPrice(UIContentsBase.IconButton button, string icon, string text, bool enable)
    {
        UIPopupSelectGoods.SetIcon(button, icon);
        if (button._label is not null) button._label.Text = text;
        SetButtonEnable(button, enable);
        if (button._icon is not null) ResizeImage(button._icon);
    }

    /// <summary>The sections of the offer.</summary>
    public enum eSection
    {
        Produce = 0,
        Size = 1,
        RandomProduce = 2,
    }
}
