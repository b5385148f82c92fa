using System.Security.Cryptography;

namespace Pastorio.LocalServer.Platform;

/// <summary>
/// The receipts the stand-in platform issued for store purchases. A receipt is 32 random bytes written as
/// hexadecimal, so it cannot be guessed; it is taken once, by the account that paid for it. Receipts are
/// never logged. Safe to use from several request threads.
/// </summary>
public sealed class StoreReceipts
{
    private readonly object _gate = new();
    private readonly Dictionary<string, StoreReceipt> _issued = new(StringComparer.Ordinal);

    public int Count
    {
        get { lock (_gate) return _issued.Count; }
    }

    /// <summary>Issues a new receipt for one purchase of the store product by the account on the device.</summary>
    public string Issue(string accountId, bool guest, string marketPid, string did, string payload)
    {
        ArgumentException.ThrowIfNullOrEmpty(accountId);
        ArgumentException.ThrowIfNullOrEmpty(marketPid);
        var receipt = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
        lock (_gate) _issued.Add(receipt, new StoreReceipt(accountId, guest, marketPid, did, payload));
        return receipt;
    }

    /// <summary>What was remembered with an issued receipt, or null.</summary>
    public StoreReceipt? Find(string? receipt)
    {
        if (string.IsNullOrEmpty(receipt)) return null;
        lock (_gate) return _issued.GetValueOrDefault(receipt);
    }

    /// <summary>
    /// Takes the receipt for the account when it was issued to that account, is still open and its product
    /// is one <paramref name="sold"/> accepts; otherwise changes nothing. On success the product id is in
    /// <paramref name="marketPid"/>.
    /// </summary>
    public ReceiptClaim Claim(string? receipt, string accountId, bool guest, Func<string, bool> sold, out string marketPid)
    {
        ArgumentNullException.ThrowIfNull(sold);
        marketPid = string.Empty;
        if (string.IsNullOrEmpty(receipt)) return ReceiptClaim.Unknown;
        lock (_gate)
        {
            if (!_issued.TryGetValue(receipt, out var entry)) return ReceiptClaim.Unknown;
            if (entry.AccountId != accountId || entry.IsGuest != guest) return ReceiptClaim.Foreign;
            if (entry.Used) return ReceiptClaim.Used;
            if (!sold(entry.MarketPid)) return ReceiptClaim.NotSold;
            entry.Used = true;
            marketPid = entry.MarketPid;
            return ReceiptClaim.Taken;
        }
    }
}
