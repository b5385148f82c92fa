using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// Handlers of the beach's landmarks: the coral office, which reads the caller's farm and changes
/// nothing, and the trade ship (<see cref="TradeShipHandlers"/>).
/// </summary>
internal static class LandmarkHandlers
{
    public static void Register(HandlerTable table)
    {
        TradeShipHandlers.Register(table);
        table.Register(eProtocol.GetCoralOffice, GetCoralOffice);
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
