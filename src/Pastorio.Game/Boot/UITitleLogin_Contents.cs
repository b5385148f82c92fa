/*
 * Holds the widget references that UITitleLogin switches, labels and wires to clicks, skipping a
 * null one so the login chain still runs.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Boot;

/// <summary>The widgets of the title login screen.</summary>
public class UITitleLogin_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public GameObject? _nonTouch;
    public GameObject? _loginSucess;
    /// <summary>
    /// SetLogin shows this group but does not hide it; OnClickLogin and RequestGuestLogin hide it
    /// when a new attempt starts.
    /// </summary>
    public GameObject? _loginFail;
    public Label? _welcomeLabel;
    public Label? _bundleVersion;
    public Label? _serverVersion;
    public GameObject? _facebookIcon;
    public UISprite? _network;
    public Pastorio.Engine.UI.Button? _start;
    public Pastorio.Engine.UI.Button? _login;
    public Pastorio.Engine.UI.Button? _guestLogin;
    public Pastorio.Engine.UI.Button? _logout;
    public Pastorio.Engine.UI.Button? _notice;
    public Pastorio.Engine.UI.Button? _option;
    public Pastorio.Engine.UI.Button? _profile;
}
