/*
 * Sends one map number with two separate lists, of product ids and product numbers.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SetInventorys.</summary>
public class Request_SetInventorys() : RequestParam<Response_SetInventorys>(eProtocol.SetInventorys)
{
    public int MapNo;
    public List<int>? ProductID_List;
    public List<int>? ProductNo_List;
}
