/*
 * Reports each inventory item of the cooking in its own InvenAmountInfo (two ingredients, spice
 * and dish) beside the mastery points and mastery reward.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of Cook_New.</summary>
public class Response_Cook : ResponseParam
{
    public MemberData? MemberData;
    public CookingMasteryInfo? CookingMasteryPoint;
    public CookingMasteryRewardInfo? CookingMasteryReward;
    public InvenAmountInfo? Ingredient1Info;
    public InvenAmountInfo? Ingredient2Info;
    public InvenAmountInfo? CookingInfo;
    public InvenAmountInfo? SpiceInfo;
}
