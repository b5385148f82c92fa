/*
 * Lists CookingMasteryInfo, the record that Response_Cook returns singly as CookingMasteryPoint.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetCookingMastery.</summary>
public class Response_GetCookingMastery : ResponseParam
{
    public List<CookingMasteryInfo>? CookingMasteryData;
}
