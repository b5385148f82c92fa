/*
 * Holds the widget references of a special quest row, which UIWrapSpecialQuestItem.Set fills and
 * shows or hides.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>One special quest row's widgets.</summary>
public class UIWrapSpecialQuestItem_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    /// <summary>
    /// Qualified because plain Button in this class means the nested UIContentsBase.Button, as in
    /// _info.
    /// </summary>
    public Engine.UI.Button? _quest;
    public UISprite? _background;
    public Label? _questDesc;
    public Label? _questProgress;
    public UISprite? _rewardImage;
    public Label? _rewardGoods;
    public Button? _info;
    public GameObject? _complete;
    public GameObject? _getReward;
    public GameObject? _tomorrow;
    public Label? _tomorrowDesc;
}
