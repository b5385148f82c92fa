/*
 * Has the same fields as Response_SetTownNotice and Response_SetTownSlogan.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of SetTownIntro.</summary>
public class Response_SetTownIntro : ResponseParam
{
    public MemberData? MemberData;
    public List<TownResidentInfo>? ResidentInfo;
    public TownInfo? TownInfo;
}
