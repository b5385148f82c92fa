/*
 * Returns the member record and a list of applied towns, both nullable.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of CancelApplyResident.</summary>
public class Response_CancelApplyResident : ResponseParam
{
    public MemberData? MemberData;
    public List<TownUnsubscribeInfo>? AppliedTownInfo;
}
