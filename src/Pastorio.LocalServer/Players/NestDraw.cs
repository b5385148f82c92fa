namespace Pastorio.LocalServer.Players;

/// <summary>A nest draw waiting to be taken: the ticket and function numbers it answers to, what it drew and the next try's price in premium currency.</summary>
public sealed class NestDraw
{
    public int ProductNo { get; set; }

    public int FunctionNo { get; set; }

    public List<int> Products { get; set; } = [];

    public int Tries { get; set; }

    public int NextTryCash { get; set; }
}
