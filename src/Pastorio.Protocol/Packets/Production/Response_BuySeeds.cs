/*
 * FarmData is a list here, while Response_BuyFarm uses that name for one record.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of BuySeeds.</summary>
public class Response_BuySeeds : ResponseParam
{
    public MemberData? MemberData;
    public List<FarmData>? FarmData;
}
