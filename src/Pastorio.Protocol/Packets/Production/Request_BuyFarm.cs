/*
 * Sends only a BuildingNo; no map or position goes with it.
 */
namespace Pastorio.Protocol;

/// <summary>Request of BuyFarm.</summary>
public class Request_BuyFarm() : RequestParam<Response_BuyFarm>(eProtocol.BuyFarm)
{
    public int BuildingNo;
}
