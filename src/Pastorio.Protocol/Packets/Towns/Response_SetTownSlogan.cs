/*
 * Has the same fields as Response_SetTownIntro and Response_SetTownNotice.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of SetTownSlogan.</summary>
public class Response_SetTownSlogan : ResponseParam
{
    public MemberData? MemberData;
    public List<TownResidentInfo>? ResidentInfo;
    public TownInfo? TownInfo;
}
