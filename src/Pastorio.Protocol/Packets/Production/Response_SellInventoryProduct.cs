/*
 * ProcessResult is an InvenAmountInfo, the inventory amount record that Response_Cook also uses.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of SellInventoryProduct.</summary>
public class Response_SellInventoryProduct : ResponseParam
{
    public MemberData? MemberData;
    public InvenAmountInfo? ProcessResult;
}
