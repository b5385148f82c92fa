using System.Globalization;
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>A row of the friend list: its holders, each showing one entry by its kind (find, rank, game master, friend).</summary>
public class UIWrapFriendListItem : UIWrapItem
{
    public readonly List<UIWrapFriendListItem_Contents> _items = [];

    public int Count => _items.Count;

    /// <summary>Fills holder <paramref name="index"/> with the entry, or hides it for none.</summary>
    public void Set(FriendInfo? info, int index, bool edit, Action? onClick, Action? onFavorite, Action? onRemove)
    {
        if (index < 0 || index >= Count) return;
        UIWrapFriendListItem_Contents item = _items[index];
        SetActive(item._go, info is not null);
        item._info = info;
        if (info is null) return;
        SetNonExcuteLabel(item._nonExcuteLabel);
        bool user = info.UserNo > 0;
        SetActive(item._find, info.UserNo == 0);
        SetActive(item._golden, info.GroupNo == 800);
        SetActive(item._star, info.GroupNo == 801);
        SetActive(item._rich, info.GroupNo == 810);
        SetActive(item._normal, user && info.GroupNo == 0);
        SetActive(item._base, user);
        Friend? friends = SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance?._Friend;
        SetActive(item._help, friends is not null && friends.IsEnableGiveLove(info.UserNo));
        SetActive(item._visit, friends is not null && friends.IsEnableGetVisitBonus(info.UserNo));
        if (user) SetInfo(item, info);
        SetTouchEvent(item, edit ? onRemove : onClick, edit ? onRemove : onFavorite);
        SetRemove(item, info, edit);
    }

    public static void SetInfo(UIWrapFriendListItem_Contents item, FriendInfo info)
    {
        SetUserProfile(item, info);
        SetLikeability(item, info);
        SetTownInfo(item, info);
        SetLastLoginTime(item, info);
        SetFavorite(item, info);
    }

    public static void SetTouchEvent(UIWrapFriendListItem_Contents item, Action? onClick, Action? onFavorite)
    {
        if (onClick is not null) item._button?.OnClick.Set(onClick);
        if (onFavorite is not null) item._setFavorite?.OnClick.Set(onFavorite);
    }

    public static void SetRemove(UIWrapFriendListItem_Contents item, FriendInfo info, bool edit) => SetActive(item._remove, edit && IsEnableRemove(info));

    /// <summary>The nickname and level as data (the game master's fixed names keep their codes), the avatar and the comment.</summary>
    public static void SetUserProfile(UIWrapFriendListItem_Contents item, FriendInfo info)
    {
        if (item._nickName is { } name) name.Text = PeerName(info.UserNo, info.zib_uid, info.NickName, info.Lv);
        item._avatar?.Set(info.zib_uid ?? string.Empty);
        item._comment?.Set(info.zib_uid ?? string.Empty);
    }

    /// <summary>"{name}(Lv.{n})", the name drawn as typed unless it is the game master's.</summary>
    public static string PeerName(int userNo, string? uid, string? nickName, int lv)
    {
        string name = Utils.GetUserNickName(userNo, uid, nickName) ?? string.Empty;
        if (!Utils.IsGameMaster(userNo)) name = Markup.Literal(name);
        return name + "(Lv." + lv.ToString(CultureInfo.InvariantCulture) + ")";
    }

    public static void SetLikeability(UIWrapFriendListItem_Contents item, FriendInfo info)
    {
        bool master = Utils.IsGameMaster(info.UserNo);
        SetActive(item._oldLikeability, master);
        SetActive(item._newLikeability, !master);
        if (master)
        {
            if (item._likeability is { } amount) amount.Text = Utils.SetCommaString(info.Likeability);
            if (item._quiescence is { } sprite) sprite.SpriteName = info.Quiescence == 1 ? "friends_icon_2" : "friends_icon_1";
            return;
        }
        if (item._giveLikeability is { } give) give.Text = Utils.SetCommaString(info.Likeability);
        if (item._getLikeability is { } get) get.Text = Utils.SetCommaString(info.FriendLikeability);
    }

    public static void SetTownInfo(UIWrapFriendListItem_Contents item, FriendInfo info)
    {
        if (item._townName is { } town)
        {
            bool none = string.IsNullOrEmpty(info.TownName);
            town.NoMarkup = !none;
            town.Text = none ? GetText(eTextCategory.Info, SocialText, 7) : info.TownName!;
        }
        item._townEmblem?.Set(info.FrameProductNo, info.SymbolProductNo);
    }

    public static void SetLastLoginTime(UIWrapFriendListItem_Contents item, FriendInfo info)
    {
        if (item._lastLogin is { } label) label.Text = Utils.IsGameMaster(info.UserNo) ? string.Empty : GetLastLogin(info.LastLoginHour);
    }

    public static void SetFavorite(UIWrapFriendListItem_Contents item, FriendInfo info)
    {
        if (item._favorite is not { } star) return;
        star.GameObject.SetActive(!Utils.IsGameMaster(info.UserNo));
        star.SpriteName = info.Favorite > 0 ? "icon_star_1" : "icon_star_0";
        star.Color = info.Favorite > 0 ? Color.White : StarOff;
    }

    /// <summary>The row's remove rule: a user (not the find entry) who is a friend (no rank entry), not a game master, not a favourite, not the owner of the farm on show.</summary>
    public static bool IsEnableRemove(FriendInfo info) =>
        info.UserNo > 0 && info.GroupNo == 0 && !Utils.IsGameMaster(info.UserNo) && info.Favorite <= 0 && CharInfo.Instance.GetVisitUserNo() != info.UserNo;

    /// <summary>The grey of a star that is off, so on and off read apart whatever the art.</summary>
    public static readonly Color StarOff = new(0.35f, 0.35f, 0.35f, 0.6f);

    /// <summary>The text category key of the friends window's own texts (Info 33).</summary>
    public const int SocialText = 33;
}
