namespace Pastorio.LocalServer.Handlers;

/// <summary>Error numbers the local server answers for the account kinds it refuses: the social reward, the guest binding and the guest deletion.</summary>
public static class AccountErrorNo
{
    /// <summary>The social link's reward names another player than the caller.</summary>
    public const int NotOwnAccount = 2170;

    /// <summary>The social link's reward was already credited, or the platform holds no link of the account to the service.</summary>
    public const int SocialRewardRefused = 2171;

    /// <summary>The caller is no guest, or the guest named is not the caller's own.</summary>
    public const int NotOwnGuest = 2280;

    /// <summary>The platform knows of no sign-in to the account from this device in the binding just started.</summary>
    public const int BindNotSignedIn = 2281;

    /// <summary>The account bound to already holds a farm.</summary>
    public const int AccountHoldsFarm = 2282;

    /// <summary>The guest deletion's device id is not the one the guest signed in with.</summary>
    public const int OtherDevice = 2680;
}
