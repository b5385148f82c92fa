namespace Pastorio.LocalServer.Handlers;

/// <summary>Error numbers the local server answers for the present kinds it refuses.</summary>
public static class SocialErrorNo
{
    /// <summary>The receiver of a present is no player of the server, or is the sender.</summary>
    public const int NoSuchReceiver = 135;

    /// <summary>The friend's likeability has not yet reached what the present needs.</summary>
    public const int FriendshipTooLow = 145;
}
