namespace Pastorio.Platform.Bridges.OvxZib2Plugin;

/// <summary>The account module's application id and server, and the one bridge object, made on first use.</summary>
public static class OvxZib
{
    public static readonly string APP_ID = "com.orvane.pastorio.zovera2.vovudizo.google.global.android.common";
    public static readonly int SERVER_STATE = LumoServerState.LiveServer;
    public static readonly OvxZib2PluginAndroid plugin = new();

    static OvxZib() => EngineHost.HostStarted += static _ => plugin.Forget();
}
