/*
 * Forwards the active-user operations to a module object made in the constructor, nearly all
 * through Run or a typed call on that object. If the object is null, void operations do nothing
 * and the others return 0 or an empty string. Replies that come later go to the scene object and
 * method whose names are passed along. Several remote names differ from the C# ones, so the string
 * literals are the names the module must know.
 */
namespace Pastorio.Platform.Bridges;

/// <summary>The active-user module through the phone bridge: each operation is one call on the module object.</summary>
public sealed class OvxActiveUserPlugin : OvxActiveUserPluginInterface
{
    public const string ClassName = "com.orvane.module.activeuser.plugin.ActiveUserPlugin";
    /// <summary>
    /// The dollar sign is how the Java platform names a nested class at run time; a dot in its
    /// place would not find the class.
    /// </summary>
    public const string ServerStateClassName = "com.orvane.module.manager.ModuleManager$SERVER_STATE";

    private readonly PhoneObject? activeUser;

    /// <summary>
    /// The module object receives the current activity, so that must exist by the time this
    /// constructor runs.
    /// </summary>
    public OvxActiveUserPlugin() => activeUser = PhoneBridge.New(ClassName, PhoneBridge.CurrentActivity);

    /// <summary>
    /// A null module object turns the call into nothing, without an exception or a log entry, so
    /// callers cannot tell that it was skipped.
    /// </summary>
    private void Run(string method, params object?[] args) => activeUser?.Call(method, args);

    /// <summary>
    /// Turns the number into the module's own static value of that name, since the start call is
    /// given that value and not an int. The cases repeat SANDBOX_SERVER and STAGING_SERVER of the
    /// base class as literals, so both places must change together. For example, 2 fetches
    /// SANDBOX_SERVER, while 0 and an unlisted 7 both fetch LIVE_SERVER.
    /// </summary>
    private static object? ServerState(int serverState) => PhoneBridge.GetStatic(ServerStateClassName, serverState switch
    {
        2 => "SANDBOX_SERVER",
        1 => "STAGING_SERVER",
        _ => "LIVE_SERVER",
    });

    /// <summary>
    /// This and the next two methods call the same remote name, start, and differ only in the
    /// number of arguments: none, one or two. Adding or dropping an argument therefore asks for a
    /// different overload.
    /// </summary>
    public override void start() => Run("start");
    public override void startEx(int serverState) => Run("start", ServerState(serverState));
    public override void startWithoutNotice(int serverState, bool showNoticePopup) => Run("start", ServerState(serverState), showNoticePopup);
    public override string getVersion() => activeUser?.Call<string>("getVersion") ?? string.Empty;
    public override void setLogged(bool isLogged) => Run("setLogged", isLogged);
    /// <summary>
    /// Goes through the class and not the object, so it does not depend on activeUser being
    /// present.
    /// </summary>
    public override string getDID() => PhoneBridge.CallStatic<string>(ClassName, "getDID") ?? string.Empty;
    public override void setUserAgreeCallback(string objName, string funcName) => Run("setUserAgreeCallback", objName, funcName);
    public override void setActiveUserCallback(string objName, string funcName) => Run("setActiveUserCallback", objName, funcName);
    public override void showUserAgreeTerms() => Run("showUserAgreeTerms");
    public override void showUserAgreeTerms(string url) => Run("showUserAgreeTerms", url);
    /// <summary>
    /// Resume and pause are passed on under the activity's started and stopped names.
    /// </summary>
    public override void onApplicationResumed() => Run("onActivityStarted");
    public override void onApplicationPaused() => Run("onActivityStopped");
    public override void setEnableRequestStoragePermission() => Run("setEnableRequestStoragePermission");
    public override void showNotice(string objName, string funcName) => Run("showNoticePopup", objName, funcName);
    public override void getNoticePopupInfo(string objName, string funcName) => Run("getNoticePopupInfo", objName, funcName);
    public override void setServerId(string serverId) => Run("setServerId", serverId);
    public override void setGameLanguage(string gameLanguage) => Run("setGameLanguage", gameLanguage);
    public override void setNetworkTimeoutSeconds(int seconds) => Run("setNetworkTimeoutSeconds", seconds);
    public override void requestPermissionViewData(string objName, string funcName) => Run("getPermissionViewData", objName, funcName);
    /// <summary>
    /// Only exactly 1 becomes true; 0, 2 and -1 all become false.
    /// </summary>
    public override void setPermissionViewState(int isOn) => Run("setIsShowPermissionView", isOn == 1);
    public override void sendFunnelsLogs(string funnelsTrack, string optionTag) => Run("sendFunnelsLogs", funnelsTrack, optionTag);
    public override void requestUserPermissions(string requests, string objName, string funcName) => Run("getRequestUserPermissions", requests, objName, funcName);
    public override void updateServerId(string serverId) => Run("updateServerId", serverId);
    public override void updateGameLanguage(string gameLanguage) => Run("updateGameLanguage", gameLanguage);
    public override void setAnalyticsLogSettings(int sendLimit, int queueLimit, int sendCycleSecond) => Run("setAnalyticsLogSettings", sendLimit, queueLimit, sendCycleSecond);
    /// <summary>
    /// The 0 given for a missing module object looks the same as a 0 returned by the module itself.
    /// </summary>
    public override int sendAnalyticsLog(string logData) => activeUser?.Call<int>("sendAnalyticsLog", logData) ?? 0;
    public override void setModuleOrientation(int orientation) => Run("setModuleOrientation", orientation);
    public override int setEmergencyModeWithUid(string uid) => activeUser?.Call<int>("setEmergencyModeWithUid", uid) ?? 0;
    public override string getLumoCountry() => activeUser?.Call<string>("getLumoCountry") ?? string.Empty;
    public override string getChannel() => activeUser?.Call<string>("getChannel") ?? string.Empty;
    public override void setChannel(string channel) => Run("setChannel", channel);
}
