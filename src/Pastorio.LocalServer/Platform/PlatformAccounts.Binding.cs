namespace Pastorio.LocalServer.Platform;

/// <summary>
/// The platform's side of binding a guest and of the social links: the sign-in a binding starts with, by
/// device, until the game server takes it; the social services each account has linked; the deletion of a
/// guest account. The sign-ins and links are kept while the server runs.
/// </summary>
public sealed partial class PlatformAccounts
{
    private readonly Dictionary<string, string> _bindingSignIns = new(StringComparer.Ordinal);
    private readonly HashSet<(string Uid, string Service)> _socialLinks = [];

    /// <summary>
    /// Signs in to the named account with its secret for a binding on the device (creating the account on
    /// first use): the latest such sign-in of a device replaces the one before. Answers the account's
    /// platform id; null for a wrong secret, which leaves the device's binding sign-in as it was.
    /// </summary>
    public string? AcquireForBinding(string account, string secret, string? did)
    {
        if (AcquireUid(account, secret) is not { } uid) return null;
        if (!string.IsNullOrEmpty(did))
        {
            lock (_bindingSignIns) _bindingSignIns[did] = uid;
        }
        return uid;
    }

    /// <summary>
    /// True once when the binding just started on the device signed in to the platform id: the sign-in is
    /// taken, so it proves one binding only.
    /// </summary>
    public bool TakeBindingSignIn(string? uid, string? did)
    {
        if (string.IsNullOrEmpty(uid) || string.IsNullOrEmpty(did)) return false;
        lock (_bindingSignIns)
        {
            if (!_bindingSignIns.TryGetValue(did, out string? signedIn) || signedIn != uid) return false;
            _bindingSignIns.Remove(did);
            return true;
        }
    }

    /// <summary>Records that the account of the open session linked the social service; false for no such session.</summary>
    public bool LinkSocial(string? sessionKey, string service)
    {
        ArgumentNullException.ThrowIfNull(service);
        if (FindSession(sessionKey) is not { } uid || service.Length == 0) return false;
        lock (_socialLinks) _socialLinks.Add((uid, service));
        return true;
    }

    /// <summary>Whether the platform id has linked the social service.</summary>
    public bool IsSocialLinked(string? uid, string service)
    {
        if (string.IsNullOrEmpty(uid)) return false;
        lock (_socialLinks) return _socialLinks.Contains((uid, service));
    }

    /// <summary>Forgets the guest account and the devices it last signed in on; in the game request's transaction when one is under way.</summary>
    public void DeleteGuest(string guestUid)
    {
        ArgumentException.ThrowIfNullOrEmpty(guestUid);
        _database.Write(() =>
        {
            _database.Execute("DELETE FROM platform_guests WHERE guest_uid = $guest", ("$guest", guestUid));
            _database.Execute("DELETE FROM platform_devices WHERE account_id = $guest AND guest = 1", ("$guest", guestUid));
        });
    }
}
