using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// What a new player's fountain and stall and the starter neighbours' stalls hold: the player's two gold
/// slots with one listing that a friend has bought already and an untouched fountain whose last winner is the
/// starter farm's neighbour; each neighbour's three gold slots with sugar and flour for sale and a sold batch.
/// </summary>
public static class StarterTrade
{
    public const int Flour = 100001;
    public const int Sugar = 100002;

    public static void SeedPlayer(PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(player);
        lock (player.Farm.Lock)
        {
            player.Farm.StallMaxGoldAmount = 2;
            player.Farm.Fountain = new LuckyFountainInfo
            {
                TotalThrowCount = 240, WinnerUserNo = StarterFarm.NeighbourUserNo, WinnerNickname = StarterFarm.NeighbourName, WinnerLv = 12, WinnerZibUID = "-1",
            };
        }
        TradeHandlers.List(player, Flour, 5, 12, true);
    }

    public static void SeedNeighbour(PlayerState neighbour)
    {
        ArgumentNullException.ThrowIfNull(neighbour);
        lock (neighbour.Farm.Lock)
        {
            neighbour.Farm.Stall.Clear();
            neighbour.Farm.StallMaxGoldAmount = 3;
        }
        TradeHandlers.List(neighbour, Sugar, 3, 30, false);
        TradeHandlers.List(neighbour, Flour, 10, 40, false);
        TradeHandlers.List(neighbour, Flour, 4, 25, true);
    }
}
