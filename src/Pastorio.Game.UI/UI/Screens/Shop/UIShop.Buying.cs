namespace Pastorio.UI.Screens.Shop;

public partial class UIShop
{
    /// <summary>Resumes a real-money purchase that was paid but not finished.</summary>
    public virtual void CheckInCompletePurchase()
    {
    }

    /// <summary>Buys a real-money product through the store.</summary>
    public virtual void RequestBuyInapp(int productNo)
    {
    }
}
