namespace Pastorio.Platform.Services;

public sealed partial class InApp
{
    /// <summary>The kinds of in-app product; a product's <c>Type</c>.</summary>
    public enum eInAppCategory
    {
        None = -1,
        Cash = 0,
        Gold = 1,
        Flat_Rate = 2,
        Package_Special = 4,
        Package_Normal = 5,
        Package_LevelUp = 6,
        SeasonPass = 11,
        Package_Surprise = 12,
        Package_Custom = 13,
    }

    /// <summary>The outcome a purchase or restore reports to its caller.</summary>
    public enum eInAppCallbackType
    {
        buy_success = 0,
        buy_failed = 1,
        buy_cancel = 2,
        restore = 3,
        restore_nothing = 4,
    }

    /// <summary>A product the server offers, with the store's display price once the store has reported it.</summary>
    public sealed class InAppInfo : InAppProductInfo
    {
        /// <summary>The store's display price; "-" until the store reports the product.</summary>
        public string Price = "-";

        public static InAppInfo From(InAppProductInfo product)
        {
            ArgumentNullException.ThrowIfNull(product);
            return new InAppInfo
            {
                ProductNo = product.ProductNo,
                ProductID = product.ProductID,
                Type = product.Type,
                Value = product.Value,
                ImageFileName = product.ImageFileName,
                Bonus = product.Bonus,
                BonusRate = product.BonusRate,
                Cash_Free = product.Cash_Free,
                Cash_Paid = product.Cash_Paid,
                MarketInit = false,
                Price = "-",
            };
        }
    }

    /// <summary>The store's answer to the market connection.</summary>
    public sealed class Response_MarketConnect
    {
        public InappV4ResultInfo? iapResult;
    }

    /// <summary>The store's answer with the market's products and prices.</summary>
    public sealed class Response_GetProductInfo
    {
        public InappV4ResultInfo? iapResult;
        public List<InappV4ProductInfo>? productInfo;
    }

    /// <summary>The store's answer with the purchases not yet finished.</summary>
    public sealed class Response_RestoreInappV4
    {
        public InappV4ResultInfo? iapResult;
        public int numOfReceipt;
        public List<InappV4ReceiptInfo>? receiptInfo;
    }

    /// <summary>The store's answer to a purchase, with its receipt.</summary>
    public sealed class Response_PurcharInappV4
    {
        public InappV4ResultInfo? iapResult;
        public InappV4ReceiptInfo? receiptInfo;
    }
}
