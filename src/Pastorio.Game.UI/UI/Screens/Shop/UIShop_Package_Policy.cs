namespace Pastorio.UI.Screens.Shop;

/// <summary>The package page with one more object, a policy block that the page never reads; no screen kind opens it.</summary>
public class UIShop_Package_Policy : UIShop_Package
{
    public GameObject? _policy;
}
