using Pastorio.Protocol;

namespace Pastorio.State;

/// <summary>
/// The platform account ids. "-1" in <see cref="UniqueUserID"/> or <see cref="UniqueGuestUserID"/> stands for
/// no id: a platform account has no guest id, a guest account no platform id.
/// </summary>
public class LumoLoginInfo
{
    public const string NoId = "-1";

    public string? SessionKey;
    public string? UniqueUserID;
    public string? UniqueDeviceID;
    public string? UniqueGuestUserID;

    /// <summary>A platform sign-in (or sign-out): the guest id becomes "-1".</summary>
    public void SetLumoLoginInfo(string? sessionKey, string? uid, string? did)
    {
        SessionKey = sessionKey;
        UniqueUserID = uid;
        UniqueDeviceID = did;
        UniqueGuestUserID = NoId;
    }

    /// <summary>Copies the platform ids of a member record.</summary>
    public void SetLumoLoginInfo(MemberData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        UniqueUserID = data.zib_uid;
        UniqueDeviceID = data.zib_did;
    }
}
