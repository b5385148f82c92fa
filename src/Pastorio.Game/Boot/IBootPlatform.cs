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
}
