/*
 * Has the same fields as Response_SetTownIntro and Response_SetTownSlogan.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of SetTownNotice.</summary>
public class Response_SetTownNotice : ResponseParam
{
    public MemberData? MemberData;
    public List<TownResidentInfo>? ResidentInfo;
    public TownInfo? TownInfo;
}
