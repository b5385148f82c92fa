namespace Pastorio.Platform.Bridges;

/// <summary>
/// The promotion module through the phone bridge. Calls that expect an answer pass the name of this
/// component's object last; the module answers by the handlers below, whose message is split at the tab
/// character. The callbacks are class-wide: an answer goes to the one registered last for its kind, whatever
/// call it answers. A message with too few pieces, or with a number that is not decimal text, is dropped.
/// Nothing in the game uses this module.
/// </summary>
public sealed class OvxLUMOPromotionPlugin : OvxLUMOPromotionInterface
{
    public const string ClassName = "com.orvane.module.lumopromotion.plugin.PromotionPlugin";

    public static ILUMOPromotionViewCallback? promotionViewCB;
    public static ILUMOPromotionInfoCallback? promotionInfoCB;
    public static ILUMOPromotionBadgeCallback? promotionBadgeCB;
    public static ILUMOPromotionBannerCallback? promotionBannerCB;
    public static ILUMOPromotionAppInvitationDataCallback? promotionAppInvitationDataCB;
    public static ILUMOPromotionShareCallback? promotionShareCB;

    public PhoneObject? exClass;

    static OvxLUMOPromotionPlugin()
    {
        EngineHost.HostStarted += static _ =>
        {
            promotionViewCB = null;
            promotionInfoCB = null;
            promotionBadgeCB = null;
            promotionBannerCB = null;
            promotionAppInvitationDataCB = null;
            promotionShareCB = null;
        };
    }

    private string ReceiverName => GameObject.Name;

    private object? Run(string method, params object?[] args) => exClass?.Call(method, args);

    public override void PromotionInitialize()
    {
        exClass = PhoneBridge.New(ClassName, PhoneBridge.CurrentActivity);
        Run("init");
    }

    public override void PromotionShow(int type, int isForced, string uid, ILUMOPromotionViewCallback handler)
    {
        promotionViewCB = handler;
        Run("showPromotion", type, isForced, uid, ReceiverName);
    }

    public override void PromotionShowCustom(int type, string contents, string uid, ILUMOPromotionViewCallback handler)
    {
        promotionViewCB = handler;
        Run("showCustomContents", type, contents, uid, ReceiverName);
    }

    /// <summary>The module's offerwall state; unknown when the module does not answer.</summary>
    public override int GetOfferwallState() => Run("getOfferwallState") is int state ? state : OFFERWALL_STATE_UNKNOWN;

    public override void ShowOfferwall(string uid, ILUMOPromotionViewCallback handler)
    {
        promotionViewCB = handler;
        Run("showOfferwall", uid, ReceiverName);
    }

    public override void ShowReview(string uid, ILUMOPromotionViewCallback handler)
    {
        promotionViewCB = handler;
        Run("showReview", uid, ReceiverName);
    }

    public override void ShowNativeReview(string uid) => Run("showNativeReview", uid);

    public override void ShowExit(string uid, ILUMOPromotionViewCallback handler)
    {
        promotionViewCB = handler;
        Run("showExit", uid, ReceiverName);
    }

    public override void GetViewInfo(int type, string contents, string uid, ILUMOPromotionInfoCallback handler)
    {
        promotionInfoCB = handler;
        Run("getViewInfo", type, contents, uid, ReceiverName);
    }

    public override void GetBadgeInfo(string uid, ILUMOPromotionBadgeCallback handler)
    {
        promotionBadgeCB = handler;
        Run("getBadgeInfo", uid, ReceiverName);
    }

    public override void PromotionGetBannerInfo(string campaignType, string bannerType, string uid, ILUMOPromotionBannerCallback handler)
    {
        promotionBannerCB = handler;
        Run("getBannerInfo", campaignType, bannerType, uid, ReceiverName);
    }

    public override void PromotionGetAppInvitationData(string uid, string additionalInfo, ILUMOPromotionAppInvitationDataCallback handler)
    {
        promotionAppInvitationDataCB = handler;
        Run("getAppInvitationData", uid, additionalInfo, ReceiverName);
    }

    public override void PromotionShowUAShare(string inviteMessage, string inviteLink, ILUMOPromotionShareCallback handler)
    {
        promotionShareCB = handler;
        Run("showUAShare", inviteMessage, inviteLink, ReceiverName);
    }

    public override void SetAdditionalInfo(string additionalInfo) => Run("setAdditionalInfo", additionalInfo);

    public override void UpdatePromotionData() => Run("updatePromotionData");

    /// <summary>The module's version, a static method of its class; empty when it does not answer.</summary>
    public override string GetVersion() => PhoneBridge.CallStatic(ClassName, "getVersion") as string ?? string.Empty;

    /// <summary>"result\tresultType" of the latest view.</summary>
    public void setPromotionViewHandler(string text)
    {
        if (promotionViewCB is { } cb && TabMessage.TryPieces(text, 2, out var p) && TabMessage.TryInt(p[0], out var result) && TabMessage.TryInt(p[1], out var resultType))
            cb.onLUMOPromotionViewResult(result, resultType);
    }

    public void setPromotionInfoHandler(string text)
    {
        if (promotionInfoCB is { } cb && TryResultAndJson(text, out var result, out var json)) cb.onLUMOPromotionInfoResult(result, json);
    }

    public void setPromotionBadgeHandler(string text)
    {
        if (promotionBadgeCB is { } cb && TryResultAndJson(text, out var result, out var json)) cb.onLUMOPromotionBadgeResult(result, json);
    }

    public void setPromotionBannerHandler(string text)
    {
        if (promotionBannerCB is { } cb && TryResultAndJson(text, out var result, out var json)) cb.onLUMOPromotionBannerResult(result, json);
    }

    public void setPromotionAppInvitationDataHandler(string text)
    {
        if (promotionAppInvitationDataCB is { } cb && TryResultAndJson(text, out var result, out var json)) cb.onLUMOPromotionAppInvitationDataResult(result, json);
    }

    /// <summary>The whole text is the share result.</summary>
    public void setPromotionShareHandler(string text)
    {
        if (promotionShareCB is { } cb && TabMessage.TryInt(text, out var result)) cb.onLUMOPromotionShareResult(result);
    }

    /// <summary>"result\tjson": the JSON text is the rest of the message, tabs included.</summary>
    private static bool TryResultAndJson(string text, out int result, out string json)
    {
        result = 0;
        json = string.Empty;
        if (!TabMessage.TryPieces(text, 2, out var p, restInLast: true) || !TabMessage.TryInt(p[0], out result)) return false;
        json = p[1];
        return true;
    }
}
