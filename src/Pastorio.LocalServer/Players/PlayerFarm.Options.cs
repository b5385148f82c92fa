namespace Pastorio.LocalServer.Players;

/// <summary>The options the player keeps on the server besides the main map (which the member record holds), and the experience bank's contents.</summary>
public sealed partial class PlayerFarm
{
    /// <summary>The language the player chose last, as the client names it ("en" …); none before the first choice.</summary>
    public string? Language { get; set; }

    /// <summary>The experience held by each slot of the home's experience bank, the default slot first; slots past the end hold none.</summary>
    public List<int> PiggyExp { get; } = [];
}
