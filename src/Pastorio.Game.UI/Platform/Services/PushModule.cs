namespace Pastorio.Platform.Services;

/// <summary>The local notifications through the push module of the started platform modules; nothing before they start.</summary>
public sealed class PushModule : ILocalPushModule
{
    public static readonly PushModule Instance = new();

    private PushModule()
    {
    }

    private static Push? Push => SingletonMono<LumoManager>.IsNull ? null : LumoManager.Instance?._Push;

    public void RegisterLocalPush(int pushID, string title, string msg, long afterSeconds) => Push?.RegisterLocalPush(pushID, title, msg, afterSeconds);

    public void UnRegisterLocalPush(int pushID) => Push?.UnRegisterLocalPush(pushID);

    public void UnRegisterAllLocalPush() => Push?.UnRegisterAllLocalPush();
}
