namespace Pastorio.Net.Batching;

/// <summary>
/// What the request batching and the player state ask of any unit on the field: its ids, its pending
/// mark (net state and net protocol), the mark's changes and its HUD.
/// </summary>
public interface IUnit
{
    /// <summary>The server id.</summary>
    int _ProductID { get; }

    /// <summary>The table number.</summary>
    int _ProductNo { get; }

    eNetState _unitNetState { get; }

    eProtocol _unitNetProtocol { get; }

    /// <summary>True when the net state is <see cref="eNetState.Request"/> and the net protocol is not none.</summary>
    bool IsRequest();

    /// <summary>Marks the unit as waiting for that kind; with the flag, its HUD gives way to a progress bar.</summary>
    void RequestNetwork(eProtocol protocol, bool progressBar);

    /// <summary>Ends the wait: ready, no protocol, the progress bar removed.</summary>
    void ResponseNetwork();

    /// <summary>Rebuilds the HUD from the unit's state, unless it is hidden or shows goods at that moment.</summary>
    void ChangeHud();

    /// <summary>Shows the goods gained above the unit.</summary>
    void SetProduceResult(HudGoodsResult result);
}
