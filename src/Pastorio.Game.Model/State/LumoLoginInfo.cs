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

    /// <summary>A guest sign-in (or the account was deleted): the platform id becomes "-1"; the guest id is stored at once.</summary>
    public void SetLumoGuestLoginInfo(string uid, string? did)
    {
        SessionKey = string.Empty;
        UniqueUserID = NoId;
        UniqueDeviceID = did;
        UniqueGuestUserID = uid;
        StoreGuestUid(uid);
    }

    /// <summary>A guest account bound to a platform account: the guest id stays and is stored at once.</summary>
    public void SetLumoGuestBindInfo(string? uid, string? did)
    {
        SessionKey = string.Empty;
        UniqueUserID = uid;
        UniqueDeviceID = did;
        StoreGuestUid(UniqueGuestUserID ?? string.Empty);
    }

    /// <summary>Copies the platform ids of a member record.</summary>
    public void SetLumoLoginInfo(MemberData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        UniqueUserID = data.zib_uid;
        UniqueDeviceID = data.zib_did;
    }

    // Kept only in the per-device settings store and saved at once; never logged or shown.
    private static void StoreGuestUid(string uid) => PlayerPrefsKey.SetPrefsKeyString(ePrefsKey.Guest_UID, uid, true);
}
