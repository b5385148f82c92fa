namespace Pastorio.Platform.Bridges;

/// <summary>The client's wrapper of the active-user and terms module.</summary>
public sealed class ActiveUser
{
    public OvxActiveUserPlugin? _activeUser;

    /// <summary>
    /// Starts the module afresh (a previous bridge is dropped) on the live server with its notice popup and
    /// landscape views; it answers callbackMethod of callbackObject with "0" (agreed) or "1" (closed).
    /// </summary>
    public void ShowUserAgree(GameObject callbackObject, string callbackMethod)
    {
        Init(callbackObject, callbackMethod);
        _activeUser!.setModuleOrientation(OvxActiveUserPluginInterface.ORIENTATION_LANDSCAPE);
        _activeUser.startWithoutNotice(OvxActiveUserPluginInterface.LIVE_SERVER, true);
    }

    public void Init(GameObject callbackObject, string callbackMethod)
    {
        ArgumentNullException.ThrowIfNull(callbackObject);
        _activeUser = new OvxActiveUserPlugin();
        _activeUser.setServerId("GLOBAL");
        _activeUser.setActiveUserCallback(callbackObject.Name, callbackMethod);
    }

    public void ShowUserTerms() => _activeUser?.showUserAgreeTerms();

    public void SetLogged(bool isLogged) => _activeUser?.setLogged(isLogged);

    public void SetEnableRequestStoragePermission() => _activeUser?.setEnableRequestStoragePermission();

    /// <summary>The module's device id; the empty text before the module was started.</summary>
    public string GetDID() => _activeUser?.getDID() ?? string.Empty;
}
