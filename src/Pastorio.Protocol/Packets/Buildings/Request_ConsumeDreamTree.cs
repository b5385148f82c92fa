/*
 * Carries a building id, map, product type and WateringPoint, where Request_ConsumeMagicTree has
 * YieldPoint instead.
 */
namespace Pastorio.Protocol;

/// <summary>Request of ConsumeDreamTree.</summary>
public class Request_ConsumeDreamTree() : RequestParam<Response_ConsumeDreamTree>(eProtocol.ConsumeDreamTree)
{
    public int BuildingID;
    public int WateringPoint;
    public int ProductType;
    public int MapNo;
}
