/*
 * Holds an EggMileageInfo, unlike Response_BuyProduct, whose same-named field is
 * EggMileageResultInfo.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetMemberEggMileage.</summary>
public class Response_GetMemberEggMileage : ResponseParam
{
    public EggMileageInfo? EggMileageData;
}
