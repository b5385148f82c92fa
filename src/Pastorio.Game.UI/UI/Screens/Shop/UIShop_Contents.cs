using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>The widgets of a shop page that the base reads: the labels whose texts come from their addresses.</summary>
public class UIShop_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
}
