using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>The widgets of the upgrade offer: the picture, one section per kind of building, the install maps and the two prices.</summary>
public class UIPopup_Upgrade_Building_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _title;
    public UISprite? _image;
    public GameObject? _upgradeSize;
    public Label? _sizeName;
    public Label? _sizeDesc;
    public GameObject? _upgradeProduce;
    public Label? _produceName;
    public Label? _produceTime;
    public List<GoodsInfo> _produceGoods = [];
    public GameObject? _upgradeRandomProduce;
    public Label? _randomProduceName;
    public Label? _randomProduceTime;
    public UIInstallMap? _installMap;
    public IconButton? _button1;
    public IconButton? _button2;
}
