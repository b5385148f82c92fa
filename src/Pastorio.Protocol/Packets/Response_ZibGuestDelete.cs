/*
 * Carries a string ErrorCode, separate from the inherited int ErrorNo.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of ZibGuestDelete.</summary>
public class Response_ZibGuestDelete : ResponseParam
{
    public string? ErrorCode;
    public string? DeleteData;
}
