using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Farm;

/// <summary>
/// The small popup of touch-planting outside the greenhouse: the remembered seed, and one button that
/// plants it on every empty own plot of the map at once. However it closes, the touch seed is dropped.
/// </summary>
public class UISequenceSeedShop : UIBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public UISprite? _image;
    public UIContentsBase.Button _buyAll = new();
    public UIContentsBase.Button _close = new();
    public DataForm.SeedShop? _seedData;
    public UIPopupProductInfoData? _data;

    private static Pastorio.State.Production.Farm? FarmModel => GameInfo.Instance?._Farm;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        // Without a record it shows no seed, and its button only closes it.
        _data = baseData as UIPopupProductInfoData;
        _seedData = _data is null ? null : DBTableData.GetTable<DataTable.SeedShop>().GetData(_data._productNo);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
        DrawObject(_image, _data?._productNo ?? 0, 1f, 1, true);
    }

    public override void SetupTouchEvent()
    {
        _buyAll._button?.OnClick.Set(OnClickBuyAllSeed);
        _close._button?.OnClick.Set(OnClickClose);
    }

    /// <summary>
    /// The empty own plots on the map: no seed, not kept in the greenhouse, and no order of their own still
    /// waiting for its reply (such a plot has no seed yet but is paid for already).
    /// </summary>
    public static List<FarmData> GetEmptyMapPlots()
    {
        var plots = new List<FarmData>();
        if (FarmModel is not { } farm) return plots;
        foreach (FarmData plot in farm.GetFarmList())
        {
            if (Utils.IsSeed(plot.SeedNo) || farm.IsStore(plot.BuildingID) || UISeedShop.IsWaiting(plot.BuildingID)) continue;
            plots.Add(plot);
        }
        return plots;
    }

    public void OnClickBuyAllSeed()
    {
        List<FarmData> plots = GetEmptyMapPlots();
        if (plots.Count == 0 || _seedData is null)
        {
            OnClickClose();
            return;
        }
        GoodsBase price = UISeedShop.GetPrice(_seedData, plots.Count);
        if (Utils.IsEnablePrice(price))
        {
            Vector2 touch = Input.MousePosition;
            var position = new Vector3(touch.X, touch.Y, 0f);
            for (int i = 0; i < plots.Count; i++)
            {
                if (!UnitManager.IsNull) UnitManager.Instance.BuySeedFarm(plots[i].BuildingID, _seedData.SeedNo, position);
            }
        }
        else
        {
            Utils.OpenNotEnougnGoodsPopup(price);
        }
        OnClickClose();
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(eUIType.SequenceSeedShop);

    public override void DestroyUI()
    {
        FarmModel?.CancelSequenceTouchBuySeed();
        base.DestroyUI();
    }
}
