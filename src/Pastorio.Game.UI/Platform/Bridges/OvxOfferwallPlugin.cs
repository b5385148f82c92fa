namespace Pastorio.Platform.Bridges;

/// <summary>
/// The maker's own offerwall module through the phone bridge, a component. The initialising calls pass the
/// name of this component's object; the module answers by the two handlers below. A message with too few
/// pieces, or with a number that is not decimal text, is dropped. Nothing in the game uses this module (the
/// game's offerwall is <see cref="OfferwallManager"/>'s).
/// </summary>
public sealed class OvxOfferwallPlugin : Behaviour
{
    public const string ClassName = "com.orvane.module.offerwall.plugin.OfferwallPlugin";

    public const int OFFERWALL_OPEN = -11, OFFERWALL_CLOSE = -12, OFFERWALL_ACTIVATION = -14, OFFERWALL_DEACTIVATION = -15;
    public const int OFFERWALL_REWARD_CANCEL = 1, OFFERWALL_REWARD_FINISH = 2, OFFERWALL_REWARD_IN_PROGRESS = 3, OFFERWALL_REWARD_SUCCESS = 4;

    public OvxOfferwallCallback? offercallbackCB;
    public OvxOfferwallRewardCallback? offerwallRewardCallbackCB;
    public PhoneObject? offerwallPlugin;

    private object? Run(string method, params object?[] args) => offerwallPlugin?.Call(method, args);

    public void createPlugin() => offerwallPlugin = PhoneBridge.New(ClassName, PhoneBridge.CurrentActivity);

    public void initialize(string uid, bool isUsingStaging, OvxOfferwallCallback offerwallCallback)
    {
        offercallbackCB = offerwallCallback;
        Run("initializeBridge", uid, isUsingStaging, GameObject.Name);
    }

    public void initializeEx(string uid, bool isUsingStaging, OvxOfferwallCallback offerwallCallback, OvxOfferwallRewardCallback offerwallRewardCallback)
    {
        offercallbackCB = offerwallCallback;
        offerwallRewardCallbackCB = offerwallRewardCallback;
        Run("initializeBridgeEx", uid, isUsingStaging, GameObject.Name);
    }

    public void showEx(string additionalInfo) => Run("showEx", additionalInfo);

    /// <summary>The module's offerwall state; 0 when the module does not answer.</summary>
    public int getOfferwallState() => Run("getOfferwallState") is int state ? state : 0;

    public string getVersion() => Run("getVersion") as string ?? string.Empty;

    public void destroy() => Run("destroy");

    /// <summary>The whole text is the module's state change.</summary>
    public void offerwallCallbackBridge(string text)
    {
        if (offercallbackCB is { } cb && TabMessage.TryInt(text, out var result)) cb.onOfferwallCallback(result);
    }

    /// <summary>"error\terrorMessage\tresult\teventID\tassetCode\tassetAmount".</summary>
    public void offerwallRewardCallbackBridge(string text)
    {
        var complete = TabMessage.TryPieces(text, 6, out var strTokens);
        Log.Info("strTokens.Length : " + strTokens.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (offerwallRewardCallbackCB is not { } cb || !complete) return;
        if (TabMessage.TryInt(strTokens[0], out var error) && TabMessage.TryInt(strTokens[2], out var result) && TabMessage.TryInt(strTokens[5], out var assetAmount))
            cb.onOfferwallRewardCallback(error, strTokens[1], result, strTokens[3], strTokens[4], assetAmount);
    }
}
