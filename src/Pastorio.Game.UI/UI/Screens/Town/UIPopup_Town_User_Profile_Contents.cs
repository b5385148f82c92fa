namespace Pastorio.UI.Screens.Town;

/// <summary>The town profile card's widgets: those of the profile card (no block button) and the head button.</summary>
public class UIPopup_Town_User_Profile_Contents : UIPopup_User_Profile_Contents
{
    public IconButton _townHead = new();
}
