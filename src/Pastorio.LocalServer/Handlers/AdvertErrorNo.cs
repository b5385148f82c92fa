namespace Pastorio.LocalServer.Handlers;

/// <summary>Error numbers of the advert and offerwall kinds.</summary>
public static class AdvertErrorNo
{
    /// <summary>The offerwall device named is not the one the session signed in on, or the user number is not the caller's.</summary>
    public const int ForeignDevice = 501;

    /// <summary>The player has no advert of that kind left to watch.</summary>
    public const int NoChanceLeft = 502;

    /// <summary>The advert programme's reward was taken already.</summary>
    public const int AlreadyRewarded = 503;

    /// <summary>The television is off or its wait before the next programme still runs.</summary>
    public const int CoolingDown = 504;

    /// <summary>No wait runs, or a poke is not allowed yet.</summary>
    public const int PokeNotAllowed = 505;
}
