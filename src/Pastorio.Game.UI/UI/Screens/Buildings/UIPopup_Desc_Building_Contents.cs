using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>The widgets of the building descriptions: the production section with its level browser, or the plain section.</summary>
public class UIPopup_Desc_Building_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _title;
    public UISprite? _image;
    public ProduceBuilding _produceBuilding = new();
    public NormalBuilding _normalBuilding = new();
    public Button? _button1;
    public Button? _button2;

    /// <summary>A production building: the browsed level's name, time and goods, with the browse buttons and the maps.</summary>
    public class ProduceBuilding
    {
        public GameObject? _go;
        public Button? _buildingLvUp;
        public Button? _buildingLvDown;
        public Label? _buildingName;
        public Label? _produceTime;
        public List<GoodsInfo> _produceGoods = [];
        public UIInstallMap? _installMap;
    }

    /// <summary>Any other building: the maps alone.</summary>
    public class NormalBuilding
    {
        public GameObject? _go;
        public UIInstallMap? _installMap;
    }
}
