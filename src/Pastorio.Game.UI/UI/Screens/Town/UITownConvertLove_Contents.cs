using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The love conversion's widgets: captions, the count, the two pictures, the map name, the rewards, the convert and buy-more buttons, the fly-out anchor and the grid's cells.</summary>
public class UITownConvertLove_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _count;
    public UISprite? _animalImage1;
    public UISprite? _animalImage2;
    public Label? _mapType;
    public GoodsInfo _townScore = new();
    public GoodsInfo _exp = new();
    public IconButton _convert = new();
    public UIADChanceButton? _buyConvertCount;
    public GameObject? _hudPoint;
    public List<UIWrapTownConvertLoveItem> _items = [];
}
