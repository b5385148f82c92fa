using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// One wall entry a row: the owner's own entries in one layout, the others' in the other; a whisper on its
/// own background; the writer (a player's name and the text drawn as typed), the age, copy, reply and the
/// check box of the owner's delete.
/// </summary>
public class UIWrapWallItem : UIWrapItem
{
    /// <summary>The text key of the guest book's texts (Info 43).</summary>
    public const int WallText = 43;

    /// <summary>The text key of the entries' ages (Info 34).</summary>
    public const int AgeText = 34;

    public const string WhisperBackground = "board_box_1";
    public const string PublicBackground = "board_box_2";

    /// <summary>The background tint of a whisper, so it reads apart from a public entry whatever the art.</summary>
    public static readonly Color WhisperTint = Color.FromBytes(0xD8, 0xB0, 0xFF);

    public UIWrapWallItem_Contents _contents = new();
    public WallInfo? _info;

    /// <summary>The layout the entry shows in.</summary>
    public UIWrapWallItem_Contents.Feed? Shown => _info is null ? null : IsOwnEntry(_info) ? _contents._myFeed : _contents._friendFeed;

    public static bool IsOwnEntry(WallInfo info) => info is not null && info.WriteUserNo == info.UserNo;

    /// <summary>Fills the row with the entry, or hides it for none.</summary>
    public void Set(WallInfo? info, bool marked, Action? onReply, Action? onCheck)
    {
        GameObject.SetActive(info is not null);
        _info = info;
        if (info is null) return;
        bool own = IsOwnEntry(info);
        SetActive(_contents._myFeed._go, own);
        SetActive(_contents._friendFeed._go, !own);
        UIWrapWallItem_Contents.Feed feed = own ? _contents._myFeed : _contents._friendFeed;
        if (_contents._backGround is { } background)
        {
            bool whisper = info.WallType == 2;
            background.SpriteName = whisper ? WhisperBackground : PublicBackground;
            background.Color = whisper ? WhisperTint : Color.White;
        }
        SetWriter(feed, info);
        SetText(feed, info);
        SetButtons(feed, info);
        SetCheck(feed, marked);
        SetTouchEvent(feed, onReply, onCheck);
    }

    public static void SetWriter(UIWrapWallItem_Contents.Feed feed, WallInfo info)
    {
        ArgumentNullException.ThrowIfNull(feed);
        ArgumentNullException.ThrowIfNull(info);
        feed._avatar?.Set(info.WriteZib_uid ?? string.Empty);
        if (feed._name is { } name)
        {
            name.NoMarkup = !Utils.IsGameMaster(info.WriteUserNo);
            name.Text = Utils.GetUserNickName(info.WriteUserNo, info.WriteZib_uid, info.WriteNickName) ?? string.Empty;
        }
    }

    public static void SetText(UIWrapWallItem_Contents.Feed feed, WallInfo info)
    {
        ArgumentNullException.ThrowIfNull(feed);
        ArgumentNullException.ThrowIfNull(info);
        if (feed._message is { } message)
        {
            message.NoMarkup = true;
            message.Text = info.Contents ?? string.Empty;
        }
        if (feed._date is { } date) date.Text = GetAge(info.WriteInterval);
    }

    /// <summary>The age of an entry written <paramref name="minutes"/> ago: days (Info 34/2), hours (34/3) or "just now" (34/5).</summary>
    public static string GetAge(int minutes)
    {
        if (minutes >= 24 * 60) return Utils.SafeFormat(GetText(eTextCategory.Info, AgeText, 2), minutes / (24 * 60));
        if (minutes >= 60) return Utils.SafeFormat(GetText(eTextCategory.Info, AgeText, 3), minutes / 60);
        return GetText(eTextCategory.Info, AgeText, 5);
    }

    /// <summary>The reply rule: on the own farm, to an entry not by the wall's owner, not on the game master's wall, not as a guest.</summary>
    public static bool IsEnableReply(WallInfo info) =>
        info is not null && Utils.IsMyFarm() && !IsOwnEntry(info) && !Utils.IsGameMaster(info.UserNo) && !CharInfo.Instance.IsGuestUser();

    public static void SetButtons(UIWrapWallItem_Contents.Feed feed, WallInfo info)
    {
        ArgumentNullException.ThrowIfNull(feed);
        if (feed._copy?._label is { } copy) copy.Text = GetText(eTextCategory.Info, WallText, 7);
        if (feed._reply?._label is { } reply) reply.Text = GetText(eTextCategory.Info, WallText, 5);
        SetButtonEnable(feed._reply, IsEnableReply(info));
    }

    public static void SetCheck(UIWrapWallItem_Contents.Feed feed, bool marked)
    {
        ArgumentNullException.ThrowIfNull(feed);
        bool own = Utils.IsMyFarm();
        SetActive(feed._checkIcon, marked && own);
        SetActive(feed._check?._button?.GameObject, own);
        SetButtonEnable(feed._check, own);
    }

    /// <summary>Reply runs the screen's action; check runs the screen's, then flips the tick.</summary>
    public void SetTouchEvent(UIWrapWallItem_Contents.Feed feed, Action? onReply, Action? onCheck)
    {
        ArgumentNullException.ThrowIfNull(feed);
        if (onReply is not null) feed._reply?._button?.OnClick.Set(onReply);
        if (onCheck is not null)
        {
            feed._check?._button?.OnClick.Set(onCheck);
            feed._check?._button?.OnClick.Add(OnClickCheck);
        }
        feed._copy?._button?.OnClick.Set(OnClickCopy);
        feed._avatarButton?.OnClick.Set(OnClickAvatar);
    }

    public void OnClickCheck()
    {
        if (Shown?._checkIcon is { } icon) icon.SetActive(!icon.ActiveSelf);
    }

    /// <summary>The entry's text to the clipboard.</summary>
    public void OnClickCopy()
    {
        if (_info is not null) UIClipboard.Set(_info.Contents ?? string.Empty);
    }

    /// <summary>The writer's profile card.</summary>
    public void OnClickAvatar()
    {
        if (_info is null) return;
        UIManager.Instance.OpenPopup(eUIType.Popup_User_Profile, new UIPopupUserProfileData
        {
            _userNo = _info.WriteUserNo,
            _nickName = _info.WriteNickName,
            _zib_uid = _info.WriteZib_uid,
            _closeButton = new UIPopupButton(),
        });
    }
}
