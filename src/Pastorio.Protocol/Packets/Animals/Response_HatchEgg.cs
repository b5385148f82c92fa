/*
 * Returns the hatching results and mastery points as lists, while RequestData is a single
 * inventory amount.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of HatchEgg.</summary>
public class Response_HatchEgg : ResponseParam
{
    public MemberData? MemberData;
    public InvenAmountInfo? RequestData;
    public List<AnimalMasteryInfo>? MasteryPointList;
    public List<HatchEggResultInfo>? ProcessResultList;
}
