namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// Handlers of the beach's landmarks: the coral office (<see cref="CoralOfficeHandlers"/>) and the trade ship (<see cref="TradeShipHandlers"/>).
/// </summary>
internal static class LandmarkHandlers
{
    public static void Register(HandlerTable table)
    {
        TradeShipHandlers.Register(table);
        CoralOfficeHandlers.Register(table);
    }
}
