/*
 * Repeats the four fields of Response_GetLuckyBagList and adds member data and the reward list, so
 * a change there concerns both records.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetLuckyBag.</summary>
public class Response_GetLuckyBag : ResponseParam
{
    public MemberData? MemberData;
    public LuckyBagInfo? NormalLuckyBag;
    public LuckyBagInfo? SpecialLuckyBag;
    public LuckyBagEventCoinInfo? LuckyBagEventInfo;
    public List<LuckyBagEventMissionInfo>? LuckyBagEventMissionInfo;
    public List<LuckyBagRewardInfo>? ProductList;
}
