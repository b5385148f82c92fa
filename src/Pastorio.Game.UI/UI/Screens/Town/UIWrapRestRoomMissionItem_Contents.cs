using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>A rest-room mission row's widgets: fixed captions, the reward, the description and progress, the complete and rewarded marks and the row's button.</summary>
public sealed class UIWrapRestRoomMissionItem_Contents
{
    public List<Label> _nonExcuteLabel = [];
    public UISprite? _rewardImage;
    public Label? _rewardAmount;
    public Label? _desc;
    public Label? _progress;
    public GameObject? _complete;
    public GameObject? _getReward;
    public Button? _button;
}
