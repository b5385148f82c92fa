namespace Pastorio.UI.Screens.Animals.Adventure;

/// <summary>Parameters of the adventure animal choice (the send-adventure popup reads it too).</summary>
public class UIAdventureSelectAnimalData : UIBaseData
{
    public int _slotCount;
    public int _AP;
    public int _animal1;
    public int _animal2;
    public int _animal3;
    public int _useCash;
    public UIPopupButton? _button1;
    public UIPopupButton? _button2;
}
