/*
 * Returns inventory entries as InvenAmountInfo, the type HatchEgg also uses for RequestData.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetInventory.</summary>
public class Response_GetInventory : ResponseParam
{
    public List<InvenAmountInfo>? InventoryData;
}
