/*
 * Sends a collection number; the reply is a list of mastery records.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetAnimalMastery.</summary>
public class Request_GetAnimalMastery() : RequestParam<Response_GetAnimalMastery>(eProtocol.GetAnimalMastery)
{
    public int CollectionNo;
}
