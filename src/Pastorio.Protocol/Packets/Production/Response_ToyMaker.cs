/*
 * ToyFactory is a ToyFactoryResultInfo here, not the ToyFactoryInfo that Response_GetToyFactory
 * has under the same name.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of ToyMaker_New.</summary>
public class Response_ToyMaker : ResponseParam
{
    public MemberData? MemberData;
    public ToyFactoryResultInfo? ToyFactory;
    public AnimalMasteryInfo? MasteryPoint;
    public AnimalMasteryRewardInfo? MasteryReward;
}
