/*
 * Drives a user's card from the record kept in SetupData and from the game's friend and block
 * lists. Refresh derives the three buttons from those lists, and the add and block replies update
 * the lists before calling it again, so the card follows the stored state. The click handlers
 * branch on guest status, and the friend and block handlers also on the same lists. Blocking goes
 * through a question first, while unblocking is sent at once.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// Another user's card: the name (drawn as typed) and avatar; visit or add as a friend, a present through the
/// friend shop, block or unblock. A guest gets the card closed and the account-binding question instead.
/// Closing runs the opener's close action first, so the list behind shows the change.
/// </summary>
public class UIPopupUserProfile : UIBaseScale
{
    /// <summary>The text key of the card's button labels (Popup 36).</summary>
    public const int ProfileText = 36;

    public UIPopup_User_Profile_Contents? _contents;
    public UIPopupUserProfileData? _data;

    /// <summary>
    /// Null while the GameInfo singleton is absent; the button setters then treat the user as
    /// neither a friend nor blocked.
    /// </summary>
    private static GameInfo? Game => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance;

    /// <summary>
    /// A missing record gives 0, and the lookups and requests below then run with that number.
    /// </summary>
    private int UserNo => _data?._userNo ?? 0;

    private bool IsSelf => UserNo == CharInfo.Instance._Status.UserNo;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupUserProfileData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNickName();
        SetAvatar();
        Refresh();
    }

    public override void SetupTouchEvent()
    {
        if (_contents is null) return;
        _contents._friend._button?.OnClick.Set(OnClickFriend);
        _contents._gift._button?.OnClick.Set(OnClickGift);
        _contents._block._button?.OnClick.Set(OnClickBlock);
        _contents._close?._button?.OnClick.Set(OnClickClose);
    }

    public void SetNickName()
    {
        if (_contents?._name is not { } label) return;
        // A player's name has markup off, so codes typed into it show as plain text; a game
        // master's name keeps its markup.
        label.NoMarkup = !Utils.IsGameMaster(UserNo);
        label.Text = Utils.GetUserNickName(UserNo, _data?._zib_uid, _data?._nickName) ?? string.Empty;
    }

    public void SetAvatar() => _contents?._avatar?.Set(_data?._zib_uid ?? string.Empty);

    public void SetFriend()
    {
        if (_contents is null) return;
        bool friend = Game?._Friend.IsFriend(UserNo) ?? false;
        bool blocked = Game?._Block.IsBlock(UserNo) ?? false;
        if (_contents._friend._label is { } label) label.Text = GetText(eTextCategory.Popup, ProfileText, friend ? 0 : 1);
        // A blocked friend therefore can't be visited from here until unblocked, and the player's
        // own card offers neither visit nor add.
        SetButtonEnable(_contents._friend, !blocked && !IsSelf);
    }

    public void SetGift()
    {
        if (_contents is null) return;
        if (_contents._gift._label is { } label) label.Text = GetText(eTextCategory.Popup, ProfileText, 2);
        SetButtonEnable(_contents._gift, Game?._Friend.IsFriend(UserNo) ?? false);
    }

    public void SetBlock()
    {
        if (_contents is null) return;
        bool blocked = Game?._Block.IsBlock(UserNo) ?? false;
        // Label 4 goes with a blocked user, whose click sends the unblock; label 3 goes with a
        // user whose click asks before blocking.
        if (_contents._block._label is { } label) label.Text = GetText(eTextCategory.Popup, ProfileText, blocked ? 4 : 3);
        SetButtonEnable(_contents._block, !IsSelf);
    }

    public virtual void Refresh()
    {
        SetFriend();
        SetGift();
        SetBlock();
    }

    public void OnClickFriend()
    {
        if (CloseForGuest()) return;
        if (Game?._Friend.IsFriend(UserNo) ?? false) VisitFriend();
        else AddFriend();
    }

    /// <summary>A guest's card closes and the binding question opens; true when that happened.</summary>
    private bool CloseForGuest()
    {
        if (!CharInfo.Instance.IsGuestUser()) return false;
        // Going through OnClickClose runs the opener's close action too, before the binding
        // question opens.
        OnClickClose();
        Utils.OpenBindGuestPopup();
        return true;
    }

    public void VisitFriend()
    {
        if (Game?._Friend.GetFriend(UserNo) is { } friend) FriendVisit.Visit(friend);
    }

    /// <summary>
    /// The user is named here by _zib_uid in a list of one, whereas SendBlock names the target by
    /// user number.
    /// </summary>
    public void AddFriend() =>
        HttpManager.Instance?.Request(new Request_AddFriends { ZibuidList = [_data?._zib_uid ?? string.Empty] }, OnCompleteAddFriend);

    public void OnCompleteAddFriend(Response_AddFriends? reply)
    {
        if (reply is null || Game?._Friend is not { } friends) return;
        // The friend list has to be updated before Refresh, since SetFriend and SetGift read it to
        // choose the label and enable the gift button.
        friends.Update(reply.Friends);
        Utils.OpenAlertPopup(TextPopup.AddFriend, Markup.Literal(_data?._nickName ?? string.Empty), null);
        Refresh();
    }

    public void OnClickGift()
    {
        // The card closes on both paths, so the opener's close action has run before the shop or
        // the question opens. OpenFiendShop still reads the user number from _data afterwards.
        OnClickClose();
        if (CharInfo.Instance.IsGuestUser()) Utils.OpenBindGuestPopup();
        else OpenFiendShop();
    }

    /// <summary>
    /// The friend's user number travels in _productNo.
    /// </summary>
    public void OpenFiendShop() => UIManager.Instance.OpenPopup(eUIType.Shop_Friend, new UIShopFriendData { _productNo = UserNo });

    public void OnClickBlock()
    {
        if (CloseForGuest()) return;
        if (Game?._Block.IsBlock(UserNo) ?? false) UnBlock();
        else CheckBlock();
    }

    public void CheckBlock() => UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
    {
        _title = GetText(eTextCategory.Popup, TextPopup.CheckBlock, 0),
        _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckBlock, 1), Markup.Literal(_data?._nickName ?? string.Empty)),
        _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = Block },
        _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
    });

    /// <summary>
    /// The question's record is ignored; the target comes from this card's own record.
    /// </summary>
    public void Block(UIBaseData data) => SendBlock(1);

    public void UnBlock() => SendBlock(0);

    /// <summary>
    /// Action 1 blocks and 0 unblocks, and both replies arrive in OnCompleteBlock.
    /// </summary>
    private void SendBlock(int action) =>
        HttpManager.Instance?.Request(new Request_SetBlockUser { TargetUserNo = UserNo, Action = action }, OnCompleteBlock);

    public void OnCompleteBlock(Response_SetBlockUser? reply)
    {
        // A reply without BlockInfo, or absent game state, leaves the block list and the buttons
        // as they were.
        if (reply?.BlockInfo is not { } info || Game?._Block is not { } block) return;
        block.Update(info);
        Refresh();
    }

    public void OnClickClose()
    {
        if (_data?._closeButton?._action is { } action) action(_data);
        UIManager.Instance.ClosePopup(_Type);
    }
}
