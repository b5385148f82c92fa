namespace Pastorio.UI.Screens.Animals;

/// <summary>Parameters of the breeding request.</summary>
public class UIPopupBreedHouseRequestData : UIBaseData
{
    public int _multiple;
    public UIPopupButton? _button1;
    public UIPopupButton? _button2;
}
