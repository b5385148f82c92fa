/*
 * Lists harvested ships as HarvestShipData, not the ShipData of Response_GetShips, with fish
 * mastery points and rewards as lists too.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of ShipsComplete.</summary>
public class Response_ShipsComplete : ResponseParam
{
    public MemberData? MemberData;
    public List<HarvestShipData>? ShipData;
    public List<FishMasteryInfo>? FishMasteryPoint;
    public List<FishMasteryRewardInfo>? FishMasteryReward;
}
