/*
 * Turns a dialog type into a relative path for the platform plugin, and passes the callback object
 * and method name along with it. Social connects go by service name instead and don't use the path
 * table.
 */
namespace Pastorio.Platform.Services;

/// <summary>Opens the platform's web dialogs and the social connect request.</summary>
public sealed class LumoDialog : Behaviour
{
    /// <summary>
    /// Home, Cafe, Game and Inquiry have no arm of their own in GetPath, so the member name itself
    /// becomes the path: Inquiry gives "inquiry". Renaming one changes the path requested.
    /// </summary>
    public enum eDialogType
    {
        Home = 0,
        User = 1,
        Cafe = 2,
        Game = 3,
        EditProfile = 4,
        EditFacebook = 5,
        Inquiry = 6,
    }

    public enum eSocialType
    {
        Facebook = 0,
        GooglePlus = 1,
    }

    /// <summary>The dialog's relative path: "profile", "edit/profile/picture", "edit/facebook", else the lower-case name.</summary>
    public static string GetPath(eDialogType type) => type switch
    {
        eDialogType.User => "profile",
        eDialogType.EditProfile => "edit/profile/picture",
        eDialogType.EditFacebook => "edit/facebook",
        _ => type.ToString().ToLowerInvariant(),
    };

    public int OpenDialog(eDialogType type, GameObject callbackObject, string callbackMethod) =>
        OvxZib.plugin.ShowDialog(GetPath(type), callbackObject, callbackMethod);

    public void OpenSocialDialog(string serviceName, GameObject callbackObject, string callbackMethod) =>
        OvxZib.plugin.SocialRequest(serviceName, SocialRequestType.Connect, null, callbackObject, callbackMethod);
}
