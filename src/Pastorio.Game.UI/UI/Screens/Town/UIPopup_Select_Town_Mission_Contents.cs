using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The difficulty picker's widgets: title, the town's emblem and name, the difficulty with its steppers, the goal, the coupons, the recommended residents and the two buttons.</summary>
public class UIPopup_Select_Town_Mission_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _title;
    public UITownEmblem? _emblem;
    public Label? _name;
    public Button _lvUp = new();
    public Button _lvDown = new();
    public Label? _lv;
    public Label? _residentCount;
    public GoodsInfo _townScore = new();
    public GoodsInfo _coupon = new();
    public Button _button1 = new();
    public Button _button2 = new();
}
