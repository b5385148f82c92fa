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

    /// <summary>
    /// Adds up to <paramref name="points"/> to the animal's mastery, no further than its level's end; a copy
    /// of the record with the points added as <see cref="AnimalMasteryInfo.Point"/>, or null when the player
    /// has no mastery of that animal or it takes no more points.
    /// </summary>
    public AnimalMasteryInfo? AddAnimalPoints(int animalNo, int points)
    {
        AnimalMasteryInfo? mastery = Animals.Find(m => m.AnimalNo == animalNo);
        if (mastery is null || mastery.IsMaxTotalExp == 1) return null;
        int gained = Math.Min(points, mastery.MaxLvExp - mastery.CurLvExp);
        if (gained <= 0) return null;
        mastery.CurLvExp += gained;
        AnimalMasteryInfo copy = RecordCopy.Copy(mastery);
        copy.Point = gained;
        return copy;
    }

    /// <summary>
    /// Adds up to <paramref name="points"/> to the dish's mastery, no further than its level's end; a dish
    /// eaten for the first time starts at level 1 with <paramref name="pointsPerLevel"/> to go. A copy of the
    /// record with the points added as <see cref="CookingMasteryInfo.Point"/> (0 when its level is full).
    /// </summary>
    public CookingMasteryInfo AddCookingPoints(int cookingNo, int points, int pointsPerLevel)
    {
        CookingMasteryInfo? mastery = Cooking.Find(m => m.CookingNo == cookingNo);
        if (mastery is null)
        {
            mastery = new CookingMasteryInfo { CookingNo = cookingNo, Lv = 1, MaxLvExp = pointsPerLevel };
            Cooking.Add(mastery);
        }
        int gained = Math.Max(0, Math.Min(points, mastery.MaxLvExp - mastery.CurLvExp));
        mastery.CurLvExp += gained;
        CookingMasteryInfo copy = RecordCopy.Copy(mastery);
        copy.Point = gained;
        return copy;
    }
}
