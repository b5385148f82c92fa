using Pastorio.Boot;

namespace Pastorio.Platform;

/// <summary>
/// The start-up road's platform calls answered by the module host: the "Module" object, the terms
/// agreement, the modules and the push permission. Deep links and the offerwall go to <c>others</c>.
/// </summary>
public sealed class LumoBootPlatform(IBootPlatform others) : IBootPlatform
{
    public LumoBootPlatform()
        : this(new DesktopBootPlatform())
    {
    }

    private static LumoManager Manager => LumoManager.Instance ?? throw new InvalidOperationException("The module host is gone.");

    public void InitDeepLinks() => others.InitDeepLinks();

    public void ClearOfferwall() => others.ClearOfferwall();

    public void InitPlatform() => Manager.Init();

    public void ShowUserAgree(GameObject target, string method) => Manager._ActiveUser.ShowUserAgree(target, method);

    // The start-up scene shows its own alert when the account platform does not start.
    public bool InitModules() => Manager.InitModule(alertOnFailure: false);

    public void RequestPushPermission() => Manager._Push.RequestPermission();
}
