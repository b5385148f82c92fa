namespace Pastorio.Platform.Bridges;

/// <summary>Receives remote and local push messages.</summary>
public interface OvxPushCallback
{
    void onReceivedGCMPush(int pushID, int remainPushCallback);
    void onReceivedLocalPush(int pushID, int remainPushCallback);
}
