namespace Pastorio.LocalServer.Handlers;

/// <summary>The error numbers of a level-up package's step (beside <see cref="ProgressionHandlers.AlreadyRewarded"/> for a step received).</summary>
public static class LevelUpPackageErrorNo
{
    /// <summary>The player owns no such step: the package is not bought, or it has no step of that level.</summary>
    public const int NotOwned = 601;

    /// <summary>The player's level is below the step's.</summary>
    public const int LevelNotReached = 602;
}
