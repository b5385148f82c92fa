namespace Pastorio.UI.Screens.Farm;

/// <summary>The forest shop's header: the house's name, picture and level, upgrade and close.</summary>
public class UISquirrelHouseShop_Contents : UIProductShop_Contents;
