/*
 * Mirrors Request_ConsumeDreamTree field for field except that the point value is named
 * YieldPoint.
 */
namespace Pastorio.Protocol;

/// <summary>Request of ConsumeMagicTree.</summary>
public class Request_ConsumeMagicTree() : RequestParam<Response_ConsumeMagicTree>(eProtocol.ConsumeMagicTree)
{
    public int BuildingID;
    public int YieldPoint;
    public int ProductType;
    public int MapNo;
}
