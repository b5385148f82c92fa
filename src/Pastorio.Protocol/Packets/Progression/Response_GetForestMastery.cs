/*
 * The field keeps the ForestProduct name of the kind, unlike the class.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetForestProductMastery.</summary>
public class Response_GetForestMastery : ResponseParam
{
    public List<ForestMasteryInfo>? ForestProductMasteryData;
}
