/*
 * Sends one collection number, which the reply record also has a field for.
 */
namespace Pastorio.Protocol;

/// <summary>Request of ObjectCollectionReward.</summary>
public class Request_ObjectCollectionReward() : RequestParam<Response_ObjectCollectionReward>(eProtocol.ObjectCollectionReward)
{
    public int CollectionNo;
}
