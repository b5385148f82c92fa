using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// Another resident's card in the town: visit or add as a friend (a guest gets the binding question), a
/// present through the friend shop, and for the head the hand-over of the headship, after which the head
/// button turns disabled at once. Closing runs the lobby's close action, so the new head moves to the top.
/// </summary>
public class UIPopupTownUserProfile : UIPopupUserProfile
{
    private UIPopup_Town_User_Profile_Contents? TownContents => _contents as UIPopup_Town_User_Profile_Contents;

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        TownContents?._townHead._button?.OnClick.Set(OnClickTownHead);
    }

    public override void Refresh()
    {
        SetFriend();
        SetGift();
        SetTownHead();
    }

    public void SetTownHead()
    {
        if (TownContents is not { } c) return;
        if (c._townHead._label is { } label) label.Text = GetText(eTextCategory.Popup, ProfileText, 5);
        SetButtonEnable(c._townHead, GameInfo.Instance?._Town.IsHead() ?? false);
    }

    public void OnClickTownHead() => UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
    {
        _title = GetText(eTextCategory.Popup, TextPopup.CheckDelegateTownHead, 0),
        _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckDelegateTownHead, 1), Markup.Literal(_data?._nickName ?? string.Empty)),
        _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = _ => DelegateTownHead(), _enable = true },
        _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3), _enable = true },
    });

    public void DelegateTownHead() =>
        HttpManager.Instance?.Request(new Request_DelegateTownHead { DelegateUserNo = _data?._userNo ?? 0 }, OnCompleteDelegateTownHead);

    public void OnCompleteDelegateTownHead(Response_DelegateTownHead? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        GameInfo.Instance?._Town.Update(reply.TownInfo, reply.ResidentInfo);
        Refresh();
    }
}
