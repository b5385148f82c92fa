namespace Pastorio.LocalServer.Handlers;

/// <summary>Error numbers the local server answers for the present kinds it refuses.</summary>
public static class SocialErrorNo
{
    /// <summary>The receiver of a present is no player of the server, or is the sender.</summary>
    public const int NoSuchReceiver = 135;

    /// <summary>The friend's likeability has not yet reached what the present needs.</summary>
    public const int FriendshipTooLow = 145;

    /// <summary>The user named is not on the acting player's friend list.</summary>
    public const int NotAFriend = 146;

    /// <summary>The user named is the acting player, or one the player blocked (adding) or did not block (unblocking).</summary>
    public const int NotAllowedUser = 147;

    /// <summary>A guest account may not add friends or block users.</summary>
    public const int GuestAccount = 164;
}
