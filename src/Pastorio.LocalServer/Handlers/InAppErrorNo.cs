namespace Pastorio.LocalServer.Handlers;

/// <summary>Error numbers the local server answers for receipt checks it refuses; nothing is credited.</summary>
public static class InAppErrorNo
{
    /// <summary>The receipt was never issued by the platform (or none was sent).</summary>
    public const int UnknownReceipt = 401;

    /// <summary>The receipt was paid by another account.</summary>
    public const int ForeignReceipt = 402;

    /// <summary>The receipt was credited before.</summary>
    public const int UsedReceipt = 403;

    /// <summary>The receipt's store product is not one of the server's in-app products; the receipt stays open.</summary>
    public const int UnknownProduct = 404;
}
