/*
 * Runs the popup of one working house on what SetupData looks up once: the state record, the unit
 * and two table rows. SetUIProperty reads those fields, so it needs SetupData to have run; it
 * draws everything and then registers for the timer. After that OnUpdate redraws only the gauge,
 * time, price and cancel button, while the name, picture and reward stay as first drawn.
 * SquirrelType decides which row and widgets count. Finishing and cancelling go through a callback
 * that closes the popup before acting on the house.
 */
using System.Globalization;

namespace Pastorio.UI.Screens.Farm;

/// <summary>
/// A busy squirrel house: the forest product being made with its reward as the table gives it, or the
/// squirrels at work; the gauge and the time left from the product's or the squirrels' row at the house's
/// level, recomputed every second; finish now for premium currency, and cancel for a product.
/// </summary>
public class UISquirrelHouseInfo : UIBaseScale, ITimer
{
    public UISquirrelHouseInfo_Contents _contents = null!;
    public SquirrelHouseInfo _squirrelHouse = new();
    public UnitBuilding_SquirrelHouse? _building;
    public DataForm.ForestProductData? _forest;
    public DataForm.SquirrelHouseData? _squirrel;
    public UIPopupProductInfoData? _data;

    /// <summary>
    /// Type 0 is a forest product and 1 or 2 are squirrels; for any other value both tests fail,
    /// and SetInfo and SetGrowthInfo leave the widgets untouched.
    /// </summary>
    public bool IsForest() => _squirrelHouse.SquirrelType == 0;

    public bool IsSquirrel() => _squirrelHouse.SquirrelType is 1 or 2;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupProductInfoData>(baseData);
        if (_data is null) return;
        _squirrelHouse = GameInfo.Instance?._SquirrelHouse.GetSquirrelHouseInfo(_data._productID) ?? new SquirrelHouseInfo();
        // Null without a unit manager or when the ID belongs to another kind of unit; the level
        // then falls back to 1 and both action buttons do nothing.
        _building = UnitManager.IsNull ? null : UnitManager.Instance.FindBuilding(_data._productID) as UnitBuilding_SquirrelHouse;
        int level = _building?._Level ?? 1;
        // Both rows are looked up whatever the work is, but TotalSeconds and SetInfo read only the
        // one that matches SquirrelType.
        _forest = DBTableData.GetTable<DataTable.ForestProductData>().GetData(_squirrelHouse.ProductNo, level);
        _squirrel = DBTableData.GetTable<DataTable.SquirrelHouseData>().GetData(_squirrelHouse.SquirrelType, level);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetInfo();
        SetGrowthInfo();
        SetButtonInfo();
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        _contents._growth._button?.OnClick.Set(OnClickGrowth);
        _contents._cancel._button?.OnClick.Set(OnClickCancel);
        _contents._close._button?.OnClick.Set(OnClickClose);
    }

    public virtual void OnUpdate(int second)
    {
        SetGrowthInfo();
        SetButtonInfo();
    }

    /// <summary>The forest row's reward as a price record, without buffs.</summary>
    public static GoodsBase GetReward(DataForm.ForestProductData? row) => row is null ? new GoodsBase() : new GoodsBase
    {
        _cash = row.RewardCash,
        _gold = row.RewardGold,
        _love = row.RewardLove,
        _coin = row.RewardCoin,
        _townScore = row.RewardTownScore,
        _exp = row.RewardExp,
    };

    public void SetInfo()
    {
        if (IsForest())
        {
            if (_contents._name is not null) _contents._name.Text = TextData.GetProductName(_squirrelHouse.ProductNo);
            DrawObject(_contents._image, _squirrelHouse.ProductNo, 1f, 1, true);
            DrawGoods(_contents._reward, GetReward(_forest), eIconType.Black, true);
            _contents._rewardGrid?.Reposition();
            SetActive(_contents._rewardObject, true);
            SetActive(_contents._collect, false);
        }
        else if (IsSquirrel())
        {
            // No picture is drawn here, as only the forest branch sets one.
            if (_contents._name is not null) _contents._name.Text = GetText(eTextCategory.Info, 80, 5);
            SetActive(_contents._rewardObject, false);
            SetActive(_contents._collect, true);
        }
    }

    /// <summary>The whole time of the house's work in seconds: the product's row for a product, the squirrels' row for squirrels.</summary>
    public float TotalSeconds() => IsForest() ? (_forest?.ProduceTime ?? 0) * 60f : (_squirrel?.ProduceTime ?? 0) * 60f;

    public void SetGrowthInfo()
    {
        if (!IsForest() && !IsSquirrel()) return;
        float total = TotalSeconds();
        int left = _squirrelHouse.ProduceInterval;
        // With a 10-minute row the total is 600 seconds, so 150 left gives 450 / 600 = 0.75. A
        // missing row or zero time gives a full gauge instead of a division by zero, and a
        // negative time left is capped at 1.
        _contents._produceGauge?.Set(Math.Min(1f, total <= 0f ? 1f : (total - left) / total));
        if (_contents._produceTime is not null) _contents._produceTime.Text = GetIntervalString(Math.Max(0, left));
    }

    public int GetPrice() => Utils.GetCompleteCash(_squirrelHouse.ProduceInterval);

    public void SetButtonInfo()
    {
        if (_contents._price._label is not null) _contents._price._label.Text = GetPrice().ToString("n0", CultureInfo.InvariantCulture);
        _contents._price._grid?.Reposition();
        SetButtonEnable(_contents._cancel, IsForest());
    }

    public void OnClickGrowth()
    {
        // A house still waiting for a server reply takes no further order.
        if (_building is null || _building.IsRequest()) return;
        // The price is worked out again at the click, from the seconds left at that moment.
        UIGreenHouse.AskInCash(GetPrice(), 8, OnInstantlyGrowth);
    }

    public void OnInstantlyGrowth(UIBaseData data)
    {
        // The unit is taken before the popup closes, so the call below does not depend on the
        // popup's fields afterwards.
        UnitBuilding_SquirrelHouse? building = _building;
        OnClickClose();
        building?.InstantlyGrowth();
    }

    public void OnClickCancel()
    {
        // Squirrels at work cannot be cancelled; this repeats the rule that SetButtonInfo applies
        // to the button.
        if (_building is null || _building.IsRequest() || !IsForest()) return;
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, 56, 0),
            _message = GetText(eTextCategory.Popup, 56, 3),
            _okButton = UIGreenHouse.Confirm(OnCancel),
            _noButton = UIGreenHouse.Cancel(),
        });
    }

    public void OnCancel(UIBaseData data)
    {
        // The ID is read before closing for the same reason as the unit in OnInstantlyGrowth.
        int id = _squirrelHouse.BuildingID;
        OnClickClose();
        if (!UnitManager.IsNull) UnitManager.Instance.CancelSquirrelHouse(id);
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
