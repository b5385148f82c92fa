/*
 * Names one animal by MapNo and AnimalID, both written even when 0.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SellAnimal.</summary>
public class Request_SellAnimal() : RequestParam<Response_SellAnimal>(eProtocol.SellAnimal)
{
    public int MapNo;
    public int AnimalID;
}
