using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>The widgets of the zoo building popup: the header, the income of one collection, the upgrade and close buttons.</summary>
public class UIBuildingInfoByZoo_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _name;
    public UISprite? _image;
    public GoodsInfo? _produceGoods;
    public Button? _upgrade;
    public Button? _exit;
}
