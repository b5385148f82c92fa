/*
 * Supplies the requestName argument of IOvxZib2Plugin.SocialRequest, which is paired with a
 * network name from SocialService. OvxZib2PluginAndroid passes the text on unchanged, so the
 * spelling has to match what the module expects.
 */
namespace Pastorio.Platform.Bridges.OvxZib2Plugin;

/// <summary>The request names of a social request; the client sends only <see cref="Connect"/>.</summary>
public static class SocialRequestType
{
    public const string Share = "social/share_app_activity";
    public const string AppMessage = "social/send_app_message";
    public const string AppInvitation = "social/send_app_invitation";
    public const string InvitationList = "social/request_invitation_list";
    public const string RequestUserProfile = "social/request_user_profile";
    public const string Query = "social/query";
    public const string BusinessModel = "social/business_model";
    public const string InviteDialog = "social/invite_dialog";
    public const string ReceivedInvite = "social/received_invite";
    public const string UserProfileImage = "social/user_profile_image";
    public const string Logout = "social/logout";
    public const string Connect = "social/connect";
    public const string RequestFriends = "social/request_friends";
    /// <summary>
    /// Has the same text as Share, so the two are one request to the module, and a switch listing
    /// both would not compile.
    /// </summary>
    public const string ShareAppActivity = "social/share_app_activity";
    public const string IsAuthorized = "social/is_authorized";
    public const string SetPermission = "social/set_permission";
}
