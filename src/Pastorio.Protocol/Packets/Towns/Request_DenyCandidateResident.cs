namespace Pastorio.Protocol;

/// <summary>Request of DenyCandidateResident.</summary>
public class Request_DenyCandidateResident : RequestParam
{
    public int ApplyUserNo;
}
