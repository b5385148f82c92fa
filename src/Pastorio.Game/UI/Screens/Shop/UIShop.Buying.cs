namespace Pastorio.UI.Screens.Shop;

public partial class UIShop
{
    /// <summary>Resumes a real-money purchase that was paid but not finished.</summary>
    public virtual void CheckInCompletePurchase()
    {
    }

    /// <summary>A product was chosen on the page.</summary>
    public virtual void SelectShopItem(int productNo)
    {
    }

    /// <summary>Routes a chosen product to its purchase by its buy state and kind.</summary>
    public virtual void CheckBuyItem(ShopItemInfo info)
    {
    }

    /// <summary>The purchase the player confirmed.</summary>
    public virtual void OnBuyProduct(UIBaseData data)
    {
    }

    public virtual void RequestBuyAnimal(int productNo, int amount)
    {
    }

    public virtual void RequestBuyBuilding(int productNo, int amount)
    {
    }

    public virtual void RequestBuyProduct(int productNo, int amount)
    {
    }

    public virtual void RequestBuyMegaPhone(int productNo)
    {
    }

    public virtual void OnCompleteBuyProduct(Response_BuyProduct? reply)
    {
    }

    public virtual void RequestBuySkill(int productNo)
    {
    }

    public virtual void RequestBuyCashShopProduct(int productNo, int amount)
    {
    }

    public virtual void RequestBuyIngredient(int productNo, int amount)
    {
    }

    public virtual void RequestBuyTownBuff(int productNo)
    {
    }

    public virtual void OnCompleteBuyTownBuff(Response_BuyTownBuff? reply)
    {
    }

    /// <summary>Buys a real-money product through the store.</summary>
    public virtual void RequestBuyInapp(int productNo)
    {
    }

    public virtual void RequestBuyGiftBox(int productNo)
    {
    }

    public virtual void OnCompleteBuyGiftBox(Response_UseGiftBox? reply)
    {
    }
}
