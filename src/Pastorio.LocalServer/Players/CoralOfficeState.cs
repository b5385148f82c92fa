using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>
/// The player's coral office: its prices and preparation countdown as the client is given them, the bowls
/// filled in the order they were filled, and how many dives were made (it seeds the next dive's draw).
/// </summary>
public sealed class CoralOfficeState
{
    public CoralOfficeInfo Info { get; set; } = new();

    public List<FishBowlInfo> Bowls { get; set; } = [];

    public int DiveCount { get; set; }

    /// <summary>The id the next bowl filled gets; bowl ids are a series of their own.</summary>
    public int NextBowlId { get; set; } = 1;

    /// <summary>Fills a bowl with the product, under a fresh id.</summary>
    public FishBowlInfo Fill(int productNo)
    {
        var bowl = new FishBowlInfo { FishBowlID = NextBowlId++, ProductNo = productNo };
        Bowls.Add(bowl);
        return bowl;
    }
}
