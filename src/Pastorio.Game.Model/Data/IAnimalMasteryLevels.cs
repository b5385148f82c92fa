namespace Pastorio.Data;

/// <summary>
/// What the cooking bonus lookups read of the player's animal masteries. The player's masteries are
/// installed in <see cref="DataTable.CookingAnimalData.Masteries"/> at start-up.
/// </summary>
public interface IAnimalMasteryLevels
{
    /// <summary>The level of the player's mastery of that animal; false when the player holds none.</summary>
    bool TryGetMasteryLv(int animalNo, out int lv);
}
