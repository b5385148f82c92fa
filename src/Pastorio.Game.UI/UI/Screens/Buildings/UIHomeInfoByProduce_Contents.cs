using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>The widgets of a producing home's popup: the shared home part, one collection's goods, the production gauge and time.</summary>
public class UIHomeInfoByProduce_Contents : UIHomeContents
{
    public Toggle? _push;
    public readonly List<GoodsInfo> _rewards = [];
    public UIGaugeBar? _produceGauge;
    public Label? _produceTime;
}
