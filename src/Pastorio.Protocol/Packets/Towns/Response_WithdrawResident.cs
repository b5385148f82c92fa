/*
 * Returns the member record alone, without town or resident records.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of WithdrawResident.</summary>
public class Response_WithdrawResident : ResponseParam
{
    public MemberData? MemberData;
}
