namespace Pastorio.UI.Screens.Town;

/// <summary>A comment row: the writer's avatar and name, the comment (both drawn as typed), the date, and delete for the writer or the head.</summary>
public class UIWrapTownBoardCommentItem : UIWrapItem
{
    public UIWrapTownBoardCommentItem_Contents _contents = new();

    /// <summary>The comment the row shows, or none when hidden.</summary>
    public TownBoardCommentInfo? _info;

    public void Set(TownBoardCommentInfo? info, Action<TownBoardCommentInfo>? onDelete, bool head)
    {
        _info = info;
        if (info is null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        UIWrapTownBoardCommentItem_Contents c = _contents;
        UITown.SetPlayerText(c._name, info.NickName);
        c._avatar?.Set(info.zib_uid ?? string.Empty);
        UITown.SetPlayerText(c._postContents, info.CommentContent);
        if (c._deleteButton._label is { } label) label.Text = GetText(eTextCategory.Info, TextInfo.TownBoard, 1);
        SetActive(c._delete, head || info.UserNo == CharInfo.Instance._Status.UserNo);
        if (c._date is not null) c._date.Text = info.RegDate ?? string.Empty;
        c._deleteButton._button?.OnClick.Set(() => onDelete?.Invoke(info));
    }
}
