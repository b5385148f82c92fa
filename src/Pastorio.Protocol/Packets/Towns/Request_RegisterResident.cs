/*
 * Names the applicant by user number; Request_DenyCandidateResident sends the same field.
 */
namespace Pastorio.Protocol;

/// <summary>Request of RegisterResident.</summary>
public class Request_RegisterResident() : RequestParam<Response_RegisterResident>(eProtocol.RegisterResident)
{
    public int ApplyUserNo;
}
