using System.Globalization;

namespace Pastorio.UI.Screens.Community;

/// <summary>The rows of the recommended, follower and blocked tabs: holders that show a user (drawn as typed) and open the user's card on a tap.</summary>
public abstract class UIWrapSocialUserItem : UIWrapItem
{
    public readonly List<UIWrapSocialUserItem_Contents> _items = [];

    public int Count => _items.Count;

    /// <summary>Shows holder <paramref name="index"/> for a user, or hides it; the tap action replaces the button's.</summary>
    protected UIWrapSocialUserItem_Contents? Show(bool has, int index, Action? onClick)
    {
        if (index < 0 || index >= Count) return null;
        UIWrapSocialUserItem_Contents item = _items[index];
        SetActive(item._go, has);
        if (!has) return null;
        SetTouchEvent(item, onClick);
        return item;
    }

    public static void SetTouchEvent(UIWrapSocialUserItem_Contents item, Action? onClick)
    {
        if (onClick is not null) item._button?.OnClick.Set(onClick);
    }

    /// <summary>The nickname with the level, drawn as typed, with the avatar and the comment of the uid.</summary>
    public static void SetBaseInfo(UIWrapSocialUserItem_Contents item, int userNo, string? uid, string? nickName, int lv)
    {
        if (userNo <= 0) return;
        if (item._nickName is { } name)
        {
            name.NoMarkup = !Utils.IsGameMaster(userNo);
            name.Text = string.Format(CultureInfo.InvariantCulture, "{0}(Lv.{1})", Utils.GetUserNickName(userNo, uid, nickName), lv);
        }
        item._avatar?.Set(uid ?? string.Empty);
        item._comment?.Set(uid ?? string.Empty);
    }
}

/// <summary>A row of recommended users: the user and the main animal.</summary>
public sealed class UIWrapRecommendListItem : UIWrapSocialUserItem
{
    public void Set(RecommendFriendInfo? info, int index, Action? onClick, UIBase screen)
    {
        if (Show(info is not null, index, onClick) is not { } item || info is null) return;
        SetBaseInfo(item, info.UserNo, info.zib_uid, info.NickName, info.Lv);
        SetMainAnimal(item, info, screen);
    }

    public static void SetMainAnimal(UIWrapSocialUserItem_Contents item, RecommendFriendInfo info, UIBase screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        screen.DrawObject(item._animal, info.AnimalNo, 1f, 1, true);
    }
}

/// <summary>A row of followers.</summary>
public sealed class UIWrapFollowerListItem : UIWrapSocialUserItem
{
    public void Set(FollowerFriendInfo? info, int index, Action? onClick)
    {
        if (Show(info is not null, index, onClick) is not { } item || info is null) return;
        SetBaseInfo(item, info.UserNo, info.zib_uid, info.NickName, info.Lv);
    }
}

/// <summary>A row of blocked users: the nickname alone, drawn as typed; the comment emptied.</summary>
public sealed class UIWrapBlockListItem : UIWrapSocialUserItem
{
    public void Set(BlockUserInfo? info, int index, Action? onClick)
    {
        if (Show(info is not null, index, onClick) is not { } item || info is null || info.TargetUserNo <= 0) return;
        if (item._nickName is { } name)
        {
            name.NoMarkup = !Utils.IsGameMaster(info.TargetUserNo);
            name.Text = Utils.GetUserNickName(info.TargetUserNo, info.zib_uid, info.NickName) ?? string.Empty;
        }
        if (item._commentLabel is { } comment) comment.Text = string.Empty;
    }
}
