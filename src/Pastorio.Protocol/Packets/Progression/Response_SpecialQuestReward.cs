/*
 * Serves two request types, and Response_SpecialQuestChapterReward inherits it, so a field change
 * here affects both kinds.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of SpecialQuestReward and SpecialQuestChapterReward.</summary>
public class Response_SpecialQuestReward : ResponseParam
{
    public SpecialQuestChapterInfo? SpecialQuestInfo;
    public MemberData? MemberData;
    public SpecialQuestReward? RewardData;
}
