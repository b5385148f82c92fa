/*
 * Has the same two fields as Request_DreamTreeConsumeComplete but its own kind and reply.
 */
namespace Pastorio.Protocol;

/// <summary>Request of MagicTreeConsumeComplete.</summary>
public class Request_MagicTreeConsumeComplete() : RequestParam<Response_MagicTreeConsumeComplete>(eProtocol.MagicTreeConsumeComplete)
{
    public int BuildingID;
    public int UseCash;
}
