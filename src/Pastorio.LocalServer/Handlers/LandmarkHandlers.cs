using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// Handlers of the beach's landmarks: the trade ship's wares and the coral office. Both read the caller's
/// farm and change nothing; the client parks the replies whole for their screens.
/// </summary>
internal static class LandmarkHandlers
{
    /// <summary>The seconds until the trade ship changes its wares.</summary>
    public const int TradeShipUpdateSeconds = 3600;

    /// <summary>The wares the trade ship offers: what each gives for how many of which product.</summary>
    public static readonly IReadOnlyList<(int ProductNo, int NeedProductNo, int NeedAmount)> TradeShipWares =
    [
        (100002, 100001, 5),
        (100001, 100002, 8),
    ];

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.GetMerchantVesselProductList, GetMerchantVesselProductList);
        table.Register(eProtocol.GetCoralOffice, GetCoralOffice);
    }

    private static Response_GetMerchantVesselProductList GetMerchantVesselProductList(RequestContext context)
    {
        context.RequirePlayer();
        var wares = new List<TradeShipItemInfo>(TradeShipWares.Count);
        foreach ((int productNo, int needProductNo, int needAmount) in TradeShipWares)
        {
            wares.Add(new TradeShipItemInfo
            {
                ProductNo = productNo,
                NeedProductNo = needProductNo,
                OriginNeedAmount = needAmount,
                ActualNeedAmount = needAmount,
            });
        }
        return new Response_GetMerchantVesselProductList
        {
            UpdateInfo = new TradeShipUpdateInfo { RemainUpdateTime = TradeShipUpdateSeconds },
            MerchantProductInfo = wares,
        };
    }

    /// <summary>The office with nothing being prepared and no fish bowls filled.</summary>
    private static Response_GetCoralOffice GetCoralOffice(RequestContext context)
    {
        context.RequirePlayer();
        return new Response_GetCoralOffice
        {
            OfficeInfo = new CoralOfficeInfo { RemainPrepareSecond = 0, DiveGold = 500, DiveCash = 5 },
            FishBowlList = [],
        };
    }
}
