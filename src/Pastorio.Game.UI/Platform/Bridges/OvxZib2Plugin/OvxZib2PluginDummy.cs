/*
 * Implements IOvxZib2Plugin without touching the phone bridge: each method ignores its arguments
 * and returns ErrorCode.NOTSUP at once. A caller therefore has to treat a non-zero code as the end
 * of the operation, because waiting for the callback would never finish.
 */
namespace Pastorio.Platform.Bridges.OvxZib2Plugin;

/// <summary>Builds without the account module: every call is refused with -16 and nothing is ever answered.</summary>
public sealed class OvxZib2PluginDummy : IOvxZib2Plugin
{
    public int InitializeEx() => ErrorCode.NOTSUP;
    /// <summary>
    /// callbackObject is not read, so null is accepted here, whereas OvxZib2PluginAndroid reads its
    /// Name and would throw.
    /// </summary>
    public int Auth(GameObject callbackObject, string callbackFunction) => ErrorCode.NOTSUP;
    public int Logout(GameObject callbackObject, string callbackFunction) => ErrorCode.NOTSUP;
    public int GuestAcquireUid(GameObject callbackObject, string callbackFunction) => ErrorCode.NOTSUP;
    public int GuestBind(string guestUid, string candidateUid, GameObject callbackObject, string callbackFunction) => ErrorCode.NOTSUP;
    public int ShowDialog(string relativePath, GameObject callbackObject, string callbackFunction) => ErrorCode.NOTSUP;
    /// <summary>
    /// AsyncRequest("users", null, ...) gives -16, the same code OvxZib2PluginAndroid returns when
    /// the bridge yields no int.
    /// </summary>
    public int AsyncRequest(string requestName, string? param, GameObject callbackObject, string callbackFunction) => ErrorCode.NOTSUP;
    public int SocialRequest(string socialService, string requestName, string? param, GameObject callbackObject, string callbackFunction) => ErrorCode.NOTSUP;
    public int ShowDialogForChatbot(string chatbotParam, GameObject callbackObject, string callbackFunction) => ErrorCode.NOTSUP;
    public int AuthWithParam(string param, GameObject callbackObject, string callbackFunction) => ErrorCode.NOTSUP;
    public int SetAuthDialogClear() => ErrorCode.NOTSUP;
    public int UserDelete(GameObject callbackObject, string callbackFunction) => ErrorCode.NOTSUP;
    public int SetPgsAuthLoginWithCB(GameObject callbackObject, string callbackFunction) => ErrorCode.NOTSUP;
}
