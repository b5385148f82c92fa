/*
 * Sends ProductNo, InventoryID and Amount; Amount has no default but 0, so callers set it.
 */
namespace Pastorio.Protocol;

/// <summary>Request of HatchEgg.</summary>
public class Request_HatchEgg() : RequestParam<Response_HatchEgg>(eProtocol.HatchEgg)
{
    public int ProductNo;
    public int InventoryID;
    public int Amount;
}
