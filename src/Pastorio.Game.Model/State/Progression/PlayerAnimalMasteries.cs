namespace Pastorio.State.Progression;

/// <summary>The animal masteries of the player signed in, as the owner of the player state holds them; none before it exists.</summary>
public sealed class PlayerAnimalMasteries : IAnimalMasteryLevels
{
    public static readonly PlayerAnimalMasteries Instance = new();

    private PlayerAnimalMasteries()
    {
    }

    public bool TryGetMasteryLv(int animalNo, out int lv)
    {
        if (!SingletonMono<GameInfo>.IsNull && GameInfo.Instance is { } game) return game._AnimalMastery.TryGetMasteryLv(animalNo, out lv);
        lv = 0;
        return false;
    }
}
