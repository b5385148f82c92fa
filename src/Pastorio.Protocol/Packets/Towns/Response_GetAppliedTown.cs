/*
 * Returns applied towns in the element type that Response_SearchTown also uses.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetAppliedTown.</summary>
public class Response_GetAppliedTown : ResponseParam
{
    public List<TownUnsubscribeInfo>? AppliedTownInfo;
}
