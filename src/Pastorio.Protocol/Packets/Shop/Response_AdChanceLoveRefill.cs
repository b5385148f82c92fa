/*
 * Returns member data only, with no separate field for the refill.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of AdChanceLoveRefill.</summary>
public class Response_AdChanceLoveRefill : ResponseParam
{
    public MemberData? MemberData;
}
