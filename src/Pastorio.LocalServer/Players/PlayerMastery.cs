using System.Text.Json.Serialization;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>One player's masteries as the local server keeps them: animals and their coins, dishes, fish and forest products.</summary>
[JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
public sealed class PlayerMastery
{
    public List<AnimalMasteryInfo> Animals { get; } = [];

    /// <summary>The mastery coins each animal needs.</summary>
    public List<AnimalMasteryCoinInfo> AnimalCoins { get; } = [];

    public List<CookingMasteryInfo> Cooking { get; } = [];

    public List<FishMasteryInfo> Fish { get; } = [];

    public List<ForestMasteryInfo> Forest { get; } = [];
}
