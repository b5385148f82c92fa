/*
 * Names the applicant by user number, the same field as Request_RegisterResident.
 */
namespace Pastorio.Protocol;

/// <summary>Request of DenyCandidateResident.</summary>
public class Request_DenyCandidateResident() : RequestParam<Response_DenyCandidateResident>(eProtocol.DenyCandidateResident)
{
    public int ApplyUserNo;
}
