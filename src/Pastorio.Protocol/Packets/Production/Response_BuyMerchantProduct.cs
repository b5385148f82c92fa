/*
 * Gives the product both as a ProductNo and as an InventoryID, with an amount and the member data.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of BuyMerchantProduct.</summary>
public class Response_BuyMerchantProduct : ResponseParam
{
    public MemberData? MemberData;
    public int ProductNo;
    public int InventoryID;
    public int Amount;
}
