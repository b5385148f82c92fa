namespace Pastorio.State.Production;

/// <summary>What a fishing ship shows: nothing on board, a catch (or the busy picture), or a spoilt catch.</summary>
public enum eShipFishState
{
    Empty = 0,
    Harvest = 1,
    Rot = 2,
}
