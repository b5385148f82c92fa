/*
 * Returns one reward record, with buffs as a list and member data beside it.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GiftHouseReward.</summary>
public class Response_GetGiftHouseReward : ResponseParam
{
    public MemberData? MemberData;
    public List<BuffInfo>? MemberBuff;
    public GiftHouseReward? GiftHouseReward;
}
