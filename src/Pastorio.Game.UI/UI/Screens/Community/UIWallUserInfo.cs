using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The panel atop the guest book that presents the farm's owner: on the own farm the player's profile with
/// its picture and comment edits, the popularity, today's visits and visitors; on a friend's farm the
/// friend, the popularity, the favourite star and a present; on the game master's farm the master's part.
/// An owner who is not (or no longer) a friend shows the name of one of the owner's own entries on the
/// wall, or none, and neither star nor present.
/// </summary>
public class UIWallUserInfo : UIBase
{
    public UIWallUserInfo_Contents? _contents;

    /// <summary>The owner's name as the wall shows it when the owner is not a friend (from an entry of the owner's own), or none.</summary>
    public string? _ownerNameFromWall;

    private static GameInfo? Game => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance;

    private static int OwnerNo => CharInfo.Instance.GetVisitUserNo();

    private static string OwnUid => CharInfo.Instance._Lumo.UniqueUserID ?? string.Empty;

    public static bool IsMasterFarm() => Utils.IsGameMaster(OwnerNo);

    private static FriendInfo? OwnerFriend => Game?._Friend.GetFriend(OwnerNo);

    public void Set(int popularity, int todayVisitCount, List<WallVisitorInfo>? visitors)
    {
        if (_contents is null) return;
        bool mine = Utils.IsMyFarm();
        bool master = !mine && IsMasterFarm();
        SetActive(_contents._editProfile, mine);
        SetActive(_contents._master, master);
        SetActive(_contents._normal, !master);
        SetActive(_contents._myFarm, mine);
        SetActive(_contents._friendFarm, !mine && !master);
        SetProfile();
        SetFarmInfo(popularity, todayVisitCount, visitors ?? []);
        SetupTouchEvent();
    }

    public override void SetupTouchEvent()
    {
        if (_contents is null) return;
        _contents._changeAvatar?.OnClick.Set(OnClickChangeAvatar);
        _contents._changeComment?.OnClick.Set(OnClickChangeComment);
        _contents._favorite?._button?.OnClick.Set(OnClickFavorite);
        _contents._present?._button?.OnClick.Set(OnClickPresent);
    }

    public void SetProfile()
    {
        if (Utils.IsMyFarm()) SetMyFarmProfile();
        else SetFriendFarmProfile();
    }

    public void SetMyFarmProfile()
    {
        if (_contents is null) return;
        if (_contents._name is { } name)
        {
            name.NoMarkup = true;
            name.Text = CharInfo.Instance._Status.NickName ?? string.Empty;
        }
        _contents._avatar?.Set(OwnUid);
        _contents._comment?.Set(OwnUid);
    }

    /// <summary>The owner's friend entry (the game masters among them); without one, the name the wall gives, or none.</summary>
    public void SetFriendFarmProfile()
    {
        if (_contents is null) return;
        FriendInfo? friend = OwnerFriend;
        if (_contents._name is { } name)
        {
            name.NoMarkup = !IsMasterFarm();
            name.Text = friend is null ? _ownerNameFromWall ?? string.Empty : Utils.GetUserNickName(friend.UserNo, friend.zib_uid, friend.NickName) ?? string.Empty;
        }
        _contents._avatar?.Set(friend?.zib_uid ?? string.Empty);
        _contents._comment?.Set(friend?.zib_uid ?? string.Empty);
    }

    public void SetFarmInfo(int popularity, int todayVisitCount, List<WallVisitorInfo> visitors)
    {
        ArgumentNullException.ThrowIfNull(visitors);
        if (Utils.IsMyFarm())
        {
            SetMyFarmInfo(popularity, todayVisitCount, visitors);
        }
        else if (!IsMasterFarm())
        {
            SetPopularity(popularity);
            SetButton();
        }
    }

    public void SetMyFarmInfo(int popularity, int todayVisitCount, List<WallVisitorInfo> visitors)
    {
        SetPopularity(popularity);
        SetVisitCount(todayVisitCount);
        SetVisitor(visitors);
    }

    public void SetPopularity(int popularity)
    {
        if (_contents?._popularity is { } label) label.Text = GetText(eTextCategory.Info, UIWrapWallItem.WallText, 2) + " " + popularity.ToString(CultureInfo.InvariantCulture);
    }

    public void SetVisitCount(int count)
    {
        if (_contents?._todayVisitCount is { } label) label.Text = GetText(eTextCategory.Info, UIWrapWallItem.WallText, 3) + " " + count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Slot i shows the i-th visitor and opens the visitor's card; slots past the visitors hide.</summary>
    public void SetVisitor(List<WallVisitorInfo> visitors)
    {
        ArgumentNullException.ThrowIfNull(visitors);
        if (_contents is null) return;
        for (int i = 0; i < _contents._visitor.Count; i++)
        {
            UIWallUserInfo_Contents.AvatarButton slot = _contents._visitor[i];
            WallVisitorInfo? visitor = i < visitors.Count ? visitors[i] : null;
            SetActive(slot._go, visitor is not null);
            if (visitor is null) continue;
            slot._avatar?.Set(visitor.zib_uid ?? string.Empty);
            slot._button?.OnClick.Set(() => OnClickVisitor(visitor));
        }
    }

    /// <summary>The star of a friend's farm ("board_icon_6" on, "board_icon_7" off); an owner who is no friend has neither star nor present.</summary>
    public void SetButton()
    {
        if (_contents is null) return;
        FriendInfo? friend = OwnerFriend;
        SetActive(_contents._favorite?._icon?.GameObject, friend is not null);
        SetActive(_contents._favorite?._button?.GameObject, friend is not null);
        SetActive(_contents._present?._button?.GameObject, friend is not null);
        if (friend is null || _contents._favorite?._icon is not { } icon) return;
        icon.SpriteName = friend.Favorite > 0 ? "board_icon_6" : "board_icon_7";
        icon.Color = friend.Favorite > 0 ? StarOn : UIWrapFriendListItem.StarOff;
    }

    /// <summary>The gold of a favourite's star, so on and off read apart whatever the art.</summary>
    public static readonly Color StarOn = Color.FromBytes(0xF5, 0xC0, 0x20);

    public static void OnClickVisitor(WallVisitorInfo visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        UIManager.Instance.OpenPopup(eUIType.Popup_User_Profile, new UIPopupUserProfileData
        {
            _userNo = visitor.UserNo,
            _nickName = visitor.NickName,
            _zib_uid = visitor.zib_uid,
            _closeButton = new UIPopupButton(),
        });
    }

    /// <summary>The friend shop for the owner; a guest may not send presents and gets the binding question.</summary>
    public void OnClickPresent()
    {
        if (CharInfo.Instance.IsGuestUser())
        {
            Utils.OpenBindGuestPopup();
            return;
        }
        if (OwnerFriend is null) return;
        UIManager.Instance.OpenPopup(eUIType.Shop_Friend, new UIShopFriendData { _productNo = OwnerNo });
    }

    public void OnClickFavorite()
    {
        if (OwnerFriend is not { } friend) return;
        eProtocol kind = friend.Favorite == 0 ? eProtocol.SetFavoriteFriend : eProtocol.CancelFavoriteFriend;
        HttpManager.Instance?.Request(new Request_SetFavoriteFriend { Protocol = kind, FriendUserNo = friend.UserNo }, OnCompleteSetFavorite);
    }

    public void OnCompleteSetFavorite(Response_SetFavoriteFriend? reply)
    {
        if (reply is null || Game?._Friend is not { } friends) return;
        friends.SetFavorite(reply.FriendUserNo);
        if (this.IsAlive()) SetButton();
    }

    /// <summary>On the own farm the platform's picture dialog; a guest gets the binding question.</summary>
    public void OnClickChangeAvatar()
    {
        if (CharInfo.Instance.IsGuestUser())
        {
            Utils.OpenBindGuestPopup();
            return;
        }
        if (!Utils.IsMyFarm() || LumoManager.IsNull || LumoManager.Instance?._LumoDialog is not { } dialog) return;
        dialog.OpenDialog(LumoDialog.eDialogType.EditProfile, GameObject, nameof(OnEditProfile));
    }

    /// <summary>The dialog's result: a deleted account (1801) signs out to the title; otherwise the own picture is shown afresh.</summary>
    public void OnEditProfile(string result)
    {
        if (ErrorCodeOf(result) == ErrorCode.LUMO_USER_EXIT)
        {
            Utils.OpenAlertPopup(TextPopup.CompleteDeleteAccount, string.Empty, null);
            LumoManager.Instance?._LumoAuth.Logout(GameObject, nameof(OnLumoLogOut));
            return;
        }
        _contents?._avatar?.Refresh(OwnUid);
    }

    private static int ErrorCodeOf(string? result)
    {
        try
        {
            return JsonNode.Parse(result ?? string.Empty) is JsonObject json && json[AttributeName.ErrorCode] is JsonValue value && value.TryGetValue(out int code) ? code : 0;
        }
        catch (JsonException)
        {
            return 0;
        }
    }

    /// <summary>Signed out: the main menu's way back to the title.</summary>
    public void OnLumoLogOut(string result)
    {
        if (UIManager.Instance.GetUI(eUIType.MainMenu_New) is UIMainMenu menu) menu.OnClickExit();
    }

    /// <summary>On the own farm the comment's input; a guest gets the binding question.</summary>
    public void OnClickChangeComment()
    {
        if (CharInfo.Instance.IsGuestUser())
        {
            Utils.OpenBindGuestPopup();
            return;
        }
        if (!Utils.IsMyFarm()) return;
        UIManager.Instance.OpenPopup(eUIType.Popup_Input_Text, new UIPopupInputTextData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckChangeComment, 0),
            _message = GetText(eTextCategory.Popup, TextPopup.CheckChangeComment, 1),
            _limit = CommentLimit,
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, Pastorio.Data.TextInfo.ButtonName, 0), _action = OnChangeComment },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, Pastorio.Data.TextInfo.ButtonName, 1) },
        });
    }

    /// <summary>The most characters of a profile comment.</summary>
    public const int CommentLimit = 80;

    /// <summary>The typed comment without codes, refused on a prohibited word, goes to the platform and shows at once.</summary>
    public void OnChangeComment(UIBaseData data)
    {
        string text = Markup.Strip((data as UIPopupInputTextData)?._text);
        if (!TextData.CheckProhibit(text)) return;
        LumoManager.Instance?._LumoProfile?.ChangeComment(OwnUid, text);
        _contents?._comment?.Refresh(OwnUid);
    }
}
