namespace Pastorio.Protocol;

/// <summary>
/// The base of every reply record: the envelope members and the common blocks that any reply may carry.
/// </summary>
public class ResponseParam
{
    public string? Protocol;
    public string? Result;
    public string? Message;
    public int ErrorNo;
    public long ServTimeStamp;

    /// <summary>Set by the client: milliseconds since 1970-01-01 UTC when the reply was parsed.</summary>
    public long ClientTimeStamp;

    public List<QuestServerInfo>? QuestResultList;
    public List<SpecialQuestInfo>? SpecialQuestList;
    public List<AchievementCompletePopupList>? AchievementCompletePopupList;
    public List<FunctionalObjectData>? FunctionalObjectData;
    public List<RestRoomMissionInfo>? RestRoomMissionInfo;
    public List<SeasonPassMissionInfo>? SeasonPassMissionInfo;
    public List<ADChanceInfo>? MemberADChance;
    public List<AnimalCollectionRewardInfo>? AnimalCollectionReward;
    public SurprisePackageInfo? SurprisePackage;
    public TownScoreInfo? TownScoreInfo;
}
