/*
 * Sends UserNo, AnimalID, Love and MapNo as plain ints, with no range check here.
 */
namespace Pastorio.Protocol;

/// <summary>Request of LoveAnimals.</summary>
public class Request_LoveAnimals() : RequestParam<Response_LoveAnimals>(eProtocol.LoveAnimals)
{
    public int UserNo;
    public int AnimalID;
    public int Love;
    public int MapNo;
}
