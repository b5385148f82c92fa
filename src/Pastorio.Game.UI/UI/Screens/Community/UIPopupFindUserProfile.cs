namespace Pastorio.UI.Screens.Community;

/// <summary>Looks a user up by nickname: more than 3 characters as typed send the search; the answer (or none) goes to the opener.</summary>
public class UIPopupFindUserProfile : UIPopupInputBase
{
    public UIPopupFindUserProfileData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupFindUserProfileData>(baseData);
    }

    public override void OnClickOK()
    {
        string text = _input?.Text ?? string.Empty;
        if (text.Length <= 3) return;
        HttpManager.Instance?.Request(new Request_SearchFriends { NickName = text }, OnCompleteSearchFriends);
    }

    public void OnCompleteSearchFriends(Response_SearchFriends? reply)
    {
        if (reply is null) return;
        if (_data is not null)
        {
            _data._info = reply.FriendInfo;
            _data._okButton?._action?.Invoke(_data);
        }
        UIManager.Instance.ClosePopup(_Type);
    }
}
