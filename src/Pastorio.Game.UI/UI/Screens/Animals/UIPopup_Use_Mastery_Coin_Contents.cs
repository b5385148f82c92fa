/*
 * Bare widget references used by UIPopupUseMasteryCoin; while _hudPoint has children, that popup's
 * OnClickClose does nothing.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>The widgets of the mastery coin popup.</summary>
public class UIPopup_Use_Mastery_Coin_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public UISprite? _image;
    public UIMastery? _mastery;
    public GoodsInfo? _coin1;
    public GoodsInfo? _coin2;
    public Button? _use;
    public Transform? _hudPoint;
}
