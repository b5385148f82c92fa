using CultureInfo = System.Globalization.CultureInfo;

namespace Pastorio.UI.Screens.Shop;

public partial class UIShop_Animal_Hatch
{
    /// <summary>The mileage points that complete a round.</summary>
    public const int MaxMileage = 200;

    /// <summary>The mileage description: Info 78/3.</summary>
    private const int MileageDescType = 3;

    /// <summary>
    /// The mileage panel: its empty state without a record; otherwise the reward animal's picture and name,
    /// the points "(n/200)", the gauge and the description with the mileage each purchase gives.
    /// </summary>
    public void SetEggMileage()
    {
        EggMileageInfo? info = GameInfo.Instance?._EggMileage.GetInfo();
        SetActive(_disableMileage, info is null);
        SetActive(_enableMileage, info is not null);
        if (info is null) return;
        DrawObject(_rewardImage, info.RewardAnimalNo, 1f, 1, true);
        if (_rewardName is not null) _rewardName.Text = TextData.GetProductName(info.RewardAnimalNo);
        if (_mileagePoint is not null) _mileagePoint.Text = string.Format(CultureInfo.InvariantCulture, "({0}/{1})", info.UserMileage, MaxMileage);
        _gauge?.Set(info.UserMileage, MaxMileage, 1f);
        if (_descMileage is not null) _descMileage.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.ShopAnimalHatch, MileageDescType), info.GiveMileage);
    }

    /// <summary>The buff block while a hatch-bonus buff runs, with its time left.</summary>
    public void SetEggBuff()
    {
        BuffInfo? buff = GameInfo.Instance?._Buff.GetBuffByType(eBuffType.Hatch_Plus_Egg);
        SetActive(_buff, buff is not null);
        if (buff is not null && _buffTime is not null) _buffTime.Text = GetShortIntervalString(GetTimeInterval(buff.EndDate));
    }

    /// <summary>The fever mark while the fever time runs for the chosen egg.</summary>
    public void SetFeverTime() => SetActive(_feverTime, GameInfo.Instance?._FeverTime.IsExistFever(_selectEggNo) ?? false);

    /// <summary>
    /// An egg bought here: the mileage, the player's record and the panel; the eggs into the inventory (not
    /// marked new); then the purchase alert, or first the reward animal when the purchase completed the
    /// mileage (it joins the inventory under the entry the reply names).
    /// </summary>
    public override void OnCompleteBuyProduct(Response_BuyProduct? reply)
    {
        if (reply is null || !this.IsAlive() || GameInfo.Instance is not { } game) return;
        game._EggMileage.Update(reply.EggMileageData);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        SetEggMileage();
        if (reply.ProcessResult is { } result)
            game._Inventory.InsertItem(new InvenAmountInfo { InventoryID = result.InventoryID, ProductNo = result.ProductNo, Amount = result.Amount }, false);
        if (reply.EggMileageData is not { InventoryID: > 0 } mileage)
        {
            OpenCompleteBuyProduct();
            return;
        }
        game._Inventory.InsertItem(new InvenAmountInfo { InventoryID = mileage.InventoryID, ProductNo = mileage.RewardAnimalNo, Amount = 1 }, false);
        Utils.OpenGetRewardPopup(new GoodsBase { _productNo = mileage.RewardAnimalNo, _amount = 1 }, OpenCompleteBuyProduct);
    }

    /// <summary>The purchase alert; its button rebuilds the list.</summary>
    public void OpenCompleteBuyProduct() => Utils.OpenAlertPopup(TextPopup.BuyProduct, string.Empty, RefreshItemList);
}
