/*
 * Returns the member record and a list of recommended towns.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of ApplyResident.</summary>
public class Response_ApplyResident : ResponseParam
{
    public MemberData? MemberData;
    public List<TownUnsubscribeInfo>? RecommendTownInfo;
}
