namespace Pastorio.LocalServer.Platform;

/// <summary>The outcome of claiming a receipt for a player's account.</summary>
public enum ReceiptClaim
{
    /// <summary>The receipt was open and belongs to the account; it is now used.</summary>
    Taken,

    /// <summary>The platform never issued it.</summary>
    Unknown,

    /// <summary>It was paid by another account.</summary>
    Foreign,

    /// <summary>It was credited before.</summary>
    Used,

    /// <summary>Its product is not one the game server credits; the receipt stays open.</summary>
    NotSold,
}
