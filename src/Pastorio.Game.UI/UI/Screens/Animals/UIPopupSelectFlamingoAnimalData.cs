namespace Pastorio.UI.Screens.Animals;

/// <summary>Parameters of the flamingo's target confirmation: the target with its materials; the confirm action, and the close action if any.</summary>
public class UIPopupSelectFlamingoAnimalData : UIBaseData
{
    public UIFlamingo.ProductInfo? _productInfo;
    public UIPopupButton? _button1;
    public UIPopupButton? _button2;
}
