using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Pastorio.LocalServer.Platform;

/// <summary>
/// The receipts the stand-in platform issued for store purchases, kept in the server's database. A receipt is
/// 32 random bytes written as hexadecimal, so it cannot be guessed; it is taken once, by the account that paid
/// for it, in the transaction of the request that credits it. Receipts are never logged. Safe to use from
/// several request threads.
/// </summary>
public sealed class StoreReceipts
{
    private readonly ServerDatabase _database;

    internal StoreReceipts(ServerDatabase database) => _database = database;

    public int Count => checked((int)(long)_database.Scalar("SELECT count(*) FROM receipts")!);

    /// <summary>Issues a new receipt for one purchase of the store product by the account on the device.</summary>
    public string Issue(string accountId, bool guest, string marketPid, string did, string payload)
    {
        ArgumentException.ThrowIfNullOrEmpty(accountId);
        ArgumentException.ThrowIfNullOrEmpty(marketPid);
        var receipt = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
        _database.Write(() => _database.Execute(
            "INSERT INTO receipts (receipt, account_id, guest, market_pid, did, payload, used) VALUES ($receipt, $account, $guest, $pid, $did, $payload, 0)",
            ("$receipt", receipt), ("$account", accountId), ("$guest", guest ? 1 : 0), ("$pid", marketPid), ("$did", did ?? string.Empty), ("$payload", payload ?? string.Empty)));
        return receipt;
    }

    /// <summary>What was remembered with an issued receipt, or null.</summary>
    public StoreReceipt? Find(string? receipt)
    {
        if (string.IsNullOrEmpty(receipt)) return null;
        var rows = _database.Query("SELECT account_id, guest, market_pid, did, payload, used FROM receipts WHERE receipt = $receipt", Read, ("$receipt", receipt));
        return rows.Count == 0 ? null : rows[0];
    }

    /// <summary>
    /// Takes the receipt for the account when it was issued to that account, is still open and its product
    /// is one <paramref name="sold"/> accepts; otherwise changes nothing. On success the product id is in
    /// <paramref name="marketPid"/>. Inside a game request the change commits with the request's others.
    /// </summary>
    public ReceiptClaim Claim(string? receipt, string accountId, bool guest, Func<string, bool> sold, out string marketPid)
    {
        ArgumentNullException.ThrowIfNull(sold);
        marketPid = string.Empty;
        if (string.IsNullOrEmpty(receipt)) return ReceiptClaim.Unknown;
        (ReceiptClaim Claim, string Pid) outcome = _database.Write(() =>
        {
            StoreReceipt? entry = Find(receipt);
            if (entry is null) return (ReceiptClaim.Unknown, string.Empty);
            if (entry.AccountId != accountId || entry.IsGuest != guest) return (ReceiptClaim.Foreign, string.Empty);
            if (entry.Used) return (ReceiptClaim.Used, string.Empty);
            if (!sold(entry.MarketPid)) return (ReceiptClaim.NotSold, string.Empty);
            _database.Execute("UPDATE receipts SET used = 1 WHERE receipt = $receipt", ("$receipt", receipt));
            return (ReceiptClaim.Taken, entry.MarketPid);
        });
        marketPid = outcome.Pid;
        return outcome.Claim;
    }

    private static StoreReceipt Read(SqliteDataReader r) =>
        new(r.GetString(0), r.GetInt64(1) != 0, r.GetString(2), r.GetString(3), r.GetString(4)) { Used = r.GetInt64(5) != 0 };
}
