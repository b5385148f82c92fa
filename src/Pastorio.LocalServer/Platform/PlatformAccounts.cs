using System.Globalization;
using System.Security.Cryptography;

namespace Pastorio.LocalServer.Platform;

/// <summary>
/// The stand-in account platform's state, kept in the server's database: named accounts with their platform
/// ids and their secrets (as salted PBKDF2 hashes, never the secret itself), their open session keys, the
/// long-lived device tokens a device signs in with again (kept hashed), guest accounts, the profile
/// (comment) of every id, the account last signed in on each device and the store receipts issued to
/// accounts. Each change is one transaction, or part of the game request in progress. Safe to use from
/// several request threads.
/// </summary>
public sealed partial class PlatformAccounts
{
    private const int FirstUid = 700001;
    private const string NextUid = "next_platform_uid";

    private readonly ServerDatabase _database;

    internal PlatformAccounts(ServerDatabase database)
    {
        _database = database;
        Receipts = new StoreReceipts(database);
        CreateSecretTables();
    }

    /// <summary>
    /// Signs the named account in with its secret and opens a session: (uid, session key); false for a wrong
    /// or empty secret. An account named for the first time is created with the secret given.
    /// </summary>
    public bool TrySignIn(string account, string secret, out string uid, out string sessionKey)
    {
        (uid, sessionKey) = (string.Empty, string.Empty);
        if (string.IsNullOrEmpty(account) || !Proves(account, secret, out string? proven)) return false;
        (uid, sessionKey) = _database.Write(() => (proven!, OpenSession(proven!)));
        return true;
    }

    /// <summary>Signs the account in as <see cref="TrySignIn"/> does; a wrong secret throws.</summary>
    public (string Uid, string SessionKey) SignIn(string account, string secret) =>
        TrySignIn(account, secret, out string uid, out string key) ? (uid, key) : throw new UnauthorizedAccessException("The secret of " + account + " is not this.");

    /// <summary>The platform id of the named account, created on first use with the secret; null for a wrong secret. No session is opened.</summary>
    public string? AcquireUid(string account, string secret)
    {
        ArgumentException.ThrowIfNullOrEmpty(account);
        return Proves(account, secret, out string? uid) ? uid : null;
    }

    /// <summary>Whether key is an open session of uid.</summary>
    public bool IsSession(string? uid, string? key)
    {
        if (string.IsNullOrEmpty(uid) || string.IsNullOrEmpty(key)) return false;
        return FindSession(key) == uid;
    }

    /// <summary>The id a session belongs to, or null.</summary>
    public string? FindSession(string? key)
    {
        if (string.IsNullOrEmpty(key)) return null;
        return _database.Scalar("SELECT uid FROM platform_sessions WHERE session_key = $key", ("$key", key)) as string;
    }

    public void SignOut(string? key)
    {
        if (string.IsNullOrEmpty(key)) return;
        _database.Write(() => _database.Execute("DELETE FROM platform_sessions WHERE session_key = $key", ("$key", key)));
    }

    public string CreateGuest()
    {
        var guest = NewToken();
        _database.Write(() => _database.Execute("INSERT INTO platform_guests (guest_uid, bound_uid) VALUES ($guest, NULL)", ("$guest", guest)));
        return guest;
    }

    /// <summary>Whether the guest id is a known guest account.</summary>
    public bool IsGuest(string? guestUid)
    {
        if (string.IsNullOrEmpty(guestUid)) return false;
        return _database.Scalar("SELECT 1 FROM platform_guests WHERE guest_uid = $guest", ("$guest", guestUid)) != null;
    }

    /// <summary>Binds a known guest to a platform id; false when the guest is unknown or already bound elsewhere.</summary>
    public bool Bind(string? guestUid, string? uid)
    {
        if (string.IsNullOrEmpty(guestUid) || string.IsNullOrEmpty(uid)) return false;
        return _database.Write(() =>
        {
            var bound = _database.Query("SELECT bound_uid FROM platform_guests WHERE guest_uid = $guest",
                static r => r.IsDBNull(0) ? null : r.GetString(0), ("$guest", guestUid));
            if (bound.Count == 0) return false;
            if (bound[0] is not null && bound[0] != uid) return false;
            _database.Execute("UPDATE platform_guests SET bound_uid = $uid WHERE guest_uid = $guest", ("$uid", uid), ("$guest", guestUid));
            return true;
        });
    }

    public string GetComment(string uid) =>
        _database.Scalar("SELECT comment FROM platform_comments WHERE uid = $uid", ("$uid", uid)) as string ?? string.Empty;

    public void SetComment(string uid, string comment) => _database.Write(() =>
        _database.Execute("INSERT INTO platform_comments (uid, comment) VALUES ($uid, $comment) ON CONFLICT (uid) DO UPDATE SET comment = excluded.comment",
            ("$uid", uid), ("$comment", comment)));

    /// <summary>The receipts of store purchases ("store/receipt").</summary>
    public StoreReceipts Receipts { get; }

    /// <summary>Records that the account (a platform id, or a guest id) signed in to the game on the device.</summary>
    public void SignedInOn(string? did, string accountId, bool guest)
    {
        if (string.IsNullOrEmpty(did)) return;
        ArgumentException.ThrowIfNullOrEmpty(accountId);
        _database.Write(() => _database.Execute(
            "INSERT INTO platform_devices (did, account_id, guest) VALUES ($did, $account, $guest) ON CONFLICT (did) DO UPDATE SET account_id = excluded.account_id, guest = excluded.guest",
            ("$did", did), ("$account", accountId), ("$guest", guest ? 1 : 0)));
    }

    /// <summary>The account last signed in on the device, or null when none has been.</summary>
    public (string AccountId, bool Guest)? AccountOn(string? did)
    {
        if (string.IsNullOrEmpty(did)) return null;
        var rows = _database.Query("SELECT account_id, guest FROM platform_devices WHERE did = $did",
            static r => (r.GetString(0), r.GetInt64(1) != 0), ("$did", did));
        return rows.Count == 0 ? null : rows[0];
    }

    /// <summary>The name of the platform account last signed in on the device (the sign-in field offers it again); null for none or a guest.</summary>
    public string? AccountNameOn(string? did)
    {
        if (AccountOn(did) is not { Guest: false } account) return null;
        return _database.Scalar("SELECT account FROM platform_accounts WHERE uid = $uid", ("$uid", account.AccountId)) as string;
    }

    private string OpenSession(string uid)
    {
        var key = NewToken();
        _database.Execute("INSERT INTO platform_sessions (session_key, uid) VALUES ($key, $uid)", ("$key", key), ("$uid", uid));
        return key;
    }

    private string UidOf(string account)
    {
        if (_database.Scalar("SELECT uid FROM platform_accounts WHERE account = $account", ("$account", account)) is string uid) return uid;
        uid = _database.NextCounter(NextUid, FirstUid).ToString(CultureInfo.InvariantCulture);
        _database.Execute("INSERT INTO platform_accounts (account, uid) VALUES ($account, $uid)", ("$account", account), ("$uid", uid));
        return uid;
    }

    private static string NewToken() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
}
