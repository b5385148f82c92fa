namespace Pastorio.UI.Screens.Shop;

/// <summary>Parameters of the friend shop.</summary>
public class UIShopFriendData : UIBaseData;
