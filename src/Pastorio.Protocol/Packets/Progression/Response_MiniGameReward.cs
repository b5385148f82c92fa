/*
 * Returns one mastery record and its reward, the same pair as in Response_ToyMaker.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of MiniGameReward.</summary>
public class Response_MiniGameReward : ResponseParam
{
    public MemberData? MemberData;
    public AnimalMasteryInfo? MasteryPoint;
    public AnimalMasteryRewardInfo? MasteryReward;
}
