using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>The widgets of the level-up packages: captions, the owned and not-owned looks of Ben's and Ren's package with their buy buttons, and each package's fixed step rows.</summary>
public class UIPackage_Boost_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public GameObject? _buyBenBoost;
    public GameObject? _notBuyBenBoost;
    public GameObject? _buyRenBoost;
    public GameObject? _notBuyRenBoost;
    public Pastorio.Engine.UI.Button? _buyBenButton;
    public Pastorio.Engine.UI.Button? _buyRenButton;
    public Pastorio.Engine.UI.Button? _close;
    public List<UIPackageBoostInAppRewardItem> _benBoost = [];
    public List<UIPackageBoostInAppRewardItem> _renBoost = [];
}
