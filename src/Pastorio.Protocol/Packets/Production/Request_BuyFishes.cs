/*
 * Sends two separate lists, buildings and fish numbers, for one map number.
 */
namespace Pastorio.Protocol;

/// <summary>Request of BuyFishes.</summary>
public class Request_BuyFishes() : RequestParam<Response_BuyFishes>(eProtocol.BuyFishes)
{
    public int MapNo;
    public List<int>? Building_List;
    public List<int>? FishNo_List;
}
