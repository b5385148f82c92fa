namespace Pastorio.LocalServer.Handlers;

/// <summary>Error numbers the local server answers for town requests it refuses.</summary>
public static class TownErrorNo
{
    /// <summary>The player is in a town already (founding, applying).</summary>
    public const int AlreadyInTown = 301;

    /// <summary>No such town, or the player is in none.</summary>
    public const int NoTown = 302;

    /// <summary>Only the town's head may do this.</summary>
    public const int NotHead = 303;

    /// <summary>The user is not an applicant or not a resident of the town (or is the head).</summary>
    public const int NotMember = 304;

    /// <summary>A head cannot leave a town that has other residents.</summary>
    public const int HeadNotAlone = 305;

    /// <summary>Today's attendance or that mission step was taken already, or the step is not the next one.</summary>
    public const int AlreadyRewarded = 306;

    /// <summary>The mission step's goal is not reached, the step does not exist, or the town's rewards are closed to the player.</summary>
    public const int GoalNotReached = 307;

    /// <summary>The board post or comment does not exist.</summary>
    public const int NoPost = 308;

    /// <summary>The post is the town's notice.</summary>
    public const int NoticePost = 309;

    /// <summary>A town name too short, of a refused character, or already taken.</summary>
    public const int BadTownName = 310;

    public const int TownNameTaken = 311;

    /// <summary>The town has no room for another resident.</summary>
    public const int TownFull = 312;

    /// <summary>The player has not applied to the town.</summary>
    public const int NotApplied = 313;

    /// <summary>The player withdrew from the town too lately to apply again.</summary>
    public const int ApplyLocked = 314;

    /// <summary>No love conversion is left, or the animals named are more than those left.</summary>
    public const int NoConversionLeft = 320;

    /// <summary>An animal named for a love conversion stands on another map than the one named.</summary>
    public const int NotOnMap = 321;

    /// <summary>An animal named for a love conversion is not at full love.</summary>
    public const int NotFullLove = 322;

    /// <summary>The animal's kind has no love conversion.</summary>
    public const int NotConvertible = 323;

    /// <summary>The player holds every love conversion he may hold.</summary>
    public const int ConversionsFull = 324;

    /// <summary>The mission difficulty named has no goal row.</summary>
    public const int NoSuchDifficulty = 325;

    /// <summary>The town's mission difficulty was changed this week already.</summary>
    public const int DifficultyLocked = 326;

    /// <summary>The town stands at the top level of the level table.</summary>
    public const int TopLevel = 330;

    /// <summary>The emblem needs a higher town level, or is no symbol or frame of the emblem table.</summary>
    public const int EmblemLocked = 331;

    /// <summary>A slogan, introduction or notice longer than the town allows.</summary>
    public const int TextTooLong = 332;
}
