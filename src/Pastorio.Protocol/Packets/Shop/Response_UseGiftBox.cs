/*
 * Separates goods rewards from the list of object rewards, and reports the gift box's own
 * inventory amount.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of UseGiftBox.</summary>
public class Response_UseGiftBox : ResponseParam
{
    public MemberData? MemberData;
    public UseGiftBoxGoodsRewardInfo? RewardInfo;
    public List<InvenAmountInfo>? RewardObjectInfo;
    public InvenAmountInfo? GiftBoxInfo;
}
