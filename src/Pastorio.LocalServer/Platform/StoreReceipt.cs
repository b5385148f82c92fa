namespace Pastorio.LocalServer.Platform;

/// <summary>
/// What the stand-in platform remembers of a receipt it issued: the account it was paid by (a platform id or
/// a guest id), the store product id, the device and the store's payload, and whether the game server has
/// credited it. The receipt text itself is only the key it is kept under, so this record never prints it.
/// </summary>
public sealed record StoreReceipt(string AccountId, bool IsGuest, string MarketPid, string Did, string Payload)
{
    public bool Used { get; internal set; }
}
