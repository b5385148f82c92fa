using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>Looks a user up by nickname: more than 3 characters as typed send the search; the answer (or none) goes to the opener.</summary>
public class UIPopupFindUserProfile : UIBaseScale
{
    public List<Label> _nonExcuteLabel = [];
    public InputField? _input;
    public UIContentsBase.Button? _ok;
    public UIContentsBase.Button? _no;
    public UIPopupFindUserProfileData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupFindUserProfileData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
    }

    public override void SetupTouchEvent()
    {
        _ok?._button?.OnClick.Set(OnClickOK);
        _no?._button?.OnClick.Set(OnClickNO);
    }

    public void OnClickOK()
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

    public void OnClickNO() => UIManager.Instance.ClosePopup(_Type);
}
