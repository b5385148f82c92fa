/*
 * Returns a present list with rewards split into one goods record and a list of object rewards.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetPresentAll.</summary>
public class Response_GetPresentAll : ResponseParam
{
    public List<PresentInfo>? PresentList;
    public PresentGoodsReward? PresentInfo;
    public List<PresentObjectReward>? PresentObject;
    public MemberData? MemberData;
}
