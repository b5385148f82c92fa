namespace Pastorio.Platform.Services;

/// <summary>The client's wrapper of the notice module: shows the notice pages of a show type.</summary>
public sealed class Quorvel
{
    public OvxQuorvelPlugin? _quorvel;

    /// <summary>Adds the bridge to "Module", starts it, and tells the active-user module nobody is signed in yet.</summary>
    public void Init()
    {
        var manager = LumoManager.Instance ?? throw new InvalidOperationException("The module host is gone.");
        var module = manager._module ?? throw new InvalidOperationException("The module object is made by LumoManager.Init first.");
        _quorvel = module.AddComponent<OvxQuorvelPlugin>();
        _quorvel.createPlugin();
        manager._ActiveUser._activeUser?.setLogged(false);
    }

    /// <summary>Shows the notice pages for the signed-in platform user ("-1" for a guest); the result goes to callback.</summary>
    public void ShowQuorvel(int showType, IQuorvelCallback callback)
    {
        if (_quorvel is null) return;
        var uid = CharInfo.Instance._Lumo.UniqueUserID ?? LumoLoginInfo.NoId;
        _quorvel.setCallback(callback);
        _quorvel.quorvelShowEx(uid, showType, string.Empty);
    }

    /// <summary>A screen that opened the notices calls this as it closes, so a late result is not handed to it.</summary>
    public static void ClearCallback(IQuorvelCallback callback) => OvxQuorvelPlugin.clearCallback(callback);
}
