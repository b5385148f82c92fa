namespace Pastorio.Platform.Bridges.OvxZib2Plugin;

/// <summary>
/// The account module through the phone bridge: one call on the module object per operation, the callback
/// object passed by name, and the module's code returned unchanged (-16 when the module is not there).
/// </summary>
public sealed class OvxZib2PluginAndroid : IOvxZib2Plugin
{
    public const string ClassName = "com.orvane.tamberlind.plugin.ZibController";

    private PhoneObject? _zib;

    // The module object is made on first use, and again for a new engine host, whose phone side is new.
    private PhoneObject? zib => _zib ??= PhoneBridge.New(ClassName, PhoneBridge.CurrentActivity);

    internal void Forget() => _zib = null;

    private int Run(string method, params object?[] args) => zib?.Call(method, args) is int code ? code : ErrorCode.NOTSUP;

    public int InitializeEx() => Run("InitializeEx", OvxZib.APP_ID, OvxZib.SERVER_STATE);
    public int Auth(GameObject callbackObject, string callbackFunction) => Run("Auth", callbackObject.Name, callbackFunction);
    public int Logout(GameObject callbackObject, string callbackFunction) => Run("Logout", callbackObject.Name, callbackFunction);
    public int GuestAcquireUid(GameObject callbackObject, string callbackFunction) => Run("GuestAcquireUid", callbackObject.Name, callbackFunction);
    public int GuestBind(string guestUid, string candidateUid, GameObject callbackObject, string callbackFunction) =>
        Run("GuestBind", guestUid, candidateUid, callbackObject.Name, callbackFunction);
    public int ShowDialog(string relativePath, GameObject callbackObject, string callbackFunction) =>
        Run("ShowDialog", relativePath, callbackObject.Name, callbackFunction);
    public int AsyncRequest(string requestName, string? param, GameObject callbackObject, string callbackFunction) =>
        Run("AsyncRequest", requestName, param ?? string.Empty, callbackObject.Name, callbackFunction);
    public int SocialRequest(string socialService, string requestName, string? param, GameObject callbackObject, string callbackFunction) =>
        Run("SocialRequest", socialService, requestName, param ?? string.Empty, callbackObject.Name, callbackFunction);
    public int ShowDialogForChatbot(string chatbotParam, GameObject callbackObject, string callbackFunction) =>
        Run("ShowDialogForChatbot", chatbotParam, callbackObject.Name, callbackFunction);
    public int AuthWithParam(string param, GameObject callbackObject, string callbackFunction) => Run("AuthWithParam", param, callbackObject.Name, callbackFunction);
    public int SetAuthDialogClear() => Run("SetAuthDialogClear");
    public int UserDelete(GameObject callbackObject, string callbackFunction) => Run("UserDelete", callbackObject.Name, callbackFunction);
    public int SetPgsAuthLoginWithCB(GameObject callbackObject, string callbackFunction) => Run("SetPgsAuthLoginWithCB", callbackObject.Name, callbackFunction);
}
