/*
 * Asks by UserNo for the flat-rate state that Response_GetMemberFlatRateInapp returns.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetMemberFlatRateInapp.</summary>
public class Request_GetMemberFlatRateInapp() : RequestParam<Response_GetMemberFlatRateInapp>(eProtocol.GetMemberFlatRateInapp)
{
    public int UserNo;
}
