namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// The end of a building's upgrade: the new level, the building before and after, and what improved by its
/// function kind (the map, the output, a shorter interval, or nothing said with the new picture larger).
/// </summary>
public class UIPopupCompleteUpgradeBuilding : UIBaseScale
{
    /// <summary>The side of the new picture of the kinds that say nothing of what improved.</summary>
    public const float DefaultPictureSize = 130f;

    public UIPopup_Complete_Upgrade_Building_Contents? _contents;
    public UIPopupProductInfoData? _data;
    public UnitBuilding? _building;
    public DataForm.BuildingDetailData? _currentDetail;

    private int ProductNo => _data?._productNo ?? 0;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupProductInfoData>(baseData);
        if (_data is null) return;
        _building = UnitManager.IsNull ? null : UnitManager.Instance.FindBuilding(_data._productID);
        _currentDetail = DBTableData.GetTable<DataTable.BuildingShop>().GetDetailData(_data._productNo, _building?._Level ?? 0);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is null || _data is null) return;
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetLevel();
        SetUpgradeInfo();
        SetMainImage();
    }

    public void SetLevel()
    {
        if (_contents?._level is { } level) level.Text = Utils.SafeFormat("{0}Lv", _building?._Level ?? _currentDetail?.UpgradeLv ?? 0);
    }

    /// <summary>The label under the new picture by the building's function kind.</summary>
    public void SetUpgradeInfo()
    {
        switch (GetUpgradeKind(UIPopupUpgradeBuilding.GetFunctionNo(ProductNo)))
        {
            case eUpgradeKind.IncreaseSize: SetIncreaseSize(); break;
            case eUpgradeKind.IncreaseOutput: SetIncreaseOutput(); break;
            case eUpgradeKind.DecreaseInterval: SetDecreaseInterval(); break;
            default: SetDefaultUpgrade(); break;
        }
    }

    public void SetIncreaseSize() => SetLabel(GetText(eTextCategory.Info, TextInfo.UpgradeDesc, 4));

    public void SetIncreaseOutput() => SetLabel(GetText(eTextCategory.Info, TextInfo.UpgradeDesc, 5));

    public void SetDecreaseInterval() => SetLabel(GetText(eTextCategory.Info, TextInfo.UpgradeDesc, 6));

    /// <summary>No label; the new picture is drawn larger.</summary>
    public void SetDefaultUpgrade()
    {
        SetLabel(string.Empty);
        if (_contents?._currBuilding?._sprite is { } sprite) sprite.Size = new Vector2(DefaultPictureSize, DefaultPictureSize);
    }

    /// <summary>The building at the level below the new one and at the new one.</summary>
    public void SetMainImage()
    {
        if (_contents is null) return;
        int lv = _currentDetail?.UpgradeLv ?? _building?._Level ?? 1;
        DrawObject(_contents._prevBuilding?._sprite, ProductNo, 1f, lv - 1, true);
        DrawObject(_contents._currBuilding?._sprite, ProductNo, 1f, lv, true);
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);

    /// <summary>What the completion says improved, by function kind.</summary>
    public static eUpgradeKind GetUpgradeKind(int functionNo) => functionNo switch
    {
        UnitFunctionNo.home => eUpgradeKind.IncreaseSize,
        UnitFunctionNo.ship_gold or UnitFunctionNo.ship_cash or UnitFunctionNo.ship_ghost or UnitFunctionNo.squirrel_house
            or UnitFunctionNo.ship_town or UnitFunctionNo.squirrel_house_town => eUpgradeKind.IncreaseOutput,
        UnitFunctionNo.produce_random_product or UnitFunctionNo.rest_room_town => eUpgradeKind.DecreaseInterval,
        _ => eUpgradeKind.Default,
    };

    private void SetLabel(string text)
    {
        if (_contents?._currBuilding?._label is { } label) label.Text = text;
    }

    /// <summary>What improved with the upgrade.</summary>
    public enum eUpgradeKind
    {
        Default = 0,
        IncreaseSize = 1,
        IncreaseOutput = 2,
        DecreaseInterval = 3,
    }
}
