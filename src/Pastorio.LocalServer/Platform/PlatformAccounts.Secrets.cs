namespace Pastorio.LocalServer.Platform;

/// <summary>The accounts' secrets and the devices' long-lived sign-in tokens.</summary>
public sealed partial class PlatformAccounts
{
    // the platform's own tables beside the store's schema: made on a store that does not have them yet
    private const string SecretTables = """
        CREATE TABLE IF NOT EXISTS platform_secrets (account TEXT PRIMARY KEY, secret TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS platform_device_tokens (token_hash TEXT PRIMARY KEY, uid TEXT NOT NULL, did TEXT NOT NULL);
        """;

    private void CreateSecretTables() => _database.Write(() => _database.Execute(SecretTables));

    /// <summary>
    /// Whether the secret is the account's: an account named for the first time is created with it, and so is
    /// the secret of an account kept from before accounts had secrets; an empty secret proves nothing.
    /// </summary>
    private bool Proves(string account, string secret, out string? uid)
    {
        uid = null;
        if (string.IsNullOrEmpty(secret)) return false;
        if (KeptSecret(account) is { } kept)
        {
            if (!SecretHash.Matches(kept, secret)) return false;
        }
        else
        {
            string made = SecretHash.Of(secret); // hashed outside the transaction, which other requests wait for
            string won = _database.Write(() =>
            {
                UidOf(account);
                _database.Execute("INSERT INTO platform_secrets (account, secret) VALUES ($account, $secret) ON CONFLICT (account) DO NOTHING",
                    ("$account", account), ("$secret", made));
                return KeptSecret(account)!;
            });
            if (won != made && !SecretHash.Matches(won, secret)) return false; // another sign-in created it first
        }
        uid = _database.Write(() => UidOf(account));
        return true;
    }

    private string? KeptSecret(string account) =>
        _database.Scalar("SELECT secret FROM platform_secrets WHERE account = $account", ("$account", account)) as string;

    /// <summary>A new long-lived token with which the device signs the account in again; the device's earlier token for it is withdrawn.</summary>
    public string IssueDeviceToken(string uid, string did)
    {
        ArgumentException.ThrowIfNullOrEmpty(uid);
        ArgumentException.ThrowIfNullOrEmpty(did);
        string token = NewToken() + NewToken();
        _database.Write(() =>
        {
            _database.Execute("DELETE FROM platform_device_tokens WHERE uid = $uid AND did = $did", ("$uid", uid), ("$did", did));
            _database.Execute("INSERT INTO platform_device_tokens (token_hash, uid, did) VALUES ($hash, $uid, $did)",
                ("$hash", SecretHash.OfToken(token)), ("$uid", uid), ("$did", did));
        });
        return token;
    }

    /// <summary>
    /// Signs in with a device token on the device it was issued to and opens a session: (uid, session key,
    /// account name); false for an unknown or withdrawn token, or another device.
    /// </summary>
    public bool TrySignInWithDeviceToken(string? token, string? did, out string uid, out string sessionKey, out string account)
    {
        (uid, sessionKey, account) = (string.Empty, string.Empty, string.Empty);
        if (string.IsNullOrEmpty(token) || string.IsNullOrEmpty(did)) return false;
        if (_database.Scalar("SELECT uid FROM platform_device_tokens WHERE token_hash = $hash AND did = $did",
                ("$hash", SecretHash.OfToken(token)), ("$did", did)) is not string owner) return false;
        uid = owner;
        sessionKey = _database.Write(() => OpenSession(owner));
        account = _database.Scalar("SELECT account FROM platform_accounts WHERE uid = $uid", ("$uid", owner)) as string ?? string.Empty;
        return true;
    }

    /// <summary>Withdraws a device token (the device signed out).</summary>
    public void ForgetDeviceToken(string? token)
    {
        if (string.IsNullOrEmpty(token)) return;
        _database.Write(() => _database.Execute("DELETE FROM platform_device_tokens WHERE token_hash = $hash", ("$hash", SecretHash.OfToken(token))));
    }
}
