using System.Globalization;

namespace Pastorio.Platform.Bridges;

/// <summary>
/// The notice module through the phone bridge. The module answers by name on this component's object:
/// <see cref="setQuorvelCallback"/> hands the result to the callback registered last (class-wide). A result
/// for a receiver that has been destroyed, or that cleared its registration when it closed, is dropped.
/// </summary>
public sealed class OvxQuorvelPlugin : IQuorvelPlugin
{
    public const string ClassName = "com.orvane.module.quorvel.plugin.QuorvelPlugin";

    public static IQuorvelCallback? quorvelCB;

    private PhoneObject? quorvelPlugin;

    static OvxQuorvelPlugin()
    {
        EngineHost.HostStarted += static _ => quorvelCB = null;
    }

    /// <summary>Forgets cb as the receiver, when it still is; a screen calls it as it closes.</summary>
    public static void clearCallback(object cb)
    {
        if (ReferenceEquals(quorvelCB, cb)) quorvelCB = null;
    }

    private object? Run(string method, params object?[] args) => quorvelPlugin?.Call(method, args);

    private int RunInt(string method, params object?[] args) => Run(method, args) is int code ? code : QUORVEL_FAILED;

    public override void createPlugin() => quorvelPlugin = PhoneBridge.New(ClassName, PhoneBridge.CurrentActivity);

    public override void setCallback(IQuorvelCallback cb)
    {
        quorvelCB = cb;
        Run("setCallBack", GameObject.Name);
    }

    public override string quorvelGetVersion() => Run("getVersion") as string ?? string.Empty;
    public override void quorvelShowEx(string uid, int quorvelShowType, string additionalInfo) => Run("quorvelShowEx", uid, quorvelShowType, additionalInfo);

    public override int quorvelShowReviewPopup(string uid, string vid, string did) => RunInt("showReviewPopup", uid, vid, did);
    public override int quorvelShowNativeReviewPopup(string uid, string vid, string did) => RunInt("showNativeReviewPopup", uid, vid, did);
    public override int quorvelShowMoregamesPopup(string uid, string vid, string did) => RunInt("showMoregamesPopup", uid, vid, did);
    public override void quorvelGetBadge(int showType) => Run("quorvelGetBadge", showType);
    public override void quorvelRequestUAInfo(string uid, string additionalInfo, string objName, string funcName) =>
        Run("quorvelRequestUAInfo", uid, additionalInfo, objName, funcName);
    public override int quorvelRequestUALinkShare(string urlLink, string shareMessage) => RunInt("quorvelRequestUALinkShare", urlLink, shareMessage);
    public override void quorvelGetBannerInfo(string campaignType, string bannerType, string objName, string funcName) =>
        Run("quorvelGetBannerInfo", campaignType, bannerType, objName, funcName);
    public override void quorvelInitImageLoader() => Run("initImageLoader");
    public override int quorvelSetBannerOnGameWindow(int isOn) => RunInt("setBannerOnGameWindow", isOn);

    /// <summary>The module's view result as decimal text; anything else is not delivered.</summary>
    public void setQuorvelCallback(string text)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var result)) return;
        var cb = quorvelCB;
        if (IsGone(cb))
        {
            quorvelCB = null;
            return;
        }
        cb?.onQuorvelResult(result);
    }

    private static bool IsGone(object? cb) => cb is EngineObject owner && owner.IsDestroyed;
}
