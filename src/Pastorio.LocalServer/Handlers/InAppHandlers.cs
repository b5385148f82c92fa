using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>Handlers of the in-app product list and of the store receipt check.</summary>
internal static class InAppHandlers
{
    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.InAppProducts, InAppProducts);
        table.Register(eProtocol.ReceiptInAppVerify, VerifyReceipt);
        table.Register(eProtocol.UseCustomPackage, CustomPackageHandlers.UseCustomPackage);
    }

    private static Response_InAppProducts InAppProducts(RequestContext context) => new() { Products = [.. context.Options.InAppProducts] };

    /// <summary>
    /// Checks the receipt in <c>PurchaseData</c> with the stand-in platform: a receipt it issued to the
    /// session's account, not credited before, for one of the server's products that the player may buy now,
    /// is marked used and credits the product once: its paid currency (<c>Cash_Paid</c>), its bonus
    /// (<c>Cash_Free</c>) and what its category gives (<see cref="InAppPackages.Grant"/>). Anything else is
    /// refused with its own error number and credits nothing; a product the player may not buy now is
    /// refused as one the server does not sell, and its receipt stays open.
    /// </summary>
    private static Response_ReceiptConfirm VerifyReceipt(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        StoreReceipts receipts = context.Platform?.Receipts ?? throw new RequestRefusedException(InAppErrorNo.UnknownReceipt);
        IList<InAppProductInfo> products = context.Options.InAppProducts;
        string? purchaseData = context.Read<Request_ReceiptInappVerify>().PurchaseData;
        var claim = receipts.Claim(purchaseData, player.AccountId, player.IsGuest, pid => Find(products, pid) is { } sold && InAppPackages.CanSell(player, sold), out var marketPid);
        switch (claim)
        {
            case ReceiptClaim.Taken:
                break;
            case ReceiptClaim.Foreign:
                throw new RequestRefusedException(InAppErrorNo.ForeignReceipt);
            case ReceiptClaim.Used:
                throw new RequestRefusedException(InAppErrorNo.UsedReceipt);
            case ReceiptClaim.NotSold:
                throw new RequestRefusedException(InAppErrorNo.UnknownProduct);
            default:
                throw new RequestRefusedException(InAppErrorNo.UnknownReceipt);
        }
        InAppProductInfo product = Find(products, marketPid)!;
        InAppPackages.Grant(player, product, context.Now);
        return new Response_ReceiptConfirm
        {
            MemberData = player.Member,
            receipt = new InappReceipt { product_id = marketPid, quantity = 1 },
            ProductNo = product.ProductNo,
        };
    }

    private static InAppProductInfo? Find(IList<InAppProductInfo> products, string marketPid)
    {
        for (int i = 0; i < products.Count; i++)
        {
            if (products[i].ProductID == marketPid) return products[i];
        }
        return null;
    }
}
