/*
 * Returns member data, the stall list and the cancelled goods as an inventory amount.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of CancelStall.</summary>
public class Response_CancelStall : ResponseParam
{
    public MemberData? MemberData;
    public List<StallItemInfo>? StallList;
    public InvenAmountInfo? CancelInfo;
}
