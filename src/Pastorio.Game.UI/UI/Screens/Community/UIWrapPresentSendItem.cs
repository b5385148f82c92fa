using System.Globalization;

namespace Pastorio.UI.Screens.Community;

/// <summary>A row of the send grid: three friend holders, each placed at its slot of the row.</summary>
public class UIWrapPresentSendItem : UIWrapItem
{
    public readonly List<UIWrapPresentSendItem_Contents> _items = [];

    public int Count => _items.Count;

    /// <summary>Fills holder <paramref name="index"/> with the friend, or hides it for none.</summary>
    public void Set(FriendInfo? info, int index, Action? onClick)
    {
        if (index < 0 || index >= Count) return;
        UIWrapPresentSendItem_Contents item = _items[index];
        SetActive(item._go, info is not null);
        if (info is null) return;
        SetNickName(item, info);
        SetLv(item, info);
        SetComment(item, info);
        SetAvatar(item, info);
        SetTouchEvent(item, onClick);
        SetPosition(item, index);
    }

    /// <summary>The name as the friend list gives it, drawn as typed.</summary>
    public static void SetNickName(UIWrapPresentSendItem_Contents item, FriendInfo info)
    {
        if (item?._nickname is not { } label || info is null) return;
        label.NoMarkup = true;
        label.Text = info.NickName ?? string.Empty;
    }

    public static void SetLv(UIWrapPresentSendItem_Contents item, FriendInfo info)
    {
        if (item?._lv is { } label && info is not null) label.Text = "Lv." + info.Lv.ToString(CultureInfo.InvariantCulture);
    }

    public static void SetComment(UIWrapPresentSendItem_Contents item, FriendInfo info) => item?._comment?.Set(info?.zib_uid ?? string.Empty);

    public static void SetAvatar(UIWrapPresentSendItem_Contents item, FriendInfo info) => item?._avatar?.Set(info?.zib_uid ?? string.Empty);

    public static void SetTouchEvent(UIWrapPresentSendItem_Contents item, Action? onClick)
    {
        if (onClick is not null) item?._button?.OnClick.Set(onClick);
    }

    /// <summary>The holder at the local position of its slot across the row.</summary>
    public void SetPosition(UIWrapPresentSendItem_Contents item, int index)
    {
        if (item?._go is not { } go) return;
        float half = (Count - 1) / 2f;
        Vector3 slot = GetLocalPosition(index);
        go.Transform.LocalPosition = new Vector3(slot.X - (half * _width), 0f, 0f);
    }
}
