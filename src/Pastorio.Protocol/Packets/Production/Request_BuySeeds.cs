/*
 * Sends separate building and seed lists for one map, plus a single position, not one per
 * building.
 */
namespace Pastorio.Protocol;

/// <summary>Request of BuySeeds.</summary>
public class Request_BuySeeds() : RequestParam<Response_BuySeeds>(eProtocol.BuySeeds)
{
    public int MapNo;
    public List<int>? Building_List;
    public List<int>? SeedNo_List;
    public int PosX;
    public int PosY;
}
