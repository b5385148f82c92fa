namespace Pastorio.Protocol;

/// <summary>Request of DeportResident.</summary>
public class Request_DeportResident : RequestParam
{
    public int ResidentUserNo;
}
