/*
 * Carries the collection number beside the reward, so the reply itself tells which collection it
 * concerns.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of ObjectCollectionReward.</summary>
public class Response_ObjectCollectionReward : ResponseParam
{
    public MemberData? MemberData;
    public ObjectCollectionCompleteRewardInfo? CollectionReward;
    public int CollectionNo;
}
