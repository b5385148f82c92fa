/*
 * Names the integers that account calls return and replies carry, so that callers compare against
 * names. The values are matched with numbers from the phone module, so renumbering one here breaks
 * that match.
 */
namespace Pastorio.Platform.Bridges.OvxZib2Plugin;

/// <summary>The account module's reply "error_code" values and call results.</summary>
public static class ErrorCode
{
    public const int SUCCESS = 0;
    public const int INUSE = -8;
    public const int INVALID = -9;
    /// <summary>
    /// Also produced on this side: OvxZib2PluginAndroid returns it when a call yields no int, and
    /// OvxZib2PluginDummy returns it for every call.
    /// </summary>
    public const int NOTSUP = -16;
    public const int NOMEMORY = -17;
    public const int NOTEXIST = -28;
    public const int FBNOTOPEN = -100;
    public const int SOCIAL_NOTSUP = -101;
    public const int UNKNOWN = 1100;
    public const int NOT_CONNECT_DB = 1101;
    public const int INVALID_URL = 1200;
    public const int INVALID_JSON = 1201;
    public const int AUTH_FAIL = 1300;
    public const int DEVICE_DENIED = 1400;
    public const int USER_DENIED = 1401;
    public const int GUEST_API_DENIED = 1402;
    public const int GATEWAY_TIMEOUT = 1500;
    public const int GATEWAY_BAD_RESPONSE = 1501;
    public const int LUMO_USER_EXIT = 1801;
    public const int SYSTEM_ERROR = 2000;
    public const int DIALOG_CLOSE = 2001;
    public const int SOCIAL_AUTH_FAIL = 2002;
    public const int SOCIAL_ACTION_FAIL = 2003;
    public const int SOCIAL_USER_CANCELLED = 2004;
    public const int NETWORK_TIMEOUT = 2100;
    public const int NETWORK_BAD_RESPONSE = 2101;
    public const int SSL_ERROR = 2102;
    public const int SOCIAL_AUTH_CANCEL = 3000;
    public const int ZIB_E_PGS_SIGNIN_FAIL = 2400;
    public const int ZIB_E_PGS_SERVICE_NOT_AVAILABLE = 2401;
    public const int ZIB_E_PGS_ALREADY_EXIST_SESSION = 2402;
    public const int ZIB_E_PGS_INVALID_JSON = 2403;
    public const int ZIB_E_PGS_CANNOT_FOUND_CLIENT_ID = 2404;
    /// <summary>
    /// This pair is a yes/no flag, not an error code: SOCIAL_PGS_FALSE equals SUCCESS, so one
    /// switch cannot list both.
    /// </summary>
    public const int SOCIAL_PGS_TRUE = 1;
    public const int SOCIAL_PGS_FALSE = 0;
}
