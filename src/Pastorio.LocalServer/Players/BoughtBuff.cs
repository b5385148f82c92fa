namespace Pastorio.LocalServer.Players;

/// <summary>A player buff bought in the shop: its product, its kind and when it ends (server milliseconds).</summary>
public sealed class BoughtBuff
{
    public int ProductNo { get; set; }

    public int BuffType { get; set; }

    public long EndMilliseconds { get; set; }
}
