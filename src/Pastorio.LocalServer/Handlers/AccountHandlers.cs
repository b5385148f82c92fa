using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The account kinds: the one reward for linking the account to a social service (217), the move of a
/// guest's farm to a platform account (228) and the deletion of a guest account (268). Each changes only
/// the logged-in player.
/// </summary>
internal static class AccountHandlers
{
    /// <summary>The premium currency the social link's reward credits.</summary>
    public const int SocialLinkRewardCash = 30;

    /// <summary>The social service whose link is rewarded.</summary>
    public const string SocialService = "facebook";

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.FacebookInterlockedReward, FacebookInterlockedReward);
        table.Register(eProtocol.ZibGuestBind, ZibGuestBind);
        table.Register(eProtocol.ZibGuestDelete, ZibGuestDelete);
    }

    /// <summary>Credits the caller once for the platform's record of its account's link to the social service.</summary>
    private static Response_FacebookInterlockedReward FacebookInterlockedReward(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_FacebookInterlockedReward>();
        if (request.UserNo != player.UserNo) throw new RequestRefusedException(AccountErrorNo.NotOwnAccount);
        if (player.SocialLinkRewarded || player.IsGuest || context.Platform?.IsSocialLinked(player.AccountId, SocialService) != true)
            throw new RequestRefusedException(AccountErrorNo.SocialRewardRefused);
        player.SocialLinkRewarded = true;
        player.Member.Cash += SocialLinkRewardCash;
        player.Member.Cash_Free += SocialLinkRewardCash;
        return new Response_FacebookInterlockedReward
        {
            MemberData = player.Member,
            RewardInfo = new SocialConnectRewardInfo { RewardCash = SocialLinkRewardCash },
        };
    }

    /// <summary>
    /// Moves the caller's guest farm to the platform account the binding just signed in to on this device;
    /// refused for another guest, an account without that sign-in, or an account that already holds a farm.
    /// </summary>
    private static Response_ZibGuestBind ZibGuestBind(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_ZibGuestBind>();
        if (!player.IsGuest || request.Guest_Zib_uid != player.AccountId) throw new RequestRefusedException(AccountErrorNo.NotOwnGuest);
        if (string.IsNullOrEmpty(request.Zib_uid) || request.Zib_did != context.SessionDeviceId
            || context.Platform?.TakeBindingSignIn(request.Zib_uid, request.Zib_did) != true)
            throw new RequestRefusedException(AccountErrorNo.BindNotSignedIn);
        if (!context.Players.BindGuest(player, request.Zib_uid)) throw new RequestRefusedException(AccountErrorNo.AccountHoldsFarm);
        player.Member.zib_did = request.Zib_did;
        return new Response_ZibGuestBind { Zib_uid = request.Zib_uid, Zib_did = request.Zib_did };
    }

    /// <summary>Deletes the caller's own guest account, asked from the device the guest signed in with.</summary>
    private static Response_ZibGuestDelete ZibGuestDelete(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_ZibGuestDelete>();
        if (!player.IsGuest || request.Guest_Zib_uid != player.AccountId) throw new RequestRefusedException(AccountErrorNo.NotOwnGuest);
        if (string.IsNullOrEmpty(request.Guest_Zib_did) || request.Guest_Zib_did != context.SessionDeviceId)
            throw new RequestRefusedException(AccountErrorNo.OtherDevice);
        context.Players.DeleteGuest(player);
        context.Platform?.DeleteGuest(player.AccountId);
        return new Response_ZibGuestDelete { ErrorNo = 0 };
    }
}
