/*
 * Adds only the member data, null until filled, to the envelope.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetMemberData.</summary>
public class Response_GetMemberData : ResponseParam
{
    public MemberData? MemberData;
}
