/*
 * Carries the bonus together with member data, although the request adds no fields.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetDailyBonus.</summary>
public class Response_GetDailyBonus : ResponseParam
{
    public MemberData? MemberData;
    public DailyBonusRewardInfo? DailyBonus;
}
