namespace Pastorio.UI.Screens.Town;

/// <summary>The widgets of a recommended town's row: the apply control, the countdown and the town shown.</summary>
public class UIWrapTownRecommendItem_Contents : UIWrapTownApplyItem_Contents
{
    public GameObject? _apply;
    public UITimeLimit? _limit;
    public TownUnsubscribeInfo? _data;
}
