/*
 * Runs the friends tab's edit mode, in which a friend can be removed or blocked. A click on an
 * entry opens a popup with the two choices; either choice leads through Ask to a question, and
 * only its OK button sends a request. The user number travels along as _userNo in the first popup
 * and _productNo in the question. The reply handlers change the friend or block data held by Game
 * and then refresh the list.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

public partial class UISocial_Friend
{
    public void OnClickEdit()
    {
        _editMode = !_editMode;
        SetEditButton();
        // Redraws the rows in place, after the flag has flipped, so the player keeps the scroll
        // position.
        RefreshWrapContentsFixedLocation();
    }

    /// <summary>In edit mode: the choice between removing and blocking, for an entry the screen's rule allows.</summary>
    public void OnClickRemove(FriendInfo? info)
    {
        if (!IsEnableRemove(info)) return;
        string nick = info!.NickName ?? string.Empty;
        // _nickName is passed on unwrapped because Ask applies Markup.Literal itself.
        UIManager.Instance.OpenPopup(eUIType.Popup_Del_Friend, new UIPopupDelFriendData
        {
            _userNo = info.UserNo,
            _nickName = info.NickName,
            _zib_uid = info.zib_uid,
            _title = GetText(eTextCategory.Popup, TextPopup.CheckEditFriend, 0),
            _message = Format(GetText(eTextCategory.Popup, TextPopup.CheckEditFriend, 1), Markup.Literal(nick)),
            _button1 = new UIPopupButton { _name = GetText(eTextCategory.Popup, TextPopup.CheckEditFriend, 2), _action = OnCheckDelFriend },
            _button2 = new UIPopupButton { _name = GetText(eTextCategory.Popup, TextPopup.CheckEditFriend, 3), _action = OnCheckBlockFriend },
        });
    }

    /// <summary>The screen's remove rule: an entry, and the row's rule for it.</summary>
    public static bool IsEnableRemove(FriendInfo? info) => info is not null && UIWrapFriendListItem.IsEnableRemove(info);

    public void OnCheckDelFriend(UIBaseData data) => Ask(data, TextPopup.CheckDelFriend, OnDelFriend);

    public void OnCheckBlockFriend(UIBaseData data) => Ask(data, TextPopup.CheckBlock, OnBlock);

    private static void Ask(UIBaseData data, int keyNo, Action<UIBaseData> onOk)
    {
        // Popup data of another type opens no question.
        if (data is not UIPopupDelFriendData friend) return;
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _productNo = friend._userNo,
            _title = GetText(eTextCategory.Popup, keyNo, 0),
            _message = Format(GetText(eTextCategory.Popup, keyNo, 1), Markup.Literal(friend._nickName ?? string.Empty)),
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = onOk },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }

    /// <summary>Removes the friend of the question; a friend who has left the list meanwhile sends nothing.</summary>
    public void OnDelFriend(UIBaseData data)
    {
        // The request names the friend by zib_uid, so the entry is looked up again by number; an
        // empty zib_uid sends nothing either.
        if (Game?._Friend.GetFriend(data._productNo) is not { } friend || string.IsNullOrEmpty(friend.zib_uid)) return;
        HttpManager.Instance?.Request(new Request_DelFriends { ZibuidList = [friend.zib_uid] }, OnCompleteDelFriends);
    }

    /// <summary>The first removed user leaves the list; a reply naming nobody changes nothing.</summary>
    public void OnCompleteDelFriends(Response_DelFriends? reply)
    {
        if (reply?.DelFriendUserNo is not { Count: > 0 } removed || Game?._Friend is not { } friends) return;
        friends.Remove(removed[0].FriendUserNo);
        RefreshItemList();
        // Must follow the refresh, which sets the new row range: by GetMinRow, going from 5
        // entries to 4 moves the lowest row from −2 to −1, and the view could otherwise rest
        // beyond it.
        ValidateScrollViewBounds();
    }

    public void ValidateScrollViewBounds() => RefreshScrollViewBounds();

    /// <summary>
    /// Needs only the user number, so unlike OnDelFriend it does no lookup in the friend list.
    /// </summary>
    public void OnBlock(UIBaseData data) =>
        HttpManager.Instance?.Request(new Request_SetBlockUser { TargetUserNo = data._productNo, Action = 1 }, OnCompleteBlock);

    public void OnCompleteBlock(Response_SetBlockUser? reply)
    {
        if (reply?.BlockInfo is not { } info || Game?._Block is not { } block) return;
        block.Update(info);
        RefreshItemList();
    }

    private static string Format(string text, string value) => Utils.SafeFormat(text, value);
}
