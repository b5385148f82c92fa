namespace Pastorio.UI.Screens.Community;

/// <summary>Parameters of the user profile popups.</summary>
public class UIPopupUserProfileData : UIBaseData
{
    public int _userNo;
    public string? _nickName;
    /// <summary>The platform user id.</summary>
    public string? _zib_uid;
    public UIPopupButton? _closeButton;
}
