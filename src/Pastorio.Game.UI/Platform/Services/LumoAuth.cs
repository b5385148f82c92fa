using System.Text.Json.Nodes;

namespace Pastorio.Platform.Services;

/// <summary>
/// The account calls: initialise the platform, sign in and out, guest login, and binding a guest to a
/// platform account. The guest id is read from the settings store and, like the session key of a reply,
/// never written to the log or shown.
/// </summary>
public sealed class LumoAuth
{
    /// <summary>The guest login's parameter.</summary>
    public sealed class Request_GuestAuth
    {
        public string guest_uid = string.Empty;

        public string ToJson() => new JsonObject { ["guest_uid"] = guest_uid }.ToJsonString();
    }

    /// <summary>
    /// Initialises the platform; a refusal opens the alert whose button ends the application, unless the
    /// caller shows its own (alertOnFailure false). Answers whether the platform started.
    /// </summary>
    public bool Init(bool alertOnFailure = true)
    {
        if (OvxZib.plugin.InitializeEx() == ErrorCode.SUCCESS) return true;
        if (alertOnFailure) Utils.OpenAlertPopup(1000000, null, OnExitApp);
        return false;
    }

    public void OnExitApp() => Application.Quit();

    public int Auth(GameObject callbackObject, string callbackMethod) => OvxZib.plugin.Auth(callbackObject, callbackMethod);

    public void Logout(GameObject callbackObject, string callbackMethod) => OvxZib.plugin.Logout(callbackObject, callbackMethod);

    public void UserDelete(GameObject callbackObject, string callbackMethod) => OvxZib.plugin.UserDelete(callbackObject, callbackMethod);

    /// <summary>Authenticates the saved guest account, or creates one when none is saved.</summary>
    public int GuestAuth(GameObject callbackObject, string callbackMethod)
    {
        var uid = PlayerPrefsKey.GetPrefsKeyString(ePrefsKey.Guest_UID, string.Empty);
        return string.IsNullOrEmpty(uid) ? CreateGuest(callbackObject, callbackMethod) : GuestAuth(callbackObject, uid, callbackMethod);
    }

    public int GuestAuth(GameObject callbackObject, string uid, string callbackMethod) =>
        OvxZib.plugin.AsyncRequest(AsyncRequestType.GuestAuth, new Request_GuestAuth { guest_uid = uid }.ToJson(), callbackObject, callbackMethod);

    public int CreateGuest(GameObject callbackObject, string callbackMethod) =>
        OvxZib.plugin.AsyncRequest(AsyncRequestType.GuestCreate, null, callbackObject, callbackMethod);

    public int GuestAcquireUid(GameObject callbackObject, string callbackMethod) => OvxZib.plugin.GuestAcquireUid(callbackObject, callbackMethod);

    public int GuestBind(string guestUID, string uid, GameObject callbackObject, string callbackMethod) =>
        OvxZib.plugin.GuestBind(guestUID, uid, callbackObject, callbackMethod);
}
