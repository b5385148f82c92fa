namespace Pastorio.LocalServer.Rules;

/// <summary>
/// What the coral office asks and gives: a dive's gold (once the preparation is over) or premium currency
/// (before), the seconds a dive's preparation takes, a cure's love and purification coins, the pure coral a
/// cure gives with its town score, and what the dive can bring up (sick coral among it).
/// </summary>
public sealed record CoralRule(int DiveGold, int DiveCash, int PrepareSeconds, int PurifyLove, int PurifyCoinNo, int PurifyCoinAmount,
    int PureCoralNo, int CureTownScore, IReadOnlyList<int> Catches)
{
    public const int SickCoral = 29704;

    /// <summary>The office's sample prices: 500 gold or 5 premium currency a dive, 10 love and one purification shell a cure.</summary>
    public static readonly CoralRule Default = new(500, 5, 90, 10, 29706, 1, 29705, 3, [34001, 34002, SickCoral, 34003, 34007]);
}
