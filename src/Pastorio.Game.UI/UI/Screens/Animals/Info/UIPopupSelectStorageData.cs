namespace Pastorio.UI.Screens.Animals.Info;

/// <summary>Parameters of the storage choice.</summary>
public class UIPopupSelectStorageData : UIBaseData
{
    public UIPopupButton? _storage;
    public UIPopupButton? _restroom;
    public UIPopupButton? _flamingo;
}
