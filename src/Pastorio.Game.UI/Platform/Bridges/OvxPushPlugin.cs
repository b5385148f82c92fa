/*
 * Forwards push settings, local push registrations and permission requests to the phone object in
 * pushLibrary, and turns its tab-separated messages into calls on one receiver. createPlugin has
 * to run first: until it obtains an instance, Run does nothing and the getters return their
 * fallbacks. registerCallbackHandler stores the receiver and gives the module this object's name.
 * Incoming text then enters through setOnReceivedGCMPush or setOnReceivedLocalPush, and both let
 * TryRead check it before the receiver is called.
 */
using System.Globalization;

namespace Pastorio.Platform.Bridges;

/// <summary>
/// The push module through the phone bridge, a component on the "Module" object. The module instance comes
/// from its class's "getInstance". Push messages arriving while no receiver is registered are dropped.
/// </summary>
public sealed class OvxPushPlugin : Behaviour
{
    public const string ClassName = "com.orvane.module.push.Push";
    public const int GCMPush = 1, LocalPush = 2;
    public const int DEFAULT_FALSE = 0, DEFAULT_TRUE = 1, USER_FALSE = 2, USER_TRUE = 3;
    public const int Push_FALSE = 0, Push_TRUE = 1;

    private const string IosOnly = "This function works only in iOS";

    public OvxPushCallback? pushCB;
    public object? currentActivity;
    public PhoneObject? pushLibrary;

    /// <summary>
    /// Gives null when there is no module object, so callers test the answer's type and fall back
    /// instead of casting it.
    /// </summary>
    private object? Run(string method, params object?[] args) => pushLibrary?.Call(method, args);

    public void createPlugin()
    {
        currentActivity = PhoneBridge.CurrentActivity;
        // An answer that is not a PhoneObject leaves pushLibrary null, and later calls are then
        // skipped without an exception.
        pushLibrary = PhoneBridge.CallStatic(ClassName, "getInstance", currentActivity) as PhoneObject;
    }

    /// <summary>
    /// The brackets make the array a single argument. Passed bare, a string[] would itself become
    /// the params array, so two ids would arrive as two arguments instead of one array. Null or
    /// empty input returns false without reaching the phone.
    /// </summary>
    public bool setExtendsSenderIDs(string[]? senderIDs) => senderIDs is { Length: > 0 } && Run("setExtendsSenderIDs", [senderIDs]) is true;
    public string getVersion() => Run("getVersion") as string ?? string.Empty;
    public void setPush(int push) => Run("setPush", push);
    /// <summary>
    /// A missing or non-int answer reads as 0, the same number as Push_FALSE.
    /// </summary>
    public int getPush() => Run("getPush") is int v ? v : 0;
    public void setAgree(int notice, int night) => Run("setAgree", notice, night);
    public int getAgreeNotice() => Run("getAgreeNotice") is int v ? v : 0;
    public int getAgreeNight() => Run("getAgreeNight") is int v ? v : 0;

    /// <summary>
    /// The overloads share one phone method name, so the number, order and types of the arguments
    /// are what tell the forms apart; after is boxed as a long and must stay one.
    /// </summary>
    public void registerLocalpush(int pushID, string title, string msg, string ticker, string type, string icon, string sound, string active, long after) =>
        Run("registerLocalpush", pushID, title, msg, ticker, type, icon, sound, active, after);

    public void registerLocalpush(int pushID, string title, string msg, string ticker, string type, string icon, string sound, string active, long after, string broadcastAction) =>
        Run("registerLocalpush", pushID, title, msg, ticker, type, icon, sound, active, after, broadcastAction);

    /// <summary>
    /// bigmsg goes between msg and ticker, not at the end, so the later strings move one place
    /// along compared with the shorter forms.
    /// </summary>
    public void registerLocalpush(int pushID, string title, string msg, string bigmsg, string ticker, string type, string icon, string sound, string active, long after, string broadcastAction) =>
        Run("registerLocalpush", pushID, title, msg, bigmsg, ticker, type, icon, sound, active, after, broadcastAction);

    public void registerLocalpush(int pushID, string title, string msg, string bigmsg, string ticker, string type, string icon, string sound, string active, long after, string broadcastAction, int buckettype, int bucketsize) =>
        Run("registerLocalpush", pushID, title, msg, bigmsg, ticker, type, icon, sound, active, after, broadcastAction, buckettype, bucketsize);

    public void registerLocalpush(string jsonPushData) => Run("registerLocalpush", jsonPushData);
    public void unRegisterLocalpush(int pushID) => Run("unRegisterLocalpush", pushID);
    public void unRegisterAllLocalpush() => Run("unRegisterAllLocalpush");

    public void registerCallbackHandler(OvxPushCallback pushCallback)
    {
        // Stored before the phone call, so a message delivered during registration already finds
        // its receiver.
        pushCB = pushCallback;
        Run("registerCallbackHandler", GameObject.Name);
    }

    public void unRegisterCallbackHandler() => Run("unRegisterCallbackHandler");
    public void setOperationLocalPushOnRunning(bool b) => Run("setOperationLocalPushOnRunning", b);
    public void setOperationGCMPushOnRunning(bool b) => Run("setOperationGCMPushOnRunning", b);
    public bool getOperationLocalPushOnRunning() => Run("getOperationLocalPushOnRunning") is true;
    public bool getOperationGCMPushOnRunning() => Run("getOperationGCMPushOnRunning") is true;
    public void destroy() => Run("destroy");
    public string getRegistrationId() => Run("getRegistrationId") as string ?? string.Empty;

    /// <summary>
    /// The phone's answer is discarded: 0 says nothing about whether permission was granted.
    /// </summary>
    public int requestPermission()
    {
        Run("requestPermission");
        return 0;
    }

    public void setForeground(int remote, int local) => Log.Info(IosOnly);

    public int getForegroundRemote()
    {
        Log.Info(IosOnly);
        return 0;
    }

    public int getForegroundLocal()
    {
        Log.Info(IosOnly);
        return 0;
    }

    /// <summary>
    /// For example, "7\t2" calls onReceivedGCMPush(7, 2).
    /// </summary>
    public void setOnReceivedGCMPush(string text)
    {
        if (TryRead(text, out var id, out var remain)) pushCB?.onReceivedGCMPush(id, remain);
    }

    public void setOnReceivedLocalPush(string text)
    {
        if (TryRead(text, out var id, out var remain)) pushCB?.onReceivedLocalPush(id, remain);
    }

    /// <summary>
    /// Succeeds only with a receiver and two invariant decimal ints at the front; further pieces
    /// are ignored. "-3\t0" passes, while "7", "7\tx", " 7\t2" and numbers beyond the int range
    /// return false. The outputs count only on true, since "7\tx" still leaves pushID at 7.
    /// </summary>
    private bool TryRead(string text, out int pushID, out int remain)
    {
        pushID = remain = 0;
        // Checked before parsing, so the warning is logged even for malformed text.
        if (pushCB is null)
        {
            Log.Warning("A push message arrived with no receiver registered");
            return false;
        }
        var parts = text.Split('\t');
        return parts.Length >= 2
            && int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out pushID)
            && int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out remain);
    }
}
