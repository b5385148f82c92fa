using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Farm;

/// <summary>The widgets of a fish or forest shop row.</summary>
public class UIWrapProductShopItem_Contents
{
    public Label? _name;
    public Label? _interval;
    public UISprite? _image;
    public UIMastery? _mastery;
    public readonly List<UIContentsBase.GoodsInfo> _reward = [];
    public Table? _rewardGrid;
    public UIContentsBase.GoodsInfo _price = new();
    public Pastorio.Engine.UI.Button? _button;
}
