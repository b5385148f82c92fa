namespace Pastorio.UI.Screens.Community;

/// <summary>Parameters of the question before removing a friend.</summary>
public class UIPopupDelFriendData : UIBaseData
{
    public int _userNo;
    public string? _nickName;
    /// <summary>The platform user id.</summary>
    public string? _zib_uid;
    public UIPopupButton? _button1;
    public UIPopupButton? _button2;
}
