/*
 * Keeps the normal and special bags in separate fields, with event coin data and a list of event
 * missions.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetLuckyBagList.</summary>
public class Response_GetLuckyBagList : ResponseParam
{
    public LuckyBagInfo? NormalLuckyBag;
    public LuckyBagInfo? SpecialLuckyBag;
    public LuckyBagEventCoinInfo? LuckyBagEventInfo;
    public List<LuckyBagEventMissionInfo>? LuckyBagEventMissionInfo;
}
