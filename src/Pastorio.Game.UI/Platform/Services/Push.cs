namespace Pastorio.Platform.Services;

/// <summary>
/// The client's wrapper of the push module: the permission request, the agreement flags and the local
/// notifications by number. Push messages are not received: no receiver is ever registered.
/// </summary>
public sealed class Push : OvxPushCallback
{
    public const string Ticker = "Pastorio";

    public OvxPushPlugin? _push;

    public void Init()
    {
        var manager = LumoManager.Instance ?? throw new InvalidOperationException("The module host is gone.");
        var module = manager._module ?? throw new InvalidOperationException("The module object is made by LumoManager.Init first.");
        _push = module.AddComponent<OvxPushPlugin>();
        _push.createPlugin();
        manager._ActiveUser._activeUser?.setLogged(false);
    }

    public void RequestPermission() => _push?.requestPermission();

    public void SetAgree(bool notice, bool night)
    {
        RequestPermission();
        _push?.setAgree(notice ? 1 : 0, night ? 1 : 0);
    }

    public bool GetAgreeNotice()
    {
        RequestPermission();
        return _push?.getAgreeNotice() is not (null or 0);
    }

    public bool GetAgreeNight()
    {
        RequestPermission();
        return _push?.getAgreeNight() is not (null or 0);
    }

    /// <summary>Schedules notification pushID to show title and msg afterSeconds from now.</summary>
    public void RegisterLocalPush(int pushID, string title, string msg, long afterSeconds)
    {
        RequestPermission();
        _push?.registerLocalpush(pushID, title, msg, Ticker, "bar", "ic_ovx_notification_small_icon", "pushsound", "app", afterSeconds);
    }

    public void UnRegisterLocalPush(int pushID) => _push?.unRegisterLocalpush(pushID);

    public void UnRegisterAllLocalPush() => _push?.unRegisterAllLocalpush();

    public void onReceivedGCMPush(int pushID, int remainPushCallback)
    {
    }

    public void onReceivedLocalPush(int pushID, int remainPushCallback)
    {
    }
}
