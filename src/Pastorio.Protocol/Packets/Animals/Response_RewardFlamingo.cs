/*
 * Returns one reward as a product number, amount and inventory id, next to member data and the
 * three usual Flamingo parts.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of RewardFlamingo.</summary>
public class Response_RewardFlamingo : ResponseParam
{
    public MemberData? MemberData;
    public FlamingoInfo? FlamingoInfo;
    public List<FlamingoProductInfo>? FlamingoProductList;
    public List<FlamingoAnimalStorageInfo>? FlamingoAnimalStorage;
    public int ProductNo;
    public int Amount;
    public int InventoryID;
}
