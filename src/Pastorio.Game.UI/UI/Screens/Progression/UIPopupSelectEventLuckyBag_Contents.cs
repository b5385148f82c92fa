using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The count choice's widgets: captions, the coins held, the one-bag and ten-bag buttons with their prices, and close.</summary>
public class UIPopupSelectEventLuckyBag_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public GoodsInfo _coin = new();
    public IconButton _button1 = new();
    public IconButton _button2 = new();
    public Pastorio.Engine.UI.Button? _close;
}
