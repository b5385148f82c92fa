using CultureInfo = System.Globalization.CultureInfo;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// A board row: the card of one post with its writer's avatar and name (drawn as typed), the date, the
/// post's first characters in the board's red (the notice) or brown, the comment badge, the notice mark and,
/// for the writer or the head, the delete button (never on the notice).
/// </summary>
public class UIWrapTownBoardItem : UIWrapItem
{
    public const string NoticeBox = "Town_box_4";
    public const string PostBox = "Town_box_5";
    public const int ShownLength = 60;

    public static readonly Color NoticeInk = Color.FromBytes(0xE5, 0x41, 0x52);
    public static readonly Color PostInk = Color.FromBytes(0x70, 0x61, 0x46);

    public UIWrapTownBoardItem_Contents _contents = new();

    /// <summary>The entry the row shows, or none when hidden.</summary>
    public TownBoardPostInfo? _info;

    public void Set(bool notice, TownBoardPostInfo? info, Action<TownBoardPostInfo>? onShow, Action<TownBoardPostInfo>? onDelete, bool head)
    {
        _info = info;
        if (info is null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        UIWrapTownBoardItem_Contents c = _contents;
        if (c._backGround is not null) c._backGround.SpriteName = info.NoticePost ? NoticeBox : PostBox;
        SetActive(c._notice, notice);
        UITown.SetPlayerText(c._name, info.NickName);
        c._avatar?.Set(info.zib_uid ?? string.Empty);
        UITown.SetPlayerText(c._content, Trim(info.PostContent));
        if (c._content is not null) c._content.Color = info.NoticePost ? NoticeInk : PostInk;
        SetActive(c._notiCount, info.CommentCount > 0);
        if (c._notiCountLabel is not null) c._notiCountLabel.Text = info.CommentCount.ToString(CultureInfo.InvariantCulture);
        if (c._deleteButton._label is { } label) label.Text = GetText(eTextCategory.Info, TextInfo.TownBoard, 1);
        SetActive(c._delete, !notice && (head || info.UserNo == CharInfo.Instance._Status.UserNo));
        if (c._date is not null) c._date.Text = info.RegDate ?? string.Empty;
        c._showButton?.OnClick.Set(() => onShow?.Invoke(info));
        c._deleteButton._button?.OnClick.Set(() => onDelete?.Invoke(info));
    }

    /// <summary>The text whole up to 60 characters, else its first 60 and "..."; a cut never splits a surrogate pair.</summary>
    public static string Trim(string? text)
    {
        text ??= string.Empty;
        if (text.Length <= ShownLength) return text;
        int cut = char.IsHighSurrogate(text[ShownLength - 1]) ? ShownLength - 1 : ShownLength;
        return text[..cut] + "...";
    }
}
