/*
 * Sends AnimalNo and Amount, with no MapNo or AnimalID, unlike Request_SellAnimal.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SellFlamingoStorage.</summary>
public class Request_SellFlamingoStorage() : RequestParam<Response_SellFlamingoStorage>(eProtocol.SellFlamingoStorage)
{
    public int AnimalNo;
    public int Amount;
}
