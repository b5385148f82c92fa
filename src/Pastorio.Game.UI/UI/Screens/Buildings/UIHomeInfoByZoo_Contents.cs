namespace Pastorio.UI.Screens.Buildings;

/// <summary>The widgets of the zoo home's popup: the shared home part, the income per hour and the income now (gold first, experience second), the collect button.</summary>
public class UIHomeInfoByZoo_Contents : UIHomeContents
{
    public UIPushButton? _push;
    public readonly List<GoodsInfo> _produceHour = [];
    public readonly List<GoodsInfo> _produce = [];
    public Button _income = new();
}
