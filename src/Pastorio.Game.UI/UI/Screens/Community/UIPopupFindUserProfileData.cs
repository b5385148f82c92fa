namespace Pastorio.UI.Screens.Community;

/// <summary>Parameters of the profile of a user found by search; the popup fills in the friend record.</summary>
public class UIPopupFindUserProfileData : UIBaseData
{
    public FriendInfo? _info;
    public UIPopupButton? _okButton;
}
