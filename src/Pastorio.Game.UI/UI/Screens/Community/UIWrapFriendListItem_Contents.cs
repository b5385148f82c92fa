using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Community;

/// <summary>One entry holder of a friend row: the find part or the base part with its frames, profile, likeability, town, last login and markers.</summary>
public class UIWrapFriendListItem_Contents
{
    public GameObject? _go;
    public GameObject? _find;
    public GameObject? _base;
    public GameObject? _normal;
    public GameObject? _golden;
    public GameObject? _star;
    public GameObject? _rich;
    public UILumoAvatar? _avatar;
    public Label? _nickName;
    public UILumoComment? _comment;

    /// <summary>The old-style likeability (game masters): the amount and the quiescence sprite.</summary>
    public GameObject? _oldLikeability;
    public Label? _likeability;
    public UISprite? _quiescence;

    /// <summary>The new-style likeability: given and received.</summary>
    public GameObject? _newLikeability;
    public Label? _giveLikeability;
    public Label? _getLikeability;

    public GameObject? _help;
    public GameObject? _visit;
    public UISprite? _favorite;
    public Button? _setFavorite;
    public GameObject? _remove;
    public UITownEmblem? _townEmblem;
    public Label? _townName;
    public Label? _lastLogin;
    public Button? _button;
    public List<Label> _nonExcuteLabel = [];

    /// <summary>The entry shown.</summary>
    public FriendInfo? _info;
}
