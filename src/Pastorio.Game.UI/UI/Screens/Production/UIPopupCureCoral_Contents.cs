using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Production;

/// <summary>The cure popup's widgets: the sick coral, the price slots, the reward and its amount, and the two buttons.</summary>
public class UIPopupCureCoral_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public Default _reward = new();
    public Label? _rewardAmount;
    public UISprite? _coral;
    public readonly List<GoodsInfo> _curePrice = [];
    public Button _ok = new();
    public Button _no = new();
}
