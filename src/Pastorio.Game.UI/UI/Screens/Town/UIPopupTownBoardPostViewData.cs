namespace Pastorio.UI.Screens.Town;

/// <summary>Parameters of a town board post: whether it is the notice, and the board's own entry of the post.</summary>
public class UIPopupTownBoardPostViewData : UIBaseData
{
    public bool _notice;
    public TownBoardPostInfo? _postInfo;
}
