using System.Globalization;
using System.Security.Cryptography;

namespace Pastorio.LocalServer.Platform;

/// <summary>
/// The stand-in account platform's state: named accounts with their platform ids, their open session keys,
/// guest accounts, the profile (comment) of every id, the account last signed in on each device and the
/// store receipts issued to accounts. Safe to use from several request threads.
/// </summary>
public sealed class PlatformAccounts
{
    private const int FirstUid = 700001;

    private readonly object _gate = new();
    private readonly Dictionary<string, string> _uidByAccount = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _uidBySession = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> _guests = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _comments = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (string AccountId, bool Guest)> _accountByDevice = new(StringComparer.Ordinal);
    private int _nextUid = FirstUid;

    /// <summary>Signs the named account in (creating it on first use) and opens a session: (uid, session key).</summary>
    public (string Uid, string SessionKey) SignIn(string account)
    {
        ArgumentException.ThrowIfNullOrEmpty(account);
        lock (_gate)
        {
            var uid = UidOf(account);
            var key = NewToken();
            _uidBySession[key] = uid;
            return (uid, key);
        }
    }

    /// <summary>The platform id of the named account, created on first use; no session is opened.</summary>
    public string AcquireUid(string account)
    {
        ArgumentException.ThrowIfNullOrEmpty(account);
        lock (_gate) return UidOf(account);
    }

    /// <summary>Whether key is an open session of uid.</summary>
    public bool IsSession(string? uid, string? key)
    {
        if (string.IsNullOrEmpty(uid) || string.IsNullOrEmpty(key)) return false;
        lock (_gate) return _uidBySession.TryGetValue(key, out var owner) && owner == uid;
    }

    /// <summary>The id a session belongs to, or null.</summary>
    public string? FindSession(string? key)
    {
        if (string.IsNullOrEmpty(key)) return null;
        lock (_gate) return _uidBySession.GetValueOrDefault(key);
    }

    public void SignOut(string? key)
    {
        if (string.IsNullOrEmpty(key)) return;
        lock (_gate) _uidBySession.Remove(key);
    }

    public string CreateGuest()
    {
        lock (_gate)
        {
            var guest = NewToken();
            _guests[guest] = null;
            return guest;
        }
    }

    /// <summary>Whether the guest id is a known guest account.</summary>
    public bool IsGuest(string? guestUid)
    {
        if (string.IsNullOrEmpty(guestUid)) return false;
        lock (_gate) return _guests.ContainsKey(guestUid);
    }

    /// <summary>Binds a known guest to a platform id; false when the guest is unknown or already bound elsewhere.</summary>
    public bool Bind(string? guestUid, string? uid)
    {
        if (string.IsNullOrEmpty(guestUid) || string.IsNullOrEmpty(uid)) return false;
        lock (_gate)
        {
            if (!_guests.TryGetValue(guestUid, out var bound)) return false;
            if (bound is not null && bound != uid) return false;
            _guests[guestUid] = uid;
            return true;
        }
    }

    public string GetComment(string uid)
    {
        lock (_gate) return _comments.GetValueOrDefault(uid) ?? string.Empty;
    }

    public void SetComment(string uid, string comment)
    {
        lock (_gate) _comments[uid] = comment;
    }

    /// <summary>The receipts of store purchases ("store/receipt").</summary>
    public StoreReceipts Receipts { get; } = new();

    /// <summary>Records that the account (a platform id, or a guest id) signed in to the game on the device.</summary>
    public void SignedInOn(string? did, string accountId, bool guest)
    {
        if (string.IsNullOrEmpty(did)) return;
        ArgumentException.ThrowIfNullOrEmpty(accountId);
        lock (_gate) _accountByDevice[did] = (accountId, guest);
    }

    /// <summary>The account last signed in on the device, or null when none has been.</summary>
    public (string AccountId, bool Guest)? AccountOn(string? did)
    {
        if (string.IsNullOrEmpty(did)) return null;
        lock (_gate) return _accountByDevice.TryGetValue(did, out var account) ? account : null;
    }

    private string UidOf(string account)
    {
        if (!_uidByAccount.TryGetValue(account, out var uid))
        {
            uid = (_nextUid++).ToString(CultureInfo.InvariantCulture);
            _uidByAccount[account] = uid;
        }
        return uid;
    }

    private static string NewToken() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
}
