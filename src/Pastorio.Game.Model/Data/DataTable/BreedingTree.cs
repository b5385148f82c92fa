namespace Pastorio.Data.DataTable;

/// <summary>The breeding pairs of the player's own animals; a pair matches in either order.</summary>
public sealed class BreedingTree : DataTableBase<DataForm.BreedingTree>
{
    public DataForm.BreedingTree? GetBreedingTree(int animalNo1, int animalNo2) =>
        FindFirst((animalNo1, animalNo2), static (row, key) =>
            (row.AnimalNo1 == key.animalNo1 && row.AnimalNo2 == key.animalNo2)
            || (row.AnimalNo1 == key.animalNo2 && row.AnimalNo2 == key.animalNo1));

    public bool IsBelongBreedTree(int animalNo1, int animalNo2) => GetBreedingTree(animalNo1, animalNo2) is not null;

    /// <summary>The gold price of breeding the pair; -1 when the pair cannot be bred.</summary>
    public int GetBreedCost(int animalNo1, int animalNo2) => GetBreedingTree(animalNo1, animalNo2)?.BreedingGold ?? -1;

    /// <summary>Whether the animal is a parent of any pair.</summary>
    public bool IsExistBreedTree(int animalNo) =>
        Exists(animalNo, static (row, key) => row.AnimalNo1 == key || row.AnimalNo2 == key);
}
