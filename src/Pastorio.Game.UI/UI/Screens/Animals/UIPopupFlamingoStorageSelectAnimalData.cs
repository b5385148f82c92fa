namespace Pastorio.UI.Screens.Animals;

/// <summary>Parameters of the choice of field animals for the flamingo storage: the action run once they are stored; the second button's action is never run.</summary>
public class UIPopupFlamingoStorageSelectAnimalData : UIBaseData
{
    public UIPopupButton? _button1;
    public UIPopupButton? _button2;
    public readonly List<int> _selectList = [];
}
