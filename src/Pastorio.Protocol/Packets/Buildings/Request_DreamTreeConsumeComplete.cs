/*
 * Names one building and carries UseCash as an integer, which is 0 unless set.
 */
namespace Pastorio.Protocol;

/// <summary>Request of DreamTreeConsumeComplete.</summary>
public class Request_DreamTreeConsumeComplete() : RequestParam<Response_DreamTreeConsumeComplete>(eProtocol.DreamTreeConsumeComplete)
{
    public int BuildingID;
    public int UseCash;
}
