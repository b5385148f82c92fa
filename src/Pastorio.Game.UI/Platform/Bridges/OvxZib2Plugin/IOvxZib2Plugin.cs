/*
 * Describes account operations that report twice: the returned int tells at once how the call was
 * taken, and the outcome comes later to callbackFunction on callbackObject. OvxZib2PluginAndroid
 * forwards only the object's name, so that object must still exist under this name when the reply
 * arrives.
 */
namespace Pastorio.Platform.Bridges.OvxZib2Plugin;

/// <summary>The account platform module's calls; each returns the module's code (0 accepted, the reply follows).</summary>
public interface IOvxZib2Plugin
{
    int InitializeEx();
    int Auth(GameObject callbackObject, string callbackFunction);
    int Logout(GameObject callbackObject, string callbackFunction);
    int GuestAcquireUid(GameObject callbackObject, string callbackFunction);
    int GuestBind(string guestUid, string candidateUid, GameObject callbackObject, string callbackFunction);
    int ShowDialog(string relativePath, GameObject callbackObject, string callbackFunction);
    /// <summary>
    /// requestName takes a value such as AsyncRequestType.Users; a null param is sent by
    /// OvxZib2PluginAndroid as an empty string.
    /// </summary>
    int AsyncRequest(string requestName, string? param, GameObject callbackObject, string callbackFunction);
    int SocialRequest(string socialService, string requestName, string? param, GameObject callbackObject, string callbackFunction);
    int ShowDialogForChatbot(string chatbotParam, GameObject callbackObject, string callbackFunction);
    int AuthWithParam(string param, GameObject callbackObject, string callbackFunction);
    int SetAuthDialogClear();
    int UserDelete(GameObject callbackObject, string callbackFunction);
    int SetPgsAuthLoginWithCB(GameObject callbackObject, string callbackFunction);
}
