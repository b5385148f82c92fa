/*
 * Lists FishMasteryInfo, which Response_ShipsComplete also returns in its FishMasteryPoint list.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetFishMastery.</summary>
public class Response_GetFishMastery : ResponseParam
{
    public List<FishMasteryInfo>? FishMasteryData;
}
