/*
 * Returns PresentInfo as a list, alongside a single member record.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetPresent.</summary>
public class Response_GetPresent : ResponseParam
{
    public List<PresentInfo>? PresentInfo;
    public MemberData? MemberData;
}
