/*
 * Holds a single FlatRateResultInfo, where the get reply's FlatRateInapp is a list.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of RewardFlatRateInapp.</summary>
public class Response_RewardFlatRateInapp : ResponseParam
{
    public MemberData? MemberData;
    public FlatRateResultInfo? FlatRateInapp;
}
