namespace Pastorio.UI.Screens.Farm;

/// <summary>One forest product of the forest shop: time, mastery, the reward as the table gives it and the price.</summary>
public class UIWrapSquirrelShopItem : UIWrapProductShopItem
{
    public void Set(DataForm.ForestProductData? row, Action? onClick)
    {
        GameObject.SetActive(row is not null);
        if (row is null) return;
        SetProduct(row.ProductNo, row.ProduceTime);
        _contents._mastery?.Set(GameInfo.Instance?._ForestMastery.GetMastery(row.ProductNo));
        SetReward(UISquirrelHouseInfo.GetReward(row));
        SetPrice(UISquirrelHouseShop.GetPrice(row));
        SetClick(onClick);
    }
}
