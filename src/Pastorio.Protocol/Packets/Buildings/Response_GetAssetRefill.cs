/*
 * Returns the current refill record with member data, both null until filled in.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetAssetRefill.</summary>
public class Response_GetAssetRefill : ResponseParam
{
    public MemberData? MemberData;
    public AssetRefillInfo? AssetRefill;
}
