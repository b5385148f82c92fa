/*
 * Declares the notice module's numbers and abstract calls; a concrete component derived from it
 * supplies the bodies. Answers have several routes: a returned value, the callback registered by
 * setCallback, or a scene object and method named in the call itself. The constants form separate
 * groups for events, results, show types and badges, and some numbers occur in more than one
 * group, so a value can be read only together with its group.
 */
namespace Pastorio.Platform.Bridges;

/// <summary>The notice module's constants and calls, as a component on the "Module" object.</summary>
public abstract class IQuorvelPlugin : Behaviour
{
    public const int QUORVEL_OPEN = 1, QUORVEL_CLOSE = 2, QUORVEL_FORCED_OPEN = 3, QUORVEL_FORCED_CLOSE = 4;
    public const int QUORVEL_NOTICE_OPEN = 5, QUORVEL_NOTICE_CLOSE = 6, QUORVEL_CUSTOM_OPEN = 7, QUORVEL_CUSTOM_CLOSE = 8;
    /// <summary>
    /// The board names repeat 7 and 8 from the custom names above, so one switch cannot list both
    /// sets: duplicate case values do not compile.
    /// </summary>
    public const int QUORVEL_CUSTOM_BOARD_OPEN = 7, QUORVEL_CUSTOM_BOARD_CLOSE = 8, QUORVEL_CUSTOM_VIEW_OPEN = 9, QUORVEL_CUSTOM_VIEW_CLOSE = 10;
    public const int QUORVEL_REVIEW_OPEN = 11, QUORVEL_REVIEW_CLOSE = 12, QUORVEL_MOREGAMES_OPEN = 13, QUORVEL_MOREGAMES_CLOSE = 14;
    public const int QUORVEL_MOREGAMES_CLOSE_WITH_APP_TERMINATION = 15, QUORVEL_NETWORK_DISCONNECT = 16;
    public const int QUORVEL_START_PLAYBACK = 17, QUORVEL_FINISH_PLAYBACK = 18, QUORVEL_MAIN_PAGE_GOBACK = 19;
    public const int QUORVEL_NOTICE_ONLY_GOBACK = 20, QUORVEL_CUSTOM_BOARD_GOBACK = 21, QUORVEL_CUSTOM_VIEW_GOBACK = 22;

    /// <summary>
    /// Zero is success and both failures are negative, while the event numbers above start at 1.
    /// </summary>
    public const int QUORVEL_SUCCESS = 0, QUORVEL_FAILED = -1, QUORVEL_INVALID_PARAM = -2;

    public const int QUORVEL_SHOW_EVENT_LEGACY = -9, QUORVEL_SHOW_EVENT = -11, QUORVEL_SHOW_NOTICE_TOP = -12, QUORVEL_SHOW_NOTICE_BOTTOM = -13;
    public const int QUORVEL_SHOW_FORCED_NOTICE_TOP = -14, QUORVEL_SHOW_FORCED_NOTICE_BOTTOM = -15;
    public const int QUORVEL_SHOW_NOTICE_ONLY = -16, QUORVEL_SHOW_FORCED_NOTICE_ONLY = -17;
    /// <summary>
    /// The custom types are ranges: 100005 falls in the board range and 300005 in the view range.
    /// The board maximum equals the view base, so a test that includes both ends matches 300000
    /// twice.
    /// </summary>
    public const int QUORVEL_SHOW_CUSTOM_BASE = 100000, QUORVEL_SHOW_CUSTOM_BOARD_BASE = 100000, QUORVEL_SHOW_CUSTOM_BOARD_MAX = 300000;
    public const int QUORVEL_SHOW_CUSTOM_VIEW_BASE = 300000, QUORVEL_SHOW_CUSTOM_VIEW_MAX = 500000;

    public const int QUORVEL_BADGE_FOR_EVENT = -20, QUORVEL_BADGE_FOR_NOTICE = -21, QUORVEL_BADGE_FOR_NOTICE_ONLY = -22, QUORVEL_BADGE_FOR_NONE = -23;
    /// <summary>
    /// These ranges have the same bounds as the show ranges, so a custom number alone does not tell
    /// a badge request from a show request.
    /// </summary>
    public const int QUORVEL_BADGE_FOR_CUSTOM_BASE = 100000, QUORVEL_BADGE_FOR_CUSTOM = 100000, QUORVEL_BADGE_FOR_CUSTOM_MAX = 300000;
    public const int QUORVEL_BADGE_FOR_CUSTOM_BOARD_BASE = 100000, QUORVEL_BADGE_FOR_CUSTOM_BOARD_MAX = 300000;
    public const int QUORVEL_BADGE_FOR_CUSTOM_VIEW_BASE = 300000, QUORVEL_BADGE_FOR_CUSTOM_VIEW_MAX = 500000;
    public const int QUORVEL_BADGE_TYPE_NONE = -24, QUORVEL_BADGE_TYPE_NEW = -25, QUORVEL_BADGE_TYPE_MAX = -26;

    public abstract void createPlugin();
    public abstract void setCallback(IQuorvelCallback cb);
    public abstract string quorvelGetVersion();
    public abstract void quorvelShowEx(string uid, int quorvelShowType, string additionalInfo);
    public abstract int quorvelShowReviewPopup(string uid, string vid, string did);
    public abstract int quorvelShowNativeReviewPopup(string uid, string vid, string did);
    public abstract int quorvelShowMoregamesPopup(string uid, string vid, string did);
    /// <summary>
    /// Returns nothing and names no receiver, unlike quorvelRequestUAInfo and quorvelGetBannerInfo,
    /// which take an object and method name for their reply.
    /// </summary>
    public abstract void quorvelGetBadge(int showType);
    public abstract void quorvelRequestUAInfo(string uid, string additionalInfo, string objName, string funcName);
    public abstract int quorvelRequestUALinkShare(string urlLink, string shareMessage);
    public abstract void quorvelGetBannerInfo(string campaignType, string bannerType, string objName, string funcName);
    public abstract void quorvelInitImageLoader();
    public abstract int quorvelSetBannerOnGameWindow(int isOn);
}
