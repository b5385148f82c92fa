/*
 * Holds the widget references that UILuckyFountain fills and binds; it tests each for null, so a
 * missing widget loses only its own part.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>The fountain screen's widgets.</summary>
public class UILuckyFountain_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public UISprite? _image;
    public Label? _level;
    public Label? _giftInfo;

    /// <summary>Where the goods gained by a throw fly out.</summary>
    public GameObject? _hudPoint;
    /// <summary>
    /// Shown exactly when _winner is hidden, depending on whether WinnerUserNo is 0.
    /// </summary>
    public GameObject? _noWinner;
    public GameObject? _winner;
    public UILumoAvatar? _winnerAvatar;
    public Label? _winnerName;
    public Label? _totalCount;
    public Label? _myCount;
    public UITimeLimit? _resetTime;
    public Button? _throwOne;
    /// <summary>
    /// Its grid is laid out again after the label's text changes.
    /// </summary>
    public GoodsInfo? _throwOneExp;
    public Button? _throwTen;
    public GoodsInfo? _throwTenExp;
    public Button? _rewardGift;
    public Button? _rewardAllGift;
    public Button? _giftList;
    public Button? _winnerList;
    public Button? _ranking;
    public Button? _close;
}
