/*
 * Returns recommended towns under the field name Response_ApplyResident also uses.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetRecommendTown.</summary>
public class Response_GetRecommendTown : ResponseParam
{
    public List<TownUnsubscribeInfo>? RecommendTownInfo;
}
