namespace Pastorio.UI.Screens.Farm;

/// <summary>One fish of the fish shop: time, mastery, the buffed catch times the ship's catch size, and the price or the level it needs.</summary>
public class UIWrapFishShopItem : UIWrapProductShopItem
{
    public void Set(UIFishShop.FishInfo? entry, int multiple, int shipLv, Action? onClick)
    {
        GameObject.SetActive(entry is not null);
        if (entry is null) return;
        DataForm.FishShop fish = entry._fish;
        SetProduct(fish.FishNo, fish.GrowthTime);
        _contents._mastery?.Set(GameInfo.Instance?._FishMastery.GetMastery(fish.FishNo));
        if (GameInfo.Instance is { } game) SetReward(Utils.GetMultiplePrice(game._Buff.GetRewardSumBuff(fish), multiple));
        if (shipLv < entry._ship.ShipLimitLv) SetLock(Utils.SafeFormat(GetText(eTextCategory.Info, 44, 4), entry._ship.ShipLimitLv));
        else SetPrice(UIFishShop.GetPrice(fish));
        SetClick(onClick);
    }
}
