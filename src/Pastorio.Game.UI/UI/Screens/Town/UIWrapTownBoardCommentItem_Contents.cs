/*
 * Holds the references UIWrapTownBoardCommentItem.Set fills; _delete is what gets shown or hidden,
 * while _deleteButton carries the caption and click.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The widgets of a comment row.</summary>
public class UIWrapTownBoardCommentItem_Contents
{
    public UILumoAvatar? _avatar;
    public Label? _name;
    public Label? _postContents;
    public Label? _date;
    public GameObject? _delete;
    public UIContentsBase.Button _deleteButton = new();
}
