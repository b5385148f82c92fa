namespace Pastorio.UI.Framework;

/// <summary>Parameters of the friend shop.</summary>
public class UIShopFriendData : UIBaseData;
