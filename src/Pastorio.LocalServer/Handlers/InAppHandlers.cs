using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>Handlers of the in-app product list and of the store receipt check.</summary>
internal static class InAppHandlers
{
    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.InAppProducts, InAppProducts);
        table.Register(eProtocol.ReceiptInAppVerify, VerifyReceipt);
    }

    private static Response_InAppProducts InAppProducts(RequestContext context) => new() { Products = [.. context.Options.InAppProducts] };

    /// <summary>
    /// Checks the receipt in <c>PurchaseData</c> with the stand-in platform: a receipt it issued to the
    /// session's account, not credited before, for one of the server's products, is marked used and credits
    /// the product's paid currency (<c>Cash_Paid</c>) and its bonus (<c>Cash_Free</c>) once. Anything else is
    /// refused with its own error number and credits nothing.
    /// </summary>
    private static Response_ReceiptConfirm VerifyReceipt(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        StoreReceipts receipts = context.Platform?.Receipts ?? throw new RequestRefusedException(InAppErrorNo.UnknownReceipt);
        IList<InAppProductInfo> products = context.Options.InAppProducts;
        string? purchaseData = context.Read<Request_ReceiptInappVerify>().PurchaseData;
        var claim = receipts.Claim(purchaseData, player.AccountId, player.IsGuest, pid => Find(products, pid) is not null, out var marketPid);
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
        MemberData member = player.Member;
        lock (player.Shop) // the lock of the other handlers that pay currency into the member record
        {
            member.Cash_Paid += product.Cash_Paid;
            member.Cash_Free += product.Cash_Free;
            member.Cash = member.Cash_Paid + member.Cash_Free;
        }
        return new Response_ReceiptConfirm
        {
            MemberData = member,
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
