using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Farm;

/// <summary>
/// The small popup after a fish was ordered for one ship: the fish, and one button that sends every other
/// empty ship that can take it out for the same fish at once. Ships close it with every tap, and any other
/// screen opened on the beach closes it.
/// </summary>
public class UISequenceFishShop : UIBase, ISequenceFishShopScreen
{
    public readonly List<Label> _nonExcuteLabel = [];
    public UISprite? _image;
    public UIContentsBase.Button _buyAll = new();
    public UIContentsBase.Button _close = new();
    public DataForm.FishShop? _fishData;
    public UIPopupProductInfoData? _data;

    private static UnitManager? Units => UnitManager.IsNull ? null : UnitManager.Instance;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        // Without a record it shows no fish, and its button only closes it.
        _data = baseData as UIPopupProductInfoData;
        _fishData = _data is null ? null : DBTableData.GetTable<DataTable.FishShop>().GetData(_data._productNo);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
        DrawObject(_image, _data?._productNo ?? 0, 1f, 1, true);
    }

    public override void SetupTouchEvent()
    {
        _buyAll._button?.OnClick.Set(OnClickBuyAllFish);
        _close._button?.OnClick.Set(OnClickClose);
    }

    /// <summary>The ship's unit is found, has a row for the fish, and its level reaches the row's.</summary>
    public static bool IsEnableBuyFish(int buildingID, int fishNo)
    {
        if (Units?.FindBuilding(buildingID) is not UnitBuilding_Ship ship) return false;
        return DBTableData.GetTable<DataTable.ShipShop>().GetData(ship._ProductNo, fishNo) is { } row && ship._Level >= row.ShipLimitLv;
    }

    /// <summary>
    /// The player's ships that can take the fish and have none: no fish of their own, and no order of their
    /// own still waiting for its reply (such a ship has no fish yet but is paid for already).
    /// </summary>
    public static List<ShipData> GetEmptyShips(int fishNo)
    {
        var ships = new List<ShipData>();
        if (GameInfo.Instance is not { } game) return ships;
        foreach (ShipData ship in game._Ship.GetShipList())
        {
            if (Utils.IsFish(ship.FishNo) || UISeedShop.IsWaiting(ship.BuildingID) || !IsEnableBuyFish(ship.BuildingID, fishNo)) continue;
            ships.Add(ship);
        }
        return ships;
    }

    /// <summary>Each of the fish's four prices times the ships.</summary>
    public static GoodsBase GetPrice(DataForm.FishShop fish, int ships) => Utils.GetMultiplePrice(UIFishShop.GetPrice(fish), ships);

    public void OnClickBuyAllFish()
    {
        List<ShipData> ships = _fishData is null ? [] : GetEmptyShips(_fishData.FishNo);
        if (ships.Count == 0 || _fishData is null)
        {
            OnClickClose();
            return;
        }
        GoodsBase price = GetPrice(_fishData, ships.Count);
        if (Utils.IsEnablePrice(price))
        {
            for (int i = 0; i < ships.Count; i++) Units?.BuyFishShip(ships[i].BuildingID, _fishData.FishNo);
        }
        else
        {
            Utils.OpenNotEnougnGoodsPopup(price);
        }
        OnClickClose();
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(eUIType.SequenceFishShop);
}
