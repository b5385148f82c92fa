namespace Pastorio.Boot;

/// <summary>
/// The start-up road's platform calls answered by the module host: the "Module" object, the terms
/// agreement, the modules, the push permission, sign-in and the notice view, with the deep links and the
/// offerwall and the store's product list. The push uid goes to <c>others</c>.
/// </summary>
public sealed class LumoBootPlatform(IBootPlatform others) : IBootPlatform
{
    public LumoBootPlatform()
        : this(new DesktopBootPlatform())
    {
    }

    private static LumoManager Manager => LumoManager.Instance ?? throw new InvalidOperationException("The module host is gone.");

    public void InitDeepLinks() => DeepLinkManager.Instance?.Init();

    public void ClearOfferwall() => OfferwallManager.Instance?.Clear();

    public void InitPlatform() => Manager.Init();

    public void ShowUserAgree(GameObject target, string method) => Manager._ActiveUser.ShowUserAgree(target, method);

    // The start-up scene shows its own alert when the account platform does not start.
    public bool InitModules() => Manager.InitModule(alertOnFailure: false);

    public void RequestPushPermission() => Manager._Push.RequestPermission();

    public int Auth(GameObject target, string method) => Manager._LumoAuth.Auth(target, method);

    public void GuestAuth(GameObject target, string method, string storedGuestUid)
    {
        if (string.IsNullOrEmpty(storedGuestUid)) Manager._LumoAuth.CreateGuest(target, method);
        else Manager._LumoAuth.GuestAuth(target, storedGuestUid, method);
    }

    public void Logout(GameObject target, string method) => Manager._LumoAuth.Logout(target, method);

    public void SetPushUid(string? uid) => others.SetPushUid(uid);

    public void ShowQuorvel(int showType, IQuorvelCallback callback) => Manager._Quorvel.ShowQuorvel(showType, callback);

    public void VerifyInApp(List<InAppProductInfo>? products) => Manager._InApp?.VerifyInApp(products);

    public string GetDeviceModel() => DeviceHelper.DesktopModel;

    public string GetOsVersion() => System.Runtime.InteropServices.RuntimeInformation.OSDescription;
}
