/*
 * Declares the promotion module's numbers and abstract calls for a derived component to implement.
 * Callers pass a handler object instead of a scene object and method name, and the handler's
 * interface depends on the kind of answer: view, information, badge, banner, invitation or share.
 * View handlers receive two integers, a result and a result type. The constant groups overlap in
 * value, so a number must be read with the group it belongs to.
 */
namespace Pastorio.Platform.Bridges;

/// <summary>
/// The promotion module's constants and calls, as a component. The module answers by a message to the
/// component's object; the views' results, the information asked for and the share result go to the
/// callback registered by the latest call of their kind.
/// </summary>
public abstract class OvxLUMOPromotionInterface : Behaviour
{
    /// <summary>
    /// These share numbers with the group below: 1 is PROMOTION_NEWS here and PROMOTION_BOARD
    /// there. PromotionShow and PromotionShowCustom both take a plain int type, so the compiler
    /// accepts either group in either call.
    /// </summary>
    public const int PROMOTION_BANNERLEGACY = -1, PROMOTION_BANNER = 0, PROMOTION_NEWS = 1, PROMOTION_NOTICE = 2;

    public const int PROMOTION_VIEW = 0, PROMOTION_BOARD = 1, PROMOTION_SPOT = 2, PROMOTION_DIRECT = 3;

    /// <summary>
    /// From 0 to 19 the codes come in pairs, an even number for open and the next odd one for
    /// close: 14 opens the offerwall and 15 closes it. From 20 on the pattern ends, with exit,
    /// playback and go-back codes.
    /// </summary>
    public const int PROMOTION_RESULT_NEWS_OPEN = 0, PROMOTION_RESULT_NEWS_CLOSE = 1, PROMOTION_RESULT_NOTICE_OPEN = 2;
    public const int PROMOTION_RESULT_NOTICE_CLOSE = 3, PROMOTION_RESULT_BANNER_OPEN = 4, PROMOTION_RESULT_BANNER_CLOSE = 5;
    public const int PROMOTION_RESULT_CUSTOM_VIEW_OPEN = 6, PROMOTION_RESULT_CUSTOM_VIEW_CLOSE = 7, PROMOTION_RESULT_CUSTOM_BOARD_OPEN = 8;
    public const int PROMOTION_RESULT_CUSTOM_BOARD_CLOSE = 9, PROMOTION_RESULT_SPOT_OPEN = 10, PROMOTION_RESULT_SPOT_CLOSE = 11;
    public const int PROMOTION_RESULT_DIRECT_OPEN = 12, PROMOTION_RESULT_DIRECT_CLOSE = 13, PROMOTION_RESULT_OFFERWALL_OPEN = 14;
    public const int PROMOTION_RESULT_OFFERWALL_CLOSE = 15, PROMOTION_RESULT_REVIEW_OPEN = 16, PROMOTION_RESULT_REVIEW_CLOSE = 17;
    public const int PROMOTION_RESULT_MORE_GAMES_OPEN = 18, PROMOTION_RESULT_MORE_GAMES_CLOSE = 19, PROMOTION_RESULT_MORE_GAMES_EXIT = 20;
    public const int PROMOTION_RESULT_START_PLAYBACK = 21, PROMOTION_RESULT_FINISH_PLAYBACK = 22, PROMOTION_RESULT_NEWS_GOBACK = 23;
    public const int PROMOTION_RESULT_NOTICE_GOBACK = 24, PROMOTION_RESULT_CUSTOM_VIEW_GOBACK = 25, PROMOTION_RESULT_CUSTOM_BOARD_GOBACK = 26;
    public const int PROMOTION_RESULT_SPOT_GOBACK = 27, PROMOTION_RESULT_DIRECT_GOBACK = 28, PROMOTION_RESULT_OFFERWALL_GOBACK = 29;

    public const int OFFERWALL_STATE_ENABLED = 0, OFFERWALL_STATE_DISABLED = 1, OFFERWALL_STATE_UNKNOWN = 2;

    /// <summary>
    /// Zero is success and the failures run from -1 down, with PROMOTION_UNKNOWN set apart at -99.
    /// </summary>
    public const int PROMOTION_SUCCESS = 0, PROMOTION_INVALID_PARAM = -1, PROMOTION_NOT_SUPPORTED = -2, PROMOTION_IN_PROGRESS = -3;
    public const int PROMOTION_TIMEOUT = -4, PROMOTION_NETWORK = -5, PROMOTION_CANCELED = -6, PROMOTION_NEED_INITIALIZE = -7;
    public const int PROMOTION_RESPONSE_FAIL = -8, PROMOTION_INVALID_SESSION = -9, PROMOTION_NEED_RESTORE = -10;
    /// <summary>
    /// PROMOTION_RESTORE_NOT_OWNED is positive, so a test for values below zero does not catch it;
    /// compare with PROMOTION_SUCCESS to separate success from all the rest.
    /// </summary>
    public const int PROMOTION_RESTORE_NOT_OWNED = 10, PROMOTION_UNKNOWN = -99;

    public abstract void PromotionInitialize();
    /// <summary>
    /// The handler type is shared with PromotionShowCustom, ShowOfferwall, ShowReview and ShowExit,
    /// so a handler used for several views needs the result type to tell them apart.
    /// </summary>
    public abstract void PromotionShow(int type, int isForced, string uid, ILUMOPromotionViewCallback handler);
    public abstract void PromotionShowCustom(int type, string contents, string uid, ILUMOPromotionViewCallback handler);
    /// <summary>
    /// Answers directly with no handler; the OFFERWALL_STATE group includes an unknown state, so
    /// callers have three cases to handle, not two.
    /// </summary>
    public abstract int GetOfferwallState();
    public abstract void ShowOfferwall(string uid, ILUMOPromotionViewCallback handler);
    public abstract void ShowReview(string uid, ILUMOPromotionViewCallback handler);
    /// <summary>
    /// Takes no handler, unlike ShowReview, so the caller gets no result object to wait on.
    /// </summary>
    public abstract void ShowNativeReview(string uid);
    public abstract void ShowExit(string uid, ILUMOPromotionViewCallback handler);
    public abstract void GetViewInfo(int type, string contents, string uid, ILUMOPromotionInfoCallback handler);
    public abstract void GetBadgeInfo(string uid, ILUMOPromotionBadgeCallback handler);
    public abstract void PromotionGetBannerInfo(string campaignType, string bannerType, string uid, ILUMOPromotionBannerCallback handler);
    public abstract void PromotionGetAppInvitationData(string uid, string additionalInfo, ILUMOPromotionAppInvitationDataCallback handler);
    public abstract void PromotionShowUAShare(string inviteMessage, string inviteLink, ILUMOPromotionShareCallback handler);
    public abstract void SetAdditionalInfo(string additionalInfo);
    public abstract void UpdatePromotionData();
    public abstract string GetVersion();
}
