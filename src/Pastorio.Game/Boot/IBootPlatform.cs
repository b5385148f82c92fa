namespace Pastorio.Boot;

/// <summary>
/// What the start-up road asks of the platform modules (deep links, offerwall, the maker's module manager,
/// the terms agreement and the push permission). The platform services plug their bridges in through
/// <see cref="BootServices.Platform"/>; until then <see cref="DesktopBootPlatform"/> answers as an agreeing
/// player would. Answers go, as the phone modules send them, as a text message to a named method of a named
/// object on a later frame.
/// </summary>
public interface IBootPlatform
{
    /// <summary>Starts listening for launch addresses.</summary>
    void InitDeepLinks();

    /// <summary>Forgets the offerwall's state so that the title scene starts it again.</summary>
    void ClearOfferwall();

    /// <summary>Creates the module manager's "Module" object.</summary>
    void InitPlatform();

    /// <summary>Shows the terms agreement; the answer ("0" = agreed) goes to <paramref name="method"/> of <paramref name="target"/>.</summary>
    void ShowUserAgree(GameObject target, string method);

    /// <summary>Starts the account, notice and push modules; false when the account module failed to start.</summary>
    bool InitModules();

    /// <summary>Asks for the permission to show notifications.</summary>
    void RequestPushPermission();

    /// <summary>
    /// Signs in with the platform account; the answer (JSON with "error_code", "uid", "did", "sessionkey")
    /// goes to <paramref name="method"/> of <paramref name="target"/>. Returns the call's own code (0 = started).
    /// </summary>
    int Auth(GameObject target, string method);

    /// <summary>
    /// Signs in as a guest: creates one without a stored guest id ("guest/create"), else authenticates it
    /// ("guest/auth" with "is_auth"); the answer carries "error_code", "type", "did" and "guest_uid".
    /// </summary>
    void GuestAuth(GameObject target, string method, string storedGuestUid);

    /// <summary>Logs the platform account out; the answer goes to the method.</summary>
    void Logout(GameObject target, string method);

    /// <summary>Hands the signed-in id to the push module (null after a log-out).</summary>
    void SetPushUid(string? uid);

    /// <summary>Opens the notice and coupon view of the show type; its result goes to the callback.</summary>
    void ShowQuorvel(int showType, IQuorvelCallback callback);

    /// <summary>Keeps the server's in-app product list and connects to the store.</summary>
    void VerifyInApp(List<InAppProductInfo>? products);

    string GetDeviceModel();

    string GetOsVersion();
}
