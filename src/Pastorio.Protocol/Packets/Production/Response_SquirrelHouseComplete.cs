/*
 * Returns one squirrel house, matching the single building in the request, while mastery points,
 * mastery rewards and product rewards are lists.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of SquirrelHouseComplete.</summary>
public class Response_SquirrelHouseComplete : ResponseParam
{
    public List<ForestMasteryInfo>? ForestProductMasteryPoint;
    public SquirrelHouseInfo? SquirrelHouseInfo;
    public MemberData? MemberData;
    public List<ForestMasteryRewardInfo>? ForestProductMasteryReward;
    public List<ForestRewardInfo>? ForestProductData;
}
