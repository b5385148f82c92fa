/*
 * Wraps a single nullable ZarirazNestInfo, with no member data beside it.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetZarirazNest.</summary>
public class Response_GetZarirazNest : ResponseParam
{
    public ZarirazNestInfo? MemberZarirazNest;
}
