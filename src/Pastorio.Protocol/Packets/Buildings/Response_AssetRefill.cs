/*
 * Returns one refill record with member data, the same fields as Response_GetAssetRefill.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of AssetRefill.</summary>
public class Response_AssetRefill : ResponseParam
{
    public MemberData? MemberData;
    public AssetRefillInfo? AssetRefill;
}
