using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Community;

/// <summary>The widgets of a present row: sender, text, date, avatar, goods, the received and expired markers, the countdown and the row button.</summary>
public class UIWrapPresentTakeItem_Contents
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _nickName;
    public Label? _message;
    public Label? _sendDate;
    public UILumoAvatar? _avatar;
    public List<UIContentsBase.GoodsInfo> _reward = [];
    public GameObject? _getReward;
    public UITimeLimit? _limit;
    public GameObject? _expired;
    public Button? _button;

    /// <summary>The frame that marks a gift box, so it is told from other presents at a glance.</summary>
    public GameObject? _giftBox;
}
