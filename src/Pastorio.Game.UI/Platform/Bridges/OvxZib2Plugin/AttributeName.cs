/*
 * Holds the reply keys as constants, which the compiler copies into the code using them, so a
 * changed value needs dependent assemblies rebuilt too.
 */
namespace Pastorio.Platform.Bridges.OvxZib2Plugin;

/// <summary>The keys of the account module's JSON replies.</summary>
public static class AttributeName
{
    public const string ErrorCode = "error_code";
    public const string Type = "type";
    public const string UID = "uid";
    public const string DID = "did";
    public const string GuestUID = "guest_uid";
    public const string IsAuth = "is_auth";
    public const string SessionKey = "sessionkey";
    public const string service = "service";
}
