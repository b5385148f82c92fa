/*
 * Holds references without any logic; each one may be null, so code that fills the row must check
 * before use.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The widgets of a candidate's row.</summary>
public class UIWrapTownCandidateItem_Contents
{
    public UISprite? _back;
    public UILumoAvatar? _avatar;
    public Label? _name;
    public Label? _score;
    public Label? _lastLogin;
    public UIContentsBase.Button? _okButton;
    public UIContentsBase.Button? _noButton;
}
