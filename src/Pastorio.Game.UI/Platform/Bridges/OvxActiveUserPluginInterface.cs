/*
 * Fixes the numbers and abstract calls of the active-user module, which OvxActiveUserPlugin
 * implements over the phone bridge. Operations with a later reply either name a scene object and
 * method in the call or rely on a pair registered through one of the callback setters. The
 * constants are plain integers in small groups that reuse 0 and 1, so the compiler does not stop a
 * value of one group being used for another. They are also copied into assemblies that use them,
 * which must be rebuilt after a change.
 */
namespace Pastorio.Platform.Bridges;

/// <summary>The active-user and terms module's calls; the client uses the terms reply values, the live server and landscape.</summary>
public abstract class OvxActiveUserPluginInterface
{
    public const int USER_AGREE_SUCCESS = 0;
    public const int USER_AGREE_TERMS_CLOSE = 1;
    public const int ACTIVE_USER_GETDID_SUCCESS = 0;
    public const int ACTIVE_USER_GETDID_FAIL = 1;
    public const int USER_AGREE_COLOR_TYPE_WHITE = 0;
    public const int USER_AGREE_COLOR_TYPE_BLACK = 1;
    /// <summary>
    /// The values startEx and startWithoutNotice expect. OvxActiveUserPlugin matches them as
    /// literal numbers, so renumbering here without changing its switch would select another
    /// server.
    /// </summary>
    public const int LIVE_SERVER = 0;
    public const int STAGING_SERVER = 1;
    public const int SANDBOX_SERVER = 2;
    public const int POPUP_SHOW = 0;
    public const int POPUP_NOTSHOW = 1;
    public const int POPUP_STATE_CLOSE = 0;
    public const int POPUP_STATE_UNSHOWN = 1;
    /// <summary>
    /// Success is 0 and each failure is negative, so the sign alone separates them.
    /// </summary>
    public const int REQUEST_PERMISSION_SUCCESS = 0;
    public const int REQUEST_PERMISSION_ERROR = -1;
    public const int REQUEST_PERMISSION_NOT_SUPPORT_ON_VERSION = -2;
    public const int REQUEST_PERMISSION_WRONG_TYPE_DATA = -3;
    public const int ORIENTATION_ALL = 0;
    public const int ORIENTATION_PORTRAIT = 1;
    public const int ORIENTATION_LANDSCAPE = 2;

    public abstract void start();
    public abstract void startEx(int serverState);
    /// <summary>
    /// The server number comes first and the notice flag second; startEx takes the same server
    /// number without the flag.
    /// </summary>
    public abstract void startWithoutNotice(int serverState, bool showNoticePopup);
    public abstract string getVersion();
    public abstract void setLogged(bool isLogged);
    public abstract string getDID();
    /// <summary>
    /// Neither form of showUserAgreeTerms takes a receiver, so this is where the names for the
    /// terms reply are given.
    /// </summary>
    public abstract void setUserAgreeCallback(string objName, string funcName);
    public abstract void setActiveUserCallback(string objName, string funcName);
    public abstract void showUserAgreeTerms();
    public abstract void showUserAgreeTerms(string url);
    public abstract void onApplicationResumed();
    public abstract void onApplicationPaused();
    public abstract void setEnableRequestStoragePermission();
    public abstract void showNotice(string objName, string funcName);
    public abstract void getNoticePopupInfo(string objName, string funcName);
    public abstract void setServerId(string serverId);
    public abstract void setGameLanguage(string gameLanguage);
    public abstract void setNetworkTimeoutSeconds(int seconds);
    public abstract void requestPermissionViewData(string objName, string funcName);
    /// <summary>
    /// An int used as a switch: OvxActiveUserPlugin counts only 1 as on.
    /// </summary>
    public abstract void setPermissionViewState(int isOn);
    public abstract void sendFunnelsLogs(string funnelsTrack, string optionTag);
    public abstract void requestUserPermissions(string requests, string objName, string funcName);
    public abstract void updateServerId(string serverId);
    public abstract void updateGameLanguage(string gameLanguage);
    public abstract void setAnalyticsLogSettings(int sendLimit, int queueLimit, int sendCycleSecond);
    public abstract int sendAnalyticsLog(string logData);
    public abstract void setModuleOrientation(int orientation);
    public abstract int setEmergencyModeWithUid(string uid);
    public abstract string getLumoCountry();
    public abstract string getChannel();
    public abstract void setChannel(string channel);
}
