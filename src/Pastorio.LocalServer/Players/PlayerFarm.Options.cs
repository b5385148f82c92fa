namespace Pastorio.LocalServer.Players;

/// <summary>The options the player keeps on the server besides the main map (which the member record holds).</summary>
public sealed partial class PlayerFarm
{
    /// <summary>The language the player chose last, as the client names it ("en" …); none before the first choice.</summary>
    public string? Language { get; set; }
}
