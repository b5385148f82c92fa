/*
 * Names the resident by user number; no town number is sent.
 */
namespace Pastorio.Protocol;

/// <summary>Request of DeportResident.</summary>
public class Request_DeportResident() : RequestParam<Response_DeportResident>(eProtocol.DeportResident)
{
    public int ResidentUserNo;
}
