/*
 * Holds a town's profile, scores, attendance and reset times as one flat snapshot without logic. A
 * new instance has TownNo 0 and so already reads as no town; check that field before using the
 * rest.
 */
namespace Pastorio.Protocol;

/// <summary>The player's own town, carried by the replies of most town kinds (among them GetTown, MakeTown and TownLvUp).</summary>
public class TownInfo
{
    /// <summary>0 or less means no town.</summary>
    public int TownNo;
    public string? Name;
    public string? Slogan;
    public string? Intro;
    public string? Notice;
    public int Lv;
    public int HeadUserNo;
    public string? HeadNickName;
    public string? HeadZibUid;
    public int MissionDifficulty;
    /// <summary>
    /// TownScoreInfo also carries this score, the town's weekly score and both last reward steps,
    /// so the two records can disagree when just one is refreshed.
    /// </summary>
    public int MyWeeklyScore;
    public int MyPrevWeeklyScore;
    public int MyDailyScore;
    public int TownWeeklyScore;
    public int LastRewardMissionStepIndividual;
    public int LastRewardMissionStepTown;
    public int IsRewardGoalReset;
    public int TownTotalScore;
    public int TownUseScore;
    public int ResidentCount;
    public int MaxResidentCount;
    public int FrameProductNo;
    public int SymbolProductNo;
    public int PatternProductNo;
    public int ChatGuildNo;
    public int IsAttendance;
    public int TownAttendanceCount;
    public int TownAttendanceLv;
    public int MaxTownAttendanceCount;
    public int IsChangeAvailableTownDifficulty;
    public int IsDailyGoalComplete;
    public int IsWeeklyGoalComplete;
    public string? RegDate;
    public int RemainWeeklyResetSecond;
    public int RemainDailyResetSecond;
    public int ChangeLogoNeedScore;
    public int ContinuousAttendanceCount;
    /// <summary>
    /// Read together with MaxLoveConvertCount; nothing here keeps the count within that maximum.
    /// </summary>
    public int LoveConvertCount;
    public int MaxLoveConvertCount;
    public int NeedLoveConvertCash;
}
